/*
 * Runs one continue offer from opening to a single answer. SetContext fills in the score, wires
 * the buttons, shows the ready or waiting look and subscribes to the three revive-video events;
 * Dispose undoes the wiring. After that the rewarded event only sets hasReward, and the closed
 * event turns it into a continue or, without it, into OnNoThanksClick. Both endings copy the
 * callback, null it on the context and then invoke the copy, which keeps a later close or click
 * from answering again.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// The offer after the last heart: watch the revive video to play on, or decline. The decision goes back through the
/// context's callback exactly once; a video closed before it paid out is a decline, and one that paid out sets the
/// word-tap game's flag so the offer is not made again. The button waits behind a spinner until a video is ready.
/// The back key declines, as "No thanks" does.
/// </summary>
public sealed class ModeContinueDialog : DialogBase<ModeContinueContext>
{
    public Button? continueButton;
    public GameObject? videoFlag;
    public GameObject? continueLoading;
    public Text? continueText;
    public Button? noThanksText;
    public Text? scoreNumText;
    public Image? modeImg;

    /// <summary>
    /// Set by the rewarded event and read by the closed event, so the payout must arrive before the
    /// close to count as a continue.
    /// </summary>
    public bool hasReward;

    /// <summary>
    /// Kept so that Dispose can end the subscriptions; null outside the span from SetContext to
    /// Dispose.
    /// </summary>
    private EventSubscriptions? _events;

    private static IModeVideoAds Ads => GameServices.Get<IModeVideoAds>();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        var c = selfContext;
        if (scoreNumText is not null) scoreNumText.Content = (c?.score ?? 0).ToString(CultureInfo.InvariantCulture);
        continueText.SetActive(false);
        noThanksText.SetActive(true);
        continueButton?.OnClick.AddListener(OnContinueButtonClick);
        noThanksText?.OnClick.AddListener(OnNoThanksClick);
        // With no video ready, the button is disabled and a load is requested; OnReviveVideoLoaded
        // later switches to the ready look.
        if (Ads.IsReady(VideoAdPlace.NewModeRevive)) ShowReady();
        else
        {
            continueLoading?.SetActive(true);
            videoFlag?.SetActive(false);
            continueText.SetActive(false);
            if (continueButton is not null) continueButton.Interactable = false;
            Ads.Load(VideoAdPlace.NewModeRevive);
        }
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.NewModeRevive_VIDEO_LOADED, OnReviveVideoLoaded)
            .On(AppEventNames.NewModeRevive_VIDEO_REWARDED, OnReviveVideoRewarded)
            .On(AppEventNames.NewModeRevive_VIDEO_CLOSED, OnReviveVideoClosed);
        if (c is not null) ModeAnalytics.Report(c.Mode, "continue_show");
        // Where to click, for the smoke runs.
        if (noThanksText?.RectTransform is { } no) Log.Info($"The continue offer is open: no thanks at {Framework.Util.ScreenPoints.Of(no)}.");
    }

    public override void Dispose()
    {
        _events?.Dispose();
        _events = null;
        continueButton?.OnClick.RemoveAllListeners();
        noThanksText?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override void OnEscape() => OnNoThanksClick();

    private void ShowReady()
    {
        continueLoading?.SetActive(false);
        videoFlag?.SetActive(true);
        continueText.SetActive(true);
        if (continueButton is not null) continueButton.Interactable = true;
    }

    /// <summary>
    /// Reaches the same look as a video that was ready at opening, so both paths enable the button.
    /// </summary>
    public void OnReviveVideoLoaded(VideoAdPlace place) => ShowReady();

    /// <summary>
    /// Only starts the video. The dialog stays open and the callback untouched until the closed
    /// event arrives.
    /// </summary>
    public void OnContinueButtonClick()
    {
        SoundHelper.Button();
        Ads.TryWatch(VideoAdPlace.NewModeRevive);
        if (selfContext is { } c) ModeAnalytics.Report(c.Mode, "continue_video");
    }

    public void OnReviveVideoRewarded(VideoAdPlace place)
    {
        hasReward = true;
        Ads.CountWatched();
    }

    public void OnReviveVideoClosed(VideoAdPlace place)
    {
        if (!hasReward)
        {
            OnNoThanksClick();
            return;
        }
        // The context and callback are held in locals because the dialog is closed before they are
        // used.
        var c = selfContext;
        var callback = c?.callback;
        Close(true, true);
        if (c is not null && callback is not null)
        {
            c.callback = null;
            c.isContinue = true;
            callback();
            // KeyOf returns null for a game that keeps no flag, and then nothing is stored;
            // "mole_mode", for instance, sets IS_MOLE_SHOW_CONTINUE.
            if (ModeContinueFlags.KeyOf(c.from) is { } key)
            {
                LocalPrefs.SetBool(key, true);
                LocalPrefs.Save();
            }
        }
        GameMaster.userData.RecordVidoeAdView();
    }

    /// <summary>
    /// Also reached from the back key and from a video closed without a payout. If the callback is
    /// already gone, it just closes the dialog.
    /// </summary>
    public void OnNoThanksClick()
    {
        SoundHelper.Close();
        var c = selfContext;
        var callback = c?.callback;
        if (c is not null && callback is not null)
        {
            // Written before the callback runs, since the receiver reads the decision from the
            // context.
            c.isContinue = false;
            c.callback = null;
            Close(true, true);
            callback();
        }
        else Close(true, true);
        if (c is not null) ModeAnalytics.Report(c.Mode, "continue_no");
    }
}
