using BenchmarkDotNet.Attributes;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Gamble.Play;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the Gamble scene in steady play: a shipped chapter 1 word playable, its countdown running (the
/// server clock moves a second every sixty frames, so the countdown's text changes as in play), as the engine's
/// tick alone and with the draw list built.
/// </summary>
[MemoryDiagnoser]
public class GambleFrameBenchmarks
{
    private RunningGame _game = null!;
    private readonly SteppedClock _clock = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame(beforeStart: runtime => runtime.SetService<IServerClock>(_clock));
        GamblePlay.Begin();
        if (!_game.Host.RunUntil(IsPlayable, 20f)) throw new InvalidOperationException($"No Gamble word became playable in '{_game.ActiveScene}'.");
        // The entrance animations are over.
        _game.Host.RunFor(3f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Gamble frame, steady: tick")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTick()
    {
        _game.Host.DrawFrames = false;
        Step();
    }

    [Benchmark(Description = "Gamble frame, steady: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        Step();
    }

    /// <summary>A frame; every sixtieth moves the clock on a second, winding it back before the chapter's time runs out.</summary>
    private void Step()
    {
        if (++_frame % 60 == 0) _clock.Seconds += _clock.Seconds - _clock.Start >= 60 ? -60 : 1;
        _game.Host.Step();
    }

    private static bool IsPlayable() =>
        SceneNavigator.CurrentController is GambleChallengeController c && ScenesController.Instance is { IsSceneLoading: false } &&
        c.maskPanel is { ActiveSelf: false } && c.pan!.IsIdle && c.pan.visibleLetterBoxes.Count > 0 && DialogManager.Top is null;

    /// <summary>A server clock the benchmark moves: a play's ninety seconds never run out however long it runs.</summary>
    private sealed class SteppedClock : IServerClock
    {
        public long Start { get; } = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        public long Seconds { get; set; } = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        public long UnixSeconds => Seconds;
    }
}
