namespace Tallyfern.Game.Framework.Timing;

/// <summary>Unix time stamps and calendar comparisons. Weeks run Sunday to Saturday in the fixed zone UTC-8.</summary>
public static class TimeUtil
{
    private const double WeekZoneOffsetSeconds = -8 * 3600;
    /// <summary>The device's zone for same-day tests: the running game's clock's (tests pin it), else the machine's.</summary>
    internal static TimeZoneInfo LocalZone => GameServices.Find<IDeviceClock>()?.LocalZone ?? TimeZoneInfo.Local;

    /// <summary>Whole seconds since 1970-01-01 UTC, in 64 bits so the count does not wrap in 2038.</summary>
    public static long GetCurrentUnixTimeStamp() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static long GetCurentUnixTimeStamp() => GetCurrentUnixTimeStamp();

    public static DateTime UnixTimeStampToDateTime(double seconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(UnixTimeStampToDateTimeUTC(seconds), LocalZone);

    public static DateTime UnixTimeStampToDateTimeUTC(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>Both stamps on the same calendar day of the device's zone.</summary>
    public static bool IsSameDay(double a, double b)
    {
        var da = UnixTimeStampToDateTime(a);
        var db = UnixTimeStampToDateTime(b);
        return da.Year == db.Year && da.DayOfYear == db.DayOfYear;
    }

    /// <summary>Both stamps in the same Sunday-to-Saturday week reckoned in UTC-8.</summary>
    public static bool IsSameWeek(double a, double b) => WeekStart(a) == WeekStart(b);

    /// <summary>Calendar days from b's date to a's date (times of day ignored); negative when a is earlier.</summary>
    public static long CalculateDays(DateTime a, DateTime b) => (long)(a.Date - b.Date).TotalDays;

    private static DateTime WeekStart(double seconds)
    {
        var shifted = UnixTimeStampToDateTimeUTC(seconds).AddSeconds(WeekZoneOffsetSeconds);
        return shifted.Date.AddDays(-(int)shifted.DayOfWeek);
    }
}
