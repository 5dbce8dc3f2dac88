namespace Tallyfern.Engine;

/// <summary>Breaks text into lines: at newlines always, and at spaces when a line would pass the wrap width.</summary>
public static class TextLayout
{
    public static void Break(string text, Font font, float size, float wrapWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        var measure = new SingleFontMeasure(text, font, size, measurer);
        Break(text, wrapWidth, ref measure, lines);
    }

    /// <summary>Breaks text whose stretches may differ in font and size, measured by <paramref name="measure"/>.</summary>
    public static void Break<TMeasure>(string text, float wrapWidth, ref TMeasure measure, List<TextLine> lines) where TMeasure : ILineMeasure
    {
        lines.Clear();
        int lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            int end = i > lineStart && text[i - 1] == '\r' ? i - 1 : i;
            BreakParagraph(text, lineStart, end, wrapWidth, ref measure, lines);
            lineStart = i + 1;
        }
    }

    private static void BreakParagraph<TMeasure>(string text, int start, int end, float wrapWidth, ref TMeasure m, List<TextLine> lines)
        where TMeasure : ILineMeasure
    {
        if (wrapWidth <= 0 || float.IsInfinity(wrapWidth) || float.IsNaN(wrapWidth))
        {
            lines.Add(new TextLine(start, end - start, m.Measure(start, end - start)));
            return;
        }
        int lineStart = start;
        while (true)
        {
            float full = m.Measure(lineStart, end - lineStart);
            if (full <= wrapWidth)
            {
                lines.Add(new TextLine(lineStart, end - lineStart, full));
                return;
            }
            // Take words while they fit; a single over-long word is split by characters.
            int lastBreak = -1;
            int fitEnd = lineStart;
            for (int i = lineStart + 1; i <= end; i++)
            {
                if (m.Measure(lineStart, i - lineStart) > wrapWidth) break;
                fitEnd = i;
                if (i < end && text[i] == ' ') lastBreak = i;
            }
            int cut = lastBreak > lineStart ? lastBreak : Math.Max(fitEnd, lineStart + 1);
            // A character made of a pair stays whole on one line (alone, even when it is wider than the line).
            if (cut < end && char.IsSurrogatePair(text[cut - 1], text[cut])) cut += cut - 1 > lineStart ? -1 : 1;
            int trimmed = cut;
            while (trimmed > lineStart && text[trimmed - 1] == ' ') trimmed--;
            lines.Add(new TextLine(lineStart, trimmed - lineStart, m.Measure(lineStart, trimmed - lineStart)));
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
        }
    }
}
