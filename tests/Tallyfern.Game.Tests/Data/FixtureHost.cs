using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bundles;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data;

/// <summary>
/// A headless host over a resource folder of the test's own (or the shipped assets), with the log captured; its
/// runtime is a clean game.
/// </summary>
public sealed class FixtureHost : IDisposable
{
    private readonly string? _fixtureRoot;

    /// <summary>With <paramref name="shippedAssets"/> the host reads the real assets copied beside the tests.</summary>
    public FixtureHost(bool shippedAssets = false)
    {
        if (!shippedAssets)
        {
            _fixtureRoot = Path.Combine(Path.GetTempPath(), "tallyfern-fixture-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_fixtureRoot);
        }
        Host = new HeadlessHost(new ServicesOnlyGame(), resourceRoot: _fixtureRoot);
        Log.AddFlowSink(LogLines);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink LogLines { get; } = new();

    public string Root => Host.ResourceRootPath;

    /// <summary>Writes a resource file; the store indexes the folder on first use, so write before reading.</summary>
    public string Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    public string Write(string relativePath, byte[] bytes)
    {
        var file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>A bundle file: a zip archive with one entry per asset.</summary>
    public string WriteBundle(string name, params (string Entry, string Text)[] entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entry, text) in entries)
            {
                using var s = zip.CreateEntry(entry).Open();
                s.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return Write($"AssetBundles/{name}.bundle", buffer.ToArray());
    }

    public T Add<T>(string name = "probe") where T : Component, new() => new GameObject(name).AddComponent<T>();

    /// <summary>Runs a routine to its end on a host object.</summary>
    public void Run(System.Collections.IEnumerator routine)
    {
        var owner = Add<RoutineOwner>("routine");
        var r = owner.StartRoutine(routine);
        Assert.True(RunUntil(() => r.IsDone), "the routine did not end");
    }

    /// <summary>Steps frames until the condition holds, bounded by wall-clock time since work runs on other threads.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        Log.RemoveFlowSink(LogLines);
        Host.Dispose();
        if (_fixtureRoot is null) return;
        try { Directory.Delete(_fixtureRoot, recursive: true); }
        catch (IOException) { }
    }

    private sealed class RoutineOwner : Behaviour;
}
