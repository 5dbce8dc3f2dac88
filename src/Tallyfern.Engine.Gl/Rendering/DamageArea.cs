using System.Numerics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Where two frames' draw lists differ on screen: a few boxes around everything the changed commands covered in
/// the frame on show and cover in the next one (a hint hand over the pan and a pulsing cell on the board stay two
/// small boxes instead of one that spans the screen). Commands the lists share at their start and at their end
/// are left out; text is measured from its font, with room for outlines, shadows and glyphs that reach past their
/// advance.
/// </summary>
internal static class DamageArea
{
    /// <summary>At most this many boxes; more changes are merged into the nearest.</summary>
    public const int MaxBoxes = 4;

    /// <summary>Boxes closer than this (screen units) are one: drawing a gap costs less than drawing everything twice.</summary>
    private const float Join = 48f;

    /// <summary>Fills <paramref name="boxes"/> (screen units) and returns how many; 0 when nothing differs.</summary>
    public static int Between(DrawList shown, DrawList next, int samePrefix, Span<Rect> boxes)
    {
        int sameSuffix = SameSuffixLength(shown, next, samePrefix);
        Span<Box> found = stackalloc Box[MaxBoxes];
        int count = 0;
        AddRange(shown, samePrefix, shown.Count - sameSuffix, found, ref count);
        AddRange(next, samePrefix, next.Count - sameSuffix, found, ref count);
        for (int i = 0; i < count; i++) boxes[i] = new Rect(found[i].MinX, found[i].MinY, found[i].MaxX - found[i].MinX, found[i].MaxY - found[i].MinY);
        return count;
    }

    private static int SameSuffixLength(DrawList a, DrawList b, int samePrefix)
    {
        int limit = Math.Min(a.Count, b.Count) - samePrefix;
        int n = 0;
        while (n < limit && DrawList.SameDrawing(a.Commands[a.Count - 1 - n], a.Vertices, b.Commands[b.Count - 1 - n], b.Vertices)) n++;
        return n;
    }

    private static void AddRange(DrawList list, int start, int end, Span<Box> boxes, ref int count)
    {
        var commands = list.Commands;
        for (int i = start; i < end; i++)
        {
            var box = Bounds(commands[i], list.Vertices);
            if (!box.IsEmpty) Add(box, boxes, ref count);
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

    private static Box Bounds(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices) => BoxOf(c, vertices);

    /// <summary>Where a command draws, in screen units (empty when nowhere).</summary>
    public static Rect ScreenBounds(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        var b = BoxOf(c, vertices);
        return b.IsEmpty ? Rect.Zero : new Rect(b.MinX, b.MinY, b.MaxX - b.MinX, b.MaxY - b.MinY);
    }

    private static Box BoxOf(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        var command = new Box();
        switch (c.Kind)
        {
            case DrawKind.Quad:
                command.AddCorners(c.Local, c.Matrix);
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
        if (c.Clipped) command.ClipTo(c.Clip);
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
