/*
 * Advances its own clock while running and sets x and y scale to the curve's value times scale,
 * with z held at 1. Stopping leaves the last scale in place.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Scales its object uniformly by a curve of time while running.</summary>
public class ScaleAnimate2D : RunnableAnimation
{
    public Transform? targetTransform;
    public AnimationCurve? animationCurve;
    public float scale = 1f;
    public float startTime;

    protected float time;

    /// <summary>
    /// A new run replays the curve from startTime instead of resuming.
    /// </summary>
    protected override void OnRun() => time = startTime;

    protected override void Awake() => targetTransform ??= Transform;

    protected override void Update()
    {
        if (!isRunning || animationCurve is null) return;
        time += Time.DeltaTime;
        float s = scale * animationCurve.Evaluate(time);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
