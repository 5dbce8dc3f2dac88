using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Framework.Dialogs;

/// <summary>
/// A picture of the real game drawn offscreen at a moment of a script, kept in <see cref="DialogLookTests.PictureFolder"/>:
/// a player of the given stored values (tutorials done, not a first launch) starts the game, the script's clock starts
/// once <c>ready</c> holds (and <c>settle</c> seconds more), its steps run at their times, and the frame after the last
/// one is the picture. Skips without TALLYFERN_UI_PIXELS or an OpenGL context; fails on any error logged.
/// </summary>
internal static class ScriptedLook
{
    public static void Take(string name, Dictionary<string, int> ints, (float At, Action Do)[] steps, Func<Runtime, bool> ready,
        float settle = 0f, Action<Runtime>? configure = null)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, name + ".png");
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        WritePrefs(data, ints);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        GlHost host;
        try
        {
            host = new GlHost(new ScriptedGame(steps, ready, settle, configure), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions { Offscreen = true, Frames = 3000, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
            host.Run();
        }
        finally
        {
            Log.RemoveSink(log);
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    private static void WritePrefs(string folder, Dictionary<string, int> ints)
    {
        Directory.CreateDirectory(folder);
        var all = new Dictionary<string, int> { [GameRules.FirstLaunchKey] = 0, ["is_all_guides_completed"] = 1 };
        foreach (var (key, value) in ints) all[key] = value;
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(new { ints = all, floats = new Dictionary<string, float>(), strings = FinishedTutorials.Records() }));
    }

    /// <summary>The game itself, with a frame system that plays the script once the game is ready and then ends the run.</summary>
    private sealed class ScriptedGame((float At, Action Do)[] steps, Func<Runtime, bool> ready, float settle, Action<Runtime>? configure) : IGame
    {
        private readonly TallyfernGame _game = new();

        public void Configure(Runtime runtime)
        {
            _game.Configure(runtime);
            configure?.Invoke(runtime);
            runtime.AddSystem(new Script(runtime, steps, ready, settle));
        }

        public void Start(Runtime runtime) => _game.Start(runtime);
    }

    private sealed class Script(Runtime runtime, (float At, Action Do)[] steps, Func<Runtime, bool> ready, float settle) : IFrameSystem
    {
        private float _readyAt = -1f;
        private int _next;

        public int Order => 900;

        public void Tick(Clock clock)
        {
            if (_readyAt < 0f)
            {
                if (!ready(runtime)) return;
                _readyAt = clock.UnscaledTime + settle;
            }
            float t = clock.UnscaledTime - _readyAt;
            if (t < 0f) return;
            while (_next < steps.Length && t >= steps[_next].At) steps[_next++].Do();
            if (_next >= steps.Length) runtime.Quit();
        }
    }
}
