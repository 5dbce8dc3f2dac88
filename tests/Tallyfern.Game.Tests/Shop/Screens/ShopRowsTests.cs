/*
 * Checks the shop's rows one by one, outside any shop page, and then the refill and shop dialogs
 * as a player meets them. Row builds a row from its template on the dialog layer, SetData fills it
 * from a catalogue product, and the tests read its texts, positions and active flags. The pack
 * choices are checked directly on RefillOffers, without a dialog. The last test follows the
 * refill's button into the full shop and reads the reported stay from the rig's recorded device
 * calls.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Rows;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Shop.Screens;

/// <summary>The shop's rows as their templates build them, the refills' window of packs and the shop dialog's reports.</summary>
public sealed class ShopRowsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one gets its own game host.
    /// Tests that never mention the rig still rely on its constructor, which registers the shop's
    /// templates.
    /// </summary>
    private readonly PaymentRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Puts the row under the current dialog layer and throws with the template's name when nothing
    /// of type T comes out of it.
    /// </summary>
    private static T Row<T>(string template) where T : Component =>
        ShopRowTemplates.Instantiate<T>(template, DialogLayer.Current.Transform) ?? throw new InvalidOperationException(template);

    /// <summary>
    /// An unknown sku throws here, before a row can be filled with an empty product.
    /// </summary>
    private static ShopUnit Product(string sku) => ShopProducts.Find(sku)!.Value;

    [Fact]
    public void Prices_read_with_a_point_under_a_comma_culture_and_the_full_price_offer_shows_one_price_in_the_middle()
    {
        // German formatting would write 0,99, so any price formatted with the current culture
        // fails the checks below.
        using var _ = new CultureScope("de-DE");
        var discount = Row<ShopLevelItem>(ShopRowTemplates.LevelItem);
        discount.SetData(Product("vip_100_discount1"), () => { });
        // A discounted offer shows two prices, the one to pay and the larger full one, so the
        // first sits at PriceAt to leave room.
        Assert.Equal(("$0.99", "$7.99", true), (discount.priceText!.Content, discount.bigPriceText!.Content, discount.bigPriceText.GameObject.ActiveSelf));
        Assert.Equal(ShopLevelItem.PriceAt, discount.priceText.RectTransform!.AnchoredPosition);
        Assert.Equal("All hints are free for the next 100 levels", discount.summaryText!.Content);

        var full = Row<ShopLevelItem>(ShopRowTemplates.LevelItem);
        full.SetData(Product("vip_100"), () => { });
        // Without a discount the second price is hidden and the only one moves to the middle.
        Assert.Equal(("$7.99", false), (full.priceText!.Content, full.bigPriceText!.GameObject.ActiveSelf));
        Assert.Equal(Vector2.Zero, full.priceText.RectTransform!.AnchoredPosition);

        // This pack item is part of the refill dialog's own template, so the dialog is
        // instantiated to reach it.
        var pack = Templates.Instantiate("Dialogs/" + ShopDialogNames.RefillCoins, DialogLayer.Current.Transform)!.GetComponent<RefillCoinsDialog>()!.refillCoinsItem1!;
        pack.SetData(RefillOrderType.Coin, Product("coin_5"), ShopProducts.MoneyText(Product("coin_5").Price), () => { });
        Assert.Equal(("$4.99", "1000"), (pack.priceText!.Content, pack.creditText!.Content));
        // The same item is filled again for another kind of refill: its amount must now come from
        // the product's Bombs and no longer from its coins.
        pack.SetData(RefillOrderType.Bomb, Product("hammer_pack_2"), "4.99", () => { });
        Assert.Equal(Product("hammer_pack_2").Bombs.ToString(), pack.creditText.Content);
    }

    [Theory]
    // a list 1000 high whose middle lies 600 below the screen's: rows sparkle within 500 of the screen's middle
    [InlineData(0f, true)]
    [InlineData(450f, true)]
    [InlineData(-450f, true)]
    [InlineData(-600f, false)]
    [InlineData(560f, false)]
    public void A_rows_sparkles_play_while_the_row_is_within_half_the_lists_height_of_the_screens_middle(float rowY, bool shown)
    {
        var list = DialogKit.Child(DialogLayer.Current.GameObject, "List", new Vector2(0f, -600f), new Vector2(900f, 1000f));
        // Adding 600 cancels the list's own offset, so rowY is measured from the screen's middle:
        // 450 gives 1050 inside the list, and 1050 - 600 = 450, which is within 500.
        var row = DialogKit.Child(list, "Row", new Vector2(0f, rowY + 600f), new Vector2(900f, 200f));
        var holder = DialogKit.Child(row, "Sparkles");
        // The test never assigns the particle part, so the component has to find this child
        // itself.
        DialogKit.Child(holder, ShopParticleUtils.ParticleName).AddComponent<UIParticleSystem>();
        var utils = holder.AddComponent<ShopParticleUtils>();
        utils.shopItem = row.RectTransform;
        utils.scrollRect = list.RectTransform;
        // The references are set after the component is added, so frames must run before its
        // distance and visibility can be read.
        _rig.Host.Host.RunFor(0.3f);

        // Half of the list's height is 500 layout units, which is 5 in the units the component
        // measures in.
        Assert.Equal(5f, utils.showDistance, 3);
        Assert.Equal(shown, utils.part!.ActiveSelf);
    }

    [Fact]
    public void A_row_set_twice_runs_only_its_last_action_and_a_bundle_hides_the_props_it_lacks()
    {
        var row = Row<ShopLevelItem>(ShopRowTemplates.LevelItem);
        int first = 0, second = 0;
        row.SetData(Product("vip_100"), () => first++);
        row.SetData(Product("vip_100_discount2"), () => second++);
        // One click after two SetData calls shows whether the second action replaced the first;
        // had they piled up, both counters would read 1.
        _rig.Host.Host.Click(row.buyButton!.GameObject);
        Assert.Equal((0, 1), (first, second));

        var bundle = Row<ShopPackageItem>(ShopRowTemplates.PackageItem);
        // The copy lacks only the hammers, and the catalogue's own product stays as it was.
        var noHammers = Product("big_bundle") with { Bombs = 0 };
        bundle.SetData(noHammers, "6.99", () => { });
        Assert.False(bundle.hammerRect!.ActiveSelf);
        Assert.True(bundle.hintRect!.ActiveSelf);
        Assert.Equal((noHammers.Credits.ToString(), "6.99", "Big Bundle"), (bundle.creditText!.Content, bundle.priceText!.Content, bundle.bonusText!.Content));
    }

    /// <summary>
    /// The three rows are no free levels at all, the last free level already passed, and level 30
    /// still to be played after 29.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(30, 30, false)]
    [InlineData(30, 29, true)]
    public void The_status_line_shows_only_while_the_last_free_level_is_ahead(int end, int passed, bool shown)
    {
        PlayerProgress.PassedUpTo(passed);
        // Progress and the end level must both be stored before SetStatusInfo is called, because
        // the row decides on its visibility there.
        Tallyfern.Game.Framework.Storage.LocalPrefs.SetInt(IAPGuideManager.KEY_PROP_FREE_EXPIRE_LEVEL, end);
        var status = Row<ShopStatusItem>(ShopRowTemplates.StatusItem);
        status.SetStatusInfo();
        Assert.Equal(shown, status.GameObject.ActiveSelf);
        if (shown) Assert.Equal("Your hints are free through level 30", status.status!.Content);
    }

    /// <summary>
    /// The window starts at the last pack bought and slides back near the end of the list so that
    /// it still holds three: coin_20 has only coin_40 after it, so the window begins at coin_10. No
    /// purchase, a sku outside the list, or one in different letter case gives the first three.
    /// </summary>
    [Theory]
    [InlineData(null, "coin_2,coin_5,coin_10")]
    [InlineData("coin_2", "coin_2,coin_5,coin_10")]
    [InlineData("coin_5", "coin_5,coin_10,coin_20")]
    [InlineData("coin_10", "coin_10,coin_20,coin_40")]
    [InlineData("coin_20", "coin_10,coin_20,coin_40")]
    [InlineData("coin_40", "coin_10,coin_20,coin_40")]
    [InlineData("special_offer", "coin_2,coin_5,coin_10")]
    [InlineData("COIN_5", "coin_2,coin_5,coin_10")]
    public void A_coin_refill_offers_three_packs_from_the_last_one_bought(string? last, string offered)
    {
        Assert.Equal(offered, string.Join(",", RefillOffers.Window(ShopProducts.CoinPacks, last).Select(u => u.Sku)));
    }

    [Fact]
    public void The_bundle_refill_and_the_prop_refills_offer_their_own_three()
    {
        // The giant bundle is the last of its list, so the window slides back to end with it.
        Assert.Equal("super_bundle,mega_bundle,giant_bundle", string.Join(",", RefillOffers.Window(ShopProducts.Bundles, "giant_bundle").Select(u => u.Sku)));
        // A recorded coin purchase must not shift the prop refills, whose lists do not contain
        // that sku.
        Tallyfern.Game.Shop.Monetization.MonetizationRules.RecordPurchasedAction("coin_40");
        Assert.Equal("hint_pack_1,hint_pack_2,hint_pack_3", string.Join(",", RefillOffers.Products(RefillOrderType.Hint).Select(u => u.Sku)));
        Assert.Equal("disco_pack_1,disco_pack_2,disco_pack_3", string.Join(",", RefillOffers.Products(RefillOrderType.Bighint).Select(u => u.Sku)));
        Assert.Equal("hammer_pack_1,hammer_pack_2,hammer_pack_3", string.Join(",", RefillOffers.Products(RefillOrderType.Bomb).Select(u => u.Sku)));
    }

    [Fact]
    public void The_refill_s_more_offers_opens_the_whole_shop_in_its_place_and_the_shop_reports_its_stay_when_named()
    {
        // Opened and closed within one second.
        FakeDeviceClock.Install().Unix = () => 1_800_000_000;
        Assert.NotEqual(0, DialogManager.ShowDialog(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Hint), DialogShowMode.kStack));
        _rig.Host.Host.RunFor(0.6f);
        var refill = Assert.IsType<RefillCoinsDialog>(DialogManager.Top);
        Assert.Equal("REFILL", refill.title!.Content);
        _rig.Host.Host.Click(refill.moreButton!.GameObject);
        _rig.Host.Host.RunFor(0.6f);
        // Only one dialog is showing, so the refill has gone and the shop has taken its place.
        var shop = Assert.IsType<ShopDialog>(Assert.Single(DialogManager.Showing).Dialog);
        Assert.Equal(("refill_coins", true), (shop.selfContext!.LogName, shop.selfContext.IsAllExpand));

        // "Show every product" brings the three larger coin packs, and the row that asked for them goes.
        int shown = shop.scrollRect!.Content!.Children.Count(c => c.GameObject.ActiveSelf);
        // Even with the context's expand flag set, the shop starts with the two smallest coin
        // packs.
        Assert.Equal(["coin_2", "coin_5"], shop.Rows.coinItems.Where(r => r.GameObject.ActiveSelf).Select(r => r.payableUnit.Sku));
        Tallyfern.Game.Framework.Globals.AppGlobals.EventDispatcher.DispatchEvent(Tallyfern.Game.Framework.Events.AppEventNames.SHOW_ALL_BUY_ITEM);
        // Three coin rows appear and the row that asked for them disappears, a net gain of two.
        Assert.Equal(shown + 3 - 1, shop.scrollRect.Content.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.False(shop.Rows.addMoreItem!.GameObject.ActiveSelf);

        _rig.Host.Host.Click(shop.closeButton!.GameObject);
        _rig.Host.Host.RunFor(0.6f);
        Assert.Empty(DialogManager.Showing);
        // Exactly one stay report may be sent. The device clock is fixed, so the stay is 0
        // although frames ran while the shop was open.
        var stay = Assert.Single(_rig.Side.Calls, c => c.Method == "sendRealTimeEvents" && (string?)c.Args[0] == "shop_stay_time");
        Assert.Equal(("refill_coins", "0"), ((string?)stay.Args[1], (string?)stay.Args[2]));
    }
}
