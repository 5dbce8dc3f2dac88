/*
 * Builds one endless tween sequence in Start from the rest height and rotation that Awake records,
 * and kills it on destruction because it would not end by itself.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>A head that bobs down and up while tilting to one side and back, forever (4.5 durations a pass).</summary>
public class AmazingHeadAnim : Behaviour
{
    public float distance = 12f;
    public float angle = 5f;
    public float duration = 0.8f;
    public float delay;

    protected float y0;
    protected Vector3 r0;
    protected Sequence? sequence;

    protected override void Awake()
    {
        y0 = Transform.LocalPosition.Y;
        r0 = Transform.LocalEulerAngles;
    }

    protected override void Start()
    {
        var t = Transform;
        // Join runs beside the step before it, and Append waits for the longest so far. The pass
        // takes 1 + 1 + 1.5 + 1 durations, the head resting at the bottom while the tilt finishes.
        sequence = Tweens.Sequence()
            .Append(t.LocalMoveYTo(y0 - distance, duration))
            .Append(t.LocalMoveYTo(y0, duration))
            .Join(t.LocalRotateTo(r0 + new Vector3(0f, 0f, angle), duration))
            .Append(t.LocalMoveYTo(y0 - distance, duration))
            .Join(t.LocalRotateTo(r0, 1.5f * duration))
            .Append(t.LocalMoveYTo(y0, duration))
            .SetDelay(delay)
            .SetLoops(-1);
    }

    protected override void OnDestroy() => sequence?.Kill();
}
