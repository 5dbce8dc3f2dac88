namespace Tallyfern.Desktop.Platform;

/// <summary>
/// The simulated store's own list of what it sells, as a real store keeps its products apart from the game: each
/// sku with the item's name and its price in US dollars. A sku it lacks is refused.
/// </summary>
public static class SimulatedStoreCatalog
{
    public readonly record struct Item(string Name, string Price);

    public static readonly IReadOnlyDictionary<string, Item> Items = new Dictionary<string, Item>(StringComparer.Ordinal)
    {
        ["coin_2"] = new("300 Coins", "1.99"),
        ["coin_5"] = new("1000 Coins", "4.99"),
        ["coin_10"] = new("2200 Coins", "9.99"),
        ["coin_20"] = new("4800 Coins", "19.99"),
        ["coin_40"] = new("10000 Coins", "39.99"),
        ["hammer_pack_1"] = new("8 Hammers", "1.99"),
        ["hammer_pack_2"] = new("24 Hammers", "4.99"),
        ["hammer_pack_3"] = new("56 Hammers", "9.99"),
        ["hint_pack_1"] = new("10 Hints", "1.99"),
        ["hint_pack_2"] = new("30 Hints", "4.99"),
        ["hint_pack_3"] = new("70 Hints", "9.99"),
        ["disco_pack_1"] = new("5 Big Hints", "1.99"),
        ["disco_pack_2"] = new("15 Big Hints", "4.99"),
        ["disco_pack_3"] = new("35 Big Hints", "9.99"),
        ["beginner_bundle"] = new("Beginner's Bundle", "1.99"),
        ["big_bundle"] = new("Big Bundle", "6.99"),
        ["super_bundle"] = new("Super Bundle", "12.99"),
        ["mega_bundle"] = new("Mega Bundle", "24.99"),
        ["giant_bundle"] = new("Giant Bundle", "49.99"),
        ["special_offer"] = new("Special Offer: 1000 Coins", "0.99"),
        ["special_offer_new"] = new("Special Offer: 1000 Coins", "0.99"),
        ["special_super_bundle"] = new("Special Super Bundle", "5.99"),
        ["vip_100_discount1"] = new("Free Hints for 100 Levels", "0.99"),
        ["vip_100_discount2"] = new("Free Hints for 100 Levels", "1.99"),
        ["vip_100"] = new("Free Hints for 100 Levels", "7.99"),
        ["no_ads"] = new("Remove Ads", "0.99"),
    };

    /// <summary>"Buy 1000 Coins for $4.99?"</summary>
    public static string Question(Item item) => $"Buy {item.Name} for ${item.Price}?";
}
