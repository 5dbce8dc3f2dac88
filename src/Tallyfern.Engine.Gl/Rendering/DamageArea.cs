using System.Numerics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Where two frames' draw lists differ on screen: a few boxes around what the commands that differ covered in the
/// frame on show and cover in the next one (a hint hand over the pan and a pulsing cell on the board stay two small
/// boxes instead of one that spans the screen). The lists are matched command by command in order, so a command
/// drawn the same in both frames adds nothing even when others before it came or went; whatever lies off the
/// canvas adds nothing either. Text is measured from its font, with room for outlines, shadows and glyphs that reach
/// past their advance.
/// </summary>
/// <remarks>
/// Any pixel outside the boxes is covered, in both frames, by the same commands in the same order (matched commands
/// draw exactly alike), so drawing only inside the boxes gives the frame a full drawing would.
/// </remarks>
internal static class DamageArea
{
    /// <summary>At most this many boxes; more changes are merged into the nearest.</summary>
    public const int MaxBoxes = 4;

    /// <summary>Boxes closer than this (screen units) are one: drawing a gap costs less than drawing everything twice.</summary>
    private const float Join = 48f;

    /// <summary>How far ahead a run of commands that came or went is looked for before a command is taken as changed.</summary>
    private const int Lookahead = 8;

    /// <summary>
    /// Fills <paramref name="boxes"/> (screen units, inside the canvas) and returns how many; 0 when nothing differs.
    /// With <paramref name="changed"/>, also lists each command that differs with its box, when both lists are as long
    /// (a command's index is then the same in both).
    /// </summary>
    public static int Between(DrawList shown, DrawList next, int samePrefix, Vector2 canvas, Span<Rect> boxes, ChangedCommands? changed = null)
    {
        changed?.Clear();
        if (shown.Count != next.Count) changed = null;
        int sameSuffix = SameSuffixLength(shown, next, samePrefix);
        Span<Box> found = stackalloc Box[MaxBoxes];
        int count = 0;
        var canvasBox = new Box { MinX = 0, MinY = 0, MaxX = canvas.X, MaxY = canvas.Y };
        var a = shown.Commands;
        var b = next.Commands;
        int i = samePrefix, j = samePrefix, endA = a.Length - sameSuffix, endB = b.Length - sameSuffix;
        while (i < endA && j < endB)
        {
            if (DrawList.SameDrawing(a[i], shown.Vertices, b[j], next.Vertices))
            {
                i++;
                j++;
                continue;
            }
            // With as many commands left on both sides, the two are one command changed; otherwise some came or went
            // here, and the nearest pair that matches again says how many.
            var (skipA, skipB) = endA - i == endB - j ? (1, 1) : Realign(shown, next, i, j, endA, endB);
            AddRange(shown, i, i + skipA, canvasBox, found, ref count, changed);
            AddRange(next, j, j + skipB, canvasBox, found, ref count, changed);
            i += skipA;
            j += skipB;
        }
        AddRange(shown, i, endA, canvasBox, found, ref count, changed);
        AddRange(next, j, endB, canvasBox, found, ref count, changed);
        for (int k = 0; k < count; k++) boxes[k] = new Rect(found[k].MinX, found[k].MinY, found[k].MaxX - found[k].MinX, found[k].MaxY - found[k].MinY);
        return count;
    }

    /// <summary>
    /// How many commands from <paramref name="i"/> and <paramref name="j"/> to pass over (as changed) before the two
    /// lists draw alike again: the fewest in all within the lookahead, or one each when none is that near.
    /// </summary>
    private static (int, int) Realign(DrawList shown, DrawList next, int i, int j, int endA, int endB)
    {
        var a = shown.Commands;
        var b = next.Commands;
        for (int total = 1; total <= Lookahead; total++)
        {
            for (int skipA = 0; skipA <= total; skipA++)
            {
                int skipB = total - skipA;
                if (i + skipA >= endA || j + skipB >= endB) continue;
                if (DrawList.SameDrawing(a[i + skipA], shown.Vertices, b[j + skipB], next.Vertices)) return (skipA, skipB);
            }
        }
        return (1, 1);
    }

    private static int SameSuffixLength(DrawList a, DrawList b, int samePrefix)
    {
        int limit = Math.Min(a.Count, b.Count) - samePrefix;
        int n = 0;
        while (n < limit && DrawList.SameDrawing(a.Commands[a.Count - 1 - n], a.Vertices, b.Commands[b.Count - 1 - n], b.Vertices)) n++;
        return n;
    }

    private static void AddRange(DrawList list, int start, int end, in Box canvas, Span<Box> boxes, ref int count, ChangedCommands? changed)
    {
        var commands = list.Commands;
        for (int i = start; i < end; i++)
        {
            var box = BoxOf(commands[i], list.Vertices);
            box.ClipTo(canvas);
            if (box.IsEmpty) continue;
            Add(box, boxes, ref count);
            changed?.Add(i, new Rect(box.MinX, box.MinY, box.MaxX - box.MinX, box.MaxY - box.MinY));
        }
    }

