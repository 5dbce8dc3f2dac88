using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.MiniGames.Snake.Track;

namespace Tallyfern.Game.Tests.MiniGames.Snake;

/// <summary>The shipped first level played with the mouse as a player would: into each answer, around the walls, to the finish.</summary>
public sealed class SnakeShippedLevelTests
{
    [Fact]
    public void Steering_into_the_answers_and_around_the_walls_wins_the_first_level()
    {
        using var player = new SnakePlayer();
        var zone = player.Zone;
        var level = player.Controller.Strategy!.GetGameLevel()!;
        int n = level.Lines[0].Cells.Length;
        var (w, g) = NewSnakeOperatingZone.CellLayout(zone.viewSize.X, n);
        int answers = level.Lines.Sum(l => l.Cells.Count(c => c.IsAnswer));
        int steps = 0;
        while (player.Top<TimeLimitedRewardDialog>() is null && steps++ < 400)
        {
            if (NextLane(zone, w, g, n) is { } lane && Math.Abs(lane - zone.targetAnchorX) > 1f) player.Steer(lane - zone.targetAnchorX);
            else player.Host.RunFor(0.1f);
        }
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.True(result.selfContext!.isTrySuccess, "the run was won");
        Assert.Equal(answers, player.Controller.correctCount);
        // No wall was touched; food on the way was eaten.
        Assert.InRange(zone.snake!.Length, level.InitLength, level.InitLength + level.Lines.Sum(l => l.Cells.Count(c => c.Type == SnakeCellType.Food)));
        Assert.Equal(1, SnakeProgress.GetCurrentNormalLevel());
    }

    /// <summary>The lane to take for the nearest line ahead: its answer, else a free cell nearest the head.</summary>
    private static float? NextLane(NewSnakeOperatingZone zone, float w, float g, int n)
    {
        float headY = zone.snake!.Rect.AnchoredPosition.Y;
        var ahead = zone.currentActiveBlocks.Where(b => b.isAlive && b.Rect.AnchoredPosition.Y - NewSnakeBlock.Height / 2f > headY).ToList();
        if (ahead.Count == 0) return null;
        float lineY = ahead.Min(b => b.Rect.AnchoredPosition.Y);
        var line = ahead.Where(b => Math.Abs(b.Rect.AnchoredPosition.Y - lineY) < 1f).ToList();
        if (line.FirstOrDefault(b => b.cellInfo!.IsAnswer) is { } answer) return answer.Rect.AnchoredPosition.X;
        var lanes = Enumerable.Range(0, n).Select(i => NewSnakeOperatingZone.CellX(w, g, n, i));
        var free = lanes.Where(x => line.All(b => Math.Abs(b.Rect.AnchoredPosition.X - x) > 1f));
        return free.OrderBy(x => Math.Abs(x - zone.targetAnchorX)).First();
    }
}
