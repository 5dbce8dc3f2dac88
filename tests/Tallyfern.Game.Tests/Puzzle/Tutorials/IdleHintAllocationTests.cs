using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Tutorials;

/// <summary>Level 1 of a player past its tutorial, left alone: the idle hint comes and loops, and no frame allocates.</summary>
[Collection(nameof(AloneInTheProcess))]
public sealed class IdleHintAllocationTests
{
    [Fact]
    public void TheIdleHintShowsAndLoopsWithoutAFrameThatAllocates()
    {
        var folder = StartedGame.NewFolder();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            "{\"ints\":{},\"floats\":{},\"strings\":{\"guide_first_level\":\"{\\\"GroupKey\\\":\\\"first_level\\\",\\\"StepId\\\":4}\"}}");
        try
        {
            using var game = new StartedGame(folder);
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(1);
            // The level's entry leaves a little to its first seconds; the idle hint comes five seconds after it.
            game.Host.RunFor(3f);
            var hint = SwipeToFormAWord.instance!;
            Assert.Equal(0, hint.Strokes);

            // Past the idle wait the hint shows, then draws stroke after stroke; the save round runs meanwhile.
            var allocating = new List<(int Frame, long Bytes)>(64);
            for (int frame = 0; frame < 60 * (int)(OperationGuide.IdleSeconds + 5f); frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.Host.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0 && allocating.Count < allocating.Capacity) allocating.Add((frame, bytes));
            }
            Assert.True(hint.Strokes >= 2, $"Only {hint.Strokes} strokes.");
            Assert.True(allocating.Count == 0, "Frames that allocated: " + string.Join(", ", allocating.Select(a => $"{a.Frame}: {a.Bytes} B")));
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }
}
