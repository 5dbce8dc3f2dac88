using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Cross.Play;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the daily crossword in steady play: the first shipped puzzle laid out, its tiles in, one word
/// found, as the engine's tick alone and with the draw list built.
/// </summary>
[MemoryDiagnoser]
public class CrossFrameBenchmarks
{
    private RunningGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame();
        SceneNavigator.GotoCrossChallengeScene(true);
        if (!_game.Host.RunUntil(IsPlayable, 20f)) throw new InvalidOperationException($"The crossword never became playable in '{_game.ActiveScene}'.");
        var c = (CrossChallengeController)SceneNavigator.CurrentController!;
        c.board!.CheckAnswer(c.board.wordAnswers[0].answerInfo!.word, Array.Empty<int>());
        // The entrance and the reveal are over.
        _game.Host.RunFor(3f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Crossword frame, steady: tick")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Crossword frame, steady: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }

    private static bool IsPlayable() =>
        SceneNavigator.CurrentController is CrossChallengeController c && ScenesController.Instance is { IsSceneLoading: false } &&
        c.pan!.IsIdle && c.pan.visibleLetterBoxes.Count > 0 && DialogManager.Top is null;
}
