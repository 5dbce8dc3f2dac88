using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Puzzle.Fixtures;

/// <summary>
/// A headless host whose runtime is a clean game. With a guide configuration it runs on a resource
/// root of its own holding just that "Guide/guide", so a test can shape the groups it needs. The platform is a
/// recording stand-in whose remote configuration is <see cref="RemoteConfig"/>.
/// </summary>
public sealed class PuzzleTestHost : IDisposable
{
    private readonly string? _resourceRoot;

    public PuzzleTestHost(string? guideConfig = null)
    {
        if (guideConfig is not null)
        {
            _resourceRoot = Path.Combine(Path.GetTempPath(), "tallyfern-guides-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_resourceRoot, "Guide"));
            File.WriteAllText(Path.Combine(_resourceRoot, "Guide", "guide.json"), guideConfig);
        }
        Host = new HeadlessHost(new ServicesOnlyGame(), resourceRoot: _resourceRoot);
        Log.AddFlowSink(LogLines);
        InstallPlatform();
    }

    /// <summary>The remote configuration document the platform answers; null for none.</summary>
    public string? RemoteConfig { get; set; }

    public FakePlatformSide Platform { get; } = new();

    /// <summary>The platform calls of that method, each as its arguments joined by "@".</summary>
    public List<string> Calls(string method) =>
        Platform.Calls.Where(c => c.Method == method).Select(c => string.Join('@', c.Args)).ToList();

    private void InstallPlatform()
    {
        Platform.Answers["getConfigString"] = _ => RemoteConfig;
        var bridge = new PlatformBridge(Platform);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink LogLines { get; } = new();

    public PreferenceStore Prefs => Host.Runtime.Preferences;

    /// <summary>Quits and starts the program again on the same data folder: a new game, as in a new process.</summary>
    public void Restart()
    {
        Host.Restart();
        InstallPlatform();
    }

    public GameObject NewObject(string name = "probe", bool rect = true) => new(name, rect);

    public void Dispose()
    {
        Log.RemoveFlowSink(LogLines);
        Host.Dispose();
        if (_resourceRoot is null) return;
        try { Directory.Delete(_resourceRoot, recursive: true); }
        catch (IOException) { }
    }
}
