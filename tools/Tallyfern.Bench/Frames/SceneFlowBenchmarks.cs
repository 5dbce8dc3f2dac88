using BenchmarkDotNet.Attributes;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// The scene flow: one round trip from Home into the current level and back, each change behind the cloud
/// curtain, frame by frame on the manual clock until the flow is idle again. The figure is the CPU cost of all
/// those frames together (about 2 × 1.6 s of game time), not the time a player waits.
/// </summary>
[MemoryDiagnoser]
public class SceneFlowBenchmarks
{
    private RunningGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new RunningGame();
        _game.GoHome();
        _game.Host.DrawFrames = false;
        // One checked round trip: both changes really happen.
        var entered = new List<string>();
        _game.Host.Runtime.Scenes.SceneLoaded += scene => entered.Add(scene.Name);
        int before = _game.Host.Runtime.Clock.FrameCount;
        RoundTrip();
        int frames = _game.Host.Runtime.Clock.FrameCount - before;
        if (entered.Count != 2) throw new InvalidOperationException($"A round trip entered {string.Join(", ", entered)}.");
        Console.WriteLine($"// A round trip takes {frames} frames and enters {string.Join(", ", entered)}.");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Scene flow: Home → level → Home")]
    public void RoundTrip()
    {
        _game.GoToLevel();
        _game.GoHome();
    }
}
