namespace Tallyfern.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline: appended one after another, joined to the last appended one,
/// or inserted at a time. Nested tweens take their start values when the timeline first reaches them. A sequence
/// dies quietly when the target of any tween in it is destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private readonly List<EngineObject> _bound = new();
    private float _lastAppendStart;
    private float _position = -1f;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        float start = Duration;
        if (Add(tween, start)) _lastAppendStart = start;
        return this;
    }

    /// <summary>Adds a tween that starts together with the last appended (or joined) one.</summary>
    public Sequence Join(Tween tween)
    {
        Add(tween, _lastAppendStart);
        return this;
    }

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        Add(tween, MathF.Max(0f, atTime));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Pushes everything added so far later by a pause at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange() || seconds <= 0f) return this;
        for (int i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Start = _items[i].Start + seconds };
        Duration += seconds;
        _lastAppendStart += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (CanChange() && callback is not null) _items.Add(new SequenceItem(Duration, null, callback));
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!CanChange() || callback is null) return this;
        atTime = MathF.Max(0f, atTime);
        _items.Add(new SequenceItem(atTime, null, callback));
        Duration = MathF.Max(Duration, atTime);
        return this;
    }

    private bool Add(Tween tween, float start)
    {
        if (!CanChange()) return false;
        if (tween is null || !tween.IsActive || tween.Parent is not null || tween.HasStarted || tween == this)
        {
            Log.Error("Only a fresh tween that is in no other sequence can be added to a sequence.");
            return false;
        }
        if (tween.IsInfinite)
        {
            Log.Warn("A tween looping forever plays once inside a sequence.");
            tween.Loops = 1;
        }
        tween.Parent = this;
        _items.Add(new SequenceItem(start, tween, null));
        Duration = MathF.Max(Duration, start + tween.NestedSpan);
        CollectBound(tween);
        return true;
    }

    private void CollectBound(Tween tween)
    {
        if (tween.Target is EngineObject e && !_bound.Contains(e)) _bound.Add(e);
        if (tween is Sequence s)
            foreach (var inner in s._bound)
                if (!_bound.Contains(inner)) _bound.Add(inner);
    }

    private bool CanChange()
    {
        if (HasStarted || !IsActive)
        {
            Log.Error("A sequence can't be changed once it has started or been killed.");
            return false;
        }
        return true;
    }

    internal override bool IsBoundToDeadObject()
    {
        if (base.IsBoundToDeadObject()) return true;
        for (int i = 0; i < _bound.Count; i++)
            if (_bound[i].IsDestroyed) return true;
        return false;
    }

    protected override bool Startup() => !IsBoundToDeadObject();

    internal override void Render(float time, bool jump)
    {
        if (Ease is not (Ease.Unset or Ease.Linear) && Duration > 0f)
            time = Duration * Easing.Evaluate(Ease, time / Duration, EaseParameter);
        float previous = _position;
        _position = time;
        if (time >= previous)
        {
            for (int i = 0; i < _items.Count && IsActive; i++)
            {
                var item = _items[i];
                if (item.Callback is { } cb)
                {
                    if (!jump && previous < item.Start && item.Start <= time) Call(cb);
                }
                else if (time >= item.Start || item.Tween!.HasStarted)
                {
                    item.Tween!.NestedGoto(time - item.Start, jump);
                }
            }
        }
        else
        {
            // Backwards (a yoyo pass, a rewind): latest first, so the earliest tween of a property has the last word.
            for (int i = _items.Count - 1; i >= 0 && IsActive; i--)
            {
                var item = _items[i];
                if (item.Callback is { } cb)
                {
                    if (!jump && time < item.Start && item.Start <= previous) Call(cb);
                }
                else if (item.Tween!.HasStarted)
                {
                    item.Tween.NestedGoto(time - item.Start, jump);
                }
            }
        }
    }

    private void Call(Action callback)
    {
        if (IsBoundToDeadObject())
        {
            var root = (Tween)this;
            while (root.Parent is not null) root = root.Parent;
            root.Terminate(callbacks: false);
            return;
        }
        try { callback(); }
        catch (Exception e) { Log.Error($"A sequence callback failed: {e}"); }
    }

    internal override void OnLoopStarted(LoopType loopType)
    {
        if (loopType == LoopType.Yoyo) return;
        Render(0f, jump: true);
        _position = -1f;
    }

    internal override void OnRewound() => _position = -1f;

    internal override void OnTerminated()
    {
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].Tween is { } t) t.Terminate(callbacks: false);
    }

    /// <summary>The nested tweens, for returning them to the pool with the sequence.</summary>
    internal void ReleaseChildren(TweenRunner runner)
    {
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].Tween is { } t) runner.Release(t);
    }

    internal override void ResetState()
    {
        base.ResetState();
        _items.Clear();
        _bound.Clear();
        _lastAppendStart = 0f;
        _position = -1f;
    }
}
