/*
 * Checks the path helpers against values worked out by hand: timed walks along a polyline, curve
 * smoothing, arcs round a centre, seeded random flights and a component that moves its object. All
 * but the last call the helpers directly and compare the returned points. The component test sets
 * its positions first, then advances the engine through the host, since the movement shows only as
 * time runs.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Paths;

namespace Tallyfern.Game.Tests.Framework.Paths;

public sealed class PathTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own host, disposed
    /// afterwards.
    /// </summary>
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The legs are 5 (a 3-4-5 triangle) and 4 long, so at speed 1 the points fall at 0, 5 and 9
    /// seconds.
    /// </summary>
    private static readonly Vector3[] Bend = [new(0, 0, 0), new(3, 4, 0), new(3, 8, 0)];

    [Fact]
    public void The_walker_reaches_each_point_at_its_distance_over_the_speed()
    {
        var walker = new PathWalker(1f, Bend);
        Assert.Equal([0f, 5f, 9f], [walker.GetTime(0), walker.GetTime(1), walker.GetTime(2)]);

        int passed = -1;
        // The result is the points already passed plus the current position: 2.5 of 5 units is
        // halfway along the first leg. The callback's last index is that of the latest point
        // passed.
        Assert.Equal([new(0, 0, 0), new(1.5f, 2, 0)], walker.CalculatePath(2.5f, i => passed = i));
        Assert.Equal(0, passed);

        Assert.Equal([new(0, 0, 0), new(3, 4, 0), new(3, 6, 0)], walker.CalculatePath(7f, i => passed = i));
        Assert.Equal(1, passed);

        Assert.False(walker.isFinished(8.99f));
        Assert.True(walker.isFinished(9f));
        // Past the end no extra position is appended, so the last point isn't doubled.
        Assert.Equal(Bend, walker.CalculatePath(20f));
    }

    [Fact]
    public void Repeated_points_take_no_time_and_give_no_invalid_position()
    {
        var walker = new PathWalker(2f, [new(1, 1, 0), new(1, 1, 0), new(5, 1, 0)]);
        var path = walker.CalculatePath(0f);
        Assert.All(path, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        // The repeated point makes a leg of zero length, which must not lead to a division by
        // zero. One second at speed 2 then covers 2 of the remaining 4 units.
        Assert.Equal(new Vector3(3, 1, 0), walker.CalculatePath(1f)[^1]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_walk_needs_a_speed_above_zero(float speed) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new PathWalker(speed, Bend));

    [Fact]
    public void Smoothing_two_points_gives_eight_samples_per_control_point_ending_on_the_last()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(10, 5, 0);
        var smooth = CurveUtil.GetSmoothPoints([a, b], 8);

        // Two points count as four with an outer neighbour at each end: 8 * (2 + 2) = 32.
        Assert.Equal(32, smooth.Count);
        Assert.Equal(b, smooth[^1]);
        Assert.NotEqual(a, smooth[0]);
        Assert.True(Vector3.Distance(a, smooth[0]) < 1f);
        Assert.Single(CurveUtil.GetSmoothPoints([a], 8));
    }

    [Fact]
    public void A_closed_loop_bends_through_its_joint_instead_of_mirroring_the_ends()
    {
        Vector3[] loop = [new(0, 0, 0), new(10, 0, 0), new(10, 10, 0), new(0, 0, 0)];
        var smooth = CurveUtil.GetSmoothPoints(loop, 8);

        // The first sample lies on the span from the first point to the second, with the point before the joint as its outer neighbour.
        int total = 8 * (loop.Length + 2);
        // Three spans are shared among 48 samples and the first sample is one step in, so f = 3 /
        // 48 = 0.0625.
        float f = (loop.Length + 2 - 3) * (1f / total);
        Assert.Equal(CatmullRom(loop[2], loop[0], loop[1], loop[2], f).X, smooth[0].X, 4);
        Assert.Equal(CatmullRom(loop[2], loop[0], loop[1], loop[2], f).Y, smooth[0].Y, 4);
        Assert.Equal(loop[^1], smooth[^1]);
    }

    /// <summary>
    /// Worked out separately from the tested code; gives p1 at f = 0 and p2 at f = 1.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float f) =>
        0.5f * (2 * p1 + (-p0 + p2) * f + (2 * p0 - 5 * p1 + 4 * p2 - p3) * f * f + (-p0 + 3 * p1 - 3 * p2 + p3) * f * f * f);

    [Fact]
    public void Arcs_keep_their_ends_and_their_distance_from_the_centre()
    {
        var arc = CurveUtil.GenSlerpPath(new Vector3(10, 0, 0), new Vector3(0, 10, 0), 3, Vector3.Zero);
        Assert.Equal(5, arc.Length);
        Assert.Equal(new Vector3(10, 0, 0), arc[0]);
        Assert.Equal(new Vector3(0, 10, 0), arc[4]);
        Assert.All(arc, p => Assert.Equal(10f, p.Length(), 3));
        // The middle of a quarter turn is at 45 degrees, where x = 10 / √2 = √50.
        Assert.Equal(MathF.Sqrt(50f), arc[2].X, 3);

        // Opposite ends leave the turn open; the arc stays on the screen.
        var half = CurveUtil.GenSlerpPath(new Vector2(10, 0), new Vector2(-10, 0), 1, Vector2.Zero);
        // At 180 degrees the sine that a plain slerp divides by vanishes. Either side of the
        // centre passes, as only the length and x are checked.
        Assert.Equal(10f, half[1].Length(), 3);
        Assert.Equal(0f, half[1].X, 3);
    }

    [Theory]
    [InlineData(DiamondPathShape.LeftUp)]
    [InlineData(DiamondPathShape.Circle)]
    public void Diamond_flights_have_100_points_and_land_on_the_end(DiamondPathShape shape)
    {
        var from = new Vector3(0, 0, 3);
        var to = new Vector3(200, 0, 7);
        for (int seed = 0; seed < 20; seed++)
        {
            var path = DiamondPath.GetDiamondMovePath(from, to, shape, new Random(seed));
            Assert.Equal(100, path.Count);
            // The ends have z of 3 and 7, yet the flight must land at z = 0.
            Assert.Equal(new Vector3(200, 0, 0), path[^1]);
            Assert.Equal(new Vector3(200, 0, 0), path[^2]);
            Assert.NotEqual(Vector3.Zero, path[0]);
            if (shape != DiamondPathShape.LeftUp) continue;
            var top = path.MaxBy(p => p.Y);
            // The peak must come before halfway (x = 100), whatever the seed.
            Assert.True(top.Y > 0f && top.X < 100f, $"seed {seed}: the top of the flight is at {top}");
            Assert.All(path, p => Assert.True(p.Y >= -1e-3f));
        }
    }

    [Fact]
    public void A_map_move_walks_its_object_to_the_last_point_and_stops()
    {
        var walker = new GameObject("walker").AddComponent<MapMove>();
        walker.SetPositions([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)], play: true);
        Assert.True(walker.IsPlaying);

        _host.Host.RunFor(0.1f);
        Assert.InRange(walker.Transform.Position.X, 0.5f, 1f);

        // Attached only after the first run, so it records just the points passed from here on;
        // the corner, index 1, must be among them.
        var passed = new List<int>();
        walker.OnWayPoint = passed.Add;
        _host.Host.RunFor(0.5f);
        Assert.False(walker.IsPlaying);
        Assert.Equal(1f, walker.Transform.Position.X, 3);
        Assert.Equal(1f, walker.Transform.Position.Y, 3);
        Assert.Contains(1, passed);
    }
}
