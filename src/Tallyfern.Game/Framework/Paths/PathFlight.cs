using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Framework.Paths;

/// <summary>
/// A flight from where an object is to a point, along a random curve of <see cref="DiamondPath"/>, at an even pace
/// (the curve walked by its length, however its points bunch), linear in time. The tween is fresh, so a sequence
/// can take it as one of its steps; it is bound to no object unless a target is given, so a sequence that destroys
/// the flier on the way goes on.
/// </summary>
public static class PathFlight
{
    public static Tweener Along(Transform mover, Vector3 to, float seconds, object? target = null, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(mover);
        var start = mover.Position;
        var path = DiamondPath.GetDiamondMovePath(start, to, DiamondPathShape.Circle, random ?? RandomUtil.Shared);
        var points = new Vector3[path.Count + 1];
        var lengths = new float[path.Count + 1];
        points[0] = start with { Z = 0f };
        for (int i = 0; i < path.Count; i++)
        {
            points[i + 1] = path[i] with { Z = to.Z };
            lengths[i + 1] = lengths[i] + Vector3.Distance(points[i], points[i + 1]);
        }
        float progress = 0f;
        return Tweens.To(() => progress, p =>
        {
            progress = p;
            if (mover.GameObject.IsAlive()) mover.Position = PointAt(points, lengths, p);
        }, 1f, seconds, target).SetEase(Ease.Linear);
    }

    /// <summary>The point a share of the way along the curve, by length.</summary>
    public static Vector3 PointAt(Vector3[] points, float[] lengths, float share)
    {
        int n = points.Length;
        if (n == 0) return Vector3.Zero;
        float total = lengths[n - 1];
        float at = Math.Clamp(share, 0f, 1f) * total;
        int i = 1;
        while (i < n - 1 && lengths[i] < at) i++;
        if (n == 1) return points[0];
        float span = lengths[i] - lengths[i - 1];
        float f = span > 0f ? (at - lengths[i - 1]) / span : 1f;
        return Vector3.Lerp(points[i - 1], points[i], Math.Clamp(f, 0f, 1f));
    }
}
