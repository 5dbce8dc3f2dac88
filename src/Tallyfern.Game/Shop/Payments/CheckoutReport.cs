using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Payments;

/// <summary>
/// What every selling screen does when the player taps a product: start the purchase, then report the tap (the
/// screen's category, the "sku_click" event with the player's state) and the checkout by the screen's table (a
/// behaviour name and the checkout events with the table's price). A sku its table lacks reports no checkout.
/// </summary>
public static class CheckoutReport
{
    public const string ShopCategory = "shop_dialog";
    public const string RefillCategory = "refillcoins_dialog";

    /// <summary>The shop page and the shop dialog.</summary>
    public static readonly IReadOnlyDictionary<string, CheckoutEntry> ShopTable = Table(
        ("coin_2", "Store_199", "1.99"), ("coin_5", "Store_499", "4.99"), ("coin_10", "Store_999", "9.99"),
        ("coin_20", "Store_1999", "19.99"), ("coin_40", "Store_3999", "39.99"),
        ("beginner_bundle", "Store_beginner_Bundle", "1.99"), ("big_bundle", "Store_big_bundle", "6.99"),
        ("super_bundle", "Store_super_bundle", "12.99"), ("mega_bundle", "Store_mega_bundle", "24.99"),
        ("giant_bundle", "Store_giant_bundle", "49.99"),
        ("no_ads", "Store_giant_bundle", "0.99"), ("vip_100_discount1", "Store_giant_bundle", "0.99"),
        ("vip_100_discount2", "Store_giant_bundle", "1.99"), ("vip_100", "Store_giant_bundle", "7.99"));

    /// <summary>The coin and prop refill dialog.</summary>
    public static readonly IReadOnlyDictionary<string, CheckoutEntry> RefillTable = Table(
        ("coin_2", "Store_199", "1.99"), ("coin_5", "Store_499", "4.99"), ("coin_10", "Store_999", "9.99"),
        ("coin_20", "Store_1999", "19.99"), ("coin_40", "Store_3999", "39.99"),
        ("hint_pack_1", "Store_beginner_Bundle", "1.99"), ("hint_pack_2", "Store_big_bundle", "4.99"),
        ("hint_pack_3", "Store_super_bundle", "9.99"),
        ("hammer_pack_1", "Store_mega_bundle", "1.99"), ("hammer_pack_2", "Store_giant_bundle", "4.99"),
        ("hammer_pack_3", "Store_giant_bundle", "9.99"),
        ("disco_pack_1", "Store_giant_bundle", "1.99"), ("disco_pack_2", "Store_giant_bundle", "4.99"),
        ("disco_pack_3", "Store_giant_bundle", "9.99"));

    /// <summary>The bundle refill dialog.</summary>
    public static readonly IReadOnlyDictionary<string, CheckoutEntry> BundleTable = Table(
        ("beginner_bundle", "Store_beginner_Bundle", "1.99"), ("big_bundle", "Store_big_bundle", "6.99"),
        ("super_bundle", "Store_super_bundle", "12.99"), ("mega_bundle", "Store_mega_bundle", "24.99"),
        ("giant_bundle", "Store_giant_bundle", "49.99"));

    /// <summary>The level-order guide.</summary>
    public static readonly IReadOnlyDictionary<string, CheckoutEntry> LevelOrderGuideTable = Table(
        ("vip_100_discount1", "Vip_100_discount1", "0.99"), ("vip_100_discount2", "vip_100_discount2", "1.99"));

    /// <summary>
    /// Starts the purchase and reports the tap. <paramref name="category"/> null leaves out the category report (the
    /// level-order guide sends its own "level_order_guide" event instead).
    /// </summary>
    public static void Checkout(ShopUnit product, string? category, IReadOnlyDictionary<string, CheckoutEntry> table)
    {
        if (PaymentController.Instance is { } payment) payment.GotoPayment(product);
        else Log.Error($"No payment controller runs; the purchase of '{product.Sku}' was not started.");
        var bridge = AppGlobals.PlatformAPI;
        if (category is not null) bridge.ReportEvent(category, "click", product.Price.ToString(CultureInfo.InvariantCulture));
        var s = PlayerStats.Source;
        bridge.ReportRealTimeEvent("sku_click", product.Price,
            string.Join("@", Decimal(s.MaxPassedLevel), Decimal(s.Stars), Decimal(s.Hints), Decimal(s.BigHints), Decimal(s.Bombs)));
        LogCheckout(product.Sku, table);
    }

    public static void LogCheckout(string sku, IReadOnlyDictionary<string, CheckoutEntry> table)
    {
        if (!table.TryGetValue(sku, out var entry)) return;
        UserBehaviorReporter.recordUserBehavior(entry.Behaviour);
        UserBehaviorReporter.SendEvent("initiate_checkout", Json(("currency", "USD"), ("price", entry.Price)));
        AppGlobals.PlatformAPI.RecordFbAppEvent("fb_mobile_initiated_checkout", entry.Price, Json(("fb_currency", "USD")));
    }

    internal static string Json(params (string Key, string Value)[] members)
    {
        var map = new Dictionary<string, string>(members.Length);
        foreach (var (key, value) in members) map[key] = value;
        return JsonSerializer.Serialize(map);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<string, CheckoutEntry> Table(params (string Sku, string Behaviour, string Price)[] rows) =>
        rows.ToDictionary(r => r.Sku, r => new CheckoutEntry(r.Behaviour, r.Price), StringComparer.Ordinal);
}

