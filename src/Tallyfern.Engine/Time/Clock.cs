namespace Tallyfern.Engine;

/// <summary>
/// The runtime's clock: scaled game time (stopped by a time scale of 0), unscaled time, the frame's deltas and
/// a fixed step for the few physics-like rules.
/// </summary>
public sealed class Clock
{
    /// <summary>Longest frame the game sees; a long stall (a debugger, a slow disk) does not fling animations.</summary>
    public const float MaxDelta = 1f / 3f;

    private float _timeScale = 1f;

    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Accumulated scaled time not yet consumed by fixed steps.</summary>
    internal float FixedAccumulator { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Real seconds since the runtime started, as the host reports them.</summary>
    public double RealtimeSinceStartup { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        RealtimeSinceStartup += unscaledDelta;
        unscaledDelta = MathF.Min(unscaledDelta, MaxDelta);
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
