/*
 * Checks the calendar helpers and countdown texts against known instants. Stamp builds each
 * instant from a wall-clock time plus a UTC offset, and the two zone tests replace the device zone
 * through FakeDeviceClock, so no result depends on the machine's own zone. xUnit builds a new
 * instance for each case, so every case gets its own GameTestHost and disposes it afterwards.
 */
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Framework.Timing;

public sealed class TimeUtilTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static double Stamp(int y, int mo, int d, int h, int mi, int utcOffsetHours) =>
        new DateTimeOffset(y, mo, d, h, mi, 0, TimeSpan.FromHours(utcOffsetHours)).ToUnixTimeSeconds();

    private static TimeZoneInfo FixedZone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"test{hours}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}", $"UTC{hours:+0;-0}");

    [Fact]
    public void Weeks_run_Sunday_to_Saturday_in_UTC_minus_8_whatever_the_machine_zone()
    {
        // In UTC+9 the first two stamps both fall on Sunday (16:00 and 18:00), so weeks cut by the
        // device zone would wrongly join them.
        FakeDeviceClock.Install().Zone = FixedZone(+9);
        // 2024-06-08 is a Saturday.
        Assert.False(TimeUtil.IsSameWeek(Stamp(2024, 6, 8, 23, 0, -8), Stamp(2024, 6, 9, 1, 0, -8)));
        Assert.True(TimeUtil.IsSameWeek(Stamp(2024, 6, 9, 0, 0, -8), Stamp(2024, 6, 15, 23, 59, -8)));
        Assert.False(TimeUtil.IsSameWeek(Stamp(2024, 6, 15, 23, 59, -8), Stamp(2024, 6, 16, 0, 0, -8)));
    }

    [Fact]
    public void Same_day_follows_the_device_zone()
    {
        FakeDeviceClock.Install().Zone = FixedZone(-4);
        double lateEvening = Stamp(2024, 6, 8, 23, 30, -4);
        Assert.True(TimeUtil.IsSameDay(lateEvening, Stamp(2024, 6, 8, 0, 10, -4)));
        Assert.False(TimeUtil.IsSameDay(lateEvening, Stamp(2024, 6, 9, 0, 10, -4)));
        // 23:30 at UTC-4 is 03:30 UTC on the next day, hence hour 23 on the device and hour 3 in
        // UTC.
        Assert.Equal(23, TimeUtil.UnixTimeStampToDateTime(lateEvening).Hour);
        Assert.Equal(3, TimeUtil.UnixTimeStampToDateTimeUTC(lateEvening).Hour);
    }

    /// <summary>
    /// Only dates count: the first pair is 21 hours apart yet gives 1, and an earlier first
    /// argument gives a negative count.
    /// </summary>
    [Theory]
    [InlineData("2021-01-01T10:00", "2020-12-31T13:00", 1)]
    [InlineData("2021-03-01T00:00", "2020-02-29T00:00", 366)]
    [InlineData("2020-01-01T00:00", "2020-01-02T23:00", -1)]
    public void CalculateDays_counts_calendar_dates(string a, string b, long days) =>
        Assert.Equal(days, TimeUtil.CalculateDays(DateTime.Parse(a, System.Globalization.CultureInfo.InvariantCulture),
            DateTime.Parse(b, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Unix_time_is_64_bit_and_current()
    {
        long now = TimeUtil.GetCurentUnixTimeStamp();
        // The helper is read first, so the difference is zero or slightly negative when a second
        // rolls over in between.
        Assert.InRange(now - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -2, 0);
        // 2040 lies beyond the 2038 limit of signed 32-bit seconds.
        Assert.Equal(new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            TimeUtil.UnixTimeStampToDateTimeUTC(new DateTimeOffset(2040, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds()));
    }

    /// <summary>
    /// From one day up, the first two formats show only whole days, while the standard one drops
    /// the days and shows the rest: 86405 s gives 00:00:05.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400.0, "2 days left", "2 days left", "00:00:00")]
    [InlineData(86400.0 + 5, "1 day left", "1 day left", "00:00:05")]
    [InlineData(3725.0, "01:02:05", "01:02", "01:02:05")]
    [InlineData(59.0, "00:00:59", "00:00", "00:59")]
    [InlineData(25 * 3600.0, "1 day left", "1 day left", "01:00:00")]
    public void Countdown_texts(double seconds, string time, string shortTime, string standard)
    {
        using var _ = new CultureScope("ar-SA");
        Assert.Equal(time, TimeFormatter.FormatTime(seconds));
        Assert.Equal(shortTime, TimeFormatter.FormatShortTime(seconds));
        Assert.Equal(standard, TimeFormatter.FormatStandardTime(seconds));
    }
}
