using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of Home with a chest or chapter screen over it, once the screen has settled into what stays on it
/// while the player looks: the opened chest's last card waiting for the closing tap (spinning light, sparkles), the
/// chapter list, and the chapter unlock ceremony's end (its glow turning).
/// </summary>
[MemoryDiagnoser]
public class ChestScreenFrameBenchmarks
{
    private RunningGame _game = null!;

    [Params("OpenChestDialog", "ChapterListDialog", "ChapterUnlockDialog")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        // A player at level 30 in chapter 5: the first level chest is ready.
        _game = new RunningGame(beforeStart: _ =>
        {
            LocalPrefs.SetInt(GameRules.FirstLaunchKey, 0);
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 30);
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 29);
            LocalPrefs.SetInt(PrefKeys.STAR_AMOUNT, 125);
            LocalPrefs.Save();
        });
        _game.GoHome();
        _game.Host.RunFor(3f);
        DialogManager.ShowDialog(Screen, Screen switch
        {
            "OpenChestDialog" => new OpenChestContext(ChestSort.Level_Chest),
            "ChapterListDialog" => new ChapterListContext(30, false),
            _ => new ChapterUnlockContext(LevelController.Instance!.GetChapterInfo()!, null),
        }, DialogShowMode.kStack);
        if (Screen == "OpenChestDialog" && !_game.Host.RunUntil(() => DialogManager.Top is OpenChestDialog { IsFinished: true }, 20f))
            throw new InvalidOperationException("The chest never finished dealing its cards.");
        _game.Host.RunFor(9f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Chest screens frame: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Chest screens frame: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }
}
