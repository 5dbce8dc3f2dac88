namespace Tallyfern.Engine;

/// <summary>
/// What a routine yields. <c>yield return null</c> waits one frame; these wait on game time, unscaled time,
/// the end of the frame or a condition. Yielding an <see cref="IWaitable"/>, a <see cref="Routine"/> or a nested
/// iterator waits for it.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Waits in game time, which stops while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, unscaled: false);

    /// <summary>Waits in real time, ignoring the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new SecondsWait(seconds, unscaled: true);

    /// <summary>Resumes after this frame's updates, layout and late updates.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes at the next fixed step.</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expect: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expect: false);

    public static Wait Frames(int count) => new FramesWait(count);

    internal sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Unscaled { get; } = unscaled;
    }

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class FixedStepWait : Wait;

    internal sealed class ConditionWait(Func<bool> condition, bool expect) : Wait
    {
        public bool IsSatisfied => condition() == expect;
    }

    internal sealed class FramesWait(int count) : Wait
    {
        public int Count { get; } = count;
    }
}
