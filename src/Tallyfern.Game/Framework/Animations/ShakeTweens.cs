using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>
/// A scale that trembles about its rest and settles back: <paramref name="vibrato"/> swings over the duration, each
/// as far as <paramref name="strength"/> allows at the start and less as the shake dies out. A counter's box shakes
/// as it counts; a number shakes when it changes.
/// </summary>
public static class ShakeTweens
{
    /// <summary>
    /// Shakes the transform's scale about the scale it has when the tween starts; it ends there. The swings turn
    /// their direction by up to <paramref name="randomness"/> degrees each (0 keeps them on the strength's axis).
    /// </summary>
    public static Tweener ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f)
    {
        var rest = t.LocalScale;
        var offsets = Swings(vibrato, randomness, unchecked(t.GetHashCode() * 31), (turn, scale) =>
            new Vector3(strength.X * MathF.Cos(turn), strength.Y * MathF.Cos(turn) + strength.X * MathF.Sin(turn) * 0.25f, strength.Z) * scale);
        return Play(t, duration, offsets, offset => t.LocalScale = rest + offset).OnStart(() => rest = t.LocalScale);
    }

    /// <summary>
    /// Shakes the element's anchored position about where it is when the tween starts, by up to
    /// <paramref name="strength"/>, dying out over the duration; it ends where it started.
    /// </summary>
    public static Tweener ShakeAnchoredPosition(this RectTransform t, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f)
    {
        var rest = t.AnchoredPosition;
        var offsets = Swings(vibrato, randomness, unchecked(t.GetHashCode() * 17), (turn, scale) =>
            new Vector3(strength.X * MathF.Cos(turn) - strength.Y * MathF.Sin(turn), strength.X * MathF.Sin(turn) + strength.Y * MathF.Cos(turn), 0f) * scale);
        return Play(t, duration, offsets, offset => t.AnchoredPosition = rest + new Vector2(offset.X, offset.Y)).OnStart(() => rest = t.AnchoredPosition);
    }

    /// <summary>
    /// The far point of each swing: <paramref name="swing"/> turns the strength by a random angle of up to
    /// <paramref name="randomness"/> degrees and scales it by the side and how far the shake has died out.
    /// </summary>
    private static Vector3[] Swings(int vibrato, float randomness, int seed, Func<float, float, Vector3> swing)
    {
        int swings = Math.Max(1, vibrato);
        var random = new Random(unchecked(seed + swings));
        var offsets = new Vector3[swings];
        for (int i = 0; i < swings; i++)
        {
            // Alternate sides so the shake reads as a tremble, not a drift; each swing a little off the axis.
            float side = (i & 1) == 0 ? 1f : -1f;
            float turn = (random.NextSingle() * 2f - 1f) * randomness * MathF.PI / 180f;
            float fade = 1f - (float)i / swings;
            offsets[i] = swing(turn, side * fade);
        }
        return offsets;
    }

    /// <summary>Moves through the swings in turn over the duration, from rest to the first and back to rest at the end.</summary>
    private static Tweener Play(Transform t, float duration, Vector3[] offsets, Action<Vector3> show)
    {
        int swings = offsets.Length;
        float progress = 0f;
        return Tweens.To(() => progress, p =>
        {
            progress = p;
            if (!t.IsAlive()) return;
            float at = Math.Clamp(p, 0f, 1f) * swings;
            int i = Math.Min((int)at, swings - 1);
            show(p >= 1f ? Vector3.Zero : Vector3.Lerp(i == 0 ? Vector3.Zero : offsets[i - 1], offsets[i], at - i));
        }, 1f, duration, t);
    }
}
