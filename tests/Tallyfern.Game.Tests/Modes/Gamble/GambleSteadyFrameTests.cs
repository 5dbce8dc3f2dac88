using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Gamble.Entry;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>A Gamble word in play with its countdown ticking down, and Home with the entry's light running, allocate nothing per frame.</summary>
public sealed class GambleSteadyFrameTests
{
    [Fact]
    public void A_steady_frame_with_the_countdown_running_allocates_nothing()
    {
        using var player = new GambleScenePlayer();
        player.BeginPlay();
        var host = player.Host;
        host.DrawFrames = true;
        // Each window sees the countdown change its text, as a second passes every sixty frames in play.
        void Play(int seconds)
        {
            for (int s = 0; s < seconds; s++)
            {
                player.Clock.Advance(1);
                for (int f = 0; f < 60; f++) host.Step();
            }
        }
        Play(8);
        string shown = player.Controller.coundownText!.Content;
        long allocated = long.MaxValue;
        for (int window = 0; window < 5 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Play(2);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal("1:22", shown);
        Assert.NotEqual(shown, player.Controller.coundownText.Content);
        Assert.True(allocated == 0, $"{allocated} bytes allocated in the quietest window of 120 frames");
    }

    [Fact]
    public void Home_with_the_entry_s_light_circling_allocates_nothing_per_frame()
    {
        using var player = new GambleScenePlayer(level: 45);
        SceneNavigator.GotoHomeScene(true);
        player.WaitForScene(SceneNames.Home);
        var entry = SceneNavigator.CurrentController!.GameObject.GetComponentInChildren<JackpotEntry>()!;
        Assert.True(entry.IsLightRunning);
        var host = player.Host;
        host.DrawFrames = true;
        // Past the wait (3 to 5 s) and a few loops of the light.
        host.RunFor(12f);
        long allocated = long.MaxValue;
        for (int window = 0; window < 5 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 150; f++) host.Step();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(allocated == 0, $"{allocated} bytes allocated in the quietest window of 150 frames");
    }
}
