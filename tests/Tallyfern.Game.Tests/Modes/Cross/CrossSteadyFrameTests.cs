/*
 * Plays the crossword until one word is found, then measures what drawn frames allocate on the
 * current thread.
 */
namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>The daily crossword in play, a word found, allocates nothing per frame.</summary>
public sealed class CrossSteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_a_half_found_grid_allocates_nothing()
    {
        using var player = new CrossScenePlayer();
        player.Enter();
        player.Swipe(player.HiddenWords()[0]);
        var host = player.Host;
        host.DrawFrames = true;
        // These seconds let the reveal end and drawing warm up before measuring.
        host.RunFor(3f);
        long allocated = long.MaxValue;
        // The lowest of up to five windows counts, so a one-off allocation cannot fail the test.
        for (int window = 0; window < 5 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 120; f++) host.Step();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(allocated == 0, $"{allocated} bytes allocated in the quietest window of 120 frames");
    }
}
