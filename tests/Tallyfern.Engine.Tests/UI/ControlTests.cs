/*
 * Plays pointer and keyboard input into a headless host and checks how buttons, text fields,
 * toggles and sliders respond. Each test builds a canvas with UiFixture, wires up the control and
 * its parts, then clicks, drags or types through the host, so the input goes by way of the host
 * rather than straight to the control. Results are read from the control's state, its graphics and
 * the listeners' records. Offsets from the screen centre match canvas units one to one, which is
 * why positions can be worked out from element sizes.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Walks one button through the ways a click can be refused; clicks keeps a running total, so
    /// an unchanged count means a refusal.
    /// </summary>
    [Fact]
    public void A_ButtonClicksOnlyWhenItAndEveryGroupAboveAllowIt()
    {
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Element(canvas, "panel", new Vector2(600, 600));
        var group = panel.With<CanvasGroup>();
        var rt = UiFixture.Element(panel, "button", new Vector2(300, 100));
        var image = rt.With<Image>();
        var button = rt.With<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _t.Host.Click(rt.GameObject);
        Assert.Equal(1, clicks);

        // Pressing tints the graphic; letting go elsewhere does not click.
        _t.Host.Down(UiFixture.ScreenCentre);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        // The button is 300 wide and centred, so 400 to the right is well outside it when the
        // pointer is released.
        _t.Host.Move(UiFixture.ScreenCentre + new Vector2(400, 0));
        _t.Host.Up();
        Assert.Equal((1, button.Colors.Normal), (clicks, image.Tint));

        button.Interactable = false;
        _t.Host.Click(rt.GameObject);
        Assert.Equal((1, button.Colors.Disabled), (clicks, image.Tint));

        button.Interactable = true;
        group.Interactable = false;
        // A frame passes before the state is read, after the change made on the group rather than
        // on the button.
        _t.Host.Step();
        Assert.Equal(SelectionState.Disabled, button.State);
        _t.Host.Click(rt.GameObject);
        Assert.Equal(1, clicks);

        // A nested group that ignores its parents lets the button act again.
        var inner = rt.With<CanvasGroup>();
        inner.IgnoreParentGroups = true;
        // The panel's group still forbids interaction here; the click counts because the button's
        // own group cuts it off from that one.
        _t.Host.Click(rt.GameObject);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Follows a field through two spells of focus, the first ended by Enter and the second by a
    /// press elsewhere.
    /// </summary>
    [Fact]
    public void A_text_field_takes_typing_only_while_focused_within_its_limit_and_ends_on_enter_or_a_press_elsewhere()
    {
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Element(canvas, "field", new Vector2(500, 100));
        rt.With<Image>();
        var field = rt.With<InputField>();
        var label = UiFixture.Element(rt, "text", new Vector2(480, 90)).With<Text>();
        // Turned on so the test can see the field turn it off: typed tags must show as plain
        // characters.
        label.RichText = true;
        field.TextComponent = label;
        field.Placeholder = UiFixture.Element(rt, "hint", new Vector2(480, 90)).With<Text>();
        field.Caret = UiFixture.Element(rt, "caret", new Vector2(4, 60)).With<Image>();
        field.CharacterLimit = 6;
        var changes = new List<string>();
        var submitted = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnSubmit.AddListener(submitted.Add);
        // Gives the later press something to hit, far below the field, which reaches just 50 units
        // from the centre.
        UiFixture.Element(canvas, "elsewhere", new Vector2(200, 200), new Vector2(0, -500)).With<Image>();

        // Nothing has focus yet, so the keys are dropped and the hint stays.
        _t.Host.Type("12");
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder.GameObject.ActiveSelf);

        _t.Host.Click(rt.GameObject);
        Assert.True(field.IsFocused);
        // Focus alone hides the hint, even while the text is still empty.
        Assert.False(field.Placeholder.GameObject.ActiveSelf);
        Assert.True(field.Caret.GameObject.ActiveSelf);
        // Exactly six characters, the limit, with the tag's own characters counted.
        _t.Host.Type("<b>Ann");
        Assert.Equal("<b>Ann", field.Text);
        Assert.False(label.RichText);
        Assert.Equal("<b>Ann", label.DisplayedText);
        _t.Host.Type("xyz");
        Assert.Equal("<b>Ann", field.Text);
        _t.Host.PressKey(Key.Backspace);
        _t.Host.PressKey(Key.Backspace);
        Assert.Equal("<b>A", field.Text);
        _t.Host.PressKey(Key.Enter);
        Assert.Equal(new[] { "<b>A" }, submitted);
        Assert.False(field.IsFocused);
        Assert.False(field.Caret.GameObject.ActiveSelf);
        // One entry per character typed or removed. The refused "xyz" leaves none, since the text
        // did not change.
        Assert.Equal(new[] { "<", "<b", "<b>", "<b>A", "<b>An", "<b>Ann", "<b>An", "<b>A" }, changes);

        _t.Host.Click(rt.GameObject);
        _t.Host.Click(UiFixture.ScreenCentre + new Vector2(0, -500));
        Assert.False(field.IsFocused);
        _t.Host.Type("q");
        // Losing focus keeps the text, and later typing no longer reaches it.
        Assert.Equal("<b>A", field.Text);
    }

    /// <summary>
    /// Switching one toggle on switches the group's other one off, and the check mark's Enabled
    /// follows IsOn.
    /// </summary>
    [Fact]
    public void ToggleGroupKeepsOneOnAndTheCheckMarkFollows()
    {
        var canvas = UiFixture.Canvas();
        var group = canvas.With<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var rt = UiFixture.Element(canvas, "t" + i, new Vector2(100, 100), new Vector2(-200 + 200 * i, 0));
            rt.With<Image>();
            var check = UiFixture.Element(rt, "check", new Vector2(50, 50)).With<Image>();
            var toggle = rt.With<Toggle>();
            toggle.Graphic = check;
            toggle.Group = group;
            toggles[i] = toggle;
        }
        var changes = new List<bool>();
        toggles[0].OnValueChanged.AddListener(changes.Add);
        _t.Host.Click(toggles[0].GameObject);
        _t.Host.Click(toggles[2].GameObject);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Listens to the first toggle alone: true from its own click, false when the group turned
        // it off for the third.
        Assert.Equal([true, false], changes);
        Assert.False(toggles[0].Graphic!.Enabled);

        // The one that is on stays on unless the group allows none.
        _t.Host.Click(toggles[2].GameObject);
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        _t.Host.Click(toggles[2].GameObject);
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// The value comes from where the pointer lies along the slider's width, and the fill's right
    /// anchor is set to the same share.
    /// </summary>
    [Fact]
    public void A_SliderFollowsThePressAndTheDragAndPlacesItsFill()
    {
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Element(canvas, "slider", new Vector2(400, 40));
        rt.With<Image>();
        var slider = rt.With<Slider>();
        var fill = UiFixture.Element(rt, "fill", Vector2.Zero);
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider spans -200 to 200 around the centre, so +100 is (100 + 200) / 400 = 0.75.
        _t.Host.Click(UiFixture.ScreenCentre + new Vector2(100, 0));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);

        // The drag ends 300 units beyond the left edge, and the value stops at the minimum.
        _t.Host.Drag(UiFixture.ScreenCentre, UiFixture.ScreenCentre + new Vector2(-500, 0));
        Assert.Equal(0f, slider.Value);

        slider.WholeNumbers = true;
        slider.MaxValue = 10f;
        // 0.44 of the range 0 to 10 is 4.4, which whole numbers round to 4.
        slider.NormalizedValue = 0.44f;
        Assert.Equal(4f, slider.Value);
        // NaN becomes the minimum instead of being stored.
        slider.Value = float.NaN;
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0.75f, values[0], 3);
    }
}
