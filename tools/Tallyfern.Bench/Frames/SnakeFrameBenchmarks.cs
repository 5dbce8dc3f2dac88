using BenchmarkDotNet.Attributes;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Snake;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.MiniGames.Snake.Track;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the Snake scene in steady play: the snake entered from Home's entry as a player enters it, on a
/// track that never ends (walls with changing words in the outer lanes, spawned every 200 units and recycled below),
/// the head running down the middle lane, as the engine's tick alone and with the draw list built.
/// </summary>
[MemoryDiagnoser]
public class SnakeFrameBenchmarks
{
    private static readonly string[] Walls = ["[FOLP]", "[ZEBE]", "[TRIL]", "[DONK]", "[WUSP]", "[NAFT]"];

    private RunningGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame();
        SceneNavigator.GotoMode(PlayMode.Snake, false, false);
        if (!_game.Host.RunUntil(() => SceneNavigator.CurrentController is NewSnakeController { operatingZone.IsPlaying: true } &&
                                       ScenesController.Instance is { IsSceneLoading: false } && DialogManager.Top is null, 20f))
            throw new InvalidOperationException($"The snake did not start in '{_game.ActiveScene}'.");
        var controller = (NewSnakeController)SceneNavigator.CurrentController!;
        var level = new SnakeLevel { InitLength = 8 };
        var spacer = new SnakeLine([new(""), new(""), new("")]);
        var lines = Enumerable.Range(0, Walls.Length).Select(i => new SnakeLine([new(Walls[i]), new(""), new(Walls[(i + 1) % Walls.Length])])).ToList();
        for (int i = 0; i < 500_000; i++) level.Lines.Add(i % 2 == 0 ? spacer : lines[i / 2 % lines.Count]);
        controller.operatingZone!.StartRun(level, controller.remainingRounds);
        // The pools have grown to what the screen holds and every word has been laid out once.
        _game.Host.RunFor(8f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Snake frame, steady run: tick")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Snake frame, steady run: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }
}
