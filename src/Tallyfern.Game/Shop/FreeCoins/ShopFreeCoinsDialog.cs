using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>
/// The shop's free-coins offer: each watched shop video pays the video reward, and the dialog stays open for the
/// next. The watch button waits while a video plays or loads and comes back when the shop video reports loaded; a
/// video closed without its reward pays nothing. Opened by name only ("ShopFreeCoinsDialog").
/// </summary>
public sealed class ShopFreeCoinsDialog : DialogBase
{
    public const string RewardSource = "shop_video_ad";

    public Button? watchButton;
    public Button? closeButton;
    public Text? coinsText;

    /// <summary>The shop video in play reported its reward.</summary>
    public bool rewarded;

    private EventSubscriptions? _events;

    public static int RewardCredits => RemoteSwitches.GetVideoRewardCoins();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        watchButton?.OnClick.AddListener(OnWatchClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.SHOP_VIDEO_LOADED, OnShopVideoLoaded)
            .On(AppEventNames.SHOP_VIDEO_REWARDED, OnShopVideoRewarded)
            .On(AppEventNames.SHOP_VIDEO_CLOSED, OnShopVideoClosed);
        if (coinsText is not null) coinsText.Content = "+" + RewardCredits.ToString(CultureInfo.InvariantCulture);
        UserBehaviorReporter.recordUserBehavior("Shop_freecoins_show");
    }

    public override void Dispose()
    {
        watchButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        _events?.Dispose();
        _events = null;
        base.Dispose();
    }

    public void OnWatchClicked()
    {
        if (VideoController.Instance?.IsLoaded(VideoAdPlace.ShopPanel) == true) VideoController.Instance.TryLookVideo(VideoAdPlace.ShopPanel);
        else AdBridge.Instance?.LoadAd(AdPlacement.ShopVideo);
        if (watchButton is not null) watchButton.Interactable = false;
    }

    private void OnShopVideoLoaded(VideoAdPlace place)
    {
        if (place == VideoAdPlace.ShopPanel && watchButton is not null) watchButton.Interactable = true;
    }

    private void OnShopVideoRewarded(VideoAdPlace place)
    {
        if (place == VideoAdPlace.ShopPanel) rewarded = true;
    }

    /// <summary>
    /// Pays a rewarded video once. The view counts toward the ad-limit window through the player's video record
    /// alone: counting it here as well would count every shop video twice.
    /// </summary>
    private void OnShopVideoClosed(VideoAdPlace place)
    {
        if (place != VideoAdPlace.ShopPanel) return;
        if (rewarded)
        {
            AddCreditsAction.AddCredits(RewardCredits, RewardSource);
            IAPGuideManager.AddVideoAdWactchCnt();
            ConversionEventTracker.LogVideoAdShow();
            GameMaster.userData.RecordVidoeAdView();
        }
        rewarded = false;
    }

    private void OnCloseClicked() => Close(true, true);
}
