using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// Which three packs a refill dialog offers: the packs of one prop are always its three; coin packs and bundles are a
/// window of three around the last product the player bought, so a player is offered what they bought before and
/// the two larger ones (the largest three at the top end; from the smallest when the last purchase was none of them).
/// </summary>
public static class RefillOffers
{
    public const int Count = 3;

    public static IReadOnlyList<ShopUnit> Products(RefillOrderType type) => type switch
    {
        RefillOrderType.Bomb => ShopProducts.HammerPacks,
        RefillOrderType.Hint => ShopProducts.HintPacks,
        RefillOrderType.Bighint => ShopProducts.DiscoPacks,
        _ => GetCoinsPayableUnits(),
    };

    public static IReadOnlyList<ShopUnit> GetCoinsPayableUnits() => Window(ShopProducts.CoinPacks, MonetizationRules.GetLastPurchaseSku());

    public static IReadOnlyList<ShopUnit> GetBundlePayableUnits() => Window(ShopProducts.Bundles, MonetizationRules.GetLastPurchaseSku());

    /// <summary>Three products from the last purchase's place on (never past the end); from the first when it is not in the list.</summary>
    public static IReadOnlyList<ShopUnit> Window(IReadOnlyList<ShopUnit> ascending, string? lastSku)
    {
        int p = -1;
        for (int i = 0; i < ascending.Count; i++)
            if (string.Equals(ascending[i].Sku, lastSku, StringComparison.Ordinal)) { p = i; break; }
        int start = p <= 0 ? 0 : Math.Min(p, ascending.Count - Count);
        return ascending.Skip(start).Take(Count).ToList();
    }
}
