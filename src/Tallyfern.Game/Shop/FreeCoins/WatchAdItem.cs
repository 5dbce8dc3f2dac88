using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>
/// The shop's watch-ad row: its first press grants the coins without a video ("Free"); every later press ("Watch")
/// opens the shop's free-coins offer, where each watched video pays (a video played from the row itself would pay
/// nobody) and one not loaded yet is waited for. While rewarded videos are not offered a press only clicks. A shop
/// screen that holds the row calls <see cref="Init"/> and <see cref="Dispose"/>.
/// </summary>
public sealed class WatchAdItem : Behaviour
{
    public const string FreeCreditsKey = PrefKeys.SHOP_FREE_CREDITS;
    public const string FreeSource = "shop_free";

    public Button? watchButton;
    public Text? watchLabel;
    public Text? numText;
    public GameObject? videoImage;

    /// <summary>The button's looks: 0 active, 1 inactive.</summary>
    public string[] buttonSprites = [.. ThemeSprites.Shop.WatchButtons];

    public int RewardCredits;

    private static bool FreeTaken => LocalPrefs.GetBool(FreeCreditsKey);

    public void Init()
    {
        RewardCredits = ShopAdReward.GetShopAdRewardCredits();
        if (numText is not null) numText.Content = RewardCredits.ToString(CultureInfo.InvariantCulture);
        ShowAsWatch(FreeTaken);
        watchButton?.OnClick.AddListener(OnWatchClicked);
    }

    public void Dispose() => watchButton?.OnClick.RemoveListener(OnWatchClicked);

    public void OnWatchClicked()
    {
        SoundHelper.Button();
        if (!MonetizationRules.IsVideoAdEnable()) return;
        if (!FreeTaken)
        {
            AddCreditsAction.AddCredits(RewardCredits, FreeSource);
            LocalPrefs.SetBool(FreeCreditsKey, true);
            LocalPrefs.Save();
            ShowAsWatch(true);
            ShowButton();
            UserBehaviorReporter.recordUserBehavior("Store_free_coins");
            return;
        }
        AppGlobals.PlatformAPI.ReportEvent("shop_dialog", "watch", IsShopVideoReady() ? "ok" : "no");
        DialogManager.ShowDialog(FreeCoinsDialogNames.ShopFreeCoins, null, DialogShowMode.kStack);
        UserBehaviorReporter.recordUserBehavior("Store_video_ad");
    }

    public void ShowButton() => SetButton(true);

    public void HideButton() => SetButton(false);

    private void SetButton(bool active)
    {
        if (watchButton is not null) watchButton.Interactable = active;
        if (buttonSprites.Length > 1) SetSprite(buttonSprites[active ? 0 : 1]);
    }

    private void SetSprite(string path)
    {
        if (watchButton?.TargetGraphic is Image image) image.Sprite = DialogKit.Sprite(path);
    }

    private void ShowAsWatch(bool watch)
    {
        if (watchLabel is not null) watchLabel.Content = watch ? "Watch" : "Free";
        videoImage?.SetActive(watch);
    }

    private static bool IsShopVideoReady() => AdBridge.Instance?.IsAdLoadedWhenShow(AdPlacement.ShopVideo) == true;
}
