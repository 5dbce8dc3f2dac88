/*
 * Turns a ShopUnit into display text by testing its kind in order, ad removal first and the plain
 * list of goods last, so the first match decides the name.
 */
using System.Globalization;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.StandIns;

/// <summary>How the stand-in shop names a product on its row ("1000 coins", "Big Bundle", "Free hints for 100 levels (discount)").</summary>
public static class StandInProductNames
{
    public static string Describe(ShopUnit unit)
    {
        if (unit.IsNoAdUnit()) return "Remove ads";
        if (unit.IsLevelOrder)
        {
            string hints = $"Free hints for {Count(unit.FreeLevels)} levels";
            return unit.Sku switch
            {
                ShopProducts.NewUserDiscountSku => hints + " (welcome offer)",
                ShopProducts.SecondDiscountSku => hints + " (discount)",
                _ => hints,
            };
        }
        // A bundle with no Bouns text falls through, to be named by its SKU or its contents.
        if (unit.Banner == ShopUnit.BundleBanner && !string.IsNullOrEmpty(unit.Bouns)) return unit.Bouns;
        if (unit.Sku == ShopProducts.SpecialBundleSku) return "Special Super Bundle";
        var parts = new List<string>(4);
        if (unit.Credits > 0) parts.Add(Count(unit.Credits) + " coins");
        if (unit.Bombs > 0) parts.Add(Count(unit.Bombs) + " hammers");
        if (unit.Hints > 0) parts.Add(Count(unit.Hints) + " hints");
        if (unit.BigHints > 0) parts.Add(Count(unit.BigHints) + " big hints");
        // With no count above zero the SKU itself becomes the name; 1000 credits and 3 hints give
        // "1000 coins, 3 hints".
        string goods = parts.Count > 0 ? string.Join(", ", parts) : unit.Sku;
        return unit.Sku is ShopProducts.SpecialOfferSku or ShopProducts.SpecialOfferGuideSku ? "Special offer: " + goods : goods;
    }

    /// <summary>"$ 4.99", whatever the culture.</summary>
    public static string PriceLabel(ShopUnit unit) => "$ " + ShopProducts.PriceText(unit.Price);

    /// <summary>
    /// The default integer format adds no group separators, so 1000 gives "1000", and the invariant
    /// culture keeps the text the same on every device.
    /// </summary>
    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
