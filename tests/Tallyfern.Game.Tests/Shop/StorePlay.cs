using System.Text.Json;
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Rows;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Shop;

/// <summary>
/// A started game on the desktop's simulated store, in a main level (the first, or 41 for a player with every prop
/// unlocked), where the coin counter opens the shop. A player who bought a product before (a
/// player past level 40 in the refill group that offers coins around the last pack bought) is offered a coin refill
/// when a hint finds them short.
/// </summary>
internal sealed class StorePlay : IDisposable
{
    private readonly string? _ownFolder;

    /// <param name="level">A player on this main level with the coins given (41 for <paramref name="pastLevel40"/>).</param>
    public StorePlay(SimulatedStoreMode mode, string? folder = null, int coins = -1, bool pastLevel40 = false, string? boughtBefore = null,
        int? level = null)
    {
        pastLevel40 |= boughtBefore is not null;
        int playing = level ?? (pastLevel40 ? 41 : 1);
        if (playing > 1 && (folder is null || !File.Exists(Path.Combine(folder, "prefs.json"))))
        {
            folder ??= _ownFolder = StartedGame.NewFolder();
            Directory.CreateDirectory(folder);
            var prefs = new
            {
                ints = new Dictionary<string, int>
                {
                    ["usr_cur_lvl"] = playing,
                    ["usr_max_passed_lvl"] = playing - 1,
                    ["usr_credit_amount"] = Math.Max(coins, 0),
                    ["is_all_guides_completed"] = 1,
                    [IAPGuideManager.KEY_IS_PURCHASED] = boughtBefore is null ? 0 : 1,
                    // The team's help guide, which a hint without hints offers once, was seen before.
                    [Tallyfern.Game.Framework.Storage.PrefKeys.HELP_GUIDE_SHOWN] = 1,
                },
                floats = new Dictionary<string, float>(),
                strings = FinishedTutorials.Records(),
            };
            if (boughtBefore is not null)
            {
                prefs.strings[MonetizationRules.KEY_LAST_PURCHASED_SKU] = boughtBefore;
                File.WriteAllText(Path.Combine(folder, RemoteConfigFile.FileName), "{\"purchased_guide_test_type\": 2}");
            }
            File.WriteAllText(Path.Combine(folder, "prefs.json"), JsonSerializer.Serialize(prefs));
        }
        Game = new StartedGame(folder, beforeStart: () =>
        {
            var options = Runtime.Current.Options;
            AppGlobals.PlatformAPI = new DesktopPlatformBridge(new DesktopPlatformOptions
            {
                DataFolder = options.DataFolder,
                ResourceRoot = options.ResourceRoot,
                Store = mode,
            });
        }, tutorialsDone: true);
        Player = new MainScenePlayer(Game);
        Player.WaitUntilPlayable(playing);
    }

    public StartedGame Game { get; }

    public MainScenePlayer Player { get; }

    public HeadlessHost Host => Game.Host;

    /// <summary>Taps the level's coin counter and gets the shop it opens.</summary>
    public ShopDialog OpenShop()
    {
        Host.Click(Player.Controller.creditCanvas!.GameObject);
        Host.RunFor(0.6f);
        return Assert.IsType<ShopDialog>(DialogManager.Top);
    }

    /// <summary>Taps the hint button without a hint or the coins for one, and gets the refill it opens.</summary>
    public RefillCoinsDialog OpenRefill()
    {
        Host.Click(MainHud.instance!.hintButton!.GameObject);
        Host.RunFor(0.6f);
        return Assert.IsType<RefillCoinsDialog>(DialogManager.Top);
    }

    /// <summary>Taps the buy button of the product's row in the shop.</summary>
    public void TapBuy(ShopDialog shop, string sku)
    {
        var rows = shop.Rows;
        Button? buy = rows.removeAdItem?.payableUnit.Sku == sku ? rows.removeAdItem.buyButton
            : rows.coinItems.FirstOrDefault(r => r.payableUnit.Sku == sku && r.GameObject.ActiveInHierarchy)?.buyButton
            ?? rows.shopLevelItems.FirstOrDefault(r => r.payableUnit.Sku == sku && r.GameObject.ActiveInHierarchy)?.buyButton;
        Assert.True(buy is not null, $"The shop shows no '{sku}'.");
        Host.Click(buy!.GameObject);
        Host.Step();
    }

    /// <summary>Taps the buy button of the pack's row in the refill.</summary>
    public void TapBuy(RefillCoinsDialog refill, string sku)
    {
        var row = refill.Items.FirstOrDefault(r => r.payableUnit.Sku == sku);
        Assert.True(row is not null, $"The refill offers no '{sku}'.");
        Host.Click(row!.buyButton!.GameObject);
        Host.Step();
    }

    /// <summary>Buys on the store's sheet and runs until the goods are in and the sheet has gone.</summary>
    public void BuyOnSheet()
    {
        var sheet = StoreConfirmScreen.Current;
        Assert.True(sheet is not null, "The store's sheet is not asking.");
        Host.Click(sheet!.BuyButton.GameObject);
        Host.RunFor(StoreConfirmScreen.OutcomeSeconds + 0.2f);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (_ownFolder is not null) StartedGame.DeleteFolder(_ownFolder);
    }
}
