namespace Tallyfern.Engine;

/// <summary>Breaks text into lines: at newlines always, and at spaces when a line would pass the wrap width.</summary>
public static class TextLayout
{
    public static void Break(string text, Font font, float size, float wrapWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        int lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            int end = i > lineStart && text[i - 1] == '\r' ? i - 1 : i;
            BreakParagraph(text, lineStart, end, font, size, wrapWidth, measurer, lines);
            lineStart = i + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, Font font, float size, float wrapWidth, ITextMeasurer m, List<TextLine> lines)
    {
        if (wrapWidth <= 0 || float.IsInfinity(wrapWidth))
        {
            lines.Add(new TextLine(start, end - start, m.MeasureWidth(font, text.AsSpan(start, end - start), size)));
            return;
        }
        int lineStart = start;
        while (true)
        {
            float full = m.MeasureWidth(font, text.AsSpan(lineStart, end - lineStart), size);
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
                if (m.MeasureWidth(font, text.AsSpan(lineStart, i - lineStart), size) > wrapWidth) break;
                fitEnd = i;
                if (i < end && text[i] == ' ') lastBreak = i;
            }
            int cut = lastBreak > lineStart ? lastBreak : Math.Max(fitEnd, lineStart + 1);
            int trimmed = cut;
            while (trimmed > lineStart && text[trimmed - 1] == ' ') trimmed--;
            lines.Add(new TextLine(lineStart, trimmed - lineStart, m.MeasureWidth(font, text.AsSpan(lineStart, trimmed - lineStart), size)));
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
        }
    }
}
