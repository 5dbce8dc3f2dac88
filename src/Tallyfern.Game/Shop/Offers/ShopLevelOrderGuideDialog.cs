using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>
/// The free-hints offer a level opens as it starts: the new player's 0.99 discount once, at level 20, and otherwise the
/// 1.99 offer when the free hints are about to end. Any answer of the store closes it. What a purchase gives (the free
/// levels, the new player's discount, the toast, the HUD's free mode) is granted centrally by
/// <see cref="ApplicationStart"/>, so a purchase counts once even when the shop is open too.
/// </summary>
public sealed class ShopLevelOrderGuideDialog : DialogBase
{
    public const string SKU_99 = ShopProducts.NewUserDiscountSku;
    public const string SKU_199 = ShopProducts.SecondDiscountSku;
    public const string Title = "SPECIAL OFFER";
    public const string EndingFormat = "Your free hints end at level {0}";
    public const string NewUserSummary = "Congratulations! You've earned a special offer!";

    public Button? itemButton;
    public Button? buyButton;
    public Button? closeButton;
    public Text? tileText;
    public Text? summaryText;
    public Text? priceText;

    /// <summary>It offers the new player's discount.</summary>
    public bool IsDiscountOrder;
    public ShopUnit payableUnit;

    private EventSubscriptions? _events;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        itemButton?.OnClick.AddListener(OnBuyClicked);
        buyButton?.OnClick.AddListener(OnBuyClicked);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        if (tileText is not null) tileText.Content = Title;
        int level = LevelController.Instance?.CurrentLevel ?? 0;
        if (level != IAPGuideManager.NewUserLevelOrderLevel || IAPGuideManager.IsNewUserLevelOrderGuideShow())
        {
            if (summaryText is not null)
                summaryText.Content = string.Format(CultureInfo.InvariantCulture, EndingFormat, IAPGuideManager.GetPropFreeExpireLevel());
            if (priceText is not null) priceText.Content = ShopProducts.MoneyText(ShopProducts.SecondDiscount.Price);
            payableUnit = ShopProducts.SecondDiscount;
        }
        else
        {
            if (summaryText is not null) summaryText.Content = NewUserSummary;
            if (priceText is not null) priceText.Content = ShopProducts.MoneyText(ShopProducts.NewUserDiscount.Price);
            IsDiscountOrder = true;
            IAPGuideManager.RecordNewUserLevelOrderGuideShow();
            payableUnit = ShopProducts.NewUserDiscount;
        }
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.PAYMENT_SUCCEED, OnPaymentSucceed)
            .On(AppEventNames.PAYMENT_FAILED, OnPaymentFailed);
        UserBehaviorReporter.recordUserBehavior("Level_order_guide_show");
        RealTimeEventLogger.LogLevelOrderGuide("show", payableUnit.Sku);
        Log.Info($"The free-hints offer '{payableUnit.Sku}' is open.");
        if (buyButton is not null) LogPlaceLater(buyButton);
    }

    public override void Dispose()
    {
        if (itemButton.IsAlive()) itemButton.OnClick.RemoveAllListeners();
        if (buyButton.IsAlive()) buyButton.OnClick.RemoveAllListeners();
        if (closeButton.IsAlive()) closeButton.OnClick.RemoveAllListeners();
        _events?.Dispose();
        _events = null;
        base.Dispose();
    }

    public void OnBuyClicked()
    {
        CheckoutReport.Checkout(payableUnit, null, CheckoutReport.LevelOrderGuideTable);
        RealTimeEventLogger.LogLevelOrderGuide("click", payableUnit.Sku);
        UserBehaviorReporter.recordUserBehavior(IsDiscountOrder ? "Vip_100_discount1" : "vip_100_discount2");
    }

    /// <summary>Any product bought, here or elsewhere, ends the offer; the goods were granted centrally.</summary>
    public void OnPaymentSucceed((ShopUnit Product, string Sku) outcome) => Close(true, true);

    public void OnPaymentFailed((ShopUnit Product, string Sku, bool Cancelled) outcome) => Close(true, true);

    /// <summary>Where its buy button is once it has popped in, for the scripts that play the game by its log.</summary>
    private void LogPlaceLater(Button buy) =>
        Framework.Timing.DelayedTask.Schedule(ShowSeconds, () => Log.Info($"The free-hints offer's buy button is at {ScreenPoints.Of(buy)}."), this);
}
