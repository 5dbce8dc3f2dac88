/*
 * Checks when the engine calls a behaviour's hooks: on adding, on stepping a frame, on switching
 * objects on and off, on destroying and on building from a template. Small private behaviours
 * record or count their calls, and the tests compare those records after stepping the host by
 * hand. Frames pass only through the host's steps, so what is seen between two steps is what
 * happened at once rather than at a frame.
 */
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// host and disposes it at the end.
    /// </summary>
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so it outlives a test and is shared by all recorders: a test must clear it
        /// before it creates anything. Tests of one class do not run in parallel, so they don't mix
        /// their entries.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        protected internal override void Awake() => Calls.Add($"{Tag}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{Tag}.OnEnable");
        protected internal override void Start() => Calls.Add($"{Tag}.Start");
        protected internal override void Update() => Calls.Add($"{Tag}.Update");
        protected internal override void LateUpdate() => Calls.Add($"{Tag}.LateUpdate");
        protected internal override void OnDisable() => Calls.Add($"{Tag}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Tag}.OnDestroy");
    }

    [Fact]
    public void HooksRunInOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        // The tag is set in the initializer because Awake runs inside AddComponent; set
        // afterwards, the first entries would read ".Awake" and ".OnEnable".
        var r = go.AddComponent(new Recorder { Tag = "a" });
        Assert.Equal(["a.Awake", "a.OnEnable"], Recorder.Calls);

        _t.Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Recorder.Calls);

        Recorder.Calls.Clear();
        // Destroy only marks the object here. The next step still runs its Update and LateUpdate,
        // then OnDisable and OnDestroy.
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        _t.Host.Step();
        Assert.True(go.IsDestroyed);
        Assert.True(r.IsDestroyed);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Recorder.Calls);
    }

    [Fact]
    public void InactiveObjectsWakeWhenActivatedAndChildrenFollowTheirParent()
    {
        Recorder.Calls.Clear();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // The parent is switched off before the recorder is added, so the child, though active
        // itself, is inactive in the hierarchy and its Awake must wait.
        parent.SetActive(false);
        child.AddComponent(new Recorder { Tag = "c" });
        Assert.Empty(Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Recorder.Calls);

        parent.SetActive(false);
        Assert.Equal("c.OnDisable", Recorder.Calls[^1]);
        _t.Host.Step();
        // The list was not cleared since the start, so this covers the whole test: the only step
        // came after the parent was switched off.
        Assert.DoesNotContain("c.Update", Recorder.Calls);
    }

    [Fact]
    public void TemplatesWakeWholeTreesSoAwakeSeesTheChildren()
    {
        // No child count can be -1, so a probe that never ran is told apart from one that saw no
        // children.
        int childrenSeen = -1;
        _t.Runtime.Templates.Register("Test/Tree", () =>
        {
            var root = new GameObject("root");
            // The probe is added before the kid exists. Were Awake run at once, as for a plain
            // object, it would count 0; the expected 1 shows that it waits for the finished tree.
            root.AddComponent(new Probe(() => childrenSeen = root.Transform.ChildCount));
            new GameObject("kid").Transform.SetParent(root.Transform);
            return root;
        });
        var made = Templates.Instantiate("Test/Tree");
        Assert.NotNull(made);
        Assert.Equal(1, childrenSeen);
        Assert.Null(Templates.Instantiate("Test/Missing"));
    }

    private sealed class Probe(Action onAwake) : Behaviour
    {
        protected internal override void Awake() => onAwake();
    }

    [Fact]
    public void A_FailingHookIsLoggedAndOtherObjectsStillUpdate()
    {
        var sink = new MemoryLogSink();
        Log.AddFlowSink(sink);
        try
        {
            new GameObject("bad").AddComponent<Thrower>();
            var good = new GameObject("good").AddComponent<Counter>();
            // The thrower fails in both frames, and the counter, created after it, must still
            // reach 2.
            _t.Host.Steps(2);
            Assert.Equal(2, good.Updates);
            Assert.True(sink.Contains("Update of Thrower", LogLevel.Error));
        }
        finally { Log.RemoveFlowSink(sink); }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }
}
