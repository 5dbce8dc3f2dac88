using System.Text.Json;
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Shop.StandIns;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Shop;

/// <summary>
/// A started game on the desktop's simulated store, in a main level (the first, or 41 for a player with every prop
/// unlocked), where the coin counter opens the shop.
/// </summary>
internal sealed class StorePlay : IDisposable
{
    private readonly string? _ownFolder;

    public StorePlay(SimulatedStoreMode mode, string? folder = null, int coins = -1, bool pastLevel40 = false)
    {
        if (pastLevel40)
        {
            folder ??= _ownFolder = StartedGame.NewFolder();
            Directory.CreateDirectory(folder);
            var prefs = new
            {
                ints = new Dictionary<string, int>
                {
                    ["usr_cur_lvl"] = 41,
                    ["usr_max_passed_lvl"] = 40,
                    ["usr_credit_amount"] = Math.Max(coins, 0),
                    ["is_all_guides_completed"] = 1,
                },
                floats = new Dictionary<string, float>(),
                strings = FinishedTutorials.Records(),
            };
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
        Player.WaitUntilPlayable(pastLevel40 ? 41 : 1);
    }

    public StartedGame Game { get; }

    public MainScenePlayer Player { get; }

    public HeadlessHost Host => Game.Host;

    /// <summary>Taps the level's coin counter and gets the shop it opens.</summary>
    public StandInShopDialog OpenShop()
    {
        Host.Click(Player.Controller.creditCanvas!.GameObject);
        Host.RunFor(0.6f);
        return Assert.IsType<StandInShopDialog>(DialogManager.Top);
    }

    /// <summary>Taps the buy button of the product's row.</summary>
    public void TapBuy(StandInShopDialog shop, string sku)
    {
        int row = shop.Shown.ToList().FindIndex(u => u.Sku == sku);
        Assert.True(row >= 0, $"The shop shows no '{sku}'.");
        var list = shop.list!;
        // Scrolled so the row is in view, as the player would.
        float hidden = list.Content!.SizeDelta.Y - list.Viewport!.Rect.Height;
        if (hidden > 0f) list.VerticalNormalizedPosition = 1f - Math.Clamp((row * StandInShopDialog.RowHeight) / hidden, 0f, 1f);
        Host.Steps(2);
        Host.Click(shop.BuyButtons[row].GameObject);
        Host.Step();
    }

    public void Dispose()
    {
        Game.Dispose();
        if (_ownFolder is not null) StartedGame.DeleteFolder(_ownFolder);
    }
}
