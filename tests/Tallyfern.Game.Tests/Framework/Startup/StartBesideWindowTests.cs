using Tallyfern.Engine;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>
/// The program's start-up through the MonoGame host offscreen, with the game made and its first scenes built on a
/// worker while the surface opens (as the program runs it): the first scene is reached and says it takes input only
/// once the host draws, the frames drawn from the main thread meanwhile leave the kept frame as a full drawing gives
/// it, and preferences the game cannot read still stop the start with nothing written over them.
/// </summary>
public sealed class StartBesideWindowTests : IDisposable
{
    private const string ReturningPlayer = """{"ints":{"us_first_launch":0,"usr_cur_lvl":40,"usr_max_passed_lvl":39,"usr_star_amount":100},"floats":{},"strings":{"guide_first_level":"{\"GroupKey\":\"first_level\",\"StepId\":4}"}}""";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tallyfern-beside-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    [SkippableTheory]
    [InlineData(true, "Home", 90)]
    [InlineData(false, "Main_1", 150)]
    public void The_first_scene_takes_input_only_after_the_surface_is_up_and_draws_as_a_full_frame(bool returning, string scene, int frames)
    {
        Directory.CreateDirectory(_data);
        if (returning) File.WriteAllText(Path.Combine(_data, "prefs.json"), ReturningPlayer);

        var (host, code) = Run(frames);

        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen");
        Assert.Equal(0, code);
        var lines = _log.Lines.Select(l => l.Message).ToList();
        int drawing = lines.FindIndex(l => l.StartsWith("Drawing offscreen", StringComparison.Ordinal));
        int takesInput = lines.IndexOf($"Scene '{scene}' takes input.");
        Assert.True(drawing >= 0 && takesInput > drawing, $"'{scene}' said it takes input at line {takesInput}, the surface was up at line {drawing}");
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
    }

    [SkippableFact]
    public void Preferences_that_cannot_be_read_stop_the_start_and_nothing_is_written_over_them()
    {
        // A folder where the file should be: unreadable, not broken, so it must be neither replaced nor moved.
        var prefs = Path.Combine(_data, "prefs.json");
        Directory.CreateDirectory(prefs);

        var (host, code) = Run(30);

        Skip.If(host.NoSurface, "No OpenGL context offscreen");
        Assert.Equal(1, code);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("prefs.json", StringComparison.Ordinal));
        Assert.True(Directory.Exists(prefs));
        Assert.Empty(Directory.EnumerateFileSystemEntries(prefs));
        Assert.Equal(0, host.Frames);
    }

    private (GlHost Host, int Code) Run(int frames)
    {
        Log.AddFlowSink(_log);
        try
        {
            var host = new GlHost(new TallyfernGame(), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = _data },
                new GlHostOptions
                {
                    Offscreen = true, Frames = frames, KeepLastFrame = true, WindowWidth = 540, WindowHeight = 960, Sound = false,
                    RestFrameRate = 30, StartWhileWindowOpens = true,
                });
            int code = GlThread.Run(host.Run);
            return (host, code);
        }
        finally { Log.RemoveFlowSink(_log); }
    }
}
