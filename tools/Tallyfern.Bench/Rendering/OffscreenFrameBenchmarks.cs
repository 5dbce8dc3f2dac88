using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework.Graphics;
using Tallyfern.Bench.Data;
using Tallyfern.Bench.Frames;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Bench.Rendering;

/// <summary>
/// The draw path in the offscreen mode (Mesa's software OpenGL here): one steady frame of the main scene (the 7-letter, 16-answer level), its draw list built by the game,
/// rendered by the MonoGame renderer into a 540 × 960 target and its pixels read back (which waits for the drawing to finish). Apart from
/// the game's own frame cost, which the frame benchmarks measure.
/// </summary>
[MemoryDiagnoser]
public class OffscreenFrameBenchmarks
{
    private const int Width = 540;
    private const int Height = 960;

    private RunningGame _game = null!;
    private OffscreenDevice _device = null!;
    private GlRenderer _renderer = null!;
    private RenderTarget2D _target = null!;
    private readonly byte[] _pixels = new byte[Width * Height * 4];

    [GlobalSetup]
    public void Setup()
    {
        _game = MainSceneSetup.Start(LevelDataBenchmarks.SampleLevelId, "LIRELTA", 730f);
        // The draw list of one steady frame is what gets rendered.
        _game.Host.DrawFrames = true;
        _game.Host.Step();
        _device = new OffscreenDevice(Width, Height);
        _device.Open();
        _renderer = new GlRenderer(_device.GraphicsDevice);
        _target = new RenderTarget2D(_device.GraphicsDevice, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        // Textures go up on the first frame.
        RenderAndReadBack();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _target.Dispose();
        _renderer.Dispose();
        _device.Dispose();
        _game.Dispose();
    }

    /// <summary>The draw list rendered into the target; the driver may still be drawing when this returns.</summary>
    private void Render()
    {
        var device = _device.GraphicsDevice;
        device.SetRenderTarget(_target);
        _renderer.Render(_game.Host.LastFrame, 1080, 1920, Width, Height);
        device.SetRenderTarget(null);
    }

    [Benchmark(Description = "Offscreen: render main scene frame + read back")]
    public byte[] RenderAndReadBack()
    {
        Render();
        _target.GetData(_pixels);
        return _pixels;
    }
}
