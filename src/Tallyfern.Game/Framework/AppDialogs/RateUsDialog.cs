/*
 * Turns slider movement into a star count and, when the finger lifts, picks the next step from
 * that count. SetStars stores the count in index and redraws the stars; OnStarsReleased, run by a
 * dispatched event, then either opens the store question or reveals the submit and no-thanks
 * buttons. Submit sets a flag and closes, and Dispose opens the feedback channel when it finds
 * that flag.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>
/// Asks for a star rating. Lifting the finger on five stars goes on to the store question; on one to four the
/// dialog grows to offer submit, which sends the player to feedback once the dialog has gone.
/// </summary>
public sealed class RateUsDialog : DialogBase<RateUsContext>
{
    public const string TemplateName = "RateUsDialog";
    public const string SubmitDialogName = "RateUsSubmitDialog";
    public const float ExpandedHeight = 867f;

    public GameObject?[] imageStar = new GameObject?[RateStars.Max];
    public Slider? starSlider;
    public Button? submitButton;
    public Button? noThanksButton;
    public Button? closeButton;

    /// <summary>
    /// Stays 0 until the first SetStars call, so the dialog opens with no star lit.
    /// </summary>
    public int index;
    public string? key;
    public bool isSubmitClicked;

    private readonly Action<float> _onSlider;
    private EventSubscriptions? _events;

    /// <summary>
    /// A slider value of 0.5 becomes 2.5 after scaling and rounds up to 3 stars.
    /// </summary>
    public RateUsDialog() => _onSlider = v => SetStars(RateStars.FromSlider(v));

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        key = selfContext?.Key;
        RefreshStars();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.WHERE_OR_NOT_FIRST_CLICKED, OnStarsReleased)
            .On(AppEventNames.UPDATE_RATE_STAR, SetStars);
        starSlider?.OnValueChanged.AddListener(_onSlider);
        submitButton?.OnClick.AddListener(Submit);
        noThanksButton?.OnClick.AddListener(NoThanks);
        closeButton?.OnClick.AddListener(CloseDialog);
        Report("rate_dialog", "show", "");
    }

    public override void Dispose()
    {
        _events?.Dispose();
        starSlider?.OnValueChanged.RemoveAllListeners();
        submitButton?.OnClick.RemoveAllListeners();
        noThanksButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        // Submit sets this flag; the no-thanks and close handlers leave it alone, so they skip
        // feedback. A failure to open the channel is logged, and the report and base disposal
        // still run.
        if (isSubmitClicked)
        {
            try { AppGlobals.PlatformAPI.ContactUs(); }
            catch (Exception e) { Log.Error($"The feedback channel could not be opened: {e.Message}"); }
            Report("rateus", index.ToString(CultureInfo.InvariantCulture), "");
        }
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    public void SetStars(int count)
    {
        index = count;
        RefreshStars();
    }

    private void RefreshStars()
    {
        // An index of 3 lights slots 0 to 2 and darkens slots 3 and 4.
        for (int i = 0; i < imageStar.Length; i++) imageStar[i]?.SetActive(i < index);
    }

    private void OnStarsReleased()
    {
        if (index >= RateStars.Max)
        {
            Close(false, true);
            Report("rate_dialog", "5", "");
            DialogManager.ShowDialog(SubmitDialogName, new RateUsContext(key ?? ""), DialogShowMode.kStack);
            return;
        }
        // A release with no star chosen changes nothing. For one to four stars the width is kept,
        // and a further release just sets the same values again, so the player can still move on
        // to five.
        if (index < 1 || viewTransform is not { } view) return;
        view.SizeDelta = new Vector2(view.SizeDelta.X, ExpandedHeight);
        noThanksButton?.GameObject.SetActive(true);
        submitButton?.GameObject.SetActive(true);
    }

    private void Submit()
    {
        SoundHelper.Button();
        // Stores false under the key of the place the flow started from; without a key nothing is
        // written.
        if (!string.IsNullOrEmpty(key)) LocalPrefs.SetBool(key, false);
        // Has to come before Close, since Dispose decides by this flag.
        isSubmitClicked = true;
        UserBehaviorReporter.recordUserBehavior("Rate_us_submit");
        Close(false, true);
    }

    private void NoThanks()
    {
        SoundHelper.Button();
        Close(false, true);
        UserBehaviorReporter.recordUserBehavior("Rate_us_no_thxs");
    }

    private void CloseDialog()
    {
        SoundHelper.Button();
        Close(false, true);
        Report("rate_dialog", "close", "");
        UserBehaviorReporter.recordUserBehavior("Rate_us_close");
    }

    /// <summary>
    /// Logs a failed report instead of throwing, so the handler that called it can finish. The
    /// store question reports through here too.
    /// </summary>
    internal static void Report(string category, string action, string value)
    {
        try { AppGlobals.PlatformAPI.ReportEvent(category, action, value); }
        catch (Exception e) { Log.Error($"The rating event could not be reported: {e.Message}"); }
    }
}
