using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// The geometry of a radial wipe: a fan of triangles from the pivot point to the rectangle's edge. Angles are taken in
/// a space where the wiped box has unit extents, so a quarter of a 360° fill always reaches a corner, whatever the
/// rectangle's proportions.
/// </summary>
internal static class RadialFill
{
    public static void Draw(DrawList list, in DrawContext ctx, in Matrix3x2 m, Rect rect, Texture texture, Rect uv, Color color,
        FillMethod method, int origin, bool clockwise, float amount)
    {
        if (amount <= 0f || rect.IsEmpty || color.A * ctx.Alpha <= 0f) return;
        origin &= 3;
        float x0, x1, y0, y1, start, total;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                (x0, x1, y0, y1, float bisector) = origin switch
                {
                    0 => (0f, 1f, 0f, 1f, 45f),
                    1 => (0f, 1f, -1f, 0f, -45f),
                    2 => (-1f, 0f, -1f, 0f, -135f),
                    _ => (-1f, 0f, 0f, 1f, 135f),
                };
                start = clockwise ? bisector + 45f : bisector - 45f;
                total = 90f;
                break;
            }
            case FillMethod.Radial180:
            {
                (x0, x1, y0, y1, float normal) = origin switch
                {
                    0 => (-1f, 1f, 0f, 1f, 90f),
                    1 => (0f, 1f, -1f, 1f, 0f),
                    2 => (-1f, 1f, -1f, 0f, -90f),
                    _ => (-1f, 0f, -1f, 1f, 180f),
                };
                start = clockwise ? normal + 90f : normal - 90f;
                total = 180f;
                break;
            }
            default:
                (x0, x1, y0, y1) = (-1f, 1f, -1f, 1f);
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                total = 360f;
                break;
        }
        float dir = clockwise ? -1f : 1f;
        float sweep = total * amount;

        // The fan's edge points: the start, every corner the wipe passes, the end.
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0f;
        Span<Vector2> corners = [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        foreach (var c in corners)
        {
            if (c == Vector2.Zero) continue;
            float a = MathF.Atan2(c.Y, c.X) * (180f / MathF.PI);
            float rel = ((dir * (a - start)) % 360f + 360f) % 360f;
            if (rel > 1e-3f && rel < sweep - 1e-3f) angles[n++] = rel;
        }
        angles[n++] = sweep;
        angles[1..(n - 1)].Sort();

        var centre = Map(Vector2.Zero, x0, x1, y0, y1);
        var span = list.AddMesh(texture, (n - 1) * 3, ctx);
        var prev = Map(EdgePoint(start, x0, x1, y0, y1), x0, x1, y0, y1);
        for (int i = 1; i < n; i++)
        {
            var next = Map(EdgePoint(start + dir * angles[i], x0, x1, y0, y1), x0, x1, y0, y1);
            span[(i - 1) * 3] = Vertex(centre, rect, uv, m, color);
            span[(i - 1) * 3 + 1] = Vertex(prev, rect, uv, m, color);
            span[(i - 1) * 3 + 2] = Vertex(next, rect, uv, m, color);
            prev = next;
        }
    }

    /// <summary>Where a ray from the origin at an angle leaves the box.</summary>
    private static Vector2 EdgePoint(float degrees, float x0, float x1, float y0, float y1)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float tx = d.X > 1e-6f ? x1 / d.X : d.X < -1e-6f ? x0 / d.X : float.PositiveInfinity;
        float ty = d.Y > 1e-6f ? y1 / d.Y : d.Y < -1e-6f ? y0 / d.Y : float.PositiveInfinity;
        return d * MathF.Min(tx, ty);
    }

    /// <summary>From the box to 0..1 across the rectangle.</summary>
    private static Vector2 Map(Vector2 p, float x0, float x1, float y0, float y1) => new((p.X - x0) / (x1 - x0), (p.Y - y0) / (y1 - y0));

    private static DrawVertex Vertex(Vector2 n, Rect rect, Rect uv, in Matrix3x2 m, Color color)
    {
        var local = new Vector2(rect.X + n.X * rect.Width, rect.Y + n.Y * rect.Height);
        var tex = new Vector2(uv.X + uv.Width * n.X, uv.Y + uv.Height * (1f - n.Y));
        return new DrawVertex(Vector2.Transform(local, m), tex, color);
    }
}
