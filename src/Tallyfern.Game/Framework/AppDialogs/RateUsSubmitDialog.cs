/*
 * Handles the store question that follows a five-star rating. SetContext takes over the key passed
 * on by RateUsDialog, fills in the question and attaches the three handlers, which Dispose removes
 * again. Each handler plays the button sound, closes the dialog and records the choice, but only
 * Submit opens the store page and writes the preference.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>The store question after five stars: confirming opens the store page.</summary>
public sealed class RateUsSubmitDialog : DialogBase<RateUsContext>
{
    public const string TemplateName = RateUsDialog.SubmitDialogName;
    public const string Description = "Would you rate us 5 stars?";

    public Text? descriptionText;
    public Button? submitButton;
    public Button? noThanksButton;
    public Button? closeButton;

    public string? key;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        // May be null without a context, or empty when the rating dialog had no key; Submit then
        // writes no preference.
        key = selfContext?.Key;
        if (descriptionText is not null) descriptionText.Content = Description;
        submitButton?.OnClick.AddListener(Submit);
        closeButton?.OnClick.AddListener(CloseDialog);
        noThanksButton?.OnClick.AddListener(NoThanks);
    }

    public override void Dispose()
    {
        submitButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        noThanksButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private void Submit()
    {
        SoundHelper.Button();
        if (!string.IsNullOrEmpty(key)) LocalPrefs.SetBool(key, false);
        Close(true, true);
        // A store page that fails to open is only logged, so the submission is still reported
        // below.
        try { AppGlobals.PlatformAPI.RateUs(); }
        catch (Exception e) { Log.Error($"The store page could not be opened: {e.Message}"); }
        RateUsDialog.Report("rate_dialog", "submit", "1");
        UserBehaviorReporter.recordUserBehavior("Rate_us_submit");
    }

    private void CloseDialog()
    {
        SoundHelper.Button();
        Close(true, true);
        // Shares the "submit" action with the confirming path, where the value is "1"; here "0"
        // marks a dismissal.
        RateUsDialog.Report("rate_dialog", "submit", "0");
        UserBehaviorReporter.recordUserBehavior("Rate_us_close");
    }

    private void NoThanks()
    {
        SoundHelper.Button();
        Close(true, true);
        // Recorded as user behaviour only, with no "rate_dialog" event, unlike the other two
        // handlers.
        UserBehaviorReporter.recordUserBehavior("Rate_us_no_thxs");
    }
}
