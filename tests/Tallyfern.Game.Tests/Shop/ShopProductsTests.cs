/*
 * Checks which level orders the shop lists, how long they make props free, and which price a
 * product reports. Each case sets the ad-removal answer, the stored free range or the player's
 * progress first, then calls IAPGuideManager or PaymentController, which read that state. The
 * state lives in static storage behind the test host, and xUnit makes a new instance, and so a new
 * host, for each case.
 */
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Shop;

public sealed class ShopProductsTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // Never bought the new-user discount: it is the one shown.
    [InlineData(false, false, 0, 30, "vip_100_discount1", 4)]
    [InlineData(true, false, 0, 30, "vip_100_discount1", 3)]
    // Bought: the full price while more than 20 free levels remain, the second discount from 20 on.
    [InlineData(false, true, 150, 129, "vip_100", 4)]
    [InlineData(false, true, 150, 130, "vip_100_discount2", 4)]
    [InlineData(true, true, 150, 160, "vip_100_discount2", 3)]
    public void The_shop_offers_one_level_order_and_the_ad_removal_to_players_without_it(bool adFree, bool discountBought,
        int freeThrough, int level, string shown, int count)
    {
        _host.Platform.Answers["getRemoveAdsUnlocked"] = _ => adFree;
        if (discountBought) IAPGuideManager.RecordNewUserLevelDisountPurchased();
        LocalPrefs.SetInt(IAPGuideManager.KEY_PROP_FREE_EXPIRE_LEVEL, freeThrough);
        // Passing up to level - 1 makes level the one being played. With free props through 150,
        // level 129 leaves 21 levels and level 130 leaves 20, which is where the offer changes.
        PlayerProgress.PassedUpTo(level - 1);

        var list = IAPGuideManager.GetShopLevelOrderList();

        Assert.Equal(count, list.Count);
        Assert.Equal(new[] { "vip_100_discount1", "vip_100_discount2", "vip_100" }, list.Take(3).Select(u => u.Sku));
        // All three level orders stay in the list, so IsEnterShow alone decides which is offered.
        // Single fails on none as well as on two.
        Assert.Equal(shown, Assert.Single(list, u => u.IsLevelOrder && u.IsEnterShow).Sku);
        Assert.All(list.Take(3), u => Assert.Equal((true, 100, (string?)null), (u.IsLevelOrder, u.FreeLevels, u.Bouns)));
        if (count == 4) Assert.True(list[3].IsNoAdUnit() && list[3].IsEnterShow);
    }

    [Theory]
    [InlineData(30, 0, 130)]
    [InlineData(40, 130, 230)]
    // A range that ended before this level starts afresh from it.
    [InlineData(200, 130, 300)]
    public void A_level_order_gives_free_props_from_now_or_extends_a_running_range(int level, int stored, int expected)
    {
        PlayerProgress.PassedUpTo(level - 1);
        LocalPrefs.SetInt(IAPGuideManager.KEY_PROP_FREE_EXPIRE_LEVEL, stored);
        // The 100 levels count from the later of the current level and the stored end: 30 + 100 =
        // 130, 130 + 100 = 230, 200 + 100 = 300.
        IAPGuideManager.RecordPropFreeExpireLevel(100);
        Assert.Equal(expected, IAPGuideManager.GetPropFreeExpireLevel());
        Assert.True(IAPGuideManager.IsPropFree());
    }

    [Fact]
    public void Reports_carry_each_product_s_list_price_whatever_the_culture()
    {
        // German formatting writes a decimal comma, so a price formatted with the current culture
        // would read 1,99 and fail here.
        using var culture = new CultureScope("de-DE");
        Assert.Equal(26, ShopProducts.All.Select(u => u.Sku).Distinct().Count());
        var expected = new Dictionary<string, string>
        {
            ["coin_2"] = "1.99", ["coin_40"] = "39.99", ["vip_100"] = "7.99", ["vip_100_discount1"] = "0.99",
            ["hammer_pack_2"] = "4.99", ["hint_pack_3"] = "9.99", ["disco_pack_1"] = "1.99", ["giant_bundle"] = "49.99",
            ["special_offer"] = "0.99", ["special_super_bundle"] = "5.99", ["no_ads"] = "0.99",
        };
        foreach (var (sku, price) in expected) Assert.Equal(price, PaymentController.getUSDPriceString(sku));
        Assert.Equal("1.99", PaymentController.getUSDPriceString("coin_3"));
    }
}
