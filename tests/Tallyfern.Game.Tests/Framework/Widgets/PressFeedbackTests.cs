/*
 * Checks how buttons react to being held: shrinking or growing, sinking their label and playing a
 * sound. Build creates the widget under test, the host then sends pointer events at the fixture's
 * centre, and 0.2 s of frames let each movement finish before the scale or position is read.
 * Sounds are caught by a recorder installed on the same runtime.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Widgets;
using Tallyfern.Game.Tests.Framework.Audio;

namespace Tallyfern.Game.Tests.Framework.Widgets;

public sealed class PressFeedbackTests : IDisposable
{
    private readonly WidgetFixture _ui = new();
    private readonly SoundRecorder _sounds;

    /// <summary>
    /// The field initialiser has already created the fixture by now, so its runtime exists when the
    /// recorder is installed.
    /// </summary>
    public PressFeedbackTests() => _sounds = SoundRecorder.InstallOn(_ui.Runtime);

    public void Dispose() => _ui.Dispose();

    private (Button Button, Transform Transform) PressableButton()
    {
        var obj = _ui.Build(o =>
        {
            o.AddComponent<Image>();
            o.AddComponent<Button>();
            var effect = o.AddComponent<ButtonDownEffect>();
            effect.isPlayPressSound = true;
        });
        return (obj.GetComponent<Button>()!, obj.Transform);
    }

    [Fact]
    public void Sliding_off_a_held_button_lets_it_go_and_sliding_back_presses_it_again()
    {
        var (_, transform) = PressableButton();
        var host = _ui.Host;

        host.Down(WidgetFixture.Centre);
        host.RunFor(0.2f);
        Assert.Equal(0.9f, transform.LocalScale.X, 3);

        // The pointer leaves the button while still held down, so the button returns to full size
        // without a release.
        host.Move(new Vector2(100, 100));
        host.RunFor(0.2f);
        Assert.Equal(1f, transform.LocalScale.X, 3);

        host.Move(WidgetFixture.Centre);
        host.RunFor(0.2f);
        Assert.Equal(0.9f, transform.LocalScale.X, 3);
        // Pressing, leaving and coming back are all silent; the one sound comes with the release
        // over the button.
        Assert.Empty(_sounds.Played);

        host.Up();
        host.RunFor(0.2f);
        Assert.Equal(1f, transform.LocalScale.X, 3);
        Assert.Equal(["Button"], _sounds.Played);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_moves_nor_sounds()
    {
        var (button, transform) = PressableButton();
        button.Interactable = false;

        _ui.Host.Down(WidgetFixture.Centre);
        _ui.Host.RunFor(0.2f);
        _ui.Host.Up();
        _ui.Host.RunFor(0.2f);

        // Compared without tolerance, since the scale must not have been touched at all.
        Assert.Equal(1f, transform.LocalScale.X);
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void A_button_that_zooms_in_grows_and_comes_to_the_top_of_its_siblings()
    {
        var obj = _ui.Build(o =>
        {
            o.AddComponent<Image>();
            o.AddComponent<Button>();
            o.AddComponent<ButtonDownEffect>().isZoomIn = true;
        });
        // Added after the button, the sibling starts out above it, so the button has to move to
        // come out on top.
        var sibling = WidgetFixture.ImageObject("sibling");
        sibling.Transform.SetParent(obj.Transform.Parent, false);
        // Otherwise the sibling, lying above, could catch the press meant for the button.
        sibling.GetComponent<Image>()!.RaycastTarget = false;

        _ui.Host.Down(WidgetFixture.Centre);
        _ui.Host.RunFor(0.2f);

        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 3);
        // The last sibling is drawn on top, so the highest index means the button is in front.
        Assert.Equal(obj.Transform.Parent!.ChildCount - 1, obj.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_held_label_sinks_and_comes_back_up_on_release()
    {
        var label = WidgetFixture.ImageObject("label");
        var obj = _ui.Build(o =>
        {
            o.AddComponent<Image>();
            label.Transform.SetParent(o.Transform, false);
            // The label lies over the button and must let the press through to it.
            label.GetComponent<Image>()!.RaycastTarget = false;
            o.AddComponent<AdjustButtonContent>().content = label.Transform;
        });

        _ui.Host.Down(WidgetFixture.Centre);
        _ui.Host.RunFor(0.2f);
        // The label starts at 0 and sinks 6 units while held; the release brings it back to 0.
        Assert.Equal(-6f, label.Transform.LocalPosition.Y, 3);
        _ui.Host.Up();
        _ui.Host.RunFor(0.2f);
        Assert.Equal(0f, label.Transform.LocalPosition.Y, 3);
        Assert.NotNull(obj);
    }
}
