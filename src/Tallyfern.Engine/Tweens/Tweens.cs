using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>Making and stopping tweens on the running game's <see cref="TweenRunner"/>.</summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<int, int, float, int> LerpInt = static (a, b, t) => (int)MathF.Round(a + (b - a) * t);
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor =
        static (a, b, t) => new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static TweenRunner Runner => TweenRunner.Current;

    public static Sequence Sequence() => Runner.CreateSequence();

    /// <summary>Tweens a value reached through a getter and setter; bind it to an object with SetTarget or <paramref name="target"/>.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        To(getter, setter, end, duration, LerpFloat, target);

    public static Tweener To(Func<int> getter, Action<int> setter, int end, float duration, object? target = null) =>
        To(getter, setter, end, duration, LerpInt, target);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        To(getter, setter, end, duration, LerpVector2, target);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        To(getter, setter, end, duration, LerpVector3, target);

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        To(getter, setter, end, duration, LerpColor, target);

    /// <summary>Tweens any value with an interpolation of its own (t is the eased progress, beyond 0..1 for overshooting eases).</summary>
    public static Tweener To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, object? target = null)
    {
        var t = Runner.CreateTweener();
        t.SetupChannel(new TweenChannel<T>(getter, setter, end, lerp), target);
        t.Duration = Sanitize(duration);
        return t;
    }

    /// <summary>Calls an action after a delay, as a tween (so it can be killed, and dies with its target).</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool unscaledTime = false, object? target = null)
    {
        var s = Sequence().AppendInterval(delay).AppendCallback(callback);
        s.UnscaledTime = unscaledTime;
        s.Target = target;
        return s;
    }

    /// <summary>Kills a target's tweens; returns how many (a runtime that never tweened has none, and gets no runner).</summary>
    public static int Kill(object target, bool complete = false) => Existing?.Kill(target, complete) ?? 0;

    public static void KillAll(bool complete = false) => Existing?.KillAll(complete);

    public static bool IsTweening(object target) => Existing?.IsTweening(target) ?? false;

    private static TweenRunner? Existing => Runtime.HasCurrent ? Runtime.Current.GetService<TweenRunner>() : null;

    internal static Tweener Property(TweenProperty property, object target, Vector4 end, float duration, byte axes = Tweener.AllAxes)
    {
        var t = Runner.CreateTweener();
        t.Setup(property, target, end, axes);
        t.Duration = Sanitize(duration);
        return t;
    }

    private static float Sanitize(float duration)
    {
        if (float.IsNaN(duration) || duration < 0f)
        {
            Log.Error($"A tween can't last {duration} s; it ends at once.");
            return 0f;
        }
        return duration;
    }
}
