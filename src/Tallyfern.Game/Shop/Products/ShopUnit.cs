namespace Tallyfern.Game.Shop.Products;

/// <summary>
/// One thing the player can buy with real money: its sku (the only part the store sees), its list price in US
/// dollars, and what it gives: coins and props, or free hints for a number of levels (a level order). A plain value,
/// copied on assignment; the screens that sell build their lists from <see cref="ShopProducts"/>.
/// </summary>
/// <remarks>
/// Value equality (==, a position looked up in a list) compares every field; <see cref="Equals(ShopUnit, ShopUnit)"/>
/// compares the skus alone, as the store does.
/// </remarks>
public readonly record struct ShopUnit
{
    public const string NoAdsSku = "no_ads";
    public const string BundleBanner = "Item_Pack";

    public string Sku { get; init; }

    /// <summary>The list price in US dollars (4.99).</summary>
    public float Price { get; init; }

    public int Credits { get; init; }

    /// <summary>Hammers.</summary>
    public int Bombs { get; init; }

    public int Hints { get; init; }

    public int BigHints { get; init; }

    /// <summary>The row's banner key: <see cref="BundleBanner"/> for bundles, empty otherwise (null for level orders).</summary>
    public string? Banner { get; init; }

    /// <summary>The row's bonus label ("30% Extra!"), or a bundle's title ("Big Bundle"); null for level orders.</summary>
    public string? Bouns { get; init; }

    /// <summary>The row shows when its list is first shown; hidden rows wait for a rule to show them.</summary>
    public bool IsEnterShow { get; init; }

    /// <summary>Free hints for <see cref="FreeLevels"/> levels instead of goods.</summary>
    public bool IsLevelOrder { get; init; }

    public int FreeLevels { get; init; }

    /// <summary>A product of goods: coins and props.</summary>
    public static ShopUnit Create(string sku, float price, int credits, bool isEnterShow, string banner, string bonus,
        int bombs, int hints, int bigHints) => new()
    {
        Sku = sku,
        Price = price,
        Credits = credits,
        IsEnterShow = isEnterShow,
        Banner = banner,
        Bouns = bonus,
        Bombs = bombs,
        Hints = hints,
        BigHints = bigHints,
    };

    /// <summary>A level order or the ad removal: no goods, no banner, no bonus.</summary>
    public static ShopUnit Create(string sku, float price, bool isLevelOrder, int freeLevels, bool isEnterShow) => new()
    {
        Sku = sku,
        Price = price,
        IsLevelOrder = isLevelOrder,
        FreeLevels = freeLevels,
        IsEnterShow = isEnterShow,
    };

    /// <summary>The same product for the store: the skus are equal (ordinal).</summary>
    public static bool Equals(ShopUnit a, ShopUnit b) => string.Equals(a.Sku, b.Sku, StringComparison.Ordinal);

    public bool IsNoAdUnit() => string.Equals(Sku, NoAdsSku, StringComparison.Ordinal);

    /// <summary>Gives free hints rather than goods.</summary>
    public bool GrantsFreeLevels => IsLevelOrder && FreeLevels > 0;
}
