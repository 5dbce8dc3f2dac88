namespace Tallyfern.Game.Home.Boosts;

/// <summary>
/// Where one boost of one source is stored: its end time (server Unix seconds) and the longest it may still run,
/// either a fixed length or a stored one (the chapter set records the window it granted).
/// </summary>
internal sealed record BoostSlot(string EndKey, int FixedLimit, string? LimitKey = null)
{
    public static readonly BoostSlot MissionMultipleReward = new("mr_end_time", FeatureConstants.MULTIPLE_REWARD_LIMITED_TIME);
    public static readonly BoostSlot MissionInfiniteHint = new("ih_end_time", FeatureConstants.INFINITE_HINT_LIMITED_TIME);
    public static readonly BoostSlot MissionDiscountProp = new("dp_end_time", FeatureConstants.DISCOUNT_PROP_LIMITED_TIME);
    public static readonly BoostSlot MissionSpecialOrder = new("spo_end_time", FeatureConstants.SPECIAL_ORDER_LIMITED_TIME);

    public static readonly BoostSlot ChapterInfiniteHint = new(ChapterRewardManager.KEY_INFINITE_HINT_END_TIME, 300, ChapterRewardManager.KEY_INFINITE_HINT_LIMIT_TIME);
    public static readonly BoostSlot ChapterDiscountProp = new(ChapterRewardManager.KEY_DISCOUNT_PROP_END_TIME, 300, ChapterRewardManager.KEY_DISCOUNT_PROP_LIMIT_TIME);
    public static readonly BoostSlot ChapterSpecialOrder = new(ChapterRewardManager.KEY_SPECIAL_ORDER_END_TIME, 3600);

    /// <summary>The slot of a boost, or null for a boost the source never grants (the chapter set has no treble reward).</summary>
    public static BoostSlot? Of(BoostSource source, BoostKind kind) => (source, kind) switch
    {
        (BoostSource.Mission, BoostKind.MultipleReward) => MissionMultipleReward,
        (BoostSource.Mission, BoostKind.InfiniteHint) => MissionInfiniteHint,
        (BoostSource.Mission, BoostKind.DiscountProp) => MissionDiscountProp,
        (BoostSource.Mission, BoostKind.SpecialOrder) => MissionSpecialOrder,
        (BoostSource.Chapter, BoostKind.InfiniteHint) => ChapterInfiniteHint,
        (BoostSource.Chapter, BoostKind.DiscountProp) => ChapterDiscountProp,
        (BoostSource.Chapter, BoostKind.SpecialOrder) => ChapterSpecialOrder,
        _ => null,
    };
}
