namespace Tallyfern.Engine;

/// <summary>Measures stretches of marked-up text, each run in its own font and size (kerning across runs is ignored).</summary>
internal readonly struct RunMeasure(string text, List<TextRun> runs, TextStyleSet style) : ILineMeasure
{
    public float Measure(int start, int length)
    {
        int end = start + length;
        float width = 0f;
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            int a = Math.Max(start, r.Start), b = Math.Min(end, r.Start + r.Length);
            if (b <= a) continue;
            width += style.Measurer.MeasureWidth(style.FontOf(r), text.AsSpan(a, b - a), style.SizeOf(r));
        }
        return width;
    }
}
