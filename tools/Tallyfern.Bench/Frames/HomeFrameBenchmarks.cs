using BenchmarkDotNet.Attributes;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the Home scene in steady play: the engine's tick (input, update, routines, tweens, layout)
/// alone, and with the draw list built as a host builds it before drawing.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmarks
{
    private RunningGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame();
        _game.GoHome();
        // The curtain and the scene's entrance animations are over.
        _game.Host.RunFor(3f);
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
