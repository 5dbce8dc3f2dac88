using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>
/// An egg's idle call, repeated for ever: a shake and a pause. The shake is a wobble (four sideways moves with a
/// tilt each way) or a hop (up with a tilt, back down with the other tilt), picked afresh each time; the sizes and
/// speeds are drawn once per egg. A card egg shakes first and then pauses 3–5 s; the home egg pauses 5–7 s first,
/// moves less and tilts 6–9°.
/// </summary>
public static class EggIdleAnim
{
    public static Sequence Play(RectTransform egg, bool homeEgg, Random random, object target)
    {
        float hop = Between(random, 10f, 19f);
        float tilt = homeEgg ? Between(random, 6f, 9f) : Between(random, 4f, 9f);
        float m = Between(random, 0.1f, 0.15f);
        float back = Between(random, 0.06f, 0.085f);
        float pause = (homeEgg ? Between(random, 5f, 7f) : Between(random, 3f, 5f)) + 5f * m;
        float d = homeEgg ? 10f : 15f;
        var rest = egg.AnchoredPosition;
        var t = egg.Transform;

        var s = Tweens.Sequence().SetTarget(target);
        if (homeEgg) s.AppendInterval(pause);
        // Both kinds are laid down and the one not picked for the round leaves the egg alone: a looping sequence is built once.
        bool wobble = true;
        s.AppendCallback(() => wobble = random.Next(2) == 0);
        for (int i = 0; i < 4; i++)
        {
            float sign = i % 2 == 0 ? -1f : 1f;
            s.Append(Tweens.To(() => egg.AnchoredPosition.X, x => { if (wobble) egg.AnchoredPosition = new Vector2(x, rest.Y); }, rest.X + sign * d, m / 1.5f).SetEase(Ease.Linear));
            s.Join(Tweens.To(() => Signed(t.LocalEulerAngles.Z), z => { if (wobble) t.LocalEulerAngles = new Vector3(0f, 0f, z); }, -sign * d, m / 1.5f).SetEase(Ease.Linear));
        }
        s.Append(Tweens.To(() => egg.AnchoredPosition.X, x => { if (wobble) egg.AnchoredPosition = new Vector2(x, rest.Y); }, rest.X, m / 3f).SetEase(Ease.Linear));
        s.Join(Tweens.To(() => Signed(t.LocalEulerAngles.Z), z => { if (wobble) t.LocalEulerAngles = new Vector3(0f, 0f, z); }, 0f, m / 3f).SetEase(Ease.Linear));

        s.Append(Tweens.To(() => egg.AnchoredPosition.Y, y => { if (!wobble) egg.AnchoredPosition = new Vector2(rest.X, y); }, rest.Y + hop, m).SetEase(Ease.Linear));
        s.Join(Tweens.To(() => Signed(t.LocalEulerAngles.Z), z => { if (!wobble) t.LocalEulerAngles = new Vector3(0f, 0f, z); }, tilt, m).SetEase(Ease.Linear));
        s.Append(Tweens.To(() => Signed(t.LocalEulerAngles.Z), z => { if (!wobble) t.LocalEulerAngles = new Vector3(0f, 0f, z); }, 0f, back).SetEase(Ease.Linear));
        s.Append(Tweens.To(() => egg.AnchoredPosition.Y, y => { if (!wobble) egg.AnchoredPosition = new Vector2(rest.X, y); }, rest.Y, m).SetEase(Ease.Linear));
        s.Join(Tweens.To(() => Signed(t.LocalEulerAngles.Z), z => { if (!wobble) t.LocalEulerAngles = new Vector3(0f, 0f, z); }, -tilt, m).SetEase(Ease.Linear));
        s.Append(Tweens.To(() => Signed(t.LocalEulerAngles.Z), z => { if (!wobble) t.LocalEulerAngles = new Vector3(0f, 0f, z); }, 0f, back).SetEase(Ease.Linear));
        if (!homeEgg) s.AppendInterval(pause);
        return s.SetLoops(-1);
    }

    /// <summary>An angle in −180…180, so a tilt back to 0 goes the short way.</summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
