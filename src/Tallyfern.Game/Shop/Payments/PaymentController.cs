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
/// <c>PaymentSuccess</c>, <c>PaymentFailure</c> or <c>PaymentCancelled</c> with the sku; an answer counts only for a
/// purchase the game started and has not had answered, each once, even after a restart, and then "paymentSucceed" or
/// "paymentFailed" goes out with the product (<see cref="ApplicationStart"/> grants the goods). Once the grant is
/// saved the store is told the sale is settled; until then it reports the sale again at every start. A start that
/// still holds purchases of an earlier run tells the player when the store has not answered them by then. A store
/// that stays silent uncovers the screen after <see cref="TimeoutSeconds"/>; its answer is still taken when it comes.
/// </summary>
public sealed class PaymentController : MonoSingleton<PaymentController>, IPlatformMessageHandler, IStartupStep
{
    public const string ObjectName = PlatformReceivers.Payment;
    public const float DefaultTimeoutSeconds = 60f;

    /// <summary>How long after start-up the store has to answer the purchases an earlier run left (real time).</summary>
    public const float HeldAnswerSeconds = 3f;

    public const string StillWaitingToast = "A purchase is still waiting for the store. What it gives comes as soon as the store confirms it.";

    private readonly LoadingPanelHold _panel = new();
    private PendingPurchases? _pending;
    private EventSubscriptions? _events;
    private long _awaitedId;
    private float _waited;
    private readonly List<long> _heldFromEarlier = new();
    private float _sinceStartup = -1f;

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
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.PAYMENT_RETRY, OnPaymentRetry)
            .On(AppEventNames.START_UP_READY, OnStartupReady);
    }

    public void OnInit()
    {
        foreach (var purchase in Purchases.Items) _heldFromEarlier.Add(purchase.Id);
        if (_heldFromEarlier.Count > 0)
            Log.Info($"{_heldFromEarlier.Count} purchase(s) of an earlier run wait for the store's answer: {string.Join(", ", Purchases.Items.Select(p => p.Product.Sku))}.");
    }

    private void OnStartupReady()
    {
        if (_heldFromEarlier.Count > 0 && _sinceStartup < 0f) _sinceStartup = 0f;
    }

    protected override void Update()
    {
        if (_sinceStartup >= 0f) CheckHeldFromEarlier();
        if (!_panel.IsHeld) return;
        _waited += Time.UnscaledDeltaTime;
        if (_waited < TimeoutSeconds) return;
        string sku = AwaitedSku() ?? "?";
        Log.Warn($"The store has not answered the purchase of '{sku}' within {TimeoutSeconds:0} s; play goes on, and its answer is still taken when it comes.");
        _panel.Release();
    }

    /// <summary>Once the store had its time to answer what an earlier run left, the player hears of what is still open.</summary>
    private void CheckHeldFromEarlier()
    {
        _sinceStartup += Time.UnscaledDeltaTime;
        if (_sinceStartup < HeldAnswerSeconds) return;
        _sinceStartup = -1f;
        var open = Purchases.Items.Where(p => _heldFromEarlier.Contains(p.Id)).Select(p => p.Product.Sku).ToList();
        _heldFromEarlier.Clear();
        if (open.Count == 0) return;
        Log.Warn($"The store has not answered {open.Count} purchase(s) of an earlier run ({string.Join(", ", open)}); they are granted when it does.");
        AppGlobals.PlatformAPI.ShowToast(StillWaitingToast);
    }

    protected override void OnDestroy()
    {
        _events?.Dispose();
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
        else if (method == PlatformMessageNames.PaymentCancelled) PaymentCancelled(argument);
    }

    /// <summary>The store charged for the sku (its letter case may differ from ours).</summary>
    public void PaymentSuccess(string? sku)
    {
        sku ??= "";
        // The store also reports an ad removal the player owns from before; only one that was asked for counts.
        if (sku == ShopUnit.NoAdsSku && !Purchases.HasExactly(ShopUnit.NoAdsSku))
        {
            Log.Info("The store reports an owned ad removal that no purchase asked for; nothing happens.");
            Settle(sku);
            return;
        }
        ShopUnit? granted;
        // The purchase is forgotten in the same save as what it grants, so a crash neither loses it nor grants it twice.
        using (LocalPrefs.BatchSaves())
        {
            granted = Take(sku, "success");
            if (granted is { } product)
            {
                Log.Info($"Purchase of '{product.Sku}' succeeded.");
                Announce(AppEventNames.PAYMENT_SUCCEED, (product, sku));
                MonetizationRules.RecordPurchasedAction(product.Sku);
                IAPGuideManager.SetPurchased();
                AppGlobals.PlatformAPI.RecordPurchaseSuccess(getUSDPriceString(product.Sku));
                UserBehaviorReporter.recordUserBehavior("Purchase_success");
            }
        }
        // A sale that answers nothing was granted before (the store reports it again until it hears it is settled).
        Settle(granted?.Sku ?? sku);
    }

    /// <summary>The purchase of the sku did not go through (declined or failed).</summary>
    public void PaymentFailure(string? sku) => Fail(sku ?? "", cancelled: false);

    /// <summary>The player cancelled the purchase of the sku on the store's sheet.</summary>
    public void PaymentCancelled(string? sku) => Fail(sku ?? "", cancelled: true);

    private void Fail(string sku, bool cancelled)
    {
        using var saves = LocalPrefs.BatchSaves();
        if (Take(sku, cancelled ? "cancel" : "failure") is not { } product) return;
        Log.Info($"Purchase of '{product.Sku}' {(cancelled ? "was cancelled" : "failed")}.");
        Announce(AppEventNames.PAYMENT_FAILED, (product, sku, cancelled));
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
    private static void Announce<T>(EventKey<T> key, T outcome)
    {
        try { AppGlobals.EventDispatcher.DispatchEventWith(key, outcome); }
        catch (Exception e) { Log.Error($"Handling \"{key.Name}\" failed: {e}"); }
    }

    /// <summary>
    /// Once the grant is on disk the store may forget the sale. While the preferences cannot be saved the store keeps
    /// it, and the next start settles it: granted then if the grant was lost, only forgotten if it was saved later.
    /// </summary>
    private static void Settle(string sku)
    {
        if (!LocalPrefs.Save())
        {
            Log.Warn($"The grant of '{sku}' is not saved yet; the store keeps the sale and reports it again at the next start.");
            return;
        }
        try { AppGlobals.PlatformAPI.ConsumePurchase(sku); }
        catch (Exception e) { Log.Error($"The store could not be told that '{sku}' is settled: {e.Message}"); }
    }

    private PendingPurchase? Awaited()
    {
        foreach (var purchase in Purchases.Items)
            if (purchase.Id == _awaitedId) return purchase;
        return null;
    }

    private string? AwaitedSku() => Awaited()?.Product.Sku;
}
