using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.DailyBonus;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of Home with one of its events over it, once it has settled into what stays on it while the player
/// looks: the daily bonus with its egg cracked and the others turned over (the cracked egg's light turning), and
/// the crown dialog of a running event (its stopwatch ticking, the countdown rewritten once a second). Home itself
/// carries the crown, the golden egg's idle call and the mode entry.
/// </summary>
[MemoryDiagnoser]
public class HomeEventFrameBenchmarks
{
    private RunningGame _game = null!;

    [Params(DailyBounsDialog.TemplateName, PerfectCountContext.DialogName)]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        // A player at level 40 who first played long ago, in the middle of a crown event with 41 stars.
        _game = new RunningGame(beforeStart: _ =>
        {
            LocalPrefs.SetInt(GameRules.FirstLaunchKey, 0);
            LocalPrefs.SetDateTime(GameRules.FirstLaunchTimeKey, ServerClock.LocalNow.AddDays(-30));
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 40);
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 39);
            LocalPrefs.SetInt(PrefKeys.STAR_AMOUNT, 60);
            LocalPrefs.SetBool(PerfectCountRecord.RunningKey, true);
            LocalPrefs.SetInt(PerfectCountRecord.CollectedStarsKey, 41);
            LocalPrefs.SetDateTime(PerfectCountRecord.EndTimeKey, ServerClock.LocalNow.AddHours(30));
            LocalPrefs.Save();
        });
        _game.GoHome();
        _game.Host.RunFor(3f);
        if (Screen == DailyBounsDialog.TemplateName)
        {
            DialogManager.ShowDialog(Screen, null, DialogShowMode.kStack);
            var dialog = (DailyBounsDialog)DialogManager.Top!;
            if (!_game.Host.RunUntil(() => dialog.IsDealt, 10f)) throw new InvalidOperationException("The eggs were never dealt.");
            dialog.cardAnims[4].OnCardClicked();
            if (!_game.Host.RunUntil(() => dialog.cardAnims.All(c => c.IsRevealed), 10f)) throw new InvalidOperationException("The eggs were never turned over.");
        }
        else
        {
            DialogManager.ShowDialog(Screen, new PerfectCountContext(false, true, null), DialogShowMode.kStack);
        }
        _game.Host.RunFor(4f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Home events frame: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Home events frame: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }
}
