using System.Numerics;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Framework.Paths;

/// <summary>Random curved flights: a quadratic Bézier through a control point drawn near the midpoint.</summary>
public static class DiamondPath
{
    public const int PointCount = 100;

    public static List<Vector3> GetDiamondMovePath(Vector3 from, Vector3 to, DiamondPathShape shape) =>
        GetDiamondMovePath(from, to, shape, RandomUtil.Shared);

    public static List<Vector3> GetDiamondMovePath(Vector3 from, Vector3 to, DiamondPathShape shape, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var a = new Vector3(from.X, from.Y, 0f);
        var b = new Vector3(to.X, to.Y, 0f);
        float h = Vector3.Distance(a, b) * 0.5f;

        float dx, dy;
        if (shape == DiamondPathShape.Circle)
        {
            dx = Range(random, -h / 2f, h / 2f);
            dy = Range(random, -h / 2f, h / 2f);
        }
        else
        {
            dx = Range(random, -h, -h / 4f);
            dy = Range(random, h / 4f, h);
        }
        var control = (a + b) * 0.5f + new Vector3(dx, dy, 0f);
        // The flight's length in points: a quick flight lands after 25 of them, a slow one after 50.
        float r = Range(random, 25f, 50f);

        var path = new List<Vector3>(PointCount);
        for (int i = 0; i < PointCount; i++)
        {
            float s = MathF.Min(i / r, 1f);
            path.Add(Vector3.Lerp(Vector3.Lerp(a, control, s), Vector3.Lerp(control, b, s), s));
        }
        // The start point is where the flier already is, so the path begins one step on.
        for (int i = 0; i < PointCount - 1; i++) path[i] = path[i + 1];
        return path;
    }

    private static float Range(Random random, float min, float max) => min + (max - min) * (float)random.NextDouble();
}
