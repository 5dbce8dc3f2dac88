namespace Tallyfern.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content moves freely past its ends.</summary>
    Unrestricted,

    /// <summary>It can be pulled past an end with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>It stops at the ends.</summary>
    Clamped,
}
