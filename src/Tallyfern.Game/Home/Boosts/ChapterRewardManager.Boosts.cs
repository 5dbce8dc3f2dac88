using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.Boosts;

/// <summary>
/// The chapter rewards' boosts (chapter chests, the daily bonus): unlimited hints and the prop discount extend
/// while they run, the special order runs for at most an hour and remembers whether it is the super bundle.
/// The chest contents live in the chest half of this class.
/// </summary>
public static partial class ChapterRewardManager
{
    public const string ZERO_TIME = TimedBoosts.ZeroMinutes;
    public const string KEY_INFINITE_HINT_END_TIME = "chp_ih_end_time";
    public const string KEY_INFINITE_HINT_LIMIT_TIME = "chp_ih_limit_time";
    public const string KEY_DISCOUNT_PROP_END_TIME = "chp_dp_end_time";
    public const string KEY_DISCOUNT_PROP_LIMIT_TIME = "chp_dp_limit_time";
    public const string KEY_SPECIAL_ORDER_END_TIME = "chp_spo_end_time";
    public const string KEY_IS_SUPER_BUNDLE = "chp_is_superbundle";

    private const BoostSource Chapters = BoostSource.Chapter;

    public static void RecordInfiniteHintEndTime(int seconds) => TimedBoosts.Grant(Chapters, BoostKind.InfiniteHint, seconds);

    public static void RecordDiscountPropEndTime(int seconds) => TimedBoosts.Grant(Chapters, BoostKind.DiscountProp, seconds);

    /// <summary>Opens the order for the seconds and remembers whether it is the super bundle.</summary>
    public static void RecordSpecialOrderEndTime(int seconds, bool isSuperBundle)
    {
        LocalPrefs.SetInt(KEY_IS_SUPER_BUNDLE, isSuperBundle ? 1 : 0);
        TimedBoosts.Grant(Chapters, BoostKind.SpecialOrder, seconds);
    }

    public static bool IsInInfiniteHintEnableTime() => TimedBoosts.IsRunning(Chapters, BoostKind.InfiniteHint);

    public static bool IsInfiniteHintEnable() => IsInInfiniteHintEnableTime();

    public static bool IsInDiscountPropEnableTime() => TimedBoosts.IsRunning(Chapters, BoostKind.DiscountProp);

    public static bool IsDiscountPropEnable() => IsInDiscountPropEnableTime();

    public static bool IsInSpecialOrderEnableTime() => TimedBoosts.IsRunning(Chapters, BoostKind.SpecialOrder);

    public static int GetInfiniteHintEndTime() => TimedBoosts.EndTime(Chapters, BoostKind.InfiniteHint);

    public static int GetDiscountPropEndTime() => TimedBoosts.EndTime(Chapters, BoostKind.DiscountProp);

    public static int GetSpecialOrderEndTime() => TimedBoosts.EndTime(Chapters, BoostKind.SpecialOrder);

    public static string GetInfiniteHintTimeLeft() => TimedBoosts.FormatMinutes(TimedBoosts.SecondsLeft(Chapters, BoostKind.InfiniteHint));

    public static string GetDiscountPropTimeLeft() => TimedBoosts.FormatMinutes(TimedBoosts.SecondsLeft(Chapters, BoostKind.DiscountProp));

    public static string GetSpecialOrderTimeLeft() => TimedBoosts.FormatMinutes(TimedBoosts.SecondsLeft(Chapters, BoostKind.SpecialOrder));

    public static bool IsSuperBundleOrder() => LocalPrefs.GetInt(KEY_IS_SUPER_BUNDLE) == 1;

    public static void ResetSpecialOrderEndTime() => TimedBoosts.ResetSpecialOrder(Chapters);
}
