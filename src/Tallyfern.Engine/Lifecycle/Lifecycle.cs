/*
 * Calls the hooks of behaviours in order: Awake, OnEnable, Start, the updates, OnDisable,
 * OnDestroy. Components enter through OnComponentAdded or OnObjectActivated, which lead to Wake
 * and on to Enable. Enable puts a behaviour on the update lists its hooks call for and queues its
 * Start for RunStarts; Disable takes it off those lists. ScheduleDestroy queues a destruction for
 * FlushDestroys, while DestroyNow does it at once. The flags on each component (Awoken, IsRunning,
 * Started, IsDestroyed) decide which hooks are still due.
 */
namespace Tallyfern.Engine;

/// <summary>
/// Drives components through wake, enable, start, the frame updates, disable and destroy, and keeps the
/// lists of behaviours that take part in each update so empty hooks cost nothing.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly BehaviourList _update = new();
    private readonly BehaviourList _lateUpdate = new();
    private readonly BehaviourList _fixedUpdate = new();
    private readonly List<Behaviour> _startPending = new();
    private readonly List<Component> _awakePending = new();
    private readonly List<EngineObject> _destroyPending = new();
    private readonly List<(EngineObject Target, float At)> _delayedDestroy = new();
    private int _buildDepth;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>While a build scope is open, new components wait to wake until it closes, so a tree wakes whole.</summary>
    public IDisposable BeginBuild()
    {
        // Scopes nest: only closing the outermost one wakes anything, and a scope left undisposed
        // keeps new components asleep.
        _buildDepth++;
        return new BuildScope(this);
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Components added by Awake calls are appended and woken in the same pass.
        for (int i = 0; i < _awakePending.Count; i++)
        {
            var c = _awakePending[i];
            if (c.IsDestroyed || c.Awoken) continue;
            // A component on an inactive object leaves the queue unwoken; OnObjectActivated wakes
            // it later.
            if (c.GameObject.ActiveInHierarchy) Wake(c);
        }
        _awakePending.Clear();
    }

    public void OnComponentAdded(Component c)
    {
        if (_buildDepth > 0) { _awakePending.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    private void Wake(Component c)
    {
        // Set before the hook runs, so an Awake that throws, or that activates its object again,
        // does not get a second call.
        c.Awoken = true;
        if (c is not Behaviour b) return;
        Guard(b, static x => x.Awake(), "Awake");
        // Awake may have destroyed or disabled its behaviour or deactivated the object, so all
        // three are checked after it.
        if (!b.IsDestroyed && b.Enabled && b.GameObject.ActiveInHierarchy) Enable(b);
    }

    public void OnObjectActivated(GameObject obj)
    {
        if (_buildDepth > 0)
        {
            foreach (var c in obj.Components) if (!c.Awoken) _awakePending.Add(c);
        }
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (!c.Awoken) { if (_buildDepth == 0) Wake(c); }
            else if (c is Behaviour { Enabled: true } b) Enable(b);
        }
    }

    public void OnObjectDeactivated(GameObject obj)
    {
        var list = obj.Components;
        // Enabled is left as it is, so OnObjectActivated can tell which behaviours to enable
        // again.
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { Awoken: true, Enabled: true, IsDestroyed: false } b) Disable(b);
        _runtime.Routines.StopAllOn(obj);
    }

    public void Enable(Behaviour b)
    {
        if (b.IsRunning) return;
        // Marked and listed before OnEnable, so if that hook disables its own behaviour, Disable
        // finds it running and takes it off the lists.
        b.IsRunning = true;
        var hooks = b.Hooks;
        if (hooks.HasUpdate) _update.Add(b);
        if (hooks.HasLateUpdate) _lateUpdate.Add(b);
        if (hooks.HasFixedUpdate) _fixedUpdate.Add(b);
        Guard(b, static x => x.OnEnable(), "OnEnable");
        if (!b.Started) _startPending.Add(b);
    }

    public void Disable(Behaviour b)
    {
        if (!b.IsRunning) return;
        b.IsRunning = false;
        _update.Remove(b);
        _lateUpdate.Remove(b);
        _fixedUpdate.Remove(b);
        Guard(b, static x => x.OnDisable(), "OnDisable");
    }

    public void RunStarts()
    {
        // The count is read afresh each round, so a behaviour enabled by another's Start is
        // started in this pass too.
        for (int i = 0; i < _startPending.Count; i++)
        {
            var b = _startPending[i];
            // One disabled before its Start is dropped here, but Started stays false, so the next
            // Enable queues it again. One queued twice starts once.
            if (b.Started || !b.IsRunning || b.IsDestroyed) continue;
            b.Started = true;
            Guard(b, static x => x.Start(), "Start");
        }
        _startPending.Clear();
    }

    public void RunUpdates() => _update.Run(static b => b.Update(), "Update");

    public void RunLateUpdates() => _lateUpdate.Run(static b => b.LateUpdate(), "LateUpdate");

    public void RunFixedUpdates() => _fixedUpdate.Run(static b => b.FixedUpdate(), "FixedUpdate");

    public void ScheduleDestroy(EngineObject obj, float delay)
    {
        // At is a point on the clock: a delay of 0.5 at time 12 gives 12.5, and the first flush at
        // or after that destroys the object. Zero or less means the next flush.
        if (delay > 0f) _delayedDestroy.Add((obj, _runtime.Clock.Time + delay));
        else if (!_destroyPending.Contains(obj)) _destroyPending.Add(obj);
    }

    /// <summary>End of frame: destroys what was scheduled during it.</summary>
    public void FlushDestroys()
    {
        float now = _runtime.Clock.Time;
        // Runs backwards, so RemoveAt does not shift entries still to be visited.
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroy[i].At > now) continue;
            _destroyPending.Add(_delayedDestroy[i].Target);
            _delayedDestroy.RemoveAt(i);
        }
        // Objects that an OnDestroy schedules without delay join this list and go in the same
        // flush.
        for (int i = 0; i < _destroyPending.Count; i++) DestroyNow(_destroyPending[i]);
        _destroyPending.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                go.Transform.DetachForDestroy();
                go.Scene.RemoveRoot(go);
                _runtime.Rendering.MarkOrderDirty();
                break;
            case Transform:
                throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
            case Component c:
                DestroyComponent(c);
                c.GameObject.RemoveComponentEntry(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        var t = go.Transform;
        // Children go before their parent, so an OnDestroy finds the objects below its own already
        // destroyed.
        for (int i = t.ChildCount - 1; i >= 0; i--) DestroyTree(t.GetChild(i).GameObject);
        var list = go.Components;
        for (int i = list.Count - 1; i >= 0; i--) DestroyComponent(list[i]);
        go.IsDestroyed = true;
        _runtime.Routines.StopAllOn(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // OnDisable comes before OnDestroy, and IsDestroyed is set after both, so the hooks
            // still see a component not yet marked. One that never woke gets no OnDestroy.
            if (b.IsRunning) Disable(b);
            _runtime.Routines.StopAll(b);
            if (b.Awoken) Guard(b, static x => x.OnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
    }

    /// <summary>One behaviour's failing hook is logged and does not stop the frame for the others.</summary>
    private static void Guard(Behaviour b, Action<Behaviour> hook, string what)
    {
        try { hook(b); }
        catch (Exception e) { Log.Error($"{what} of {b.GetType().Name} on '{b.Name}' failed: {e}"); }
    }

    private sealed class BuildScope(Lifecycle owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            // A second Dispose would otherwise lower the depth again and could close an outer
            // scope early.
            if (_done) return;
            _done = true;
            owner.EndBuild();
        }
    }

    /// <summary>A list that tolerates adds and removes while it is being run.</summary>
    private sealed class BehaviourList
    {
        private readonly List<Behaviour?> _items = new();
        private bool _running;
        private bool _holes;

        public void Add(Behaviour b) => _items.Add(b);

        public void Remove(Behaviour b)
        {
            int i = _items.IndexOf(b);
            if (i < 0) return;
            // Taking the entry out would shift the rest: if A in [A, B, C] removed itself at index
            // 0, B would move there and be skipped. A null keeps the places until Run ends.
            if (_running) { _items[i] = null; _holes = true; }
            else _items.RemoveAt(i);
        }

        public void Run(Action<Behaviour> hook, string what)
        {
            _running = true;
            // Fixed at the start: a behaviour added during the run waits for the next one, so one
            // that is disabled and enabled again by a hook is not run twice.
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b is null || !b.IsRunning) continue;
                Guard(b, hook, what);
            }
            _running = false;
            if (_holes)
            {
                _items.RemoveAll(static x => x is null);
                _holes = false;
            }
        }
    }
}
