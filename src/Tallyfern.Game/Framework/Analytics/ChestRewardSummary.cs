namespace Tallyfern.Game.Framework.Analytics;

/// <summary>What a chest gave, as the reward report reads it; timed parts are null when the chest has none.</summary>
public readonly record struct ChestRewardSummary(
    int Coins,
    int Hints,
    int Bombs,
    int BigHints,
    int? InfiniteHintSeconds = null,
    int? DiscountPropSeconds = null,
    bool SpecialOrderEnabled = false,
    bool SpecialOrderIsSuperBundle = false);
