/*
 * Checks what a scene change destroys, what it keeps and how it recovers from a builder that
 * fails. Tests register builder factories by name, load scenes through the host or the runtime's
 * Scenes, and then look objects up with GameObject.Find or test IsDestroyed. Objects a test makes
 * itself join the scene that is active at that moment, so each load has to come before the objects
 * it should own.
 */
using System.Collections;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Builder(string objectName) : ISceneBuilder
    {
        public IEnumerator Build()
        {
            new GameObject(objectName + "-1");
            // Splits the build in two, so finding the "-2" object shows that the load ran the
            // enumerator to its end.
            yield return null;
            new GameObject(objectName + "-2");
        }
    }

    [Fact]
    public void LoadingDestroysTheOldSceneButKeepsPersistentObjects()
    {
        _t.Runtime.Scenes.Register("A", () => new Builder("a"));
        _t.Runtime.Scenes.Register("B", () => new Builder("b"));
        _t.Host.LoadScene("A");
        var a1 = GameObject.Find("a-1");
        Assert.NotNull(a1);
        Assert.NotNull(GameObject.Find("a-2"));
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);

        var load = _t.Runtime.Scenes.LoadScene("B");
        Assert.Same(load, _t.Runtime.Scenes.LoadScene("A")); // a second request during a load is the same load
        _t.Host.RunUntil(() => load.IsDone);
        Assert.True(a1!.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        // The request for "A" made during the load left the target unchanged.
        Assert.Equal("B", _t.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("b-2"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    private sealed class Broken : ISceneBuilder
    {
        /// <summary>
        /// Not an iterator, as it has no yield: the exception comes from the call to Build itself,
        /// before there is an enumerator to advance.
        /// </summary>
        public IEnumerator Build() => throw new InvalidOperationException("no such level");
    }

    [Fact]
    public void A_SceneThatFailsToBuildIsLoggedAndTheNextLoadStillWorks()
    {
        var sink = new MemoryLogSink();
        Log.AddFlowSink(sink);
        try
        {
            _t.Runtime.Scenes.Register("Broken", () => new Broken());
            // Fails one stage earlier than "Broken": the factory throws, so no builder exists.
            // Both stages must log the same kind of error, hence the count of 2 below.
            _t.Runtime.Scenes.Register("Unmade", () => throw new InvalidOperationException("no builder"));
            _t.Runtime.Scenes.Register("B", () => new Builder("b"));
            _t.Host.LoadScene("Broken");
            _t.Host.LoadScene("Unmade");
            Assert.Equal(2, sink.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("Building scene")));
            _t.Host.LoadScene("B");
            Assert.Equal("B", _t.Runtime.Scenes.ActiveScene.Name);
            Assert.NotNull(GameObject.Find("b-2"));
        }
        finally { Log.RemoveFlowSink(sink); }
    }

    [Fact]
    public void A_TreeMovedUnderAPersistentObjectStaysWithItAcrossLoadsDownToItsLeaves()
    {
        _t.Runtime.Scenes.Register("A", () => new Builder("a"));
        _t.Runtime.Scenes.Register("B", () => new Builder("b"));
        _t.Host.LoadScene("A");
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        // Panel and badge start out in scene "A"; only keeper is persistent. Moving panel under
        // keeper has to carry badge along, although badge's own parent does not change.
        var panel = new GameObject("panel");
        var badge = new GameObject("badge");
        badge.Transform.SetParent(panel.Transform);
        panel.Transform.SetParent(keeper.Transform);

        _t.Host.LoadScene("B");
        badge.Transform.SetParent(null); // let go as a root of the scene it lives in: the persistent one
        // A second load is needed because badge is now a root: had it kept its old scene, this is
        // where it would be destroyed.
        _t.Host.LoadScene("A");
        Assert.False(badge.IsDestroyed);
        Assert.Same(badge, GameObject.Find("badge"));
        Assert.Equal(_t.Runtime.Scenes.Persistent, badge.Scene);
    }
}
