namespace Tallyfern.Game.MiniGames.Snake.Body;

/// <summary>A sideways move spread evenly over a short time, so a drag steers the snake smoothly.</summary>
public sealed class SnakeSwayStep
{
    private float _rate;

    public SnakeSwayStep(float duration, float delta) => Set(duration, delta);

    /// <summary>Reuses a played-out step for a new move (the track keeps its ended steps for the next drag).</summary>
    public SnakeSwayStep Set(float duration, float delta)
    {
        Duration = duration;
        Delta = delta;
        _rate = duration > 0f ? delta / duration : 0f;
        return this;
    }

    /// <summary>Seconds left.</summary>
    public float Duration { get; private set; }

    /// <summary>The whole sideways distance.</summary>
    public float Delta { get; private set; }

    public bool IsEnded => Duration <= 0f;

    /// <summary>The distance of the next <paramref name="dt"/> seconds; all returns add up to <see cref="Delta"/>.</summary>
    public float Advance(float dt)
    {
        float step = MathF.Min(dt, Duration);
        if (step <= 0f) return 0f;
        Duration -= step;
        return _rate * step;
    }
}
