/*
 * Checks the simulated store: its catalogue against the game's products, its answer in each
 * SimulatedStoreMode, and the sales it keeps on disk between runs. Start builds a bridge in the
 * given mode and normally dispatches START_UP_READY, which releases the store's answers to the
 * Receiver made by Payments. Tests of kept sales restart the host, then create a new receiver and
 * a new bridge over the same data folder.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Tests.Framework.Platform;

public sealed class SimulatedStoreTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With startupReady false the caller has to dispatch START_UP_READY itself, and until then the
    /// store stays quiet. ownedAdRemoval makes the store report no_ads as already bought.
    /// </summary>
    private DesktopPlatformBridge Start(SimulatedStoreMode mode, bool ownedAdRemoval = false, bool startupReady = true)
    {
        var bridge = new DesktopPlatformBridge(new DesktopPlatformOptions
        {
            DataFolder = _host.DataFolder,
            ResourceRoot = _host.Host.ResourceRootPath,
            Store = mode,
            ReportOwnedAdRemoval = ownedAdRemoval,
        });
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        if (startupReady) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.START_UP_READY);
        return bridge;
    }

    private static DesktopPlatformTests.Receiver Payments() =>
        new GameObject(PlatformReceivers.Payment).AddComponent<DesktopPlatformTests.Receiver>();

    [Fact]
    public void The_store_sells_every_product_the_game_offers_at_the_game_s_price()
    {
        foreach (var unit in ShopProducts.All)
        {
            Assert.True(SimulatedStoreCatalog.Items.TryGetValue(unit.Sku, out var item), $"The store does not sell '{unit.Sku}'.");
            Assert.Equal(ShopProducts.PriceText(unit.Price), item.Price);
        }
        // The loop shows that each product of the game is on sale. Equal counts then rule out the
        // reverse, a store item the game does not offer.
        Assert.Equal(ShopProducts.All.Count, SimulatedStoreCatalog.Items.Count);
        Assert.Equal("Buy 1000 Coins for $4.99?", SimulatedStoreCatalog.Question(SimulatedStoreCatalog.Items["coin_5"]));
    }

    /// <summary>
    /// A SKU outside the catalogue fails whatever the mode: coin_3 under Succeed, and gems_9 under
    /// Ask without a sheet opening. Capitals returns the SKU in upper case, so the game has to
    /// match it regardless of case. Silent and NextStart give no answer in this run.
    /// </summary>
    [Theory]
    [InlineData(SimulatedStoreMode.Succeed, "coin_10", "PaymentSuccess(coin_10)")]
    [InlineData(SimulatedStoreMode.Fail, "coin_10", "PaymentFailure(coin_10)")]
    [InlineData(SimulatedStoreMode.Capitals, "hint_pack_1", "PaymentSuccess(HINT_PACK_1)")]
    [InlineData(SimulatedStoreMode.Silent, "coin_10", null)]
    [InlineData(SimulatedStoreMode.NextStart, "coin_10", null)]
    [InlineData(SimulatedStoreMode.Succeed, "coin_3", "PaymentFailure(coin_3)")]
    [InlineData(SimulatedStoreMode.Ask, "gems_9", "PaymentFailure(gems_9)")]
    public void Each_purchase_gets_at_most_one_answer_on_a_later_frame(SimulatedStoreMode mode, string sku, string? expected)
    {
        var payments = Payments();
        Start(mode).MakePurchase(sku);
        Assert.Empty(payments.Received);
        _host.Host.Steps(5);
        Assert.Equal(expected is null ? [] : new[] { expected }, payments.Received);
        Assert.Null(Tallyfern.Game.Framework.Bridge.Simulated.StoreConfirmScreen.Current);
    }

    [Fact]
    public void Answers_wait_for_the_end_of_start_up_and_an_owned_ad_removal_is_reported_once_after_it()
    {
        var payments = Payments();
        Start(SimulatedStoreMode.Succeed, ownedAdRemoval: true, startupReady: false).MakePurchase("coin_2");
        _host.Host.Steps(5);
        Assert.Empty(payments.Received);

        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.START_UP_READY);
        // The event is sent twice on purpose: a second one must not repeat the owned ad removal or
        // the purchase answer.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.START_UP_READY);
        _host.Host.Steps(5);
        // The owned ad removal comes first, although the purchase was made before either could be
        // reported.
        Assert.Equal(new[] { "PaymentSuccess(no_ads)", "PaymentSuccess(coin_2)" }, payments.Received);
    }

    [Fact]
    public void A_sale_is_kept_in_the_data_folder_and_reported_at_every_start_until_the_game_settles_it()
    {
        // NextStart records both sales but leaves them unreported in this run, as if the game had
        // closed before the answer came.
        var store = Start(SimulatedStoreMode.NextStart);
        store.MakePurchase("big_bundle");
        store.MakePurchase("coin_5");
        string kept = Path.Combine(_host.DataFolder, StoreLedger.FileName);
        Assert.True(File.Exists(kept));

        _host.Host.Restart();
        // The old receiver belonged to the run before the restart, so a new one is needed, and it
        // has to be there before the kept sales are sent out.
        var payments = Payments();
        // Ask mode does not hold these up: a sale already made is reported without asking the
        // player again.
        var bridge = Start(SimulatedStoreMode.Ask);
        _host.Host.Steps(2);
        Assert.Equal(new[] { "PaymentSuccess(big_bundle)", "PaymentSuccess(coin_5)" }, payments.Received);
        bridge.ConsumePurchase("big_bundle");

        // The coins were never settled: the next start reports them again, and only them.
        _host.Host.Restart();
        payments = Payments();
        bridge = Start(SimulatedStoreMode.Ask);
        _host.Host.Steps(2);
        Assert.Equal(new[] { "PaymentSuccess(coin_5)" }, payments.Received);
        // The SKU is matched regardless of case, so COIN_5 settles coin_5. That was the last open
        // sale, and the file is removed instead of being left empty.
        bridge.ConsumePurchase("COIN_5");
        Assert.False(File.Exists(kept));
    }

    [Fact]
    public void A_sheet_the_game_quit_under_sold_nothing_and_the_next_start_reports_it_cancelled_once()
    {
        Start(SimulatedStoreMode.Ask).MakePurchase("coin_5");
        _host.Host.Steps(2);
        Assert.NotNull(Tallyfern.Game.Framework.Bridge.Simulated.StoreConfirmScreen.Current);

        _host.Host.Restart();
        var payments = Payments();
        // The unanswered purchase was kept across the restart, and comes back as a cancellation
        // without its sheet reopening.
        Start(SimulatedStoreMode.Ask);
        _host.Host.Steps(5);
        Assert.Equal(new[] { "PaymentCancelled(coin_5)" }, payments.Received);
        Assert.Null(Tallyfern.Game.Framework.Bridge.Simulated.StoreConfirmScreen.Current);

        _host.Host.Restart();
        payments = Payments();
        Start(SimulatedStoreMode.Ask);
        _host.Host.Steps(5);
        // Reporting the cancellation also cleared it, unlike a sale, which is repeated until
        // ConsumePurchase settles it.
        Assert.Empty(payments.Received);
    }

    /// <summary>
    /// The expected numbers are ad type, view count, window length, guide type and purchased guide
    /// type. In the last row the text "x" gives 0 for the purchased guide, not the shipped 2, while
    /// the count and the length return to 1 and 14400.
    /// </summary>
    [Theory]
    // The shipped configuration offers players who paid before a coin refill when they run short.
    [InlineData(null, 1, 10, 14400, 1, 2)]
    [InlineData("{\"ad_test_type\": 2, \"ad_limit_count\": 3, \"ad_limit_time\": 60, \"iap_guide_test_type\": 2, \"purchased_guide_test_type\": 3}", 2, 3, 60, 2, 3)]
    // A view count or window length below one would end or never start a window: the default stands.
    [InlineData("{\"ad_limit_count\": 0, \"ad_limit_time\": -5, \"purchased_guide_test_type\": \"x\"}", 1, 10, 14400, 1, 0)]
    public void The_test_groups_come_from_the_configuration_file(string? overrides, int adType, int count, int time, int guide, int purchased)
    {
        if (overrides is not null)
        {
            Directory.CreateDirectory(_host.DataFolder);
            File.WriteAllText(Path.Combine(_host.DataFolder, RemoteConfigFile.FileName), overrides);
        }
        var bridge = Start(SimulatedStoreMode.Ask);
        Assert.Equal((adType, count, time, guide, purchased),
            (bridge.GetAdLimitTestType(), bridge.GetAdLimitCount(), bridge.GetAdLimitTime(), bridge.GetIAPGuideTestType(), bridge.GetPurchasedGuideTestType()));
    }
}
