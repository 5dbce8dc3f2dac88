namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>How a simulated ad screen ends.</summary>
public enum AdScreenEnd
{
    /// <summary>The player closes it (early: no reward).</summary>
    Player,

    /// <summary>It closes itself as soon as it has played (and rewarded).</summary>
    WhenPlayed,

    /// <summary>It closes itself at once, before it has played: no reward.</summary>
    AtOnce,
}
