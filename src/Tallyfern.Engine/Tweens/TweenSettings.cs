namespace Tallyfern.Engine;

/// <summary>Fluent set-up of a tween, before its first frame: <c>image.FadeTo(0f, 0.3f).SetEase(Ease.InSine).OnComplete(Close)</c>.</summary>
public static class TweenSettings
{
    /// <param name="parameter">Overshoot of the back eases, amplitude of the elastic ones, swings of the flash ones.</param>
    public static T SetEase<T>(this T tween, Ease ease, float parameter = float.NaN) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseParameter = parameter;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.HasStarted) Log.Warn("A delay set after the tween started has no effect.");
        else tween.Delay = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        return tween;
    }

    /// <param name="loops">Number of passes; -1 loops forever.</param>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Plays the tween faster (above 1) or slower.</summary>
    public static T SetSpeed<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = float.IsNaN(timeScale) ? 1f : MathF.Max(0f, timeScale);
        return tween;
    }

    /// <summary>With <paramref name="unscaledTime"/> the tween ignores the game's time scale (plays during a pause).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.UnscaledTime = unscaledTime;
        return tween;
    }

    /// <summary>Binds the tween to an object: killing by that object reaches it, and it dies with that object.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.Recyclable = recyclable;
        return tween;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public static Tweener SetRelative(this Tweener tween, bool relative = true)
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Starts a built-in tween from this value (an alpha, or x of a per-axis tween) instead of the current one.</summary>
    public static Tweener From(this Tweener tween, float value)
    {
        tween.SetFrom(new System.Numerics.Vector4(value, value, value, value));
        return tween;
    }

    public static Tweener From(this Tweener tween, System.Numerics.Vector2 value)
    {
        tween.SetFrom(new System.Numerics.Vector4(value, 0f, 0f));
        return tween;
    }

    public static Tweener From(this Tweener tween, System.Numerics.Vector3 value)
    {
        tween.SetFrom(new System.Numerics.Vector4(value, 0f));
        return tween;
    }

    public static Tweener From(this Tweener tween, Color value)
    {
        tween.SetFrom(new System.Numerics.Vector4(value.R, value.G, value.B, value.A));
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? action) where T : Tween => With(tween, TweenCallback.Start, action);

    /// <summary>Called every frame the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween => With(tween, TweenCallback.Update, action);

    public static T OnComplete<T>(this T tween, Action? action) where T : Tween => With(tween, TweenCallback.Complete, action);

    /// <summary>Called when the tween is killed or completes (not when its target died).</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween => With(tween, TweenCallback.Kill, action);

    /// <summary>Called at the end of each pass.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween => With(tween, TweenCallback.StepComplete, action);

    private static T With<T>(T tween, TweenCallback which, Action? action) where T : Tween
    {
        tween.SetCallback(which, action);
        return tween;
    }
}
