using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Home.Landing;

/// <summary>
/// The seven-day landing rewards: what each day of the series holds at the player's level, and the stored day of
/// the series. Nothing in the game shows, advances or grants the series; <see cref="TimeSpace"/> serves the daily
/// bonus egg.
/// </summary>
public static class LandingRewardManager
{
    public const string LandCountKey = PrefKeys.LANDING_REWARD_COUNT;

    /// <summary>The seven days at the current level, a new list every call.</summary>
    public static List<LandingRewardInfo> GetAllLandingRewardInfos() => GetAllLandingRewardInfos(LevelController.Instance?.CurrentLevel ?? 1);

    /// <summary>
    /// The seven days at the level: from level 10 day 4 becomes a hammer and a hint; from level 30 days 6 and 7 hold
    /// a big hint, a hint and (day 7) a hammer in place of most of the hints.
    /// </summary>
    public static List<LandingRewardInfo> GetAllLandingRewardInfos(int level)
    {
        var days = new List<LandingRewardInfo>
        {
            new(1, Item(40, LandingRewardType.Coin)),
            new(2, Item(1, LandingRewardType.Hint), Item(50, LandingRewardType.Coin)),
            new(3, Item(80, LandingRewardType.Coin)),
            new(4, Item(3, LandingRewardType.Hint)),
            new(5, Item(120, LandingRewardType.Coin)),
            new(6, Item(5, LandingRewardType.Hint)),
            new(7, Item(6, LandingRewardType.Hint), Item(150, LandingRewardType.Coin)),
        };
        if (level >= 10)
        {
            days[3].Clear();
            days[3].AddRewards(Item(1, LandingRewardType.Hammer), Item(1, LandingRewardType.Hint));
        }
        if (level >= 30)
        {
            days[5].Clear();
            days[5].AddRewards(Item(1, LandingRewardType.Disco), Item(1, LandingRewardType.Hint));
            days[6].Clear();
            days[6].AddRewards(Item(1, LandingRewardType.Disco), Item(1, LandingRewardType.Hint), Item(1, LandingRewardType.Hammer),
                Item(150, LandingRewardType.Coin));
        }
        return days;
    }

    /// <summary>The day of the series; 1 when none is stored.</summary>
    public static int GetLandCount() => LocalPrefs.GetInt(LandCountKey, 1);

    /// <summary>Calendar days from b to a, leap days included: 0 on the same day, negative when b is later.</summary>
    public static int TimeSpace(DateTime a, DateTime b) => (int)Math.Clamp(TimeUtil.CalculateDays(a, b), int.MinValue, int.MaxValue);

    private static LandingRewardItem Item(int count, LandingRewardType type) => new(count, type);
}
