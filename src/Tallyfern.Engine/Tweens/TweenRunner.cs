namespace Tallyfern.Engine;

/// <summary>
/// Plays the runtime's tweens once per frame, after routines. It is made on first use (<see cref="For"/>), so a
/// runtime that never tweens pays nothing. Finished tweens marked recyclable go back to a pool.
/// </summary>
public sealed class TweenRunner : IFrameSystem, IDisposable
{
    private readonly List<Tween> _active = new(64);
    private readonly Stack<Tweener> _tweeners = new();
    private readonly Stack<Sequence> _sequences = new();

    public int Order => 100;

    /// <summary>The ease of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// Whether new tweens go back to the pool once they end. Off by default: a pooled tween may be handed out
    /// again while old code still holds it, and a late Kill on that reference would stop someone else's tween.
    /// </summary>
    public bool RecycleByDefault { get; set; }

    /// <summary>Multiplies every tween's time (on top of the game's time scale for scaled tweens).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Tweens being played (not counting those nested in sequences).</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++)
                if (_active[i] is { IsActive: true, Parent: null }) n++;
            return n;
        }
    }

    /// <summary>Pooled tween objects waiting for reuse.</summary>
    public int PooledCount => _tweeners.Count + _sequences.Count;

    /// <summary>The runtime's runner, made and registered on first use.</summary>
    public static TweenRunner For(Runtime runtime)
    {
        var runner = runtime.GetService<TweenRunner>();
        if (runner is not null) return runner;
        runner = new TweenRunner();
        runtime.SetService(runner);
        runtime.AddSystem(runner);
        return runner;
    }

    public static TweenRunner Current => For(Runtime.Current);

    public Tweener CreateTweener()
    {
        var t = _tweeners.Count > 0 ? _tweeners.Pop() : new Tweener();
        t.ResetState();
        Register(t);
        return t;
    }

    public Sequence CreateSequence()
    {
        var s = _sequences.Count > 0 ? _sequences.Pop() : new Sequence();
        s.ResetState();
        Register(s);
        return s;
    }

    private void Register(Tween t)
    {
        t.Activate(this);
        t.Recyclable = RecycleByDefault;
        _active.Add(t);
    }

    public void Tick(Clock clock)
    {
        float scaled = clock.DeltaTime * TimeScale, unscaled = clock.UnscaledDeltaTime * TimeScale;
        // Tweens made by callbacks during this loop wait for the next frame.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsActive || t.Parent is not null) continue;
            if (t.IsBoundToDeadObject())
            {
                t.Terminate(callbacks: false);
                continue;
            }
            t.Tick(t.UnscaledTime ? unscaled : scaled);
        }
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (t.IsActive && t.Parent is null) _active[write++] = t;
            else if (!t.IsActive && t.Parent is null) Release(t);
            // Nested tweens belong to their sequence from now on.
        }
        _active.RemoveRange(write, _active.Count - write);
    }

    internal void Release(Tween t)
    {
        if (t.IsActive) t.Terminate(callbacks: false);
        if (t is Sequence s) s.ReleaseChildren(this);
        if (!t.Recyclable || t.Runner != this) return;
        t.ResetState();
        if (t is Tweener tw) _tweeners.Push(tw);
        else if (t is Sequence sq) _sequences.Push(sq);
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.IsActive || t.Parent is not null || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i] is { IsActive: true, Parent: null } t) t.Kill(complete);
    }

    /// <summary>Pauses or resumes every tween of a target.</summary>
    public void SetPaused(object target, bool paused)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.IsActive || t.Parent is not null || !ReferenceEquals(t.Target, target)) continue;
            if (paused) t.Pause();
            else t.Play();
        }
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i] is { IsActive: true, Parent: null } t && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    public void Dispose()
    {
        for (int i = 0; i < _active.Count; i++) _active[i].Terminate(callbacks: false);
        _active.Clear();
        _tweeners.Clear();
        _sequences.Clear();
    }
}
