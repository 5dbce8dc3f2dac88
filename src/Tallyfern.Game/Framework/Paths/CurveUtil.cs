using System.Numerics;

namespace Tallyfern.Game.Framework.Paths;

/// <summary>
/// Smoothing of polylines into Catmull-Rom curves that end exactly on the last point, and arcs around a centre.
/// The every-frame forms fill lists the caller keeps, so a walk allocates nothing.
/// </summary>
public static class CurveUtil
{
    public static List<Vector3> GetSmoothPoints(IReadOnlyList<Vector3> points, int samplesPerPoint)
    {
        var result = new List<Vector3>();
        GetSmoothPoints(points, samplesPerPoint, result);
        return result;
    }

    /// <summary>
    /// Fills <paramref name="result"/> (cleared first) with samples × (n + 2) curve points through the n given points,
    /// ending exactly on the last one; a trail re-smoothed every frame passes the same list each time.
    /// </summary>
    public static void GetSmoothPoints(IReadOnlyList<Vector3> points, int samplesPerPoint, List<Vector3> result)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(result);
        ArgumentOutOfRangeException.ThrowIfNegative(samplesPerPoint);
        result.Clear();
        int n = points.Count;
        if (n == 0) return;
        if (n == 1)
        {
            result.Add(points[0]);
            return;
        }

        int controlCount = n + 2;
        int total = samplesPerPoint * controlCount;
        if (result.Capacity < total) result.Capacity = total;
        for (int i = 1; i <= total; i++)
        {
            if (i == total)
            {
                // The spline meets its last point only up to rounding; the trail must end under the finger.
                result.Add(points[n - 1]);
                break;
            }
            result.Add(CurvePoint(points, controlCount, (float)i / total));
        }
    }

    /// <summary>
    /// The point at <paramref name="t"/> (0 to 1) on a closed Catmull-Rom loop through the points, from the first back
    /// to it, each point reached at an equal share of t; nothing is allocated, so a walk can read it every frame.
    /// </summary>
    public static Vector2 ClosedLoopPoint(IReadOnlyList<Vector2> points, float t)
    {
        ArgumentNullException.ThrowIfNull(points);
        int n = points.Count;
        if (n == 0) return Vector2.Zero;
        if (n == 1) return points[0];
        float u = (t - MathF.Floor(t)) * n;
        int i = Math.Min((int)u, n - 1);
        float f = u - i;
        var p0 = points[(i - 1 + n) % n];
        var p1 = points[i];
        var p2 = points[(i + 1) % n];
        var p3 = points[(i + 2) % n];
        return 0.5f * (2f * p1 + (-p0 + p2) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (f * f) + (-p0 + 3f * p1 - 3f * p2 + p3) * (f * f * f));
    }

    /// <summary>n + 2 points from <paramref name="from"/> to <paramref name="to"/> on an arc around <paramref name="center"/>.</summary>
    public static Vector3[] GenSlerpPath(Vector3 from, Vector3 to, int n, Vector3 center)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        var path = new Vector3[n + 2];
        path[0] = from;
        path[n + 1] = to;
        for (int i = 1; i <= n; i++)
            path[i] = Slerp(from - center, to - center, (float)i / (n + 1)) + center;
        return path;
    }

    public static Vector2[] GenSlerpPath(Vector2 from, Vector2 to, int n, Vector2 center)
    {
        var arc = GenSlerpPath(new Vector3(from, 0f), new Vector3(to, 0f), n, new Vector3(center, 0f));
        var path = new Vector2[arc.Length];
        for (int i = 0; i < arc.Length; i++) path[i] = new Vector2(arc[i].X, arc[i].Y);
        return path;
    }

    /// <summary>Turns the direction by the angle between the two and blends the lengths.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Length();
        float lengthB = b.Length();
        if (lengthA < 1e-6f || lengthB < 1e-6f) return Vector3.Lerp(a, b, t);
        var dirA = a / lengthA;
        var dirB = b / lengthB;
        float dot = Math.Clamp(Vector3.Dot(dirA, dirB), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = lengthA + (lengthB - lengthA) * t;
        if (angle < 1e-5f) return Vector3.Normalize(Vector3.Lerp(dirA, dirB, t)) * length;

        // Opposite directions leave the plane open; the arc then stays in the screen plane, turning about z.
        var axis = Vector3.Cross(dirA, dirB);
        if (axis.LengthSquared() < 1e-10f)
        {
            axis = Vector3.UnitZ;
            if (MathF.Abs(dirA.Z) > 0.999f) axis = Vector3.UnitX;
        }
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(dirA, rotation) * length;
    }

    private static Vector3 CurvePoint(IReadOnlyList<Vector3> points, int controlCount, float t)
    {
        float u = (controlCount - 3) * t;
        int c = Math.Min((int)MathF.Floor(u), controlCount - 4);
        float f = u - c;
        var p0 = Control(points, c);
        var p1 = Control(points, c + 1);
        var p2 = Control(points, c + 2);
        var p3 = Control(points, c + 3);
        return 0.5f * (2f * p1
                       + (-p0 + p2) * f
                       + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (f * f)
                       + (-p0 + 3f * p1 - 3f * p2 + p3) * (f * f * f));
    }

    /// <summary>
    /// Control point <paramref name="place"/> of the padded line: the given points at 1..n and one mirrored point
    /// beyond each end, or, for a closed loop, the neighbours across the joint so it stays smooth.
    /// </summary>
    private static Vector3 Control(IReadOnlyList<Vector3> points, int place)
    {
        int n = points.Count;
        if (place >= 1 && place <= n) return points[place - 1];
        bool closed = points[0] == points[n - 1];
        if (place == 0) return closed ? points[n - 2] : points[0] + (points[0] - points[1]);
        return closed ? points[1] : points[n - 1] + (points[n - 1] - points[n - 2]);
    }
}
