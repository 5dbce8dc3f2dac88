using System.Globalization;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Social.League;

/// <summary>
/// The league week's end, which the server sends as Unix seconds in text ("expireTime"), and the countdown to it on
/// the server clock. Both ends are Unix seconds, so the countdown is the same in every time zone and across a
/// change of daylight saving time.
/// </summary>
public static class LeagueWeek
{
    /// <summary>The week end, or none when the text is empty or not a number.</summary>
    public static long? ReadEnd(string? expireTime) =>
        long.TryParse(expireTime, NumberStyles.None, CultureInfo.InvariantCulture, out var end) ? end : null;

    /// <summary>Seconds from now on the server clock to the week end; 0 once it has passed.</summary>
    public static long SecondsLeft(long weekEnd) => Math.Max(0, weekEnd - ServerClock.Now);

    /// <summary>Whether the week end is still ahead on the server clock.</summary>
    public static bool IsRunning(long weekEnd) => weekEnd > ServerClock.Now;

    /// <summary>
    /// "3 days 05:07", "1 day 00:59", or three blanks before the hours and minutes under a day; a passed end
    /// reads "   00:00" until the next week's reply.
    /// </summary>
    public static string FormatCountdown(long seconds)
    {
        if (seconds < 0) seconds = 0;
        long days = seconds / 86400;
        string head = days >= 2 ? days.ToString(CultureInfo.InvariantCulture) + " days " : days == 1 ? "1 day " : "   ";
        return head + TwoDigits((int)(seconds / 3600 % 24)) + ":" + TwoDigits((int)(seconds / 60 % 60));
    }

    public static string TwoDigits(int n) => n > 9 ? n.ToString(CultureInfo.InvariantCulture) : "0" + n.ToString(CultureInfo.InvariantCulture);
}
