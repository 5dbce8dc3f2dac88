using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Turns a polyline into a strip of triangles: two per segment, mitred at the joins so the strip has no gaps,
/// with width and colour blended from start to end by distance along the line.
/// </summary>
public static class LineGeometry
{
    /// <summary>Sharp corners would spike out; the mitre stops at this many half-widths.</summary>
    private const float MiterLimit = 2f;

    public static int VertexCount(int points) => points < 2 ? 0 : (points - 1) * 6;

    /// <summary>Fills <paramref name="output"/> (of <see cref="VertexCount"/> vertices) in screen units.</summary>
    public static void Write(Span<DrawVertex> output, ReadOnlySpan<Vector2> points, in Matrix3x2 toScreen,
        float startWidth, float endWidth, Color startColor, Color endColor)
    {
        int n = points.Length;
        if (n < 2) return;
        float total = 0f;
        for (int i = 1; i < n; i++) total += Vector2.Distance(points[i - 1], points[i]);

        float along = 0f;
        Vector2 prevLeft = default, prevRight = default;
        Color prevColor = default;
        var lastDir = Vector2.UnitX;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector2.Distance(points[i - 1], points[i]);
            float f = total > 0f ? along / total : i / (float)(n - 1);
            float half = 0.5f * (startWidth + (endWidth - startWidth) * f);
            var color = Color.Lerp(startColor, endColor, f);

            var dirIn = i > 0 ? Direction(points[i - 1], points[i], lastDir) : Direction(points[0], points[1], lastDir);
            var dirOut = i < n - 1 ? Direction(points[i], points[i + 1], dirIn) : dirIn;
            lastDir = dirOut;
            var normalIn = new Vector2(-dirIn.Y, dirIn.X);
            var normalOut = new Vector2(-dirOut.Y, dirOut.X);
            var miter = normalIn + normalOut;
            float len = miter.Length();
            miter = len < 1e-5f ? normalOut : miter / len;
            float cos = Vector2.Dot(miter, normalOut);
            float scale = cos > 1f / MiterLimit ? 1f / cos : MiterLimit;
            var offset = miter * (half * scale);

            var left = Vector2.Transform(points[i] + offset, toScreen);
            var right = Vector2.Transform(points[i] - offset, toScreen);
            if (i > 0)
            {
                var q = output.Slice((i - 1) * 6, 6);
                float v0 = (i - 1) / (float)(n - 1), v1 = i / (float)(n - 1);
                q[0] = new DrawVertex(prevLeft, new Vector2(v0, 0f), prevColor);
                q[1] = new DrawVertex(prevRight, new Vector2(v0, 1f), prevColor);
                q[2] = new DrawVertex(right, new Vector2(v1, 1f), color);
                q[3] = q[0];
                q[4] = q[2];
                q[5] = new DrawVertex(left, new Vector2(v1, 0f), color);
            }
            prevLeft = left;
            prevRight = right;
            prevColor = color;
        }
    }

    private static Vector2 Direction(Vector2 a, Vector2 b, Vector2 fallback)
    {
        var d = b - a;
        float len = d.Length();
        return len < 1e-6f ? fallback : d / len;
    }
}
