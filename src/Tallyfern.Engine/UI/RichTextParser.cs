/*
 * Turns marked-up source into display text plus runs whose positions index that text, not the
 * source. Parse first uses TryReadTag to recognise tags and pairs openers with closers, then
 * copies the characters, skips paired tags and calls Cut at each of them. Pairing must finish
 * first, because whether an opener is removed depends on a closer further on. The runs come out in
 * order, without gaps or overlap, and cover the whole returned text.
 */
using System.Globalization;
using System.Text;

namespace Tallyfern.Engine;

/// <summary>
/// Reads the few markup tags labels may carry: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA), <c>&lt;size=N&gt;</c> and
/// <c>&lt;b&gt;</c>, each closed by its end tag and nestable. Anything else, and a tag that is never closed, stays in the
/// text as written.
/// </summary>
public static class RichTextParser
{
    /// <summary>Returns the text to show (tags removed) and fills <paramref name="runs"/> with its stretches.</summary>
    public static string Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        if (source.IndexOf('<') < 0)
        {
            if (source.Length > 0) runs.Add(new TextRun(0, source.Length, false, Color.White, 0f, false));
            return source;
        }
        // First pass: pair opening and closing tags; unpaired ones are plain text.
        var tags = new List<(int Start, int End, bool Closing, RichTag Tag)>();
        var stack = new List<int>();
        var paired = new HashSet<int>();
        for (int i = 0; i < source.Length; i++)
        {
            if (source[i] != '<') continue;
            int close = source.IndexOf('>', i + 1);
            // With no '>' to the right, no later '<' can complete a tag either, so the scan ends.
            if (close < 0) break;
            var body = source.AsSpan(i + 1, close - i - 1);
            if (TryReadTag(body, out var kind, out bool closing, out var color, out float size))
            {
                int index = tags.Count;
                tags.Add((i, close + 1, closing, new RichTag(kind, color, size)));
                if (!closing) stack.Add(index);
                else
                {
                    // A closing tag ends the innermost open tag of its kind.
                    for (int s = stack.Count - 1; s >= 0; s--)
                    {
                        // Openers of other kinds are stepped over and stay on the stack, so
                        // crossed tags such as b, size, /b, /size still pair up.
                        if (tags[stack[s]].Tag.Kind != kind) continue;
                        paired.Add(stack[s]);
                        paired.Add(index);
                        stack.RemoveAt(s);
                        break;
                    }
                }
                // Only a recognised tag is jumped over; otherwise the scan moves on by one
                // character and can still find a tag that starts inside the rejected body.
                i = close;
            }
        }
        if (paired.Count == 0)
        {
            runs.Add(new TextRun(0, source.Length, false, Color.White, 0f, false));
            return source;
        }

        // Second pass: copy the text, dropping paired tags, and cut a run wherever the look changes.
        var sb = new StringBuilder(source.Length);
        var active = new List<RichTag>();
        int runStart = 0;
        int tagIndex = 0;
        for (int i = 0; i < source.Length;)
        {
            while (tagIndex < tags.Count && tags[tagIndex].Start < i) tagIndex++;
            if (tagIndex < tags.Count && tags[tagIndex].Start == i && paired.Contains(tagIndex))
            {
                var tag = tags[tagIndex];
                // Cut must run before active changes, since the stretch just ended still has the
                // old look. For abc with b tags around bc, the opener yields start 0, length 1,
                // plain, and the closer yields start 1, length 2, bold.
                Cut(runs, active, runStart, sb.Length);
                runStart = sb.Length;
                if (!tag.Closing) active.Add(tag.Tag);
                else
                {
                    // Searching from the end removes the same opener the first pass paired, as
                    // unpaired openers never enter active.
                    for (int a = active.Count - 1; a >= 0; a--)
                        if (active[a].Kind == tag.Tag.Kind) { active.RemoveAt(a); break; }
                }
                i = tag.End;
                tagIndex++;
                continue;
            }
            sb.Append(source[i]);
            i++;
        }
        Cut(runs, active, runStart, sb.Length);
        return sb.ToString();
    }

    private static void Cut(List<TextRun> runs, List<RichTag> active, int start, int end)
    {
        if (end <= start) return;
        bool hasColor = false, bold = false;
        var color = Color.White;
        float size = 0f;
        // The list is in order of opening, so the latest open colour or size wins. A size left at
        // 0 means no size tag is open, because TryReadTag accepts only sizes above 0.
        foreach (var o in active)
        {
            switch (o.Kind)
            {
                case RichTagKind.Color: hasColor = true; color = o.Color; break;
                case RichTagKind.Size: size = o.Size; break;
                case RichTagKind.Bold: bold = true; break;
            }
        }
        runs.Add(new TextRun(start, end - start, hasColor, color, size, bold));
    }

    /// <summary>
    /// Names must match exactly, including case. On false the out values may be partly set and must
    /// not be used.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> body, out RichTagKind kind, out bool closing, out Color color, out float size)
    {
        kind = default;
        color = Color.White;
        size = 0f;
        closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..];
            if (body.SequenceEqual("color")) { kind = RichTagKind.Color; return true; }
            if (body.SequenceEqual("size")) { kind = RichTagKind.Size; return true; }
            if (body.SequenceEqual("b")) { kind = RichTagKind.Bold; return true; }
            return false;
        }
        if (body.SequenceEqual("b")) { kind = RichTagKind.Bold; return true; }
        if (body.StartsWith("color="))
        {
            kind = RichTagKind.Color;
            var value = body["color=".Length..];
            return value.Length > 0 && value[0] == '#' && Color.TryParseHex(value.ToString(), out color);
        }
        if (body.StartsWith("size="))
        {
            kind = RichTagKind.Size;
            // The invariant culture reads 1.5 alike under any regional setting, and the range test
            // also rejects NaN and infinity.
            return float.TryParse(body["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && size < 10000f;
        }
        return false;
    }
}
