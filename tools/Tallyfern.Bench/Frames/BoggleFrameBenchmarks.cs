using BenchmarkDotNet.Attributes;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle.Board;
using Tallyfern.Game.Modes.Boggle.Page;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of a Boggle duel in the player's turn, past its banner: the sixteen dice, both sides' lists, the turn's
/// countdown running (held above five seconds, so the turn never ends while measuring); the engine's tick alone and
/// with the draw list built.
/// </summary>
[MemoryDiagnoser]
public class BoggleFrameBenchmarks
{
    private RunningGame _game = null!;
    private BoggleBoard _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame(beforeStart: _ =>
        {
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 40);
            LocalPrefs.SetInt("usr_credit_amount", 5000);
            LocalPrefs.Save();
        });
        SceneNavigator.GotoBoggleScene(true);
        var host = _game.Host;
        if (!host.RunUntil(() => _game.IsSettled() && SceneNavigator.CurrentController is BoggleGame, 20f))
            throw new InvalidOperationException($"The Boggle page never came; the scene is '{_game.ActiveScene}'.");
        var page = (BoggleGame)SceneNavigator.CurrentController!;
        host.RunFor(1f);
        host.Click(page.enterButton!.GameObject);
        _board = page.boggleBoard!;
        if (!host.RunUntil(() => page.gamecontainer!.ActiveSelf && DialogManager.Top is null && _board.isYourTurn && _board.timer > 0f, 40f))
            throw new InvalidOperationException("The player's turn never came.");
        host.RunFor(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Boggle frame, the player's turn: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        HoldTurn();
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Boggle frame, the player's turn: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        HoldTurn();
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }

    private void HoldTurn()
    {
        if (_board.timer < 5f) _board.timer = BoggleBoard.TurnSeconds;
    }
}
