/*
 * Turns a number of seconds into countdown text in the invariant culture. FormatTime and
 * FormatShortTime ask FormatDays first and fall back to clock digits when it returns null.
 * FormatStandardTime skips that step, so its hours wrap at 24.
 */
using System.Globalization;

namespace Tallyfern.Game.Framework.Timing;

/// <summary>Countdown texts.</summary>
public static class TimeFormatter
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>"N days left", "1 day left", else "hh:mm:ss".</summary>
    public static string FormatTime(double seconds) =>
        FormatDays(seconds) ?? Format("{0:D2}:{1:D2}:{2:D2}", Hours(seconds), Minutes(seconds), Seconds(seconds));

    /// <summary>As <see cref="FormatTime"/>, but "hh:mm" below a day.</summary>
    public static string FormatShortTime(double seconds) =>
        FormatDays(seconds) ?? Format("{0:D2}:{1:D2}", Hours(seconds), Minutes(seconds));

    /// <summary>"mm:ss", with "hh:" in front from one hour on; whole days are not shown.</summary>
    public static string FormatStandardTime(double seconds)
    {
        var minutesAndSeconds = Format("{0:D2}:{1:D2}", Minutes(seconds), Seconds(seconds));
        // 3661 gives "01:01:01", while 90000 (25 hours) also gives "01:00:00".
        return seconds >= 3600 ? Format("{0:D2}:", Hours(seconds)) + minutesAndSeconds : minutesAndSeconds;
    }

    public static DateTime GetDateTimeSince(float seconds) => Epoch.AddSeconds(seconds);

    private static string? FormatDays(double seconds)
    {
        // The cast drops the part day: 172799 seconds is still "1 day left", and 86399 gives 0,
        // hence null.
        long days = (long)(seconds / 86400);
        if (days >= 2) return Format("{0} days left", days);
        return days == 1 ? Format("{0} day left", days) : null;
    }

    /// <summary>
    /// The remainder drops whole days, and the cast cuts fractions rather than rounding.
    /// </summary>
    private static int Hours(double s) => (int)(s / 3600 % 24);

    private static int Minutes(double s) => (int)(s / 60 % 60);

    private static int Seconds(double s) => (int)(s % 60);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
