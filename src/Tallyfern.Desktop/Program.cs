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
        NativeHeap.KeepFrameBuffers();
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
        Log.AddProcessSink(console);
        FileLogSink? file = null;
        DataFolderLock? folderLock = null;
        try
        {
            // The settings live where the command line (or the default rule) puts the data folder; they may move the rest.
            var settingsFolder = DataFolder.Resolve(commandLine.DataDir);
            var problems = new List<string>();
            // Only read here: nothing is written before the data folder is known to be this copy's alone.
            var settings = DesktopSettings.Load(settingsFolder, problems, createIfMissing: false);
            var hostOptions = new GlHostOptions
            {
                WindowWidth = settings.WindowWidth,
                WindowHeight = settings.WindowHeight,
                MinWindowWidth = DesktopSettings.MinWindowWidth,
                MinWindowHeight = DesktopSettings.MinWindowHeight,
                IconPath = "Textures/app_icon",
                Offscreen = commandLine.Offscreen || settings.Offscreen,
                FallBackOffscreen = false,
                Frames = commandLine.Frames,
                ScreenshotPath = commandLine.ScreenshotPath,
                // What moves by itself while nobody plays (a mole rocking, a chest shining) is drawn half as often.
                RestFrameRate = 30,
                // The game's own start and its first scenes' building need no window: they run while it opens.
                StartWhileWindowOpens = true,
            };

            var dataFolder = DataFolder.Resolve(commandLine.DataDir, settings.DataDir);
            folderLock = DataFolderLock.TryAcquire(dataFolder, out bool heldElsewhere, out var problem);
            if (folderLock is null && !heldElsewhere && dataFolder != settingsFolder)
            {
                // A bad data_dir is a bad setting like any other: the default is used, and the player is told.
                problems.Add($"The data folder '{dataFolder}' set as data_dir in settings.json cannot be used ({problem}); " +
                             $"saves and the log are kept in the default folder '{settingsFolder}' instead.");
                dataFolder = settingsFolder;
                folderLock = DataFolderLock.TryAcquire(dataFolder, out heldElsewhere, out problem);
            }
            if (folderLock is null)
            {
                foreach (var p in problems) Log.Warn(p);
                var message = heldElsewhere
                    ? $"Tallyfern is already running with the data folder '{dataFolder}'. Switch to that window, or close it first."
                    : $"Tallyfern cannot keep your progress in the data folder '{dataFolder}': {problem}. Free some space or fix the folder's permissions " +
                      "(or choose another folder with --data-dir), then start the game again.";
                Log.Error(message);
                NoticeWindow.Show(message, hostOptions);
                return 1;
            }

            DesktopSettings.CreateIfMissing(settingsFolder, problems);
            try
            {
                file = new FileLogSink(Path.Combine(dataFolder, "tallyfern.log"));
                Log.AddProcessSink(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The log file in '{dataFolder}' could not be opened: {e.Message}");
            }
            // After the file, so each figures line follows its scene's line.
            if (SceneEntryFigures.Wanted) Log.AddProcessSink(new SceneEntryFigures());
            var figuresScene = FiguresScene.FromEnvironment();
            if (figuresScene is not null) Log.AddProcessSink(figuresScene);
            Log.Info($"Tallyfern starting; data folder '{dataFolder}'.");
            if (SceneEntryFigures.SteadyFrom() is { } steadyFrom) hostOptions = hostOptions with { SteadyFiguresFrom = steadyFrom };
            foreach (var p in problems) Log.Warn(p);
            AtomicFile.RemoveStaleTemporaries(dataFolder);

            // The desktop's platform pieces, set up on the game's runtime before anything starts.
            var game = new TallyfernGame(runtime =>
            {
                figuresScene?.Attach(runtime);
                AppGlobals.PlatformAPI = new DesktopPlatformBridge(dataFolder, ResourceRoot.Find());
                ServerSettings.BaseUrl = settings.ServerBaseUrl;
                DesktopAuth.Install(dataFolder);
            });
            var host = new GlHost(game,
                new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = dataFolder },
                hostOptions);
            int code;
            using (ShutdownSignals.Install(host))
                code = host.Run();
            Log.Info($"Tallyfern ended after {host.Frames} frames ({host.FramesDrawn} drawn) (exit code {code}).");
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
                Log.RemoveProcessSink(file);
                file.Dispose();
            }
            folderLock?.Dispose();
            Log.RemoveProcessSink(console);
        }
    }
}