    /// <summary>Adds a command's box: into one it nearly touches, as a new one, or into the one it grows least.</summary>
    private static void Add(Box box, Span<Box> boxes, ref int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!boxes[i].Near(box)) continue;
            boxes[i].Union(box);
            // The grown box may now reach others.
            for (int j = count - 1; j >= 0; j--)
            {
                if (j == i || !boxes[i].Near(boxes[j])) continue;
                boxes[i].Union(boxes[j]);
                boxes[j] = boxes[--count];
                if (i == count) i = j;
            }
            return;
        }
        if (count < boxes.Length)
        {
            boxes[count++] = box;
            return;
        }
        int best = 0;
        float growth = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            var merged = boxes[i];
            merged.Union(box);
            float g = merged.Area - boxes[i].Area;
            if (g < growth) (growth, best) = (g, i);
        }
        boxes[best].Union(box);
    }

    /// <summary>Where a command draws, in screen units (empty when nowhere).</summary>
    public static Rect ScreenBounds(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        var b = BoxOf(c, vertices);
        return b.IsEmpty ? Rect.Zero : new Rect(b.MinX, b.MinY, b.MaxX - b.MinX, b.MaxY - b.MinY);
    }

    /// <summary>
    /// Where a command's geometry lies before its clip cuts it, in screen units: what it would draw with no scissor.
    /// </summary>
    public static Rect UnclippedScreenBounds(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        var b = BoxOf(c, vertices, clip: false);
        return b.IsEmpty ? Rect.Zero : new Rect(b.MinX, b.MinY, b.MaxX - b.MinX, b.MaxY - b.MinY);
    }

    private static Box BoxOf(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices, bool clip = true)
    {
        var command = new Box();
        switch (c.Kind)
        {
            case DrawKind.Quad:
                if (VisibleQuad.Cut(c, out var local, out _)) command.AddCorners(local, c.Matrix);
                break;
            case DrawKind.Mesh:
                foreach (ref readonly var v in vertices.Slice(c.VertexStart, c.VertexCount)) command.Add(v.Position);
                break;
            case DrawKind.Text:
                if (c.Font is null || c.Text is null) return command;
                float width = c.Font.MeasureWidth(c.Text.AsSpan(c.TextStart, c.TextLength), c.FontSize);
                float height = c.Font.LineHeight(c.FontSize);
                float margin = c.FontSize * 0.5f + MathF.Abs(c.EffectDistance.X) + MathF.Abs(c.EffectDistance.Y);
                command.AddCorners(new Rect(c.Local.X - margin, c.Local.Y - height - margin, width + 2 * margin, height + 2 * margin), c.Matrix);
                break;
        }
        if (clip && c.Clipped) command.ClipTo(c.Clip);
        return command;
    }

    private struct Box()
    {
        public float MinX = float.PositiveInfinity, MinY = float.PositiveInfinity, MaxX = float.NegativeInfinity, MaxY = float.NegativeInfinity;

        public readonly bool IsEmpty => !(MinX < MaxX && MinY < MaxY);

        public readonly float Area => (MaxX - MinX) * (MaxY - MinY);

        public readonly bool Near(in Box other) =>
            other.MinX <= MaxX + Join && other.MaxX >= MinX - Join && other.MinY <= MaxY + Join && other.MaxY >= MinY - Join;

        public void Add(Vector2 p)
        {
            MinX = MathF.Min(MinX, p.X);
            MinY = MathF.Min(MinY, p.Y);
            MaxX = MathF.Max(MaxX, p.X);
            MaxY = MathF.Max(MaxY, p.Y);
        }

        public void AddCorners(Rect local, in Matrix3x2 m)
        {
            Add(Vector2.Transform(new Vector2(local.XMin, local.YMin), m));
            Add(Vector2.Transform(new Vector2(local.XMax, local.YMin), m));
            Add(Vector2.Transform(new Vector2(local.XMin, local.YMax), m));
            Add(Vector2.Transform(new Vector2(local.XMax, local.YMax), m));
        }

        public void ClipTo(Rect clip)
        {
            MinX = MathF.Max(MinX, clip.XMin);
            MinY = MathF.Max(MinY, clip.YMin);
            MaxX = MathF.Min(MaxX, clip.XMax);
            MaxY = MathF.Min(MaxY, clip.YMax);
        }

        public void ClipTo(in Box other)
        {
            MinX = MathF.Max(MinX, other.MinX);
            MinY = MathF.Max(MinY, other.MinY);
            MaxX = MathF.Min(MaxX, other.MaxX);
            MaxY = MathF.Min(MaxY, other.MaxY);
        }

        public void Union(in Box other)
        {
            if (other.IsEmpty) return;
            MinX = MathF.Min(MinX, other.MinX);
            MinY = MathF.Min(MinY, other.MinY);
            MaxX = MathF.Max(MaxX, other.MaxX);
            MaxY = MathF.Max(MaxY, other.MaxY);
        }
    }
}
