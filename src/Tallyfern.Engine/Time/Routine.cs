using System.Collections;

namespace Tallyfern.Engine;

/// <summary>A running iterator owned by a behaviour (or by the engine). It can be waited on and stopped.</summary>
public sealed class Routine : IWaitable
{
    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour? Owner { get; }

    internal IEnumerator Body { get; }

    internal GameObject? OwnerObject => Owner?.GameObject;

    // What the routine is waiting on; set after each step.
    internal WaitKind Kind { get; set; }
    internal float ResumeAt { get; set; }
    internal int ResumeFrame { get; set; }
    internal Wait.ConditionWait? Condition { get; set; }
    internal IWaitable? Awaited { get; set; }

    /// <summary>True once the body has ended or the routine was stopped.</summary>
    public bool IsDone { get; internal set; }

    public bool IsStopped { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        IsStopped = true;
        IsDone = true;
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        UnscaledTime,
        EndOfFrame,
        FixedStep,
        Condition,
        Waitable,
    }
}
