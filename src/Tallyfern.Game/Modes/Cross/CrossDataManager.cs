using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Cross;

/// <summary>The daily Cross challenge's progress: how many daily levels the player has completed, and whether one is left today.</summary>
public static class CrossDataManager
{
    /// <summary>The running game's count, read from the preferences when first asked for.</summary>
    public sealed class State
    {
        public int? ChallengeLevelCount;
    }

    private static State Current => GameServices.Get<State>();

    public static int ChallengeLevelCount => Current.ChallengeLevelCount ??= LocalPrefs.GetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD);

    public static void SetChallengeCount(int count)
    {
        Current.ChallengeLevelCount = count;
        LocalPrefs.SetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD, count);
        LocalPrefs.Save();
    }

    /// <summary>
    /// Whether today's challenge can still be played: the last one was won on an earlier calendar day of the
    /// server clock (or never). A stored win later than now (the clock went back) opens nothing.
    /// </summary>
    public static bool CountinueToPlay()
    {
        var now = ServerClock.LocalNow;
        var last = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue);
        if (last.Year != now.Year) return last.Year < now.Year;
        return now.DayOfYear - last.DayOfYear > 0;
    }
}
