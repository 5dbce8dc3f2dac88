/*
 * Moves an alpha by speed times frame time and turns round at the bounds; subclasses supply where
 * the alpha is read and written. Direction is the sign of speed, so the public field changes while
 * running.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Ping-pongs an alpha between two bounds at a steady speed while running.</summary>
public abstract class AlphaAnimate : RunnableAnimation
{
    public float minAlpha;
    public float maxAlpha = 1f;
    public float speed = 1f;

    protected abstract float GetAlphaValue();

    protected abstract void SetAlphaValue(float alpha);

    protected override void Update()
    {
        if (!isRunning) return;
        float alpha = GetAlphaValue() + Time.DeltaTime * speed;
        if (alpha >= maxAlpha)
        {
            // Forces the sign instead of flipping it, so an alpha starting beyond a bound cannot
            // jitter there.
            speed = -MathF.Abs(speed);
            alpha = maxAlpha;
        }
        else if (alpha <= minAlpha)
        {
            speed = MathF.Abs(speed);
            alpha = minAlpha;
        }
        SetAlphaValue(alpha);
    }
}
