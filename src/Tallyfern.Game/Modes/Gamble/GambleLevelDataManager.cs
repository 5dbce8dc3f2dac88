using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Gamble;

/// <summary>
/// The Gamble mode's day rule, which Home's Jackpot entry asks: up to five plays a day on the server clock, the
/// count starting afresh on the first check of a new day. The mode's chapters and plays come with the mode itself.
/// </summary>
public static class GambleLevelDataManager
{
    public const string LAST_GAMBLE_CHALLENGE_TIME = "last_gamble_challenge_time";
    public const string GAMBLE_PLAY_TIMES_PER_DAY = "gamble_pltpd";
    public const int PlaysPerDay = 5;

    /// <summary>Whether another play may start today; a new day resets the day's count (and saves).</summary>
    public static bool CountinueToPlay()
    {
        var now = ServerClock.LocalNow;
        var last = LocalPrefs.GetDateTime(LAST_GAMBLE_CHALLENGE_TIME, DateTime.MinValue);
        if (now.Year < last.Year) return false;
        if (now.Year > last.Year || now.DayOfYear > last.DayOfYear)
        {
            LocalPrefs.SetInt(GAMBLE_PLAY_TIMES_PER_DAY, 0);
            LocalPrefs.Save();
            return true;
        }
        return LocalPrefs.GetInt(GAMBLE_PLAY_TIMES_PER_DAY) < PlaysPerDay;
    }
}
