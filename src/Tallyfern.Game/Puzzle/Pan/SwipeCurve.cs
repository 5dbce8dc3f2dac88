using System.Numerics;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// Smooths the swipe's corner points into a curve through them (centripetal-free Catmull-Rom), written into a
/// buffer that grows only when a longer path than ever before needs it.
/// </summary>
public sealed class SwipeCurve
{
    public const int SamplesPerSegment = 8;

    private Vector2[] _points = new Vector2[64];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, Count);

    public void Smooth(ReadOnlySpan<Vector2> corners)
    {
        Count = 0;
        int n = corners.Length;
        if (n == 0) return;
        int needed = (n - 1) * SamplesPerSegment + 1;
        if (_points.Length < needed) _points = new Vector2[Math.Max(needed, _points.Length * 2)];
        for (int i = 0; i < n - 1; i++)
        {
            var p0 = corners[Math.Max(i - 1, 0)];
            var p1 = corners[i];
            var p2 = corners[i + 1];
            var p3 = corners[Math.Min(i + 2, n - 1)];
            for (int s = 0; s < SamplesPerSegment; s++)
                _points[Count++] = CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerSegment);
        }
        _points[Count++] = corners[n - 1];
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
