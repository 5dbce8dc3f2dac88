namespace Tallyfern.Engine;

/// <summary>A linear ramp of a volume from one value to another over a time.</summary>
internal struct VolumeFade
{
    public float From;
    public float To;
    public float Duration;
    public float Elapsed;
    public bool Active;

    public static VolumeFade Start(float from, float to, float seconds) =>
        new() { From = from, To = to, Duration = MathF.Max(0f, seconds), Active = true };

    /// <summary>Advances and returns the value now; the fade ends itself when it reaches its target.</summary>
    public float Advance(float dt)
    {
        Elapsed += dt;
        if (Duration <= 0f || Elapsed >= Duration)
        {
            Active = false;
            return To;
        }
        return From + (To - From) * (Elapsed / Duration);
    }
}
