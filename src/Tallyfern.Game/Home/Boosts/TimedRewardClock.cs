/*
 * Forwards each call to TimedBoosts with the source fixed to missions, so callers see and change
 * only mission-granted time. A Record call stores an end on the server clock, and the getters work
 * from that stored end at the moment they are called; no state is held here.
 */
namespace Tallyfern.Game.Home.Boosts;

/// <summary>
/// The mission rewards' four boosts by the names the mission screens use: each grant restarts the boost at its
/// full length (treble 1800 s, unlimited hints 600 s, discount 1800 s, special order 3600 s).
/// </summary>
public static class TimedRewardClock
{
    private const BoostSource Missions = BoostSource.Mission;

    public static void RecordMultipleRewardEndTime(int seconds) => TimedBoosts.Grant(Missions, BoostKind.MultipleReward, seconds);

    /// <summary>
    /// The raw stored end in server Unix seconds: it stays after the boost runs out, so a nonzero
    /// value does not mean the boost is running.
    /// </summary>
    public static int GetMultipleRewardEndTime() => TimedBoosts.EndTime(Missions, BoostKind.MultipleReward);

    public static bool IsInMultipleRewardEnableTime() => TimedBoosts.IsRunning(Missions, BoostKind.MultipleReward);

    public static string GetMultipleRewardTimeLeft() => TimedBoosts.FormatMinutes(TimedBoosts.SecondsLeft(Missions, BoostKind.MultipleReward));

    public static void RecordInfiniteHintEndTime(int seconds) => TimedBoosts.Grant(Missions, BoostKind.InfiniteHint, seconds);

    public static int GetInfiniteHintEndTime() => TimedBoosts.EndTime(Missions, BoostKind.InfiniteHint);

    /// <summary>
    /// A chapter's hint boost does not count here; TimedBoosts.IsRunning(kind) covers both sources.
    /// </summary>
    public static bool IsInInfiniteHintEnableTime() => TimedBoosts.IsRunning(Missions, BoostKind.InfiniteHint);

    public static string GetInfiniteHintTimeLeft() => TimedBoosts.FormatMinutes(TimedBoosts.SecondsLeft(Missions, BoostKind.InfiniteHint));

    public static void RecordDiscountPropEndTime(int seconds) => TimedBoosts.Grant(Missions, BoostKind.DiscountProp, seconds);

    public static int GetDiscountPropEndTime() => TimedBoosts.EndTime(Missions, BoostKind.DiscountProp);

    public static bool IsInDiscountPropEnableTime() => TimedBoosts.IsRunning(Missions, BoostKind.DiscountProp);

    public static string GetDiscountPropTimeLeft() => TimedBoosts.FormatMinutes(TimedBoosts.SecondsLeft(Missions, BoostKind.DiscountProp));

    public static void RecordSpecialOrderEndTime(int seconds) => TimedBoosts.Grant(Missions, BoostKind.SpecialOrder, seconds);

    public static int GetSpecialOrderEndTime() => TimedBoosts.EndTime(Missions, BoostKind.SpecialOrder);

    public static bool IsInSpecialOrderEnableTime() => TimedBoosts.IsRunning(Missions, BoostKind.SpecialOrder);

    /// <summary>
    /// Formatted with hours: a full 3600 s reads "01:00:00", where the minutes format would give
    /// "60:00".
    /// </summary>
    public static string GetSpecialOrderTimeLeft() => TimedBoosts.FormatHours(TimedBoosts.SecondsLeft(Missions, BoostKind.SpecialOrder));

    /// <summary>
    /// Stores 0 as the end, so the order stops running at once and its countdown reads "00:00:00".
    /// </summary>
    public static void ResetSpecialOrderEndTime() => TimedBoosts.ResetSpecialOrder(Missions);
}
