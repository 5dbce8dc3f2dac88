namespace Tallyfern.Content.Audio;

/// <summary>How the accompaniment plays each bar's chord.</summary>
public enum ChordStyle
{
    /// <summary>One held chord per bar.</summary>
    Held,
    /// <summary>Broken chord, one note per eighth.</summary>
    Arpeggio,
    /// <summary>Low, high, middle, high: the classical left hand.</summary>
    Alberti,
    /// <summary>Short chords on the off-beats.</summary>
    OffbeatStabs,
    /// <summary>Chords on beats two and four, with a push before the bar (jazz comping).</summary>
    Comping,
    /// <summary>A waltz: bass note, then two chords.</summary>
    Waltz,
}
