using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// Runs a test's own game offscreen through the MonoGame host, in a data folder of its own that goes with it. A
/// machine that can make no OpenGL context offscreen skips the test.
/// </summary>
public sealed class OffscreenRuns : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tallyfern-gl-run-" + Guid.NewGuid().ToString("N"));

    /// <summary>A 270 × 480 window, a quarter of the canvas (a pixel is four canvas units), its last frame kept.</summary>
    public static GlHostOptions QuarterWindow(int frames) =>
        new() { Offscreen = true, Frames = frames, KeepLastFrame = true, WindowWidth = 270, WindowHeight = 480, Sound = false };

    /// <summary>The host after the run, for its last frame and its counts, and the run's exit code.</summary>
    public (GlHost Host, int Code) Run(IGame game, GlHostOptions options)
    {
        var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = _data }, options);
        int code = GlThread.Run(host.Run);
        Skip.If(host.NoSurface, "No OpenGL context could be made offscreen.");
        return (host, code);
    }

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
