using System.Text.Json;
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// Takes one look's picture in this process: a fresh data folder holding the player, the whole game offscreen in a
/// window of the size given on the desktop's platform, the script played, the last frame written as PNG. The run
/// fails when the script never reached its moment, an error was logged, or the frame is one flat colour.
/// </summary>
internal static class LookPlayer
{
    /// <summary>Frames after which a look that never reached its moment gives up (a minute at 60 frames a second).</summary>
    private const int FrameLimit = 3600;

    public static int Take(Look look, int width, int height, string path)
    {
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        WritePlayer(data, look);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var log = new MemoryLogSink();
        var console = new ConsoleLogSink(LogLevel.Warning);
        Log.AddProcessSink(log);
        Log.AddProcessSink(console);
        GameServer? server = null;
        try
        {
            if (look.Server)
            {
                var world = DemoWorld.Build();
                look.World?.Invoke(world);
                server = GameServer.Start(world);
            }
            var game = new LookGame(look, data, server);
            var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions
                {
                    Title = "Tallyfern look " + look.Name, Offscreen = true, Frames = FrameLimit, KeepLastFrame = true, ScreenshotPath = path,
                    WindowWidth = width, WindowHeight = height, Sound = false,
                });
            int code = host.Run();
            var failures = new List<string>();
            if (code != 0) failures.Add($"the run ended with exit code {code}");
            if (game.Script is { Finished: false }) failures.Add($"the game never reached the look's moment in {FrameLimit} frames");
            if (host.LastFrame is { } frame && IsFlat(frame)) failures.Add("the picture is one flat colour");
            failures.AddRange(log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => "error logged: " + l.Message));
            foreach (var failure in failures) Console.Error.WriteLine($"{look.Name} at {width}x{height}: {failure}");
            return failures.Count == 0 ? 0 : 1;
        }
        finally
        {
            server?.Dispose();
            Log.RemoveProcessSink(console);
            Log.RemoveProcessSink(log);
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>A player past every tutorial (the growth page's unlock already announced), with the look's own values.</summary>
    private static void WritePlayer(string folder, Look look)
    {
        Directory.CreateDirectory(folder);
        if (look.NewPlayer) return;
        var ints = new Dictionary<string, int>
        {
            [GameRules.FirstLaunchKey] = 0,
            [GuideManager.AllCompletedKey] = 1,
            [TabBarController.UnlockNewAchievementKey] = 1,
        };
        foreach (var (key, value) in look.Ints) ints[key] = value;
        var strings = FinishedGuides();
        foreach (var (key, value) in look.Strings) strings[key] = value;
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(new { ints, floats = new Dictionary<string, float>(), strings }));
        if (look.RemoteConfig.Count > 0)
            File.WriteAllText(Path.Combine(folder, RemoteConfigFile.FileName), JsonSerializer.Serialize(look.RemoteConfig));
    }

    /// <summary>Every shipped guide group's record at its end step, keyed as the game stores them.</summary>
    private static Dictionary<string, string> FinishedGuides()
    {
        var config = GuideListVO.Parse(File.ReadAllText(Path.Combine(ResourceRoot.Find(), GuideManager.ConfigPath + ".json")));
        return config.Groups.ToDictionary(g => GuideManager.RecordKeyPrefix + g.Key,
            g => JsonSerializer.Serialize(new { GroupKey = g.Key, StepId = g.EndStepId }));
    }

    /// <summary>A frame with the same colour at every point of a coarse grid over it (nothing was drawn).</summary>
    private static bool IsFlat(Texture frame)
    {
        var first = frame.GetPixel(0, 0);
        for (int y = 0; y < frame.Height; y += frame.Height / 24 + 1)
            for (int x = 0; x < frame.Width; x += frame.Width / 16 + 1)
                if (frame.GetPixel(x, y) != first) return false;
        return true;
    }

    /// <summary>The game on the desktop's platform, with the look's script as a frame system.</summary>
    private sealed class LookGame(Look look, string data, GameServer? server) : IGame
    {
        private readonly TallyfernGame _game = new(runtime =>
        {
            AppGlobals.PlatformAPI = new DesktopPlatformBridge(new DesktopPlatformOptions
            {
                DataFolder = data,
                ResourceRoot = runtime.Options.ResourceRoot,
                Ads = look.Ads,
                AdLoadDelaySeconds = look.AdLoadDelaySeconds,
                Store = SimulatedStoreMode.Ask,
            });
            if (server is not null) Tallyfern.Game.Data.Server.Http.ServerSettings.BaseUrl = server.BaseAddress;
            look.SetUp?.Invoke(new LookSetup(runtime, data, server));
        });

        public LookScript? Script { get; private set; }

        public void Configure(Runtime runtime)
        {
            _game.Configure(runtime);
            Script = new LookScript(runtime, look);
            runtime.AddSystem(Script);
        }

        public void Start(Runtime runtime) => _game.Start(runtime);
    }
}
