using System.Numerics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Where two frames' draw lists differ on screen: the box around everything the changed commands covered in the
/// frame on show and cover in the next one. Commands the lists share at their start and at their end are left
/// out; text is measured from its font, with room for outlines, shadows and glyphs that reach past their advance.
/// </summary>
internal static class DamageArea
{
    /// <summary>The box in screen units, or null when nothing differs.</summary>
    public static Rect? Between(DrawList shown, DrawList next, int samePrefix)
    {
        int sameSuffix = SameSuffixLength(shown, next, samePrefix);
        var box = new Box();
        AddRange(shown, samePrefix, shown.Count - sameSuffix, ref box);
        AddRange(next, samePrefix, next.Count - sameSuffix, ref box);
        return box.IsEmpty ? null : new Rect(box.MinX, box.MinY, box.MaxX - box.MinX, box.MaxY - box.MinY);
    }

    private static int SameSuffixLength(DrawList a, DrawList b, int samePrefix)
    {
        int limit = Math.Min(a.Count, b.Count) - samePrefix;
        int n = 0;
        while (n < limit && DrawList.SameDrawing(a.Commands[a.Count - 1 - n], a.Vertices, b.Commands[b.Count - 1 - n], b.Vertices)) n++;
        return n;
    }

    private static void AddRange(DrawList list, int start, int end, ref Box box)
    {
        var commands = list.Commands;
        for (int i = start; i < end; i++) Add(commands[i], list.Vertices, ref box);
    }

    private static void Add(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices, ref Box box)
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
                if (c.Font is null || c.Text is null) return;
                float width = c.Font.MeasureWidth(c.Text.AsSpan(c.TextStart, c.TextLength), c.FontSize);
                float height = c.Font.LineHeight(c.FontSize);
                float margin = c.FontSize * 0.5f + MathF.Abs(c.EffectDistance.X) + MathF.Abs(c.EffectDistance.Y);
                command.AddCorners(new Rect(c.Local.X - margin, c.Local.Y - height - margin, width + 2 * margin, height + 2 * margin), c.Matrix);
                break;
        }
        if (c.Clipped) command.ClipTo(c.Clip);
        box.Union(command);
    }

    private struct Box()
    {
        public float MinX = float.PositiveInfinity, MinY = float.PositiveInfinity, MaxX = float.NegativeInfinity, MaxY = float.NegativeInfinity;

        public readonly bool IsEmpty => !(MinX < MaxX && MinY < MaxY);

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
