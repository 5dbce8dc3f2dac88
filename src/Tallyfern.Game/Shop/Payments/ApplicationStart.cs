using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Shop.Offers;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Payments;

/// <summary>
/// The one place where bought goods are granted, on the application root so it hears every purchase before any
/// screen does, whichever screens are alive: coins (flying to the counter), props, and for a level order the free
/// hints, the new-user discount, the toast and "prop_free_mode", once per purchase; a bought ad removal says so in a
/// toast, as nothing else on screen would. A purchase the player cancelled says it was cancelled, any other failure
/// that it failed. Selling screens only update what they show.
/// </summary>
public sealed class ApplicationStart : MonoSingleton<ApplicationStart>
{
    public const string PurchaseFailedToast = "Purchase failed";
    public const string PurchaseCancelledToast = "Purchase cancelled";
    public const string AdsRemovedToast = "Ads removed: no more ads between levels. Thank you!";
    public const string CoinSource = "shop_pay";

    private EventSubscriptions? _events;

    protected override void Awake()
    {
        base.Awake();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.PAYMENT_SUCCEED, OnPaymentSucceed)
            .On(AppEventNames.PAYMENT_FAILED, OnPaymentFailed);
    }

    protected override void OnDestroy()
    {
        _events?.Dispose();
        _events = null;
        base.OnDestroy();
    }

    public void OnPaymentSucceed((ShopUnit Product, string Sku) outcome)
    {
        var product = outcome.Product;
        if (product.Credits > 0) AddCreditsAction.AddCredits(product.Credits, CoinSource);
        ConsumableManager.AddBombs(product.Bombs, true, true);
        ConsumableManager.AddHints(product.Hints, true, true);
        ConsumableManager.AddBigHints(product.BigHints, true, true);
        if (product.GrantsFreeLevels) GrantFreeLevels(product);
        if (product.IsNoAdUnit()) AppGlobals.PlatformAPI.ShowToast(AdsRemovedToast);
        AppGlobals.PlatformAPI.ReportRealTimeEvent("sku_click", product.Price, "success");
    }

    public void OnPaymentFailed((ShopUnit Product, string Sku, bool Cancelled) outcome)
    {
        // The store's own text is only its sku: the player reads a notice, the reports keep the sku.
        AppGlobals.PlatformAPI.ShowToast(outcome.Cancelled ? PurchaseCancelledToast : PurchaseFailedToast);
        AppGlobals.PlatformAPI.ReportRealTimeEvent("sku_click", outcome.Product.Price, "failure");
    }

    private static void GrantFreeLevels(ShopUnit product)
    {
        int previous = IAPGuideManager.GetPropFreeExpireLevel();
        IAPGuideManager.RecordPropFreeExpireLevel(product.FreeLevels);
        if (product.Sku == ShopProducts.NewUserDiscountSku) IAPGuideManager.RecordNewUserLevelDisountPurchased();
        Log.Info($"Hints are free through level {IAPGuideManager.GetPropFreeExpireLevel()}.");
        DialogManager.ShowDialog(ShopDialogNames.LevelOrderSuccess, new ShopLevelOrderSuccessContext(previous == 0), DialogShowMode.kToast);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.PROP_FREE_MODE);
    }
}
