using System.Globalization;

namespace Tallyfern.Game.Shop.Products;

/// <summary>
/// Every product the game sells, by the list that sells it: the coin packs and prop packs of the refill dialogs, the
/// bundles, the purchase guide's special offers, the level orders and the ad removal. Each value is immutable, so the
/// lists are shared; a screen that needs another visibility takes a copy (<c>unit with { IsEnterShow = … }</c>).
/// </summary>
public static class ShopProducts
{
    public const int LevelOrderFreeLevels = 100;

    public const string NewUserDiscountSku = "vip_100_discount1";
    public const string SecondDiscountSku = "vip_100_discount2";
    public const string LevelOrderSku = "vip_100";
    public const string SpecialOfferSku = "special_offer";
    public const string SpecialOfferGuideSku = "special_offer_new";
    public const string SpecialBundleSku = "special_super_bundle";

    /// <summary>What a report says an unknown sku cost.</summary>
    public const string UnknownPriceText = "1.99";

    public static readonly IReadOnlyList<ShopUnit> CoinPacks =
    [
        ShopUnit.Create("coin_2", 1.99f, 300, true, "", "", 0, 0, 0),
        ShopUnit.Create("coin_5", 4.99f, 1000, true, "", "30% Extra!", 0, 0, 0),
        ShopUnit.Create("coin_10", 9.99f, 2200, false, "", "45% Extra!", 0, 0, 0),
        ShopUnit.Create("coin_20", 19.99f, 4800, false, "", "60% Extra!", 0, 0, 0),
        ShopUnit.Create("coin_40", 39.99f, 10000, false, "", "66% Extra!", 0, 0, 0),
    ];

    public static readonly IReadOnlyList<ShopUnit> HammerPacks =
    [
        ShopUnit.Create("hammer_pack_1", 1.99f, 0, true, "", "", 8, 0, 0),
        ShopUnit.Create("hammer_pack_2", 4.99f, 0, true, "", "20% Extra!", 24, 0, 0),
        ShopUnit.Create("hammer_pack_3", 9.99f, 0, true, "", "40% Extra!", 56, 0, 0),
    ];

    public static readonly IReadOnlyList<ShopUnit> HintPacks =
    [
        ShopUnit.Create("hint_pack_1", 1.99f, 0, true, "", "", 0, 10, 0),
        ShopUnit.Create("hint_pack_2", 4.99f, 0, true, "", "20% Extra!", 0, 30, 0),
        ShopUnit.Create("hint_pack_3", 9.99f, 0, true, "", "40% Extra!", 0, 70, 0),
    ];

    /// <summary>Big-hint packs.</summary>
    public static readonly IReadOnlyList<ShopUnit> DiscoPacks =
    [
        ShopUnit.Create("disco_pack_1", 1.99f, 0, true, "", "", 0, 0, 5),
        ShopUnit.Create("disco_pack_2", 4.99f, 0, true, "", "20% Extra!", 0, 0, 15),
        ShopUnit.Create("disco_pack_3", 9.99f, 0, true, "", "40% Extra!", 0, 0, 35),
    ];

    public static readonly IReadOnlyList<ShopUnit> Bundles =
    [
        ShopUnit.Create("beginner_bundle", 1.99f, 300, true, ShopUnit.BundleBanner, "Beginner's Bundle", 1, 1, 1),
        ShopUnit.Create("big_bundle", 6.99f, 1000, true, ShopUnit.BundleBanner, "Big Bundle", 3, 3, 3),
        ShopUnit.Create("super_bundle", 12.99f, 2200, false, ShopUnit.BundleBanner, "Super Bundle", 5, 5, 5),
        ShopUnit.Create("mega_bundle", 24.99f, 4800, false, ShopUnit.BundleBanner, "Mega Bundle", 8, 8, 8),
        ShopUnit.Create("giant_bundle", 49.99f, 10000, false, ShopUnit.BundleBanner, "Giant Bundle", 12, 12, 12),
    ];

    /// <summary>The purchase guide's coin pack when it opened from a reward.</summary>
    public static readonly ShopUnit SpecialOffer = ShopUnit.Create(SpecialOfferSku, 0.99f, 1000, true, "", "", 0, 0, 0);

    /// <summary>The purchase guide's coin pack when its own rules opened it.</summary>
    public static readonly ShopUnit SpecialOfferGuide = ShopUnit.Create(SpecialOfferGuideSku, 0.99f, 1000, true, "", "", 0, 0, 0);

    public static readonly ShopUnit SpecialSuperBundle = ShopUnit.Create(SpecialBundleSku, 5.99f, 2200, true, "", "", 5, 5, 5);

    public static readonly ShopUnit NewUserDiscount = ShopUnit.Create(NewUserDiscountSku, 0.99f, true, LevelOrderFreeLevels, false);

    public static readonly ShopUnit SecondDiscount = ShopUnit.Create(SecondDiscountSku, 1.99f, true, LevelOrderFreeLevels, false);

    public static readonly ShopUnit LevelOrder = ShopUnit.Create(LevelOrderSku, 7.99f, true, LevelOrderFreeLevels, false);

    public static readonly ShopUnit NoAds = ShopUnit.Create(ShopUnit.NoAdsSku, 0.99f, false, 0, true);

    /// <summary>All 26, each once.</summary>
    public static readonly IReadOnlyList<ShopUnit> All =
    [
        .. CoinPacks, .. HammerPacks, .. HintPacks, .. DiscoPacks, .. Bundles,
        SpecialOffer, SpecialOfferGuide, SpecialSuperBundle, NewUserDiscount, SecondDiscount, LevelOrder, NoAds,
    ];

    // Immutable once built, so one copy serves the process.
    private static readonly Dictionary<string, ShopUnit> BySku = All.ToDictionary(u => u.Sku, StringComparer.Ordinal);

    /// <summary>The product of that exact sku, if the game sells one.</summary>
    public static ShopUnit? Find(string? sku) => sku is not null && BySku.TryGetValue(sku, out var unit) ? unit : null;

    /// <summary>The list price as reports carry it ("4.99", whatever the culture); <see cref="UnknownPriceText"/> for an unknown sku.</summary>
    public static string ListPriceText(string? sku) => Find(sku) is { } unit ? PriceText(unit.Price) : UnknownPriceText;

    /// <summary>A price as plain decimal text with two places ("0.99").</summary>
    public static string PriceText(float price) => price.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A price as every screen shows it: the dollar sign against the number ("$0.99", "$4.99").</summary>
    public static string MoneyText(float price) => "$" + PriceText(price);

    /// <summary>The same for a price already in plain decimal text ("7.99" → "$7.99").</summary>
    public static string MoneyText(string priceText) => "$" + priceText;
}
