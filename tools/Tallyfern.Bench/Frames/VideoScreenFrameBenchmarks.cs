using BenchmarkDotNet.Attributes;
using Tallyfern.Bench.Data;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop.FreeCoins;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the main scene with a video screen over it, once it has settled into what stays while the player
/// looks: the free-coins offer, the success dialog, and the simulated ad screen whose reward is earned (waiting for
/// Close).
/// </summary>
[MemoryDiagnoser]
public class VideoScreenFrameBenchmarks
{
    private RunningGame _game = null!;

    [Params("FreeCoinsDialog", "FreeCoinsSuccessDialog", "AdScreen")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _game = MainSceneSetup.Start(LevelDataBenchmarks.SampleLevelId, "LIRELTA", 730f);
        if (Screen == "AdScreen") AdScreen.Open(4, rewarded: true, AdScreen.PlaySeconds, AdScreenEnd.Player, new Unheard());
        else DialogManager.ShowDialog(Screen == "FreeCoinsDialog" ? FreeCoinsDialogNames.FreeCoins : FreeCoinsDialogNames.FreeCoinsSuccess,
            null, DialogShowMode.kStack);
        _game.Host.RunFor(AdScreen.PlaySeconds + 2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Video screens frame: tick")]
    [Budget("< 2 ms, 0 B")]
    public void Tick()
    {
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Video screens frame: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void TickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }

    /// <summary>The ad screen's reports go nowhere: the frame is what is measured.</summary>
    private sealed class Unheard : IAdScreenEvents
    {
        public void Shown(int placement) { }

        public void Clicked(int placement) { }

        public void Rewarded(int placement) { }

        public void Closed(int placement) { }
    }
}
