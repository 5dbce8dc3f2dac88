/*
 * Opens bubble dialogs through DialogManager and checks how they are dismissed, kept on screen and
 * hidden. Open shows a bubble and finds its dialog by the returned id, and World turns a screen
 * position into the world point the bubble is aimed at. Tests run 0.3 s of frames before reading
 * the panel, so that opening has finished, and the fixture records sounds and events for
 * comparison.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Tests.Framework.Dialogs;
using static Tallyfern.Game.Framework.Events.AppEventNames;

namespace Tallyfern.Game.Tests.Framework.Tips;

public sealed class BubbleDialogTests : IDisposable
{
    private readonly DialogFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static BubbleDialog Open(BubbleContext context)
    {
        // An id of zero means that no dialog was shown, so it is ruled out before the lookup.
        int id = DialogManager.ShowDialog(BubbleDialog.TemplateName, context, DialogShowMode.kStack);
        Assert.NotEqual(0, id);
        return (BubbleDialog)DialogManager.Showing.Single(e => e.DialogId == id).Dialog;
    }

    private static Vector3 World(float screenX, float screenY) => new(Screen.ScreenToWorld(new Vector2(screenX, screenY)), 0f);

    /// <summary>A patch of screen that opens a bubble on the press itself.</summary>
    private sealed class OpensBubbleOnPress : Behaviour, IPointerDownHandler
    {
        /// <summary>
        /// Opening on the press means the release of the same click arrives with the bubble already
        /// showing, and that release must not close it.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => Open(new BubbleContext(BubbleType.Down, World(540, 700), "Locked until level 20"));
    }

    [Fact]
    public void The_press_that_opens_a_bubble_leaves_it_open_and_the_next_touch_closes_it_without_reaching_the_screen()
    {
        var canvas = new GameObject("Screen", rect: true);
        canvas.AddComponent<Canvas>();
        var tab = DialogKit.Child(canvas, "LockedTab");
        tab.RectTransform!.AnchoredPosition = new Vector2(0f, -500f);
        tab.RectTransform.SizeDelta = new Vector2(300f, 200f);
        tab.AddComponent<Image>();
        tab.AddComponent<OpensBubbleOnPress>();
        _f.Host.Step();

        _f.Host.Click(tab);
        Assert.True(DialogManager.IsDialogShowing(BubbleDialog.TemplateName));
        _f.Host.RunFor(0.3f);
        // Opening leaves its own sounds and events behind; clearing them makes the later
        // comparison cover the closing alone.
        _f.Sounds.Played.Clear();
        _f.Events.Clear();

        Assert.Equal(0f, DialogLayer.Current.Backdrop.Color.A);

        // Pressing the tab again only closes the bubble: the clear backdrop keeps the press from reopening it.
        _f.Host.Click(tab);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.Equal(["Close"], _f.Sounds.Played);
        // Closing the last dialog raises both events, the single close first.
        Assert.Equal([DIALOG_CLOSED, DIALOGS_ALL_CLEARED], _f.Events);
    }

    [Fact]
    public void Near_the_right_edge_the_panel_slides_left_just_enough_and_the_pointer_stays_at_the_element()
    {
        // The target is 40 pixels from the right edge of a 1080-pixel-wide screen, too close for a
        // centred panel to fit.
        var at = World(1040f, 900f);
        var dialog = Open(new BubbleContext(BubbleType.Down, at, "Finish the chapter to open this"));
        _f.Host.RunFor(0.3f);

        var panel = UiCoordinates.ScreenRect(dialog.panel!);
        // The panel ends flush with the edge, so it moved no further than it had to.
        Assert.Equal(1080f, panel.XMax, 1);
        Assert.True(panel.YMin > 900f);
        // Only the panel shifts; the bubble root, which marks the element, stays on the target at
        // full scale.
        Assert.Equal(at, dialog.bubble!.Transform.Position);
        Assert.Equal(Vector3.One, dialog.bubble.Transform.LocalScale);
        // No adaptation was passed, so this is the default.
        Assert.Equal(BubbleAdaptation.Horizontal, dialog.adaptation);
    }

    [Fact]
    public void Vertical_adaptation_keeps_a_side_bubble_inside_the_top_of_the_screen()
    {
        // The target is 20 pixels below the top of a 1920-pixel-high screen, so here the panel has
        // to move down.
        var dialog = Open(new BubbleContext(BubbleType.Left, World(200f, 1900f), "Your medals live here", BubbleAdaptation.Vertical));
        _f.Host.RunFor(0.3f);

        var panel = UiCoordinates.ScreenRect(dialog.panel!);
        Assert.Equal(1920f, panel.YMax, 1);
        Assert.True(panel.XMin > 200f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_given_active_state_is_applied_and_the_bubble_stays_unseen(bool active)
    {
        var dialog = Open(new BubbleContext(BubbleType.Top, World(540f, 960f), "Hidden", active: active));
        _f.Host.RunFor(0.3f);

        Assert.Equal(active, dialog.bubble!.ActiveSelf);
        // Passing either state leaves the scale at 0, whereas a bubble opened without one grows to
        // 1, so even an active bubble is not seen.
        Assert.Equal(0f, dialog.bubble.Transform.LocalScale.X);
    }
}
