using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>A punch: the scale kicked by an amount and shaken back to where it was, dying away over the duration.</summary>
public static class PunchTweens
{
    /// <param name="punch">The largest kick added to the scale on each axis.</param>
    /// <param name="vibrato">How many times it swings before it settles.</param>
    /// <param name="elasticity">0 swings only outward, 1 swings as far back past the rest as out.</param>
    public static Tweener PunchScale(this Transform t, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var rest = t.LocalScale;
        float swings = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        return Tweens.To(() => 0f, p =>
            {
                float wave = MathF.Sin(p * swings * MathF.PI);
                if (wave < 0f) wave *= back;
                t.LocalScale = rest + punch * (wave * (1f - p));
            }, 1f, duration, t)
            .SetEase(Ease.Linear)
            .OnKill(() => { if (!t.GameObject.IsDestroyed) t.LocalScale = rest; });
    }
}
