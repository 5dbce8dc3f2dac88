/*
 * Records the rest height in Awake and loops a hop sequence from Start until the object is
 * destroyed. Heights are absolute, so moving the object vertically afterwards is overridden by the
 * tween.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Two quick hops and a pause, forever.</summary>
public class JumpAnim : Behaviour
{
    public float distance = 20f;
    public float duration = 0.2f;
    public float interval = 0.5f;

    protected float y0;
    protected Sequence? sequence;

    protected override void Awake() => y0 = Transform.LocalPosition.Y;

    protected override void Start()
    {
        var t = Transform;
        // With the defaults a pass takes 4 × 0.2 + 0.5 = 1.3 seconds.
        sequence = Tweens.Sequence()
            .Append(t.LocalMoveYTo(y0 + distance, duration))
            .Append(t.LocalMoveYTo(y0, duration))
            .Append(t.LocalMoveYTo(y0 + distance, duration))
            .Append(t.LocalMoveYTo(y0, duration))
            .AppendInterval(interval)
            .SetLoops(-1);
    }

    protected override void OnDestroy() => sequence?.Kill();
}
