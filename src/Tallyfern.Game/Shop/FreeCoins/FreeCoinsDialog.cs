using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>
/// The game page's free-coins offer: watch a video for coins. A ready video plays at once; otherwise the dialog asks
/// for one, shows a spinner and plays it as soon as the free-coins video reports loaded while the dialog is still
/// open (closing it first leaves nothing waiting). The toggle stops the offer from being explained again: its
/// choice is kept whichever way the video started. The coins come with the success dialog once the video was watched.
/// </summary>
public sealed class FreeCoinsDialog : DialogBase
{
    public Button? watchButton;
    public Button? closeButton;
    public GameObject? loading;
    public Text? buttonText;
    public Text? coinsText;
    public Toggle? toggle;

    /// <summary>Waiting for the video asked for to load, to play it then.</summary>
    public bool canAutoShowAd;

    private EventSubscription? _loaded;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        watchButton?.OnClick.AddListener(OnWatchClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        _loaded = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.FREECOINS_VIDEO_LOADED, OnFreeCoinsVideoLoaded);
        LocalPrefs.SetBool(FreeHintVideo.ExplainedKey, true);
        if (coinsText is not null) coinsText.Content = "+" + FreeHintVideo.RewardCredits.ToString(CultureInfo.InvariantCulture);
        ShowWaiting(false);
        UserBehaviorReporter.recordUserBehavior("freecoins_show");
        Log.Info("The free-coins offer is open.");
    }

    public override void Dispose()
    {
        watchButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        _loaded?.Dispose();
        _loaded = null;
        base.Dispose();
    }

    public void OnWatchClicked()
    {
        if (FreeHintVideo.IsLoaded())
        {
            PlayAndClose();
            AppGlobals.PlatformAPI.ReportEvent("game_page", "freecoins_watch", FreeCoinsReport.CurrentLevel);
            UserBehaviorReporter.recordUserBehavior("Play_freehint_watch_ad");
            return;
        }
        AdBridge.Instance?.LoadAd(AdPlacement.FreeCoins);
        ShowWaiting(true);
        canAutoShowAd = true;
        AppGlobals.PlatformAPI.ReportEvent("game_page", "freecoins_videoload", FreeCoinsReport.LevelAndShuffles());
        UserBehaviorReporter.recordUserBehavior("Play_freehint_no_ad");
    }

    private void OnFreeCoinsVideoLoaded(VideoAdPlace place)
    {
        if (place != VideoAdPlace.FreeCoins || !canAutoShowAd) return;
        canAutoShowAd = false;
        ShowWaiting(false);
        PlayAndClose();
    }

    private void OnCloseClicked()
    {
        Close(true, true);
        UserBehaviorReporter.recordUserBehavior("Play_freehint_close");
    }

    /// <summary>Plays the video, keeps the toggle's choice (ticked: no explanation next time) and closes.</summary>
    private void PlayAndClose()
    {
        VideoController.Instance?.TryLookVideo(VideoAdPlace.FreeCoins);
        if (MonetizationRules.IsAdLimitMode()) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.HIDE_FREECOINS_BTN_ANIM);
        LocalPrefs.SetBool(FreeHintVideo.ExplainedKey, !(toggle?.IsOn ?? false));
        LocalPrefs.Save();
        Close(true, true);
    }

    private void ShowWaiting(bool waiting)
    {
        if (watchButton is not null) watchButton.Interactable = !waiting;
        loading?.SetActive(waiting);
        buttonText?.GameObject.SetActive(!waiting);
    }
}
