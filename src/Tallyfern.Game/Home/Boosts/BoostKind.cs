namespace Tallyfern.Game.Home.Boosts;

/// <summary>The timed boosts a reward can grant.</summary>
public enum BoostKind
{
    /// <summary>Chest rewards count treble (missions only).</summary>
    MultipleReward,

    /// <summary>Hint taps in a main level are free.</summary>
    InfiniteHint,

    /// <summary>Props cost less: a hint 25 coins instead of 50.</summary>
    DiscountProp,

    /// <summary>A special store order is on offer.</summary>
    SpecialOrder,
}
