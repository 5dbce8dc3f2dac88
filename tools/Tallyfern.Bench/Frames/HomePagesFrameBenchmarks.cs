using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Growth;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of Home with its growth page (profile, totals, league medals, medal wall, the drifting clouds) or its
/// rank page (offline: the header, the nickname bar and the plain word that no server is set) in steady play.
/// </summary>
[MemoryDiagnoser]
public class HomePagesFrameBenchmarks
{
    private RunningGame _game = null!;

    [Params(1, 3)]
    public int Page { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame(beforeStart: _ =>
        {
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 37);
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 38);
            LocalPrefs.SetInt(PrefKeys.STAR_AMOUNT, 58);
            LocalPrefs.SetInt(GrowthKeys.USER_EXPERIENCE, 1600);
            LocalPrefs.SetInt(GrowthKeys.THREE_LETTER_ANSWER_WORDS, 95);
            LocalPrefs.Save();
        });
        if (_game.ActiveScene != Game.Framework.Scenes.SceneNames.Home) _game.GoHome();
        _game.Host.RunFor(2f);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (Page, false, "bench"));
        _game.Host.RunFor(6f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Home page frame: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }
}
