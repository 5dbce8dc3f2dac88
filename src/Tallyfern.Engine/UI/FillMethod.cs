namespace Tallyfern.Engine;

/// <summary>How a filled image shows its fill amount (a bar or a clock-like wipe).</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A wipe about a corner.</summary>
    Radial90,

    /// <summary>A wipe about the middle of an edge.</summary>
    Radial180,

    /// <summary>A wipe about the centre.</summary>
    Radial360,
}
