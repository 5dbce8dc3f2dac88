/*
 * Drives the star dialog and the store question through slider changes, touches and clicks, then
 * checks the open dialogs, the analytics events, the platform calls and the stored key. Lifting
 * the finger decides the path: no star changes nothing, three stars expand the dialog and wait for
 * submit, which opens feedback, and five close it in favour of RateUsSubmitDialog. The context's
 * key, "home" or "game", is the LocalPrefs entry in which an answer is remembered.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Framework.AppDialogs;

public sealed class RateUsDialogTests : IDisposable
{
    private readonly AppDialogRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private RateUsDialog Open() => _rig.Open<RateUsDialog>(RateUsDialog.TemplateName, new RateUsContext(RateUsContext.HomeKey));

    /// <summary>
    /// A star counts as lit when its image object is active, so this reads what the player sees and
    /// not the dialog's own index.
    /// </summary>
    private static int LitStars(RateUsDialog dialog) => dialog.imageStar.Count(s => s!.ActiveSelf);

    /// <summary>Presses on the n-th star (1-based) and lifts the finger there.</summary>
    private void TouchStar(RateUsDialog dialog, int n)
    {
        // The image of an unlit star is inactive, so the touch is aimed at its parent.
        var star = dialog.imageStar[n - 1]!.Transform.Parent!.GameObject;
        var at = HeadlessHost.ScreenPointOf(star);
        _rig.Host.Down(at);
        // The press needs a frame of its own, so that the star is set before the release is
        // handled.
        _rig.Host.Step();
        _rig.Host.Up();
        _rig.Host.Step();
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.21f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(1f, 5)]
    public void The_slider_lights_ceil_of_five_times_its_value_in_single_precision(float value, int stars)
    {
        // 0.21 gives 1.05 and so 2 stars, while 0.2 must give exactly 1. As floats, 0.2 and 0.6
        // are slightly above their decimal values; multiplying in single precision rounds to 1 and
        // 3, but in double precision the excess would survive and ceil would give 2 and 4.
        var dialog = Open();
        dialog.starSlider!.Value = value;
        Assert.Equal(stars, dialog.index);
        Assert.Equal(stars, LitStars(dialog));
        Assert.Equal(stars, RateStars.FromSlider(value));
    }

    [Fact]
    public void Lifting_the_finger_on_five_stars_goes_straight_to_the_store_question()
    {
        var dialog = Open();
        TouchStar(dialog, 5);

        // No submit click is needed at five stars: the release alone closes this dialog and opens
        // the question, which inherits the key "home".
        Assert.False(DialogManager.IsDialogShowing(RateUsDialog.TemplateName));
        var question = Assert.IsType<RateUsSubmitDialog>(DialogManager.Top);
        Assert.Equal("Would you rate us 5 stars?", question.descriptionText!.Content);
        Assert.Equal("home", question.key);
        Assert.Contains("rate_dialog/5/", _rig.Events);
        Assert.Equal(0, _rig.CallsOf("sendFeedback"));
    }

    [Fact]
    public void Three_stars_grow_the_dialog_and_submitting_them_opens_feedback_after_it_has_closed()
    {
        var dialog = Open();
        // The submit button stays hidden until a rating is given, so an empty rating can't be
        // sent.
        Assert.False(dialog.submitButton!.GameObject.ActiveSelf);
        TouchStar(dialog, 3);

        Assert.Equal(3, LitStars(dialog));
        Assert.Equal(RateUsDialog.ExpandedHeight, dialog.viewTransform!.SizeDelta.Y);
        Assert.True(dialog.submitButton.GameObject.ActiveSelf);
        Assert.True(dialog.noThanksButton!.GameObject.ActiveSelf);

        _rig.Host.RunFor(0.1f);
        _rig.Host.Click(dialog.submitButton.GameObject);

        Assert.False(DialogManager.IsDialogShowing());
        Assert.Equal(1, _rig.CallsOf("sendFeedback"));
        Assert.Contains("rateus/3/", _rig.Events);
        // The key must exist and hold false. The default of true in the next check means that a
        // missing value can't pass for a stored false.
        Assert.True(LocalPrefs.HasKey("home"));
        Assert.False(LocalPrefs.GetBool("home", true));
    }

    [Fact]
    public void Releasing_with_no_star_and_closing_leave_no_rating()
    {
        var dialog = Open();
        _rig.Host.Step();
        // Sends the finger-lifted event directly, with the rating still at 0, so the dialog must
        // stay open at its small size.
        Tallyfern.Game.Framework.Globals.AppGlobals.EventDispatcher.DispatchEvent(Tallyfern.Game.Framework.Events.AppEventNames.WHERE_OR_NOT_FIRST_CLICKED);
        Assert.True(DialogManager.IsDialogShowing(RateUsDialog.TemplateName));
        Assert.NotEqual(RateUsDialog.ExpandedHeight, dialog.viewTransform!.SizeDelta.Y);

        _rig.Host.Click(dialog.closeButton!.GameObject);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.Contains("rate_dialog/close/", _rig.Events);
        Assert.Equal(0, _rig.CallsOf("sendFeedback"));
        // Closing leaves the key unset, unlike submitting, so no answer is remembered.
        Assert.False(LocalPrefs.HasKey("home"));
    }

    [Theory]
    [InlineData(true, "1", 1)]
    [InlineData(false, "0", 0)]
    public void The_store_question_opens_the_store_only_when_confirmed(bool confirm, string reported, int storeCalls)
    {
        var question = _rig.Open<RateUsSubmitDialog>(RateUsSubmitDialog.TemplateName, new RateUsContext(RateUsContext.GameKey));
        // Both buttons close the question and report, as "1" or "0", but only confirming calls the
        // store and writes the key "game".
        _rig.Host.Click((confirm ? question.submitButton! : question.closeButton!).GameObject);

        Assert.False(DialogManager.IsDialogShowing());
        Assert.Contains("rate_dialog/submit/" + reported, _rig.Events);
        Assert.Equal(storeCalls, _rig.CallsOf("rateUs"));
        Assert.Equal(confirm, LocalPrefs.HasKey("game"));
    }
}
