namespace Tallyfern.Engine;

/// <summary>Measures text from the font file's metrics; needs no GPU.</summary>
public sealed class FontMetricsMeasurer : ITextMeasurer
{
    public static readonly FontMetricsMeasurer Instance = new();

    public float MeasureWidth(Font font, ReadOnlySpan<char> text, float size) => font.MeasureWidth(text, size);

    public float LineHeight(Font font, float size) => font.LineHeight(size);

    public float Ascent(Font font, float size) => font.Ascent(size);
}
