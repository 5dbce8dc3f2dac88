namespace Tallyfern.Engine;

/// <summary>Measures text the way the drawing backend will draw it; the default reads the font file itself.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(Font font, ReadOnlySpan<char> text, float size);

    float LineHeight(Font font, float size);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(Font font, float size);
}
