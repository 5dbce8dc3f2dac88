namespace Tallyfern.Content.Audio;

public enum DrumStyle
{
    None,
    /// <summary>Kick on one, soft snare on three, light hats.</summary>
    Soft,
    /// <summary>Jazz brushes and a ride pattern.</summary>
    Brush,
    /// <summary>A bright pop groove.</summary>
    Pop,
    /// <summary>Eight-bit style noise drums.</summary>
    Chip,
    /// <summary>Only a shaker and an occasional soft kick.</summary>
    Shaker,
    /// <summary>Toms and a driving kick, for suspense.</summary>
    Toms,
}
