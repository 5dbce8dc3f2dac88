using BenchmarkDotNet.Attributes;
using Tallyfern.Bench.Data;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the shop once it has settled: Home showing its shop page (the first visit's coins fallen), and the
/// shop dialog, the coin refill, the special offer (counting a mission's order down) and the free-hints offer over
/// the main scene (their price buttons' shine sweeping now and then).
/// </summary>
[MemoryDiagnoser]
public class ShopFrameBenchmarks
{
    private RunningGame _game = null!;

    [Params("ShopPage", "ShopDialog", "RefillCoinsDialog", "IAPGuideDialog", "ShopLevelOrderGuideDialog")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        if (Screen == "ShopPage")
        {
            _game = new RunningGame(beforeStart: _ =>
            {
                LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 37);
                LocalPrefs.SetInt(LevelController.CurrentLevelKey, 38);
                LocalPrefs.SetInt(PrefKeys.STAR_AMOUNT, 58);
                LocalPrefs.Save();
            });
            if (_game.ActiveScene != Game.Framework.Scenes.SceneNames.Home) _game.GoHome();
            _game.Host.RunFor(3f);
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (0, true, "tab"));
        }
        else
        {
            _game = MainSceneSetup.Start(LevelDataBenchmarks.SampleLevelId, "LIRELTA", 730f);
            switch (Screen)
            {
                case "ShopDialog":
                    DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null), DialogShowMode.kStack);
                    break;
                case "RefillCoinsDialog":
                    DialogManager.ShowDialog(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Coin), DialogShowMode.kStack);
                    break;
                case "IAPGuideDialog":
                    // A mission's special order runs, so the offer counts it down (a second at a time).
                    TimedRewardClock.RecordSpecialOrderEndTime(3600);
                    DialogManager.ShowDialog(ShopDialogNames.IapGuide, null, DialogShowMode.kStack);
                    break;
                default:
                    DialogManager.ShowDialog(ShopDialogNames.LevelOrderGuide, null, DialogShowMode.kStack);
                    break;
            }
        }
        _game.Host.RunFor(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Shop frame: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Shop frame: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }
}
