namespace Tallyfern.Game.Framework.Bridge;

/// <summary>How a simulated ad ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: rewarded, then closed.</summary>
    Watched = 0,

    /// <summary>Closed early: no reward.</summary>
    Skipped = 1,

    /// <summary>Could not be shown.</summary>
    Failed = 2,
}
