namespace Tallyfern.Engine;

/// <summary>
/// Something that plays over time: a single value tween (<see cref="Tweener"/>) or a <see cref="Sequence"/> of them.
/// Tweens are made by the extension methods and <see cref="Tweens"/>, configured fluently before their first frame, and
/// run by the runtime's <see cref="TweenRunner"/>. A tween bound to an engine object dies quietly with it.
/// </summary>
public abstract class Tween
{
    private Action? _onStart, _onUpdate, _onComplete, _onKill, _onStepComplete;
    private float _delayElapsed;
    private float _elapsed;
    private int _loop;
    private float _nestedAt = -1f;
    private int _loops = 1;

    internal TweenRunner? Runner { get; set; }

    /// <summary>The sequence this tween plays in; a nested tween is driven by it, not by the runner.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>The object the tween animates (or was given with SetTarget); killing by target and dying with it use this.</summary>
    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Length of one pass, in seconds.</summary>
    public float Duration { get; internal set; }

    /// <summary>Number of passes; -1 plays forever.</summary>
    public int Loops
    {
        get => _loops;
        internal set => _loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    internal float EaseParameter { get; set; } = float.NaN;

    /// <summary>Speed multiplier of this tween (2 plays twice as fast).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Runs on unscaled time, so it plays while the game's time scale is 0.</summary>
    public bool UnscaledTime { get; internal set; }

    /// <summary>Whether the tween object goes back to the pool once killed (then no reference to it may be kept).</summary>
    public bool Recyclable { get; internal set; }

    /// <summary>From creation until killed or completed.</summary>
    public bool IsActive { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>True once the delay is over and the start values were taken.</summary>
    public bool HasStarted { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>Time played since the delay ended, over all passes.</summary>
    public float Elapsed => _elapsed;

    internal bool IsInfinite => _loops < 0;

    /// <summary>Time taken inside a sequence: delay plus every pass (one pass when it would loop forever).</summary>
    internal float NestedSpan => Delay + Duration * (IsInfinite ? 1 : _loops);

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (IsActive) IsPlaying = true;
    }

    public void TogglePause()
    {
        if (IsPlaying) Pause();
        else Play();
    }

    /// <summary>Stops the tween where it is (or at its end with <paramref name="complete"/>); it can't be played again.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (Parent is not null)
        {
            Log.Warn("A tween inside a sequence can't be killed on its own; kill the sequence.");
            return;
        }
        if (complete) Complete();
        if (IsActive) Terminate(callbacks: true);
    }

    /// <summary>Jumps to the end, firing the completion callbacks; does nothing to a tween that loops forever.</summary>
    public void Complete()
    {
        if (!IsActive || IsInfinite || Parent is not null) return;
        _delayElapsed = Delay;
        if (!EnsureStarted()) return;
        AdvanceTo(Duration * _loops, jump: false);
    }

    /// <summary>Goes back to the start (after the delay again) and plays.</summary>
    public void Restart()
    {
        if (!IsActive || Parent is not null) return;
        if (HasStarted)
        {
            AdvanceTo(0f, jump: true);
            OnRewound();
        }
        _delayElapsed = 0f;
        _elapsed = 0f;
        _loop = 0;
        CompletedLoops = 0;
        IsComplete = false;
        IsPlaying = true;
    }

    internal void Activate(TweenRunner runner)
    {
        Runner = runner;
        IsActive = true;
        IsPlaying = true;
    }

    internal void SetCallback(TweenCallback which, Action? action)
    {
        switch (which)
        {
            case TweenCallback.Start: _onStart = action; break;
            case TweenCallback.Update: _onUpdate = action; break;
            case TweenCallback.Complete: _onComplete = action; break;
            case TweenCallback.Kill: _onKill = action; break;
            case TweenCallback.StepComplete: _onStepComplete = action; break;
        }
    }

    /// <summary>One frame of a tween the runner drives.</summary>
    internal void Tick(float dt)
    {
        if (!IsActive || !IsPlaying) return;
        dt *= TimeScale;
        if (!(dt > 0f)) dt = 0f;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return;
            dt = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        if (!EnsureStarted()) return;
        AdvanceTo(_elapsed + dt, jump: false);
    }

    /// <summary>Puts a nested tween at a time measured from its place in the sequence (its delay included).</summary>
    internal void NestedGoto(float local, bool jump)
    {
        local = Math.Clamp(local, 0f, NestedSpan);
        if (local == _nestedAt) return;
        _nestedAt = local;
        if (!HasStarted)
        {
            if (Delay > 0f && local <= Delay) return;
            if (!EnsureStarted()) return;
        }
        AdvanceTo(MathF.Max(0f, local - Delay), jump);
    }

    private bool EnsureStarted()
    {
        if (HasStarted) return IsActive;
        HasStarted = true;
        if (!Startup())
        {
            Terminate(callbacks: false);
            return false;
        }
        Fire(_onStart);
        return IsActive;
    }

    private void AdvanceTo(float elapsed, bool jump)
    {
        if (!IsActive) return;
        if (elapsed < 0f) elapsed = 0f;
        float full = IsInfinite ? float.PositiveInfinity : Duration * _loops;
        bool completes = !IsInfinite && elapsed >= full;
        if (Duration <= 0f)
        {
            // Nothing to play over: the end state at once.
            Render(EffectiveTime(IsInfinite ? 0 : _loops - 1, 0f), jump);
            completes = true;
            elapsed = 0f;
        }
        else
        {
            int target = completes ? _loops - 1 : (int)MathF.Floor(elapsed / Duration);
            if (elapsed < _elapsed)
            {
                _loop = target;
                IsComplete = false;
            }
            else
            {
                // A frame longer than many passes only plays the last few of them.
                if (target - _loop > 8) _loop = target - 8;
                while (_loop < target)
                {
                    Render(EffectiveTime(_loop, Duration), jump);
                    if (!IsActive) return;
                    if (!jump)
                    {
                        CompletedLoops++;
                        if (!Fire(_onStepComplete)) return;
                    }
                    _loop++;
                    OnLoopStarted(LoopType);
                }
            }
            float position = completes ? Duration : elapsed - target * Duration;
            Render(EffectiveTime(target, position), jump);
        }
        if (!IsActive) return;
        _elapsed = MathF.Min(elapsed, full);
        if (!jump && !Fire(_onUpdate)) return;
        if (!completes || IsComplete) return;
        IsComplete = true;
        if (!jump)
        {
            CompletedLoops = _loops;
            if (!Fire(_onStepComplete) || !Fire(_onComplete)) return;
        }
        if (Parent is null && IsActive) Terminate(callbacks: true);
    }

    private float EffectiveTime(int loop, float position) =>
        LoopType == LoopType.Yoyo && loop % 2 == 1 ? Duration - position : position;

    /// <summary>Calls a callback unless the target died; false when the tween must stop here.</summary>
    private bool Fire(Action? action)
    {
        if (action is null) return IsActive;
        if (IsBoundToDeadObject())
        {
            Root.Terminate(callbacks: false);
            return false;
        }
        try { action(); }
        catch (Exception e) { Log.Error($"A tween callback failed: {e}"); }
        return IsActive;
    }

    private Tween Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Ends the tween; the runner drops it (and pools it) at the end of its frame.</summary>
    internal void Terminate(bool callbacks)
    {
        if (!IsActive) return;
        IsActive = false;
        IsPlaying = false;
        OnTerminated();
        if (callbacks && _onKill is { } kill && !IsBoundToDeadObject())
        {
            try { kill(); }
            catch (Exception e) { Log.Error($"A tween's kill callback failed: {e}"); }
        }
    }

    /// <summary>True when the target (or, for a sequence, any tween in it) is a destroyed engine object.</summary>
    internal virtual bool IsBoundToDeadObject() => Target is EngineObject { IsDestroyed: true };

    /// <summary>Takes the start values; false when the tween cannot run (its target is gone).</summary>
    protected abstract bool Startup();

    /// <summary>Shows the tween at a time within one pass (0..Duration), yoyo already applied.</summary>
    internal abstract void Render(float time, bool jump);

    /// <summary>A new pass begins.</summary>
    internal virtual void OnLoopStarted(LoopType loopType) { }

    internal virtual void OnRewound() { }

    internal virtual void OnTerminated() { }

    /// <summary>Clears everything for reuse from the pool.</summary>
    internal virtual void ResetState()
    {
        _onStart = _onUpdate = _onComplete = _onKill = _onStepComplete = null;
        _delayElapsed = _elapsed = 0f;
        _loop = 0;
        _nestedAt = -1f;
        _loops = 1;
        Runner = null;
        Parent = null;
        Target = null;
        Delay = Duration = 0f;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        EaseParameter = float.NaN;
        TimeScale = 1f;
        UnscaledTime = false;
        Recyclable = false;
        IsActive = IsPlaying = IsComplete = HasStarted = false;
        CompletedLoops = 0;
    }
}
