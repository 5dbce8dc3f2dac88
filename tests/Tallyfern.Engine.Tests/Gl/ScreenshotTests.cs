/*
 * Runs an empty game offscreen for two frames with a screenshot path, then checks the exit code,
 * the file and the log. The order of the two runs matters: the PNG written by the first serves as
 * the parent "folder" that makes the second one's path unwritable. Screenshots and run data share
 * one temporary folder per test instance, which Dispose deletes.
 */
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>The screenshot a smoke run asks for: written as a PNG, or the run fails and says why.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tallyfern-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created raises an IOException subclass, so a skipped run also
        // ends quietly.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private sealed class Blank : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime) { }
    }

    private (GlHost Host, int ExitCode, MemoryLogSink Log) RunWithScreenshot(string path)
    {
        var log = new MemoryLogSink();
        Log.AddFlowSink(log);
        try
        {
            var host = new GlHost(new Blank(), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = Path.Combine(_folder, "data") },
                new GlHostOptions { Offscreen = true, Frames = 2, WindowWidth = 270, WindowHeight = 480, Sound = false, ScreenshotPath = path });
            // The run finishes while this tuple is built, before the finally block removes the
            // sink, so the log holds its messages.
            return (host, GlThread.Run(host.Run), log);
        }
        finally { Log.RemoveFlowSink(log); }
    }

    [SkippableFact]
    public void A_ScreenshotThatCannotBeWrittenFailsTheRun()
    {
        var good = Path.Combine(_folder, "shot.png");
        var (host, code, _) = RunWithScreenshot(good);
        Skip.If(host.NoSurface, "No OpenGL context could be made offscreen.");
        Assert.Equal(0, code);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(good)[..4]);

        // Its folder is a file: nothing can be written there.
        var blocked = Path.Combine(good, "shot.png");
        (_, code, var log) = RunWithScreenshot(blocked);
        // The failed write must show in the exit code as well as in the log.
        Assert.Equal(1, code);
        Assert.True(log.Contains("screenshot could not be written", LogLevel.Error));
    }
}
