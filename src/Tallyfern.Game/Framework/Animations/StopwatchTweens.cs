using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>The hand of a stopwatch beside a countdown: it jumps a quarter turn, rests, and jumps again.</summary>
public static class StopwatchTweens
{
    /// <summary>
    /// Sets the hand upright and ticks it a quarter turn a second until the sequence is killed or
    /// <paramref name="owner"/> goes.
    /// </summary>
    public static Sequence TickQuarters(this Transform hand, object owner)
    {
        hand.LocalEulerAngles = Vector3.Zero;
        return Tweens.Sequence()
            .Append(hand.LocalRotateBy(new Vector3(0f, 0f, -90f), 0.3f).SetEase(Ease.InOutBack))
            .AppendInterval(0.7f)
            .SetLoops(-1)
            .SetTarget(owner);
    }
}
