using BenchmarkDotNet.Attributes;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of each picture game in steady play: entered by its mode, past its guide, in a timed round with the
/// countdown running (held above a second, so the round never runs out), as the engine's tick alone and with the
/// draw list built.
/// </summary>
[MemoryDiagnoser]
public class PictureGameFrameBenchmarks
{
    private RunningGame _game = null!;
    private PictureRoundController _controller = null!;

    [Params(PlayMode.Find, PlayMode.Line, PlayMode.Imagine)]
    public PlayMode Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame();
        SceneNavigator.GotoMode(Mode, false, false);
        if (!_game.Host.RunUntil(() => _game.IsSettled() && SceneNavigator.CurrentController is PictureRoundController, 20f))
            throw new InvalidOperationException($"The {Mode} scene did not open ('{_game.ActiveScene}').");
        _controller = (PictureRoundController)SceneNavigator.CurrentController!;
        // Past the guide hands (they run a few seconds), then a timed round.
        _game.Host.RunFor(16f);
        if (DialogManager.Top is not null) throw new InvalidOperationException("A dialog is open over the game.");
        _controller.roundLevel = 2;
        _controller.RefreshLevel(takeNext: false);
        _game.Host.RunFor(0.5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Picture game frame, timed round: tick")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTick()
    {
        _game.Host.DrawFrames = false;
        Step();
    }

    [Benchmark(Description = "Picture game frame, timed round: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        Step();
    }

    private void Step()
    {
        if (_controller.countDownTime < 1f) _controller.countDownTime = _controller.duration;
        _game.Host.Step();
    }
}
