/*
 * Runs iterators in turn on the calling thread. Start and StartDetached step a body at once up to
 * its first yield, and Schedule turns the yielded value into a wait stored on the Routine. Run
 * walks the list in one of three passes (frame, end of frame, fixed step), asks Ready whether each
 * wait is over and steps those that are. Stopping or failing only sets flags on a routine; a pass
 * skips flagged routines and drops them from the list at its end.
 */
using System.Collections;

namespace Tallyfern.Engine;

/// <summary>Steps every routine whose wait is over, once per frame (and at the end of the frame for those that asked).</summary>
internal sealed class RoutineRunner
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// Holds new routines until the next pass begins, so that a body starting another one mid-pass
    /// does not change the list being walked.
    /// </summary>
    private readonly List<Routine> _added = new();

    public RoutineRunner(Runtime runtime) => _runtime = runtime;

    public int Count => _routines.Count + _added.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"Routine not started: '{owner.Name}' is inactive or destroyed.");
            // Already done, so code that yields this routine goes on at a later frame pass instead
            // of waiting forever; the body is never run.
            return new Routine(owner, body) { IsDone = true };
        }
        return Launch(new Routine(owner, body));
    }

    /// <summary>A routine no object owns (scene loading, engine work); it runs until it ends.</summary>
    public Routine StartDetached(IEnumerator body) => Launch(new Routine(null, body));

    private Routine Launch(Routine r)
    {
        // The first step runs inside the call that starts the routine; a body that ends without
        // yielding never enters a list.
        Step(r);
        if (!r.IsDone) _added.Add(r);
        return r;
    }

    /// <summary>
    /// Only flags the matching routines and leaves both lists as they are, so a body may call it
    /// during a pass.
    /// </summary>
    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _added) if (r.Owner == owner) r.Stop();
    }

    public void StopAllOn(GameObject obj)
    {
        foreach (var r in _routines) if (r.OwnerObject == obj) r.Stop();
        foreach (var r in _added) if (r.OwnerObject == obj) r.Stop();
    }

    /// <summary>Runs routines waiting on frames, time, conditions or other work.</summary>
    public void RunFrame() => Run(endOfFrame: false, fixedStep: false);

    public void RunEndOfFrame() => Run(endOfFrame: true, fixedStep: false);

    public void RunFixedStep() => Run(endOfFrame: false, fixedStep: true);

    private void Run(bool endOfFrame, bool fixedStep)
    {
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
        var clock = _runtime.Clock;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            bool ready;
            // A wait condition is game code too: one that throws ends its routine, not the frame.
            try { ready = Ready(r, clock, endOfFrame, fixedStep); }
            catch (Exception e)
            {
                Log.Error($"Routine of '{r.Owner?.Name ?? "engine"}' failed while waiting: {e}");
                r.IsDone = true;
                continue;
            }
            if (ready) Step(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private static bool Ready(Routine r, Clock clock, bool endOfFrame, bool fixedStep)
    {
        // The two special passes serve one kind each, and the switch below answers false for those
        // kinds, so the frame pass never resumes them.
        if (endOfFrame) return r.Kind == Routine.WaitKind.EndOfFrame;
        if (fixedStep) return r.Kind == Routine.WaitKind.FixedStep;
        return r.Kind switch
        {
            Routine.WaitKind.NextFrame => clock.FrameCount >= r.ResumeFrame,
            Routine.WaitKind.ScaledTime => clock.Time >= r.ResumeAt,
            Routine.WaitKind.UnscaledTime => clock.UnscaledTime >= r.ResumeAt,
            Routine.WaitKind.Condition => r.Condition!.IsSatisfied,
            Routine.WaitKind.Waitable => r.Awaited!.IsDone,
            _ => false,
        };
    }

    private void Step(Routine r)
    {
        // An owner found inactive when the wait is over ends the routine for good; activating the
        // object again does not resume it.
        if (r.Owner is { } owner && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            r.Stop();
            return;
        }
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            Log.Error($"Routine of '{r.Owner?.Name ?? "engine"}' failed: {e}");
            r.IsDone = true;
            return;
        }
        if (!more || r.IsStopped)
        {
            r.IsDone = true;
            return;
        }
        Schedule(r, r.Body.Current);
    }

    private void Schedule(Routine r, object? yielded)
    {
        var clock = _runtime.Clock;
        r.Condition = null;
        r.Awaited = null;
        switch (yielded)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                // Yielding at frame 10 gives 11, so another pass within frame 10 does not step the
                // routine again.
                r.ResumeFrame = clock.FrameCount + 1;
                break;
            case Wait.SecondsWait s:
                r.Kind = s.Unscaled ? Routine.WaitKind.UnscaledTime : Routine.WaitKind.ScaledTime;
                r.ResumeAt = (s.Unscaled ? clock.UnscaledTime : clock.Time) + s.Duration;
                break;
            case Wait.EndOfFrameWait:
                r.Kind = Routine.WaitKind.EndOfFrame;
                break;
            case Wait.FixedStepWait:
                r.Kind = Routine.WaitKind.FixedStep;
                break;
            case Wait.ConditionWait c:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = c;
                break;
            case Wait.FramesWait f:
                r.Kind = Routine.WaitKind.NextFrame;
                // A zero or negative count still waits one frame: at frame 10, a count of 3 gives
                // 13 and 0 gives 11.
                r.ResumeFrame = clock.FrameCount + Math.Max(1, f.Count);
                break;
            case IWaitable w:
                r.Kind = Routine.WaitKind.Waitable;
                r.Awaited = w;
                break;
            case IEnumerator nested:
                // A nested iterator runs as a child routine with the same owner.
                var child = new Routine(r.Owner, nested);
                // The child takes its first step here, before the parent's wait is set. Ending,
                // being stopped and throwing all mark it done, and any of them lets the parent go
                // on.
                Launch(child);
                r.Kind = Routine.WaitKind.Waitable;
                r.Awaited = child;
                break;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                r.ResumeFrame = clock.FrameCount + 1;
                break;
        }
    }
}
