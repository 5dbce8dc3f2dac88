using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>
/// The whole game on the headless host, from the splash to its first scene, with the log lines written meanwhile.
/// A data folder given by the test survives the host, so a second launch can follow the first.
/// </summary>
public sealed class StartedGame : IDisposable
{
    private readonly bool _ownsFolder;

    /// <param name="tutorialsDone">Stores every tutorial as finished first, for a level that opens with none.</param>
    /// <param name="resourceRoot">The game's files from another folder (pictures are cached by their path, process-wide).</param>
    public StartedGame(string? dataFolder = null, Action? beforeStart = null, bool waitForFirstScene = true, bool tutorialsDone = false,
        string? resourceRoot = null)
    {
        Tallyfern.Engine.Log.AddFlowSink(Log);
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tallyfern-startup-" + Guid.NewGuid().ToString("N"));
        if (tutorialsDone) Tallyfern.Game.Tests.Puzzle.Tutorials.FinishedTutorials.WriteInto(DataFolder);
        Host = new HeadlessHost(new TallyfernGame(_ => beforeStart?.Invoke()), DataFolder, resourceRoot);
        if (waitForFirstScene) Assert.True(RunUntilSettled(), "Start-up did not reach a first scene.");
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public MemoryLogSink Log { get; } = new();

    public Runtime Runtime => Host.Runtime;

    public ScenesController Scenes => ScenesController.Instance ?? throw new InvalidOperationException("No scene flow is running.");

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    public BaseController? Controller => SceneNavigator.CurrentController;

    /// <summary>Runs until a scene other than the splash is entered and no scene change is running.</summary>
    public bool RunUntilSettled(float timeout = 10f) => Host.RunUntil(RunUntilSettledNow, timeout);

    /// <summary>A scene other than the splash is entered and no scene change is running.</summary>
    public bool RunUntilSettledNow() =>
        ActiveScene != SceneNames.Splash && ScenesController.Instance is { IsSceneLoading: false } && Controller is not null;

    public void RunUntilIdle(float timeout = 10f) =>
        Assert.True(Host.RunUntil(() => !Scenes.IsSceneLoading, timeout), "The scene change did not finish.");

    /// <summary>The program is killed and started again as a new process: only what was saved survives.</summary>
    public void KillAndStart()
    {
        Host.Kill();
        Assert.True(RunUntilSettled(), "The game did not start again after it was killed.");
    }

    public void Dispose()
    {
        Tallyfern.Engine.Log.RemoveFlowSink(Log);
        Host.Dispose();
        if (!_ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "tallyfern-startup-" + Guid.NewGuid().ToString("N"));

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
