namespace Tallyfern.Content.Audio;

public enum BassStyle
{
    None,
    /// <summary>The root held through the bar.</summary>
    Root,
    /// <summary>Root and fifth on alternating beats.</summary>
    RootFifth,
    /// <summary>A walking line through the chord and towards the next root.</summary>
    Walking,
    /// <summary>Eighth-note pulse on the root.</summary>
    Pulse,
    /// <summary>A soft drone on the tonic under everything.</summary>
    Drone,
}
