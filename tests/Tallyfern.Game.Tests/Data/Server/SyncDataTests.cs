/*
 * Checks the clock that carries the server's time forward between synchronisations. The
 * constructor installs a fake stopwatch driven by _ticks, so a test synchronises, moves _ticks and
 * reads the time without waiting. Tests that need a certain time zone set it on the fake device
 * clock as well.
 */
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class SyncDataTests : IDisposable
{
    /// <summary>
    /// At 1000 ticks a second one tick is a millisecond, so elapsed milliseconds can be added to
    /// _ticks unchanged.
    /// </summary>
    private const long Frequency = 1000;
    private readonly GameTestHost _game = new();
    private long _ticks;

    public SyncDataTests()
    {
        var stopwatch = FakeDeviceClock.Install();
        // Reads the field on each call, so a test moves the clock just by changing _ticks.
        stopwatch.Ticks = () => _ticks;
        stopwatch.TicksPerSecond = Frequency;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A zone one hour ahead of UTC, two in summer (last Sunday of March to last Sunday of October).</summary>
    private static TimeZoneInfo SummerTimeZone()
    {
        // Week 5 stands for the last one in the month. The times are local: 02:00 at one hour
        // ahead and 03:00 at two hours ahead are both 01:00 UTC.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(1990, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("test-summer", TimeSpan.FromHours(1), "test", "test", "test summer", new[] { rule });
    }

    [Fact]
    public void Before_the_server_time_arrives_the_device_clock_answers()
    {
        var clock = SyncData.Instance;
        Assert.False(clock.IsSynced);
        // The device clock is read separately for each bound and may pass a second in between,
        // hence the margin of one.
        Assert.InRange(clock.GetServerTimestamp(), TimeUtil.GetCurrentUnixTimeStamp() - 1, TimeUtil.GetCurrentUnixTimeStamp() + 1);
    }

    /// <summary>
    /// Fractions round to the nearest second and halves to the even one: 10.6 gives 11, 10.5 gives
    /// 10 and 11.5 gives 12.
    /// </summary>
    [Theory]
    [InlineData(10_600, 1011)]
    [InlineData(10_500, 1010)]
    [InlineData(11_500, 1012)]
    [InlineData(0, 1000)]
    public void The_server_time_runs_on_from_the_last_synchronisation(long elapsedMs, int expected)
    {
        var clock = SyncData.Instance;
        // Starts away from zero, so that counting from tick 0 instead of from the synchronisation
        // would add 5 seconds and fail.
        _ticks = 5_000;
        Assert.True(clock.OnTimestampSynced("1000"));
        _ticks += elapsedMs;
        Assert.Equal(expected, clock.GetServerTimestamp());
    }

    [Theory]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("soon")]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("-5")]
    public void A_server_time_that_is_not_whole_seconds_leaves_the_clock_as_it_was(string? text)
    {
        var clock = SyncData.Instance;
        // A good time comes first, and _ticks stands still, so exactly 2000 must remain after the
        // rejected text.
        clock.OnTimestampSynced("2000");
        Assert.False(clock.OnTimestampSynced(text));
        Assert.Equal(2000, clock.GetServerTimestamp());
        Assert.True(_game.Log.Contains("not a positive whole number"));
    }

    [Fact]
    public void Server_time_as_a_date_reads_like_the_local_clock_at_that_instant_in_summer_and_winter()
    {
        FakeDeviceClock.Install().Zone = SummerTimeZone();
        var clock = SyncData.Instance;
        var summer = new DateTimeOffset(2024, 7, 1, 12, 0, 0, TimeSpan.Zero);
        clock.OnTimestampSynced(summer.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture));
        // 12:00 UTC reads as 14:00 in July and, below, as 13:00 in January: the offset must be
        // that of the server's instant, not a fixed one.
        Assert.Equal(new DateTime(2024, 7, 1, 14, 0, 0), clock.ServerTime);
        var winter = new DateTimeOffset(2024, 1, 15, 12, 0, 0, TimeSpan.Zero);
        clock.OnTimestampSynced(winter.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(new DateTime(2024, 1, 15, 13, 0, 0), clock.ServerTime);
    }

    [Fact]
    public void Missing_stored_dates_default_to_the_server_clock_once_it_is_up()
    {
        var clock = SyncData.Instance;
        _game.Host.Step();
        // 86400 seconds is one day after the Unix epoch, which in UTC is midnight on 2 January
        // 1970.
        clock.OnTimestampSynced("86400");
        FakeDeviceClock.Install().Zone = TimeZoneInfo.Utc;
        Assert.Equal(new DateTime(1970, 1, 2), LocalPrefs.GetDateTime("never_stored"));
    }

    [Fact]
    public void Past_2038_the_32_bit_answer_stops_at_its_maximum_while_the_64_bit_one_goes_on()
    {
        var clock = SyncData.Instance;
        clock.OnTimestampSynced("3000000000");
        // 3,000,000,000 exceeds the 32-bit maximum of 2,147,483,647; a plain cast would wrap to a
        // negative time.
        Assert.Equal(int.MaxValue, clock.GetServerTimestamp());
        Assert.Equal(3_000_000_000L, clock.GetServerTimestamp64());
    }
}
