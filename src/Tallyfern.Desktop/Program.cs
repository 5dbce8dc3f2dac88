using Tallyfern.Desktop.Auth;
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var commandLine = CommandLine.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (commandLine.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var console = new ConsoleLogSink(LogLevel.Warning);
        Log.AddSink(console);
        FileLogSink? file = null;
        try
        {
            // The settings live where the command line (or the default rule) puts the data folder; they may move the rest.
            var settingsFolder = DataFolder.Resolve(commandLine.DataDir);
            var problems = new List<string>();
            var settings = DesktopSettings.Load(settingsFolder, problems);
            var dataFolder = DataFolder.Resolve(commandLine.DataDir, settings.DataDir);
            try
            {
                file = new FileLogSink(Path.Combine(dataFolder, "tallyfern.log"));
                Log.AddSink(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The log file in '{dataFolder}' could not be opened: {e.Message}");
            }
            Log.Info($"Tallyfern starting; data folder '{dataFolder}'.");
            foreach (var p in problems) Log.Warn(p);

            // The desktop's platform pieces, set up on the game's runtime before anything starts.
            var game = new TallyfernGame(_ =>
            {
                AppGlobals.PlatformAPI = new DesktopPlatformBridge(dataFolder, ResourceRoot.Find());
                ServerSettings.BaseUrl = settings.ServerBaseUrl;
                DesktopAuth.Install(dataFolder);
            });
            var host = new GlHost(game,
                new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = dataFolder },
                new GlHostOptions
                {
                    WindowWidth = settings.WindowWidth,
                    WindowHeight = settings.WindowHeight,
                    Offscreen = commandLine.Offscreen || settings.Offscreen,
                    Frames = commandLine.Frames,
                    ScreenshotPath = commandLine.ScreenshotPath,
                    // The theme's pictures, which the splash and the first scene draw.
                    PrefetchPictureFolders = ["Textures"],
                });
            int code = host.Run();
            Log.Info($"Tallyfern ended after {host.FramesDrawn} frames (exit code {code}).");
            return code;
        }
        catch (Exception e)
        {
            Log.Error($"Tallyfern failed: {e}");
            return 1;
        }
        finally
        {
            if (file is not null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
            Log.RemoveSink(console);
        }
    }
}
