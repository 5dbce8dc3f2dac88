/*
 * Advances the target's x and y scale each frame through Step, leaving z alone. The axes share no
 * state, so they drift out of phase when their bounds or speeds differ.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Ping-pongs the x and y scale of its target, each axis between its own bounds at its own speed.</summary>
public class ScaleAnimate : RunnableAnimation
{
    public Transform? targetTransform;
    public float minScaleX;
    public float maxScaleX = 1f;
    public float scaleSpeedX = 0.3f;
    public float minScaleY;
    public float maxScaleY = 1f;
    public float scaleSpeedY = 0.3f;

    protected override void Awake() => targetTransform ??= Transform;

    protected override void Update()
    {
        if (!isRunning || !targetTransform.IsAlive()) return;
        float dt = Time.DeltaTime;
        var scale = targetTransform.LocalScale;
        scale.X = Step(scale.X, dt, minScaleX, maxScaleX, ref scaleSpeedX);
        scale.Y = Step(scale.Y, dt, minScaleY, maxScaleY, ref scaleSpeedY);
        targetTransform.LocalScale = scale;
    }

    /// <summary>
    /// Returns the next value held within the bounds, and sets the direction through the sign of
    /// speed, which the caller's field keeps. At 0.99 with speed 0.3 and dt 0.1, 1.02 passes a max
    /// of 1: it returns 1 and speed becomes −0.3.
    /// </summary>
    private static float Step(float value, float dt, float min, float max, ref float speed)
    {
        float s = value + dt * speed;
        if (s >= max)
        {
            speed = -MathF.Abs(speed);
            return max;
        }
        if (s <= min)
        {
            speed = MathF.Abs(speed);
            return min;
        }
        return s;
    }
}
