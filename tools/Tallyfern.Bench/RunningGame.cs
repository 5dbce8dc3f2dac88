using Tallyfern.Engine;
using Tallyfern.Game;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Bench;

/// <summary>
/// The whole game on the headless host, on a data folder of its own, started from the splash the way a player
/// starts it. Each benchmark process makes one.
/// </summary>
public sealed class RunningGame : IDisposable
{
    /// <param name="beforeStart">Runs on the new runtime before the splash loads, e.g. to store the player's progress.</param>
    public RunningGame(string? dataFolder = null, Action<Runtime>? beforeStart = null)
    {
        OwnsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tallyfern-bench-" + Guid.NewGuid().ToString("N"));
        var game = new TallyfernGame();
        Host = new HeadlessHost(game, DataFolder, start: false);
        beforeStart?.Invoke(Host.Runtime);
        game.Start(Host.Runtime);
        if (!Host.RunUntil(IsSettled, 20f)) throw new InvalidOperationException("Start-up did not reach a first scene.");
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    private bool OwnsFolder { get; }

    public string ActiveScene => Host.Runtime.Scenes.ActiveScene.Name;

    /// <summary>A scene other than the splash is entered and no scene change is running.</summary>
    public bool IsSettled() =>
        ActiveScene != SceneNames.Splash && ScenesController.Instance is { IsSceneLoading: false } && SceneNavigator.CurrentController is not null;

    /// <summary>Goes Home (with the curtain) and waits until the change is over.</summary>
    public void GoHome()
    {
        SceneNavigator.GotoHomeScene(true);
        Host.Step();
        WaitUntilSettled(SceneNames.Home);
    }

    /// <summary>Goes into the current level (with the curtain) and waits until the change is over.</summary>
    public void GoToLevel()
    {
        SceneNavigator.GotoMainScene(true);
        Host.Step();
        WaitUntilSettled(null);
    }

    private void WaitUntilSettled(string? scene)
    {
        if (!Host.RunUntil(() => IsSettled() && (scene is null || ActiveScene == scene), 20f))
            throw new InvalidOperationException($"The scene change did not finish; the scene is '{ActiveScene}'.");
    }

    public void Dispose()
    {
        Host.Dispose();
        if (!OwnsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
