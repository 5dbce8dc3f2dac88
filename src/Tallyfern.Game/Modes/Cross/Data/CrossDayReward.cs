using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Cross.Data;

/// <summary>
/// The daily crossword's seven-day streak and the day's reward. A won puzzle counts as the day's play the moment it
/// is won: the streak's new day and the time are stored, and the day's coins recorded as owed, in the same save as
/// the win. The streak dialog shows that day and credits the coins, clearing what is owed in the same save; coins a
/// game closed before it left owed are credited at the next start. So a win is never lost nor paid twice.
/// </summary>
public static class CrossDayReward
{
    public const int TotalDays = 7;
    public const string CoinSource = "cross_challenge";

    /// <summary>The streak day whose coins are owed (1 to 7); absent when nothing is owed.</summary>
    public const string OwedDayKey = "cross_owed_reward_day";

    public static readonly int[] DayRewards = [25, 35, 45, 55, 65, 80, 200];

    /// <summary>The streak day owed, or 0.</summary>
    public static int OwedDay => LocalPrefs.GetInt(OwedDayKey, 0) is var day and >= 1 and <= TotalDays ? day : 0;

    public static int Coins(int day) => day is >= 1 and <= TotalDays ? DayRewards[day - 1] : 0;

    /// <summary>
    /// A puzzle won at <paramref name="now"/>: the next day of the streak (day 1 after a missed day or at the first
    /// win, day 1 again after day 7) becomes the day's play and its coins are owed; the caller saves, with the win.
    /// A day already rewarded owes nothing. Answers the day owed, or 0.
    /// </summary>
    public static int OweForWin(DateTime now)
    {
        // Only one day is owed at a time: an older one is paid first.
        GrantOwed(withFlight: false);
        var last = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue);
        int stored = Math.Clamp(LocalPrefs.GetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, 1), 1, TotalDays);
        long days = last == DateTime.MinValue ? long.MaxValue : Framework.Timing.TimeUtil.CalculateDays(now, last);
        if (days <= 0) return 0;
        int day = days > 1 ? 1 : stored < TotalDays ? stored + 1 : 1;
        LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, now);
        LocalPrefs.SetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, day);
        LocalPrefs.SetInt(OwedDayKey, day);
        return day;
    }

    /// <summary>Whole seconds from now to the midnight after the day whose puzzle was rewarded (server clock); 0 once it has come.</summary>
    public static float SecondsToNextPuzzle()
    {
        var now = ServerClock.LocalNow;
        var last = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, now);
        if (now < last) now = last;
        return (float)Math.Max(0, Math.Floor((last.Date.AddDays(1) - now).TotalSeconds));
    }

    /// <summary>
    /// Credits the owed day's coins and clears them, in one save; with <paramref name="withFlight"/> the coins fly to
    /// the counter. Answers the coins credited, 0 when nothing was owed.
    /// </summary>
    public static int GrantOwed(bool withFlight)
    {
        int day = OwedDay;
        if (day == 0)
        {
            if (LocalPrefs.HasKey(OwedDayKey)) LocalPrefs.DeleteKey(OwedDayKey);
            return 0;
        }
        int coins = Coins(day);
        using (LocalPrefs.BatchSaves())
        {
            LocalPrefs.DeleteKey(OwedDayKey);
            if (!withFlight || AddCreditsAction.AddCredits(coins, CoinSource) is null) ConsumableManager.AddCredits(coins, CoinSource, true, true);
            LocalPrefs.Save();
        }
        Log.Info($"The daily crossword's day {day.ToString(CultureInfo.InvariantCulture)} granted {coins.ToString(CultureInfo.InvariantCulture)} coins.");
        return coins;
    }
}
