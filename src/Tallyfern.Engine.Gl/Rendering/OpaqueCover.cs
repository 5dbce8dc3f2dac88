using System.Numerics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Where a box drawn again will be covered by a fully opaque picture (the middle of a mole's body), so what lay
/// beneath need not be put back there first: everything is drawn premultiplied, and a texel of full alpha in a
/// command of full alpha replaces what is under it exactly, whatever that was.
/// </summary>
internal static class OpaqueCover
{
    /// <summary>
    /// The largest rectangle of pixels inside <paramref name="box"/> that one quad drawn there (from
    /// <paramref name="start"/> on; <paramref name="bounds"/> holds each command's pixels from <paramref name="from"/>)
    /// covers with opaque texels only; empty when none does.
    /// </summary>
    public static XnaRectangle Find(DrawList list, int from, int start, ReadOnlySpan<XnaRectangle> bounds, XnaRectangle box, in CanvasMapping map)
    {
        var best = XnaRectangle.Empty;
        var commands = list.Commands;
        for (int i = start; i < list.Count; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind != DrawKind.Quad || c.Color.A < 1f || !bounds[i - from].Intersects(box)) continue;
            var texture = c.Texture ?? Texture.White;
            if (texture.BackendVersion != (c.Texture is null ? texture.Version : c.TextureVersion)) continue;
            var core = texture.BackendOpaqueCore;
            if (core.Width <= 2 || core.Height <= 2) continue;
            var covered = XnaRectangle.Intersect(Covered(c, texture, core, map), box);
            if (c.Clipped) covered = XnaRectangle.Intersect(covered, map.ToScissor(c.Clip));
            if (covered.Width * covered.Height > best.Width * best.Height) best = covered;
        }
        return best;
    }

    /// <summary>
    /// The pixels whose centres a quad samples from its texture's opaque core only, a texel in from the core's edge
    /// (linear filtering reads the texels around a sample) and a pixel in from where that lands on the target.
    /// </summary>
    private static XnaRectangle Covered(in DrawCommand c, Texture texture, Rect core, in CanvasMapping map)
    {
        var uv = c.Uv;
        if (uv.Width == 0f || uv.Height == 0f) return XnaRectangle.Empty;
        // The core a texel of the GPU's copy in (but for the texture's own edges, past which sampling repeats the edge), as texture
        // coordinates, kept to what the quad shows.
        float inset = texture.BackendTexelSize;
        float u0 = core.X <= 0f ? 0f : (core.X + inset) / texture.Width;
        float u1 = core.X + core.Width >= texture.Width ? 1f : (core.X + core.Width - inset) / texture.Width;
        float v0 = core.Y <= 0f ? 0f : (core.Y + inset) / texture.Height;
        float v1 = core.Y + core.Height >= texture.Height ? 1f : (core.Y + core.Height - inset) / texture.Height;
        float uMin = MathF.Min(uv.X, uv.X + uv.Width), uMax = MathF.Max(uv.X, uv.X + uv.Width);
        float vMin = MathF.Min(uv.Y, uv.Y + uv.Height), vMax = MathF.Max(uv.Y, uv.Y + uv.Height);
        u0 = MathF.Max(u0, uMin);
        u1 = MathF.Min(u1, uMax);
        v0 = MathF.Max(v0, vMin);
        v1 = MathF.Min(v1, vMax);
        if (u1 <= u0 || v1 <= v0) return XnaRectangle.Empty;
        // Texture coordinates to the quad's local space: u grows with x from XMin, v grows downwards from YMax.
        var r = c.Local;
        float lx0 = r.XMin + (u0 - uv.X) / uv.Width * r.Width, lx1 = r.XMin + (u1 - uv.X) / uv.Width * r.Width;
        float ly0 = r.YMax - (v0 - uv.Y) / uv.Height * r.Height, ly1 = r.YMax - (v1 - uv.Y) / uv.Height * r.Height;
        // The core's corners on the target, in order around it (a parallelogram: the matrix is affine).
        Span<Vector2> p =
        [
            Pixel(new Vector2(lx0, ly0), c.Matrix, map), Pixel(new Vector2(lx1, ly0), c.Matrix, map),
            Pixel(new Vector2(lx1, ly1), c.Matrix, map), Pixel(new Vector2(lx0, ly1), c.Matrix, map),
        ];
        // An upright rectangle inside it: between the second and third of its corners' xs and ys (exact when it is
        // upright, and inside it for a moderate turn), a pixel in, then checked against every edge.
        Span<float> xs = [p[0].X, p[1].X, p[2].X, p[3].X];
        Span<float> ys = [p[0].Y, p[1].Y, p[2].Y, p[3].Y];
        SortFour(xs);
        SortFour(ys);
        float x0 = xs[1] + 1f, x1 = xs[2] - 1f, y0 = ys[1] + 1f, y1 = ys[2] - 1f;
        if (x1 <= x0 || y1 <= y0) return XnaRectangle.Empty;
        if (!Inside(p, new Vector2(x0, y0)) || !Inside(p, new Vector2(x1, y0)) || !Inside(p, new Vector2(x0, y1)) || !Inside(p, new Vector2(x1, y1)))
            return XnaRectangle.Empty;
        // Pixels whose centres lie inside.
        int px0 = (int)MathF.Ceiling(x0 - 0.5f), px1 = (int)MathF.Floor(x1 - 0.5f) + 1;
        int py0 = (int)MathF.Ceiling(y0 - 0.5f), py1 = (int)MathF.Floor(y1 - 0.5f) + 1;
        return px1 <= px0 || py1 <= py0 ? XnaRectangle.Empty : new XnaRectangle(px0, py0, px1 - px0, py1 - py0);
    }

    /// <summary>
    /// Four values in order, by a fixed net of swaps: a span's own sort takes the type's default comparer, made on
    /// its first use, which would be a frame's one allocation.
    /// </summary>
    private static void SortFour(Span<float> v)
    {
        Order(v, 0, 1);
        Order(v, 2, 3);
        Order(v, 0, 2);
        Order(v, 1, 3);
        Order(v, 1, 2);
    }

    private static void Order(Span<float> v, int i, int j)
    {
        if (v[i] > v[j]) (v[i], v[j]) = (v[j], v[i]);
    }

    private static Vector2 Pixel(Vector2 local, in Matrix3x2 m, in CanvasMapping map)
    {
        var v = map.ToPixels(Vector2.Transform(local, m));
        return new Vector2(v.X, v.Y);
    }

    /// <summary>Whether a point lies inside a convex quadrilateral given in order around it (either way round).</summary>
    private static bool Inside(ReadOnlySpan<Vector2> quad, Vector2 point)
    {
        int sign = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            float cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            int s = Math.Sign(cross);
            if (s == 0) return false;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
