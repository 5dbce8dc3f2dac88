using System.Globalization;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;

namespace Tallyfern.Game.Home.PerfectCount;

/// <summary>
/// The crown (perfect count) event as stored: whether one runs, when it ends, the stars collected, and when the
/// last one was claimed. A new event may start on any calendar date but the last claim's: the claim stores its
/// whole date (<see cref="LastDrawDateKey"/>), so a claim on 5 March does not block 5 April; a record written
/// before dates were stored falls back to its day of the month.
/// </summary>
public static class PerfectCountRecord
{
    public const string RunningKey = PrefKeys.IS_TIME_EMPTY;
    public const string EndTimeKey = PrefKeys.CONSECUTIVE_PERFECT_LAST_TIME;
    public const string CollectedStarsKey = PrefKeys.COLLECT_STARS_COUNT;
    public const string LastDrawDayKey = PrefKeys.LAST_DRAW_TIME_DAY;
    public const string LastDrawDateKey = "last_draw_date";
    public const string CrownEnterAnimKey = PrefKeys.IS_CROWN_ENTER_ANIM;
    public const string DateFormat = "yyyy-MM-dd";

    public const int EventHours = 48;
    public const int MaxCoinsToStart = 1000;

    /// <summary>The stars at which a crown is reached (the dialog's gifts).</summary>
    public static readonly int[] RewardStars = [40, 150, 300];

    /// <summary>No day of the month: nothing was claimed yet.</summary>
    public const int NoDrawDay = 32;

    public static bool IsRunning => LocalPrefs.GetBool(RunningKey);

    public static int CollectedStars => LocalPrefs.GetInt(CollectedStarsKey, 0);

    /// <summary>The running event's end on the server clock; now when none is stored.</summary>
    public static DateTime EndTime => LocalPrefs.GetDateTime(EndTimeKey);

    /// <summary>The event runs from this level on.</summary>
    public const int StartLevel = FeatureConstants.CROWN_EVENT_UNLOCK_LEVEL;

    /// <summary>The crown feature is in the game: its dialog exists and the remote switch is on.</summary>
    public static bool IsAvailable() => FeatureEntryRules.ShouldShowCrownEntry() && DialogManager.HasTemplate(PerfectCountContext.DialogName);

    /// <summary>
    /// A level passed for the first time while an event runs adds its stars to the event, as the level finishes (the
    /// caller saves, with the finish); the count afterwards, or -1 when no event counts them.
    /// </summary>
    public static int CollectFirstPass(int stars, int currentLevel)
    {
        if (stars <= 0 || currentLevel < StartLevel || !IsRunning || EndTime <= ServerClock.LocalNow || !IsAvailable()) return -1;
        int total = CollectedStars + stars;
        LocalPrefs.SetInt(CollectedStarsKey, total);
        return total;
    }

    /// <summary>The collected stars hit a crown exactly: the dialog opens by itself.</summary>
    public static bool IsReachReward() => Array.IndexOf(RewardStars, CollectedStars) >= 0;

    /// <summary>Whether a claim on the day stored lets a new event start on <paramref name="today"/>.</summary>
    public static bool MayStartOn(DateTime today)
    {
        string stored = LocalPrefs.GetString(LastDrawDateKey, "");
        if (DateTime.TryParseExact(stored, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var claimed))
            return claimed.Date != today.Date;
        return LocalPrefs.GetInt(LastDrawDayKey, NoDrawDay) != today.Day;
    }

    /// <summary>Starts an event now: it ends 48 hours on, and its crown calls for attention until the dialog is opened.</summary>
    public static void Start()
    {
        LocalPrefs.SetDateTime(EndTimeKey, ServerClock.LocalNow.AddHours(EventHours));
        LocalPrefs.SetBool(RunningKey, true);
        LocalPrefs.SetBool(CrownEnterAnimKey, true);
    }

    /// <summary>
    /// Ends the event at its claim, on the day given: nothing runs, no stars are collected, and the claim's date is
    /// kept (with its day of the month, for older readers). The caller saves.
    /// </summary>
    public static void RecordClaim(DateTime day)
    {
        LocalPrefs.SetBool(RunningKey, false);
        LocalPrefs.SetInt(CollectedStarsKey, 0);
        LocalPrefs.SetInt(LastDrawDayKey, day.Day);
        LocalPrefs.SetString(LastDrawDateKey, day.ToString(DateFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>The countdown's text: total hours, minutes and seconds, each at least two digits ("47:59:59").</summary>
    public static string FormatRemaining(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        long hours = (long)left.TotalHours;
        return FormatTwoDigits(hours) + ":" + FormatTwoDigits(left.Minutes) + ":" + FormatTwoDigits(left.Seconds);
    }

    public static string FormatTwoDigits(long value) =>
        value < 10 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
