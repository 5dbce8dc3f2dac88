using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Payments;

/// <summary>
/// Purchases with real money, on the application root ("PaymentController", where the store sends its answers). A
/// screen hands it a product (<see cref="GotoPayment"/>); it remembers the purchase in the preferences, covers the
/// screen with the loading indicator and asks the store. The store answers later by the messages
/// <c>PaymentSuccess</c> or <c>PaymentFailure</c> with the sku; an answer counts only for a purchase the game started
/// and has not had answered, each once, even after a restart, and then "paymentSucceed" or "paymentFailed" goes out
/// with the product (<see cref="ApplicationStart"/> grants the goods). A store that stays silent uncovers the screen
/// after <see cref="TimeoutSeconds"/>; its answer is still taken when it comes.
/// </summary>
public sealed class PaymentController : MonoSingleton<PaymentController>, IPlatformMessageHandler, IStartupStep
{
    public const string ObjectName = PlatformReceivers.Payment;
    public const float DefaultTimeoutSeconds = 60f;

    private readonly LoadingPanelHold _panel = new();
    private PendingPurchases? _pending;
    private EventSubscription? _retry;
    private long _awaitedId;
    private float _waited;

    /// <summary>How long the loading indicator waits for the store (real time), after which play goes on.</summary>
    public float TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>The purchases started and not yet answered, oldest first.</summary>
    public IReadOnlyList<PendingPurchase> Pending => Purchases.Items;

    /// <summary>The loading indicator is up for a purchase.</summary>
    public bool IsCovering => _panel.IsHeld;

    private PendingPurchases Purchases => _pending ??= PendingPurchases.Load();

    /// <summary>The US-dollar price text of purchase reports: the product's list price, "1.99" for an unknown sku.</summary>
    public static string getUSDPriceString(string sku) => ShopProducts.ListPriceText(sku);

    protected override void Awake()
    {
        base.Awake();
        _retry = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.PAYMENT_RETRY, OnPaymentRetry);
    }

    public void OnInit() => _ = Purchases;

    protected override void Update()
    {
        if (!_panel.IsHeld) return;
        _waited += Time.UnscaledDeltaTime;
        if (_waited < TimeoutSeconds) return;
        string sku = AwaitedSku() ?? "?";
        Log.Warn($"The store has not answered the purchase of '{sku}' within {TimeoutSeconds:0} s; play goes on, and its answer is still taken when it comes.");
        _panel.Release();
    }

    protected override void OnDestroy()
    {
        _retry?.Dispose();
        _panel.Release();
        base.OnDestroy();
    }

    /// <summary>Starts a purchase: the outcome arrives later as "paymentSucceed" or "paymentFailed".</summary>
    public void GotoPayment(ShopUnit unit)
    {
        if (string.IsNullOrEmpty(unit.Sku))
        {
            Log.Error("A purchase without a sku was refused.");
            return;
        }
        var purchase = Purchases.Add(unit);
        Log.Info($"Purchase of '{unit.Sku}' started.");
        Await(purchase);
        MakePendingPurchase(unit.Sku);
    }

    public void OnPlatformMessage(string method, string argument)
    {
        if (method == PlatformMessageNames.PaymentSuccess) PaymentSuccess(argument);
        else if (method == PlatformMessageNames.PaymentFailure) PaymentFailure(argument);
    }

    /// <summary>The store charged for the sku (its letter case may differ from ours).</summary>
    public void PaymentSuccess(string? sku)
    {
        sku ??= "";
        // The store also reports an ad removal the player owns from before; only one that was asked for counts.
        if (sku == ShopUnit.NoAdsSku && !Purchases.HasExactly(ShopUnit.NoAdsSku))
        {
            Log.Info("The store reports an owned ad removal that no purchase asked for; nothing happens.");
            return;
        }
        // The purchase is forgotten in the same save as what it grants, so a crash neither loses it nor grants it twice.
        using var saves = LocalPrefs.BatchSaves();
        if (Take(sku, "success") is not { } product) return;
        Log.Info($"Purchase of '{product.Sku}' succeeded.");
        Announce(AppEventNames.PAYMENT_SUCCEED, product, sku);
        MonetizationRules.RecordPurchasedAction(product.Sku);
        IAPGuideManager.SetPurchased();
        AppGlobals.PlatformAPI.RecordPurchaseSuccess(getUSDPriceString(product.Sku));
        UserBehaviorReporter.recordUserBehavior("Purchase_success");
    }

    /// <summary>The purchase of the sku did not go through (cancelled, declined, failed).</summary>
    public void PaymentFailure(string? sku)
    {
        sku ??= "";
        using var saves = LocalPrefs.BatchSaves();
        if (Take(sku, "failure") is not { } product) return;
        Log.Info($"Purchase of '{product.Sku}' failed.");
        Announce(AppEventNames.PAYMENT_FAILED, product, sku);
        string price = getUSDPriceString(product.Sku);
        UserBehaviorReporter.SendEvent("purchase_cancel", CheckoutReport.Json(("currency", "USD"), ("price", price)));
        AppGlobals.PlatformAPI.RecordFbAppEvent("fb_mobile_purchase_failed", price, CheckoutReport.Json(("fb_currency", "USD")));
        UserBehaviorReporter.recordUserBehavior("Purchase_failure");
    }

    /// <summary>Asks the store again for the purchase the screen waits for (or the newest one unanswered).</summary>
    private void OnPaymentRetry()
    {
        if ((Awaited() ?? Purchases.Newest) is not { } purchase) return;
        Await(purchase);
        MakePendingPurchase(purchase.Product.Sku);
    }

    private void Await(PendingPurchase purchase)
    {
        _awaitedId = purchase.Id;
        _waited = 0f;
        _panel.Take();
    }

    private static void MakePendingPurchase(string sku)
    {
        try { AppGlobals.PlatformAPI.MakePurchase(sku); }
        catch (Exception e) { Log.Error($"The store could not be asked for '{sku}': {e.Message}"); }
    }

    /// <summary>The purchase this answer is for, forgotten now; none (and the answer ignored) when the game is not waiting for it.</summary>
    private ShopUnit? Take(string sku, string answer)
    {
        if (Purchases.Match(sku) is not { } purchase)
        {
            Log.Warn($"The store's {answer} for '{sku}' answers no purchase the game is waiting for; it is ignored.");
            return null;
        }
        if (purchase.Id == _awaitedId) _panel.Release();
        Purchases.Remove(purchase);
        LocalPrefs.Save();
        return purchase.Product;
    }

    /// <summary>Tells the listeners; one that fails is logged, and the purchase's reports still go out.</summary>
    private static void Announce(EventKey<(ShopUnit Product, string Sku)> key, ShopUnit product, string sku)
    {
        try { AppGlobals.EventDispatcher.DispatchEventWith(key, (product, sku)); }
        catch (Exception e) { Log.Error($"Handling \"{key.Name}\" for '{product.Sku}' failed: {e}"); }
    }

    private PendingPurchase? Awaited()
    {
        foreach (var purchase in Purchases.Items)
            if (purchase.Id == _awaitedId) return purchase;
        return null;
    }

    private string? AwaitedSku() => Awaited()?.Product.Sku;
}
