using System.Collections;

namespace Tallyfern.Engine;

/// <summary>
/// Named scenes and their loading. Loading destroys the old scene's objects (except the persistent ones)
/// and builds the new scene over the following frames.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<ISceneBuilder>> _builders = new(StringComparer.Ordinal);
    private SceneLoad? _pending;
    // Until the first scene, and while a curtain is up, what is decoded ahead is for the scene to come.
    private bool _picturesForNextScene = true;

    /// <summary>Undrawn pictures' bytes let go at a scene change from which the heap is compacted.</summary>
    private const long CollectAfterLettingGo = 4 << 20;

    /// <summary>
    /// Managed bytes allocated since the heap was last compacted, from which a scene change compacts it: the start-up
    /// and Home allocate about 11 MB, a level a few.
    /// </summary>
    private const long CollectAfterAllocating = 6 << 20;

    private long _allocatedAtCompaction;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", persistent: true) { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    public Scene Persistent { get; }

    /// <summary>True from a load request until the new scene is built.</summary>
    public bool IsLoading => _pending is not null;

    /// <summary>Raised after a new scene is built and active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised before a scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    public void Register(string name, Func<ISceneBuilder> builder) => _builders[name] = builder;

    public bool Exists(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Starts loading a scene; a second request while one is in flight replaces nothing and returns the first.</summary>
    public SceneLoad LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var factory))
            throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));
        if (_pending is not null) return _pending;
        var load = new SceneLoad(name);
        _pending = load;
        _runtime.Routines.StartDetached(LoadRoutine(load, factory));
        return load;
    }

    private IEnumerator LoadRoutine(SceneLoad load, Func<ISceneBuilder> factory)
    {
        // Give the caller's frame time to finish before anything is torn down.
        yield return null;
        var old = ActiveScene;
        try { SceneUnloading?.Invoke(old); }
        catch (Exception e) { Log.Error($"Leaving scene '{old.Name}' failed: {e}"); }
        var next = new Scene(load.SceneName);
        ActiveScene = next;
        foreach (var root in old.RootObjects.ToArray()) _runtime.Lifecycle.DestroyNow(root);
        old.IsLoaded = false;
        if (!_picturesForNextScene && (_runtime.PicturesAhead.LetGoOfUndrawn() >= CollectAfterLettingGo
            || GC.GetTotalAllocatedBytes() - _allocatedAtCompaction >= CollectAfterAllocating))
        {
            // The old scene is garbage now (its undrawn pictures' pixels, outside the heap, are freed already; that
            // so many were, or that so much was allocated since the last compaction, says a large scene went, or the
            // start-up with it), most of it old enough to sit in the oldest generation, which
            // nothing at rest would collect: the heap is compacted once, before the next scene builds in the room
            // it frees, instead of holding both. The room the start-up and the old scene took
            // beyond that goes back to the system too: kept for the young generation, it would stay resident for
            // the rest of the run, as the next scene allocates far less than the start-up did.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _allocatedAtCompaction = GC.GetTotalAllocatedBytes();
        }
        // Each scene starts on the design canvas; one laid out for the window's shape asks for it as it builds.
        _runtime.Shape.FollowsWindow = false;
        load.Progress = 0.5f;
        yield return null;

        // A builder that cannot even start leaves an empty scene, but the load still ends: a load left pending
        // would turn every later scene change into a wait for it.
        IEnumerator? steps = null;
        _picturesForNextScene = false;
        try
        {
            var builder = factory();
            _picturesForNextScene = builder.IsCurtain;
            steps = builder.Build();
        }
        catch (Exception e) { Log.Error($"Building scene '{load.SceneName}' failed: {e}"); }
        while (steps is not null)
        {
            bool more;
            // Each step builds whole trees; their objects wake together when the step ends.
            using (_runtime.Lifecycle.BeginBuild())
            {
                try { more = steps.MoveNext(); }
                catch (Exception e)
                {
                    Log.Error($"Building scene '{load.SceneName}' failed: {e}");
                    more = false;
                }
            }
            if (!more) break;
            yield return steps.Current;
        }
        next.IsLoaded = true;
        _pending = null;
        load.Complete();
        SceneLoaded?.Invoke(next);
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        root.Scene = Persistent;
        Persistent.AddRoot(root);
        SetSceneRecursive(root.Transform, Persistent);
    }

    private static void SetSceneRecursive(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        for (int i = 0; i < t.ChildCount; i++) SetSceneRecursive(t.GetChild(i), scene);
    }

    internal GameObject? FindActive(string name)
    {
        foreach (var scene in new[] { ActiveScene, Persistent })
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root.Transform, name);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var f = FindIn(t.GetChild(i), name);
            if (f is not null) return f;
        }
        return null;
    }
}
