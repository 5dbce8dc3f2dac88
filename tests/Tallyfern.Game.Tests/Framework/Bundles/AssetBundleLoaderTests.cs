/*
 * Checks loading named bundles from zip files and looking them up afterwards. Each test writes a
 * bundle file through the fixture host, runs the load coroutine and asks AssetBundleLoader for the
 * result by name. The loader keeps its bundles in static state, so a later load of the same name
 * acts on the earlier entry.
 */
using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bundles;
using Tallyfern.Game.Tests.Data;

namespace Tallyfern.Game.Tests.Framework.Bundles;

public sealed class AssetBundleLoaderTests : IDisposable
{
    private readonly FixtureHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABundleIsThereOnlyOnceItsLoadHasFinished()
    {
        // The text starts with a byte order mark, which LoadText must strip.
        _host.WriteBundle("words", ("dicts.json", "\uFEFF{\"a\": 1}"), ("notes/readme.txt", "hello"));

        var load = _host.Add<Probe>().StartRoutine(AssetBundleLoader.LoadAssetsBundle("words"));
        Assert.Null(AssetBundleLoader.GetAssetBundle("words"));
        Assert.True(_host.RunUntil(() => load.IsDone));

        var bundle = AssetBundleLoader.GetAssetBundle("words");
        Assert.NotNull(bundle);
        Assert.Equal("{\"a\": 1}", bundle.LoadText("dicts"));
        Assert.Equal("hello", bundle.LoadText("notes/readme"));
        // Entries are looked up without their extension, so the full file name finds nothing.
        Assert.Null(bundle.LoadText("dicts.json"));
        Assert.Null(AssetBundleLoader.GetAssetBundle("never"));
    }

    [Fact]
    public void AReloadReplacesTheBundleAndAFailedOneLeavesTheNameWithNone()
    {
        var file = _host.WriteBundle("dicts", ("dicts.json", "first"));
        _host.Run(AssetBundleLoader.LoadAssetsBundle("dicts"));
        Assert.Equal("first", AssetBundleLoader.GetAssetBundle("dicts")?.LoadText("dicts"));

        _host.WriteBundle("dicts", ("dicts.json", "second"));
        _host.Run(AssetBundleLoader.LoadAssetsBundle("dicts"));
        Assert.Equal("second", AssetBundleLoader.GetAssetBundle("dicts")?.LoadText("dicts"));

        // The file still exists but is no archive: the load warns, and the bundle loaded before is
        // dropped rather than kept.
        File.WriteAllText(file, "this is not a zip archive");
        _host.Run(AssetBundleLoader.LoadAssetsBundle("dicts"));
        Assert.Null(AssetBundleLoader.GetAssetBundle("dicts"));
        Assert.True(_host.LogLines.Contains("could not be read", LogLevel.Warning));

        // A good load comes first so that the deletion below has a bundle to remove.
        _host.WriteBundle("dicts", ("dicts.json", "third"));
        _host.Run(AssetBundleLoader.LoadAssetsBundle("dicts"));
        File.Delete(file);
        _host.Run(AssetBundleLoader.LoadAssetsBundle("dicts"));
        Assert.Null(AssetBundleLoader.GetAssetBundle("dicts"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("../Levels/1")]
    [InlineData("")]
    public void AMissingOrUnsafeNameGivesNoBundleAndNoException(string name)
    {
        _host.Run(AssetBundleLoader.LoadAssetsBundle(name));
        Assert.Null(AssetBundleLoader.GetAssetBundle(name));
    }

    /// <summary>
    /// An empty behaviour, needed only because a coroutine has to be started on one.
    /// </summary>
    private sealed class Probe : Behaviour;
}
