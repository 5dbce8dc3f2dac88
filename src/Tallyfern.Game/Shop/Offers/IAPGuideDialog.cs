using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>
/// The special offer with its countdown: 1000 coins for 0.99 while the purchase guide's window, the chapter chests'
/// special order or a mission's special order runs, or a bigger bundle for 5.99 tied to a chapter chest's order for a
/// player who paid before. It closes when its product is bought or every countdown is over, and then the floating
/// offer buttons hide.
/// </summary>
/// <remarks>
/// The offer is fixed when it opens (the bundle only while the guide's window is closed), so its texts and what its
/// button sells always agree. A mission's order counts down too: without it the offer opened by a mission reward
/// closed at once and the reward was lost. A bought offer ends both orders.
/// </remarks>
public sealed class IAPGuideDialog : DialogBase<IAPGuideContext>
{
    public const string SKU_SPECIAL_OFF = ShopProducts.SpecialOfferSku;
    public const string SKU_SPECIAL_OFF_GUIDE = ShopProducts.SpecialOfferGuideSku;
    public const string SKU_SPECIAL_BUNDLE = ShopProducts.SpecialBundleSku;
    public const string IAP_REWARD = IAPGuideManager.SourceReward;
    public const string IAP_GUIDE = IAPGuideManager.SourceGuide;

    public Text? priceText;
    public Text? discountText;
    public Text? timeText;
    public Button? continueButton;
    public Button? closeButton;
    public GameObject? specialOffObj;
    public GameObject? specialBundleOffObj;

    public bool isSpecialBundle;
    public string specialSku = SKU_SPECIAL_OFF;
    public ShopUnit payableUnit;

    private EventSubscriptions? _events;
    private bool _ended;
    private int _shownKind;
    private long _shownLeft = -1;

    /// <summary>The chapter chests' order is a super bundle's and the player paid before: the bundle is sold.</summary>
    public static bool IsBundleOffer() => ChapterRewardManager.IsSuperBundleOrder() && IAPGuideManager.GetIsPurchased();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        continueButton?.OnClick.AddListener(OnContinueClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        isSpecialBundle = IsBundleOffer() && !IAPGuideManager.IsInIAPGuideShowTime();
        specialOffObj?.SetActive(!isSpecialBundle);
        specialBundleOffObj?.SetActive(isSpecialBundle);
        if (priceText is not null) priceText.Content = ShopProducts.MoneyText(isSpecialBundle ? "5.99" : "0.99");
        if (discountText is not null) discountText.Content = ShopProducts.MoneyText(isSpecialBundle ? "12.99" : "4.99");
        specialSku = IAPGuideManager.GetIapGuideSource() switch
        {
            IAP_GUIDE => SKU_SPECIAL_OFF_GUIDE,
            _ => SKU_SPECIAL_OFF,
        };
        _events = new EventSubscriptions(AppGlobals.EventDispatcher).On(AppEventNames.PAYMENT_SUCCEED, OnPaymentSucceed);
        UserBehaviorReporter.recordUserBehavior("iap_guide_dialog_show");
        IAPGuideEventLogger.LogGuideDialogShow();
        Log.Info($"The special offer is open: '{(isSpecialBundle ? SKU_SPECIAL_BUNDLE : specialSku)}'.");
        UpdateCountdown();
        if (continueButton is not null)
            DelayedTask.Schedule(ShowSeconds, () => Log.Info($"The special offer's buy button is at {ScreenPoints.Of(continueButton)}."), this);
    }

    public override void Dispose()
    {
        if (continueButton.IsAlive()) continueButton.OnClick.RemoveAllListeners();
        if (closeButton.IsAlive()) closeButton.OnClick.RemoveAllListeners();
        _events?.Dispose();
        _events = null;
        base.Dispose();
    }

    protected override void FixedUpdate() => UpdateCountdown();

    /// <summary>The time left of whichever countdown runs; when none does, the offer is over.</summary>
    public void UpdateCountdown()
    {
        if (_ended) return;
        long now = ServerClock.Now;
        long guideLeft = IAPGuideManager.GetIAPGuideEndTime() - now;
        int chapterLeft = TimedBoosts.SecondsLeft(BoostSource.Chapter, BoostKind.SpecialOrder);
        long missionLeft = TimedRewardClock.GetSpecialOrderEndTime() - now;
        var (kind, left) = guideLeft > 0 ? (1, guideLeft) : chapterLeft > 0 ? (2, chapterLeft) : missionLeft > 0 ? (3, missionLeft) : (0, 0L);
        if (kind == 0)
        {
            End();
            Close(true, true);
            return;
        }
        // The text is made only when the second or the countdown changes, so a steady frame builds no string.
        if (kind == _shownKind && left == _shownLeft) return;
        (_shownKind, _shownLeft) = (kind, left);
        int seconds = (int)Math.Min(left, int.MaxValue);
        if (timeText is not null) timeText.Content = kind == 2 ? TimedBoosts.FormatMinutes(seconds) : TimedBoosts.FormatHours(seconds);
    }

    public void OnContinueClicked()
    {
        payableUnit = isSpecialBundle ? ShopProducts.SpecialSuperBundle : ShopProducts.SpecialOffer with { Sku = specialSku };
        if (PaymentController.Instance is { } payment) payment.GotoPayment(payableUnit);
        else Log.Error($"No payment controller runs; the purchase of '{payableUnit.Sku}' was not started.");
        UserBehaviorReporter.recordUserBehavior("iap_guide_purchase");
        IAPGuideEventLogger.LogGuidePurchase();
    }

    public void OnPaymentSucceed((ShopUnit Product, string Sku) outcome)
    {
        string sku = outcome.Product.Sku;
        if (sku != SKU_SPECIAL_OFF && sku != SKU_SPECIAL_OFF_GUIDE && sku != SKU_SPECIAL_BUNDLE) return;
        IAPGuideEventLogger.LogGuidePurchaseSuccesss();
        ChapterRewardManager.ResetSpecialOrderEndTime();
        TimedRewardClock.ResetSpecialOrderEndTime();
        End();
        Close(true, true);
    }

    public void OnCloseClicked()
    {
        Close(true, true);
        UserBehaviorReporter.recordUserBehavior("iap_guide_close");
        IAPGuideEventLogger.LogGuideDialogClose();
    }

    private void End()
    {
        _ended = true;
        isSpecialBundle = false;
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.HIDE_FLOAT_IAP_GUIDE);
        Log.Info("The special offer is over.");
    }
}
