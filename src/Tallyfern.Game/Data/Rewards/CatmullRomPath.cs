using System.Numerics;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// A smooth curve through waypoints, walked at an even speed: each span is cut into a fixed number of straight
/// pieces, and a progress of 0 to 1 maps to the distance travelled along them.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly float[] _lengths;

    public CatmullRomPath(ReadOnlySpan<Vector3> waypoints, int resolution = 10)
    {
        if (waypoints.Length < 2) throw new ArgumentException("A path needs at least two waypoints.", nameof(waypoints));
        resolution = Math.Max(1, resolution);
        int spans = waypoints.Length - 1;
        _points = new Vector3[spans * resolution + 1];
        _lengths = new float[_points.Length];
        int n = 0;
        for (int s = 0; s < spans; s++)
        {
            // The ends are mirrored so the curve leaves the first point and meets the last one head on.
            var p0 = s == 0 ? 2 * waypoints[0] - waypoints[1] : waypoints[s - 1];
            var p1 = waypoints[s];
            var p2 = waypoints[s + 1];
            var p3 = s + 2 < waypoints.Length ? waypoints[s + 2] : 2 * waypoints[s + 1] - waypoints[s];
            for (int i = 0; i < resolution; i++) _points[n++] = Point(p0, p1, p2, p3, (float)i / resolution);
        }
        _points[n] = waypoints[^1];
        for (int i = 1; i < _points.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public float Length => _lengths[^1];

    public Vector3 Evaluate(float progress)
    {
        if (progress <= 0f) return _points[0];
        if (progress >= 1f || Length <= 0f) return _points[^1];
        float distance = progress * Length;
        int hi = Array.BinarySearch(_lengths, distance);
        if (hi >= 0) return _points[hi];
        hi = ~hi;
        int lo = hi - 1;
        float piece = _lengths[hi] - _lengths[lo];
        return Vector3.Lerp(_points[lo], _points[hi], piece > 0f ? (distance - _lengths[lo]) / piece : 0f);
    }

    private static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
