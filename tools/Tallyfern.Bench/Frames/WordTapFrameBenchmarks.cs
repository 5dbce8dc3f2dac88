using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.NailIt;
using Tallyfern.Game.MiniGames.Tooth;
using Tallyfern.Game.MiniGames.WhacAMole;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of each word-tap game in its second round, its items up and waiting (the moles rocking, the teeth's
/// faces spinning, the carriage following the pointer) and its countdown running (held above a second, so the round
/// never ends while measuring); the engine's tick alone and with the draw list built.
/// </summary>
[MemoryDiagnoser]
public class WordTapFrameBenchmarks
{
    private RunningGame _game = null!;
    private WordTapController _controller = null!;

    [Params(PlayMode.Mole, PlayMode.Nail, PlayMode.Tooth)]
    public PlayMode Game { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame(beforeStart: _ =>
        {
            LocalPrefs.SetBool(PrefKeys.DONE_MOLE_GUIDE, true);
            LocalPrefs.SetBool(PrefKeys.DONE_NAIL_GUIDE, true);
            LocalPrefs.SetBool(ToothLevelGuide.DoneKey, true);
            LocalPrefs.Save();
        });
        var host = _game.Host;
        SceneNavigator.GotoMode(Game, false, false);
        if (!host.RunUntil(() => _game.IsSettled() && SceneNavigator.CurrentController is WordTapController, 20f))
            throw new InvalidOperationException($"The {Game} scene never came; the scene is '{_game.ActiveScene}'.");
        _controller = (WordTapController)SceneNavigator.CurrentController!;
        // Round 1 is won with the right pick, so round 2 counts down.
        if (!host.RunUntil(() => RightPick() is not null, 10f)) throw new InvalidOperationException("Round 1 never took a tap.");
        AppGlobals.EventDispatcher.DispatchEventWith<WordTapItem?>(AppEventNames.MISC_ITEM_CLICKED, RightPick());
        if (!host.RunUntil(() => _controller.roundLevel == 2 && _controller.countDownTime > 0f && _controller.timer!.IsRunning && RightPick() is not null, 10f))
            throw new InvalidOperationException("Round 2 never started.");
        host.RunFor(1.5f);
        if (DialogManager.Top is not null) throw new InvalidOperationException("A dialog covers the game.");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Word-tap frame, round 2 running: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        HoldRound();
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Word-tap frame, round 2 running: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        HoldRound();
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }

    private void HoldRound()
    {
        if (_controller.countDownTime < 1f) _controller.countDownTime = _controller.duration;
    }

    /// <summary>The item that wins the round, once the round takes taps.</summary>
    private WordTapItem? RightPick() => _controller.operatingZone switch
    {
        MoleOperatingZone moles => moles.allMoles.FirstOrDefault(m => m.IsInteractable && m.AnswerInfo is { IsAnswer: false }),
        NailItOperatingZone nails => nails.allNails.FirstOrDefault(n => n.IsInteractable && n.AnswerInfo is { IsAnswer: true }),
        ToothLevelOperatingZone teeth => teeth.allItems.FirstOrDefault(t => t.IsInteractable && t.AnswerInfo is { IsAnswer: false }),
        _ => null,
    };
}
