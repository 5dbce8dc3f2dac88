/*
 * Plans a flight from one fixed rest point on the left with four random seeds and checks ranges
 * instead of exact values, so the bends may vary while the shape of the path must hold.
 */
using System.Numerics;
using Tallyfern.Game.Puzzle.Help;

namespace Tallyfern.Game.Tests.Puzzle.Help;

public sealed class HelpBalloonFlightTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_flight_from_the_left_ends_at_its_mirror_point_and_bows_across_the_screen(int seed)
    {
        var rest = new Vector3(-4.5f, 1f, 0f);

        var f = HelpBalloonFlight.Plan(rest, new Random(seed));

        Assert.InRange(f.Start.Y, 0.7f, 1.3f);
        Assert.Equal(new Vector3(4.5f, f.Start.Y, 0f), f.End);
        Assert.InRange(f.Left.X, -4.5f + 1.5f, -4.5f + 3f);
        Assert.InRange(f.Right.X, 4.5f - 3f, 4.5f - 1.5f);
        // A negative product means the bends lie on opposite sides of the start height: offsets of
        // 1.5 and -1.2 give -1.8.
        Assert.True((f.Left.Y - f.Start.Y) * (f.Right.Y - f.Start.Y) < 0, "one bend goes up, the other down");
        Assert.InRange(MathF.Abs(f.Left.Y - f.Start.Y), 1f, 2f);
        Assert.Contains(f.FirstScale, new[] { 0.8f, 1.2f });
        Assert.InRange(f.SecondScale, 0.8f, 1.2f);
    }
}
