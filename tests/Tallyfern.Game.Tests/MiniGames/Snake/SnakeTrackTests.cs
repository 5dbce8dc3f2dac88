/*
 * Plays short hand-made tracks in the real scene and watches the operating zone while they run.
 * Lay starts a run at once, Steer moves the head by mouse, and the tests then step the host until
 * the zone reaches the state they need. The zone's speed shows whether a wall holds the snake: 0
 * while it bites, RunSpeed once it is free. Bites and food reach the snake's length through queued
 * resizes, so the length is read only after these have had time to play.
 */
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Snake.Track;

namespace Tallyfern.Game.Tests.MiniGames.Snake;

/// <summary>The snake's track played in the real scene, the snake steered with the mouse.</summary>
public sealed class SnakeTrackTests
{
    private static readonly string[] Spacer3 = ["", "", ""];
    private static readonly string[] Spacer4 = ["", "", "", ""];

    /// <summary>
    /// Centres lie (i - (n - 1) / 2) × (width + gap) from the middle; for four cells the first is
    /// -1.5 × 255 = -382.5. Four and five cells fill the track exactly, as in 4 × 235 + 3 × 20 =
    /// 1000, while two and three stay 300 wide and leave a margin at the sides.
    /// </summary>
    [Theory]
    [InlineData(1000f, 4, 235f, 20f, new[] { -382.5f, -127.5f, 127.5f, 382.5f })]
    [InlineData(1000f, 2, 300f, 210f, new[] { -255f, 255f })]
    [InlineData(1000f, 3, 300f, 40f, new[] { -340f, 0f, 340f })]
    [InlineData(1000f, 5, 184f, 20f, new[] { -408f, -204f, 0f, 204f, 408f })]
    public void A_line_shares_the_track_out_among_its_cells(float view, int n, float width, float gap, float[] centres)
    {
        var (w, g) = NewSnakeOperatingZone.CellLayout(view, n);
        Assert.Equal((width, gap), (w, g));
        Assert.Equal(centres, Enumerable.Range(0, n).Select(i => NewSnakeOperatingZone.CellX(w, g, n, i)));
    }

    [Fact]
    public void The_mouse_steers_the_snake_within_the_track()
    {
        using var player = new SnakePlayer();
        player.Lay(4, Spacer3, Spacer3, Spacer3);
        player.Steer(200f);
        Assert.Equal(200f, player.HeadX, 1);
        player.Steer(-900f);
        // The head's centre can go no further than half the track less half its own width, so the
        // drag of -900 ends at the edge.
        var half = (player.Zone.viewSize.X - player.Zone.snake!.Rect.Rect.Width) / 2f;
        Assert.Equal(-half, player.HeadX, 1);
        // The pieces may still be on their way from 200 to the edge, but none may lie outside that
        // span.
        Assert.All(player.Zone.snake.nodes, n => Assert.InRange(n.Rect.AnchoredPosition.X, -half - 1f, 200f));
    }

    [Fact]
    public void A_head_between_two_walls_eats_through_both_then_moves_on()
    {
        using var player = new SnakePlayer();
        // The head at x 0 touches both middle cells across their 20-unit gap.
        player.Lay(8, Spacer4, ["", "[AB]", "[CD]", ""], Spacer4, Spacer4);
        var zone = player.Zone;
        Assert.True(player.Host.RunUntil(() => zone.speed == 0f, 5f), "The walls never stopped the snake.");
        // Waits for both: the walls gone and the queued shrinks played. Two letters from each wall
        // take 8 down to 4.
        Assert.True(player.Host.RunUntil(() => zone.currentActiveBlocks.All(b => !b.isAlive) && !zone.snake!.HasPendingResize, 3f));
        player.Host.RunFor(0.1f);
        Assert.Equal(4, zone.snake!.Length);
        Assert.Equal((0, NewSnakeOperatingZone.RunSpeed), (zone.cdAmount, zone.speed));
        var result = player.WaitFor<TimeLimitedRewardDialog>(10f);
        Assert.True(result.selfContext!.isTrySuccess, "the run reaches the finish");
    }

