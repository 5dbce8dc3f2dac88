/*
 * Checks that stepping the game allocates no managed memory while a stacked dialog, a toast
 * bubble, a tip and a music fade are active together. The test opens all four, lets them run in,
 * measures windows of ten frames and then confirms that the fade and the tip were still there.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Tests.Framework.Dialogs;

public sealed class SteadyFrameTests : IDisposable
{
    private readonly DialogFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Frames_with_a_dialog_a_bubble_a_tip_and_a_music_fade_under_way_allocate_nothing()
    {
        DialogManager.ShowDialog("A", null, DialogShowMode.kStack);
        DialogManager.ShowDialog(BubbleDialog.TemplateName, new BubbleContext(BubbleType.Down, Vector3.Zero, "Hello"), DialogShowMode.kToast);
        SoundHelper.PlayBackgroundMusic(SoundNames.MINI_GAME_BG);
        TipController.ShowTip("Saved");
        _f.Host.DrawFrames = false;
        // Lets the allocations of opening pass, yet is short enough for the fade and the tip to
        // outlast the windows.
        _f.Host.RunFor(0.7f);

        // The quietest of a few windows: the runtime itself may allocate once on this thread (a type loaded late).
        long allocated = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) _f.Host.Step();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Had the fade or the tip ended, the windows would have measured idle frames.
        Assert.True(AudioController.Current.backgroundMusic!.IsFading);
        Assert.NotNull(GameObject.Find("TipLayer")!.GetComponent<TipController>()!.CurrentTip);
        Assert.Equal(0, allocated);
    }
}
