using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the Home scene in steady play, for a player in chapter 3 (its picture, the star bar, the top bar,
/// the tab row and the play button's idle call running): the engine's tick (input, update, routines, tweens,
/// layout) alone, and with the draw list built as a host builds it before drawing.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmarks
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
            LocalPrefs.Save();
        });
        if (_game.ActiveScene != Game.Framework.Scenes.SceneNames.Home) _game.GoHome();
        // The curtain and the scene's entrance are over, and the play button's idle call has begun.
        _game.Host.RunFor(8f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Home frame: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Home frame: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }
}