    [Fact]
    public void Food_feeds_once_even_when_the_head_steers_out_and_back_in()
    {
        using var player = new SnakePlayer();
        player.Lay(4, Spacer3, ["", "(1)", ""], Spacer3, Spacer3);
        var zone = player.Zone;
        Assert.True(player.Host.RunUntil(() => zone.foods.Any(f => f.IsEaten), 5f), "The snake never reached the food.");
        var food = zone.foods.Single();
        player.Host.RunFor(0.1f);
        Assert.Equal(5, zone.snake!.Length);
        // The track held still, as a wall beside would hold it, so the head can leave the food and come back.
        zone.speed = 0f;
        // The two touch when their centres are nearer than the sum of their radii.
        float reach = zone.headRadius + food.radius;
        float Distance() => System.Numerics.Vector2.Distance(zone.snake.Rect.AnchoredPosition, food.Rect.AnchoredPosition);
        player.Steer(250f);
        Assert.True(Distance() > reach, "the head left the food");
        player.Steer(-250f);
        Assert.True(Distance() < reach, "the head is back over the food");
        // Gives a second feeding time to show; the length must stay at 4 + 1 = 5.
        player.Host.RunFor(0.5f);
        Assert.Equal(5, zone.snake.Length);
    }

    [Fact]
    public void A_snake_of_two_loses_at_the_second_bite_of_a_three_letter_wall()
    {
        using var player = new SnakePlayer();
        player.Lay(2, Spacer3, ["", "[ABC]", ""], Spacer3);
        var zone = player.Zone;
        Assert.True(player.Host.RunUntil(() => zone.snake!.Length == 1, 5f));
        Assert.True(zone.IsPlaying);
        Assert.True(player.Host.RunUntil(() => zone.snake!.Length == 0, 1f));
        // Two bites have taken the C and then the B, so letters go from the end of the word. The
        // wall outlasts the snake by one letter.
        Assert.Equal("A", zone.currentActiveBlocks.Single().wordText!.Content);
        var result = player.WaitFor<TimeLimitedRewardDialog>(3f);
        Assert.True(zone.isGameEnded);
        Assert.False(result.selfContext!.isTrySuccess);
        // With no words taken, a lost run still scores 10.
        Assert.Equal("10", result.scoreNumText!.Content);
    }

    [Fact]
    public void A_passed_answer_blinks_and_the_run_goes_on_to_the_finish()
    {
        using var player = new SnakePlayer();
        // A best above anything this run can score keeps it from being a new record, which would
        // show another title.
        Tallyfern.Game.Framework.Storage.LocalPrefs.SetInt(Tallyfern.Game.Framework.Storage.PrefKeys.SNAKE_BEST_SCORE, 100);
        // The word is in the left cell and the head stays in the middle, so it passes by without
        // taking it.
        player.Lay(4, Spacer3, ["<CAT>", "", ""], Spacer3);
        var zone = player.Zone;
        Assert.True(player.Host.RunUntil(() => zone.currentActiveBlocks.Any(b => b.cellInfo!.IsAnswer && !b.isAlive), 6f), "The answer was never passed.");
        Assert.True(zone.IsPlaying);
        Assert.Equal(NewSnakeOperatingZone.RunSpeed, zone.speed);
        var result = player.WaitFor<TimeLimitedRewardDialog>(10f);
        Assert.True(result.tryChallengeResTitle!.ActiveSelf, "a won run below the best is well done");
        Assert.Equal("0", result.wordsNumText!.Content);
    }

    [Fact]
    public void A_steady_run_allocates_nothing_while_lines_come_and_go()
    {
        using var player = new SnakePlayer();
        // Walls stand only in the outer columns, so an unsteered snake runs between them and never
        // bites.
        string[][] walls = [["[FOLP]", "", "[ZEBE]"], Spacer3, ["[TRIL]", "", "[DONK]"], Spacer3];
        player.Lay(8, [.. Enumerable.Range(0, 4000).Select(i => walls[i % walls.Length])]);
        // A warm-up, so that what is allocated once at the start is not counted.
        player.Host.RunFor(8f);
        long allocated = long.MaxValue;
        for (int window = 0; window < 5; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 120; frame++) player.Host.Step();
            // Keeps the lowest of five windows of 120 frames, so one stray allocation does not
            // fail the test, while one that recurs in every window does.
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Guards the measurement: a run that had ended would allocate nothing and prove nothing.
        Assert.True(player.Zone.IsPlaying);
        Assert.Equal(0, allocated);
    }
}
