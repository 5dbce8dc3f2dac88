/*
 * Looks up the current runtime's clock on each access, so nothing is cached here when the runtime
 * changes.
 */
namespace Tallyfern.Engine;

/// <summary>The current runtime's clock, as the rules read it.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float TimeSinceStart => C.Time;
    public static float UnscaledTime => C.UnscaledTime;
    public static int FrameCount => C.FrameCount;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static double RealtimeSinceStartup => C.RealtimeSinceStartup;

    /// <summary>
    /// The clock turns a negative or NaN scale into 0; DeltaTime follows a new scale from the next
    /// advance.
    /// </summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
