/*
 * Awake saves the dot's scale and starts the pop-in, whose completion builds the endless wiggle;
 * enabling restarts that wiggle, disabling pauses it, and destruction kills both animations.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A notification dot that pops in, then wiggles every few seconds to draw the eye.</summary>
public class RedDot : Behaviour
{
    protected Vector3 restScale;
    protected Sequence? wiggle;
    protected Tweener? popIn;

    protected override void Awake()
    {
        // Read before the pop-in sets the scale to zero; read later, the dot would have zero as
        // its target size.
        restScale = Transform.LocalScale;
        RedDotImageAnimPlay();
    }

    public void RedDotImageAnimPlay()
    {
        Transform.LocalScale = Vector3.Zero;
        popIn = Transform.ScaleTo(restScale, 0.8f).SetDelay(0.8f).SetEase(Ease.OutElastic).OnComplete(BuildWiggle);
    }

    private void BuildWiggle()
    {
        // Each finished pop-in lands here, so a replay must end the earlier endless loop before
        // its reference is replaced.
        wiggle?.Kill();
        var t = Transform;
        wiggle = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(t.LocalRotateTo(new Vector3(0f, 0f, 15f), 0.15f))
            .Append(t.LocalRotateTo(new Vector3(0f, 0f, -10f), 0.2f))
            .Append(t.LocalRotateTo(new Vector3(0f, 0f, 5f), 0.15f))
            .Append(t.LocalRotateTo(Vector3.Zero, 0.05f))
            .AppendInterval(5.5f)
            .SetLoops(-1);
    }

    /// <summary>
    /// Does nothing until the first pop-in has completed, as the wiggle is null before that.
    /// </summary>
    protected override void OnEnable() => wiggle?.Restart();

    protected override void OnDisable() => wiggle?.Pause();

    protected override void OnDestroy()
    {
        popIn?.Kill();
        wiggle?.Kill();
    }
}
