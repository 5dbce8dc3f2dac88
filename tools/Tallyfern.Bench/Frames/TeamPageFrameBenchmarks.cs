using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Tabs;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of Home on its team page in steady play, for a level 38 player in a team with no server to ask (the
/// member view on its ask page, the ask's cool-down counting down, its text made once a second, the challenge
/// button in the column): the engine's tick alone, and with the draw list built as a host builds it before drawing.
/// </summary>
[MemoryDiagnoser]
public class TeamPageFrameBenchmarks
{
    private RunningGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame(beforeStart: _ =>
        {
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 37);
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 38);
            LocalPrefs.SetInt(PrefKeys.STAR_AMOUNT, 58);
            LocalPrefs.SetInt(PrefKeys.TEAM_NOTICE_SHOWN, 1);
            LocalPrefs.SetInt(PrefKeys.JOINED_TEAM, 7);
            LocalPrefs.SetInt(PrefKeys.TEAM_ASK_HELP_TIME, (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3 * 3600);
            LocalPrefs.Save();
        });
        if (_game.ActiveScene != Game.Framework.Scenes.SceneNames.Home) _game.GoHome();
        _game.Host.RunFor(3f);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (HomeTabPages.TeamIndex, false, ""));
        // The page has turned, its requests have failed and their tips have gone.
        _game.Host.RunFor(6f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Team page frame, the ask's cool-down counting: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Team page frame, the ask's cool-down counting: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }
}
