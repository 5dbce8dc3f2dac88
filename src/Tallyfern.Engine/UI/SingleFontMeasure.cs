namespace Tallyfern.Engine;

/// <summary>Measures stretches of a text set in one font and size.</summary>
internal readonly struct SingleFontMeasure(string text, Font font, float size, ITextMeasurer measurer) : ILineMeasure
{
    public float Measure(int start, int length) => measurer.MeasureWidth(font, text.AsSpan(start, length), size);
}
