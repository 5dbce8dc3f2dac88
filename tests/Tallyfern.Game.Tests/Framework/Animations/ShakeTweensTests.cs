/*
 * Runs one shake per case, on either the anchored position or the scale, and records how far x
 * strays to each side of its rest while the host steps at 60 frames a second. The cases pair many
 * and few vibrations with and without randomness, since the number of swings decides whether a
 * swing back can be expected.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;

namespace Tallyfern.Game.Tests.Framework.Animations;

/// <summary>A shaken counter or rank row trembles about where it rests, dies out, and is left exactly there.</summary>
public sealed class ShakeTweensTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 10, 90f)]
    [InlineData(false, 1, 0f)]
    [InlineData(true, 60, 90f)]
    [InlineData(true, 3, 0f)]
    public void A_shake_swings_to_both_sides_and_ends_where_it_started(bool position, int vibrato, float randomness)
    {
        var rect = new GameObject("Shaken", rect: true).RectTransform!;
        rect.AnchoredPosition = new Vector2(40f, -20f);
        rect.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // Rest and Now choose the shaken property in one place, so the loop and the assertions
        // serve both kinds.
        Vector2 Rest() => position ? new Vector2(40f, -20f) : new Vector2(1.5f, 1.5f);
        Vector2 Now() => position ? rect.AnchoredPosition : new Vector2(rect.LocalScale.X, rect.LocalScale.Y);

        var tween = position
            ? rect.ShakeAnchoredPosition(0.5f, new Vector2(12f, 0f), vibrato, randomness)
            : rect.ShakeScale(0.5f, new Vector3(0.3f, 0f, 0f), vibrato, randomness);
        float least = float.MaxValue, most = float.MinValue;
        // Thirty frames of 1/60 s cover the shake's 0.5 s, so the tween must have restored the
        // rest value by then.
        for (int frame = 0; frame < 30 && tween.IsActive; frame++)
        {
            _host.Host.Step(1f / 60f);
            float dx = (Now() - Rest()).X;
            least = MathF.Min(least, dx);
            most = MathF.Max(most, dx);
        }

        Assert.True(most > 0f, "the shake never swung out");
        // A single vibration only swings out and returns, so there is no far side to check.
        if (vibrato > 1) Assert.True(least < 0f, "the shake never swung back past its rest");
        // The comparison has no tolerance: a shake that merely faded close to its rest would fail.
        Assert.Equal(Rest(), Now());
        if (!position) Assert.Equal(1f, rect.LocalScale.Z);
    }
}
