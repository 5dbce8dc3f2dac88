/*
 * Hides the object at zero scale in Awake, then has Start set startScale and play the pop once;
 * the sequence is killed if the object goes first.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Pops its object in after a pause: past its size, then back to it.</summary>
public class PopAnim : Behaviour
{
    public float duration = 0.2f;
    public float delayTime = 0.4f;
    public float startScale;
    public float scaleValue = 1f;

    protected Sequence? sequence;

    protected override void Awake() => Transform.LocalScale = Vector3.Zero;

    protected override void Start()
    {
        var t = Transform;
        t.LocalScale = new Vector3(startScale, startScale, 1f);
        var size = new Vector3(scaleValue, scaleValue, 1f);
        // With the defaults: wait 0.4 s, grow to 1.1 in 0.2 s, settle to 1 in 0.3 s.
        sequence = Tweens.Sequence()
            .AppendInterval(delayTime)
            .Append(t.ScaleTo(1.1f * size, duration))
            .Append(t.ScaleTo(size, 1.5f * duration));
    }

    protected override void OnDestroy() => sequence?.Kill();
}
