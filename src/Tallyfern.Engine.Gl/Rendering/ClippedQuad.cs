using Microsoft.Xna.Framework.Graphics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// A quad (turned or not) cut to the pixels of its clip, a mole's body to its hole's window: the corners where it
/// crosses the clip's edges are worked out here, with the texture coordinates there, so the quad needs no scissor of
/// its own and quads of one picture in several places can go to the driver as one draw. Every drawing of the quad,
/// whole frame or part, uses this same cut, so they stay alike pixel for pixel.
/// </summary>
internal static class ClippedQuad
{
    /// <summary>The most corners a four-cornered shape cut by a rectangle can have.</summary>
    public const int MaxCorners = 8;

    /// <summary>
    /// Cuts the quad with corners top-left, top-right, bottom-right, bottom-left (target pixels, in order around it)
    /// to <paramref name="clip"/>, writing the outline that is left into <paramref name="outline"/> (room for
    /// <see cref="MaxCorners"/>) in order around it. Returns its corner count: 0 when nothing is left, 4 with the
    /// quad's own corners when it lies wholly inside.
    /// </summary>
    public static int Cut(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr, in VertexPositionColorTexture br,
        in VertexPositionColorTexture bl, Microsoft.Xna.Framework.Rectangle clip, Span<VertexPositionColorTexture> outline)
    {
        outline[0] = tl;
        outline[1] = tr;
        outline[2] = br;
        outline[3] = bl;
        int count = 4;
        Span<VertexPositionColorTexture> other = stackalloc VertexPositionColorTexture[MaxCorners];
        // Each edge of the clip in turn, keeping what lies on its inner side; the result goes back and forth
        // between the two buffers and ends in the caller's.
        count = Keep(outline, count, other, Edge.Left, clip.Left);
        count = Keep(other, count, outline, Edge.Right, clip.Right);
        count = Keep(outline, count, other, Edge.Top, clip.Top);
        count = Keep(other, count, outline, Edge.Bottom, clip.Bottom);
        return count < 3 ? 0 : count;
    }

    /// <summary>
    /// Cuts an upright quad (not turned: top-left and bottom-left share their x, top-left and top-right their y) to
    /// <paramref name="clip"/> in place, keeping its four corners and their roles, so it stays two triangles laid out
    /// as before. False when nothing is left.
    /// </summary>
    public static bool CutUpright(ref VertexPositionColorTexture tl, ref VertexPositionColorTexture tr, ref VertexPositionColorTexture bl,
        ref VertexPositionColorTexture br, Microsoft.Xna.Framework.Rectangle clip)
    {
        float left = tl.Position.X, right = tr.Position.X, top = tl.Position.Y, bottom = bl.Position.Y;
        if (MathF.Max(MathF.Min(left, right), clip.Left) >= MathF.Min(MathF.Max(left, right), clip.Right)
            || MathF.Max(MathF.Min(top, bottom), clip.Top) >= MathF.Min(MathF.Max(top, bottom), clip.Bottom))
            return false;
        float u0 = tl.TextureCoordinate.X, u1 = tr.TextureCoordinate.X, v0 = tl.TextureCoordinate.Y, v1 = bl.TextureCoordinate.Y;
        var (x0, cu0) = Along(left, left, right, u0, u1, clip.Left, clip.Right);
        var (x1, cu1) = Along(right, left, right, u0, u1, clip.Left, clip.Right);
        var (y0, cv0) = Along(top, top, bottom, v0, v1, clip.Top, clip.Bottom);
        var (y1, cv1) = Along(bottom, top, bottom, v0, v1, clip.Top, clip.Bottom);
        tl = Corner(tl, x0, y0, cu0, cv0);
        tr = Corner(tr, x1, y0, cu1, cv0);
        bl = Corner(bl, x0, y1, cu0, cv1);
        br = Corner(br, x1, y1, cu1, cv1);
        return true;
    }

    /// <summary>A coordinate held inside [min, max], with the texture coordinate in proportion along from a to b.</summary>
    private static (float At, float Texture) Along(float at, float a, float b, float ta, float tb, float min, float max)
    {
        float held = Math.Clamp(at, min, max);
        return held == at ? (at, at == a ? ta : tb) : (held, ta + (held - a) / (b - a) * (tb - ta));
    }

    private static VertexPositionColorTexture Corner(in VertexPositionColorTexture v, float x, float y, float u, float t) =>
        new(new Microsoft.Xna.Framework.Vector3(x, y, v.Position.Z), v.Color, new Microsoft.Xna.Framework.Vector2(u, t));

    private enum Edge { Left, Right, Top, Bottom }

    /// <summary>Keeps the part of an outline on the inner side of one edge (one step of polygon clipping).</summary>
    private static int Keep(ReadOnlySpan<VertexPositionColorTexture> from, int count, Span<VertexPositionColorTexture> to, Edge edge, float at)
    {
        if (count == 0) return 0;
        int n = 0;
        var previous = from[count - 1];
        float previousDistance = Inside(previous, edge, at);
        for (int i = 0; i < count; i++)
        {
            var current = from[i];
            float distance = Inside(current, edge, at);
            bool previousIn = previousDistance >= 0f, currentIn = distance >= 0f;
            if (currentIn != previousIn) to[n++] = Crossing(previous, current, previousDistance, distance, edge, at);
            if (currentIn) to[n++] = current;
            previous = current;
            previousDistance = distance;
        }
        return n;
    }

    /// <summary>How far a corner lies on the inner side of the edge (negative: outside).</summary>
    private static float Inside(in VertexPositionColorTexture v, Edge edge, float at) => edge switch
    {
        Edge.Left => v.Position.X - at,
        Edge.Right => at - v.Position.X,
        Edge.Top => v.Position.Y - at,
        _ => at - v.Position.Y,
    };

    /// <summary>
    /// Where the side from <paramref name="a"/> to <paramref name="b"/> crosses the edge: on it exactly (so the cut
    /// covers the same pixels a scissor would), with the texture coordinates in proportion.
    /// </summary>
    private static VertexPositionColorTexture Crossing(in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        float da, float db, Edge edge, float at)
    {
        float t = da / (da - db);
        var position = Microsoft.Xna.Framework.Vector3.Lerp(a.Position, b.Position, t);
        if (edge is Edge.Left or Edge.Right) position.X = at;
        else position.Y = at;
        return new VertexPositionColorTexture(position, a.Color, Microsoft.Xna.Framework.Vector2.Lerp(a.TextureCoordinate, b.TextureCoordinate, t));
    }
}
