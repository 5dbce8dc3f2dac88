/*
 * Drives the timed boosts of both sources against a clock the tests set by hand. TimedBoosts takes
 * source and kind as arguments, while TimedRewardClock covers the mission boosts and
 * ChapterRewardManager the chapter ones; tests grant through one and often read through another,
 * since they share the same stored times. A chapter boost keeps its end and its window under
 * LocalPrefs keys, which some tests read or write directly. Time passes only when a test moves the
 * clock, so every expected number of seconds is exact.
 */
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Home.Boosts;

/// <summary>
/// When a boost runs, for both sources: from the second of its grant to its end, never while its end lies further
/// away than it was granted for, and how each source's second grant adds up or restarts.
/// </summary>
public sealed class TimedBoostsTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly ManualServerClock _clock;

    /// <summary>
    /// The host field is initialised before this body runs, so its runtime is there to take the
    /// clock.
    /// </summary>
    public TimedBoostsTests() => _clock = ManualServerClock.Install(_host.Runtime);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The chapter source has no row for MultipleReward, because it refuses that kind; the last
    /// test covers it.
    /// </summary>
    [Theory]
    [InlineData(BoostSource.Mission, BoostKind.InfiniteHint, 600)]
    [InlineData(BoostSource.Mission, BoostKind.DiscountProp, 1800)]
    [InlineData(BoostSource.Mission, BoostKind.MultipleReward, 1800)]
    [InlineData(BoostSource.Mission, BoostKind.SpecialOrder, 3600)]
    [InlineData(BoostSource.Chapter, BoostKind.InfiniteHint, 180)]
    [InlineData(BoostSource.Chapter, BoostKind.DiscountProp, 900)]
    [InlineData(BoostSource.Chapter, BoostKind.SpecialOrder, 3600)]
    public void ABoostRunsFromTheSecondOfItsGrantUntilItsEnd(BoostSource source, BoostKind kind, int seconds)
    {
        Assert.False(TimedBoosts.IsRunning(source, kind));
        TimedBoosts.Grant(source, kind, seconds);
        Assert.True(TimedBoosts.IsRunning(source, kind));
        Assert.True(TimedBoosts.IsRunning(kind));
        Assert.Equal(seconds, TimedBoosts.SecondsLeft(source, kind));

        // The end second itself is outside the boost. Granted for 600, it has 1 second left at 599
        // and is over at 600.
        _clock.Advance(seconds - 1);
        Assert.True(TimedBoosts.IsRunning(source, kind));
        Assert.Equal(1, TimedBoosts.SecondsLeft(kind));
        _clock.Advance(1);
        Assert.False(TimedBoosts.IsRunning(source, kind));
        Assert.Equal(0, TimedBoosts.SecondsLeft(kind));
        // The other source's boost of the same kind was never granted.
        var other = source == BoostSource.Mission ? BoostSource.Chapter : BoostSource.Mission;
        Assert.Equal(0, TimedBoosts.EndTime(other, kind));
    }

    [Fact]
    public void AChapterGrantWhileItRunsAddsItsSecondsAndWidensTheWindow()
    {
        // At 500 the first grant has 100 seconds left, and the second makes that 700, so the end
        // is the start + 500 + 700. The stored window must grow to 700 as well: with 600 the end
        // would lie further away than the window allows and the boost would not count as running.
        ChapterRewardManager.RecordInfiniteHintEndTime(600);
        _clock.Advance(500);
        ChapterRewardManager.RecordInfiniteHintEndTime(600);
        Assert.Equal(ManualServerClock.DefaultStart + 500 + 700, ChapterRewardManager.GetInfiniteHintEndTime());
        Assert.Equal(700, LocalPrefs.GetInt(ChapterRewardManager.KEY_INFINITE_HINT_LIMIT_TIME));
        Assert.Equal(700, TimedBoosts.SecondsLeft(BoostSource.Chapter, BoostKind.InfiniteHint));

        // Once it is over, a grant starts afresh with its own window.
        _clock.Advance(700);
        // The window is 180 again, not 700 + 180, so nothing of the finished boost carries over.
        ChapterRewardManager.RecordInfiniteHintEndTime(180);
        Assert.Equal(180, LocalPrefs.GetInt(ChapterRewardManager.KEY_INFINITE_HINT_LIMIT_TIME));
    }

    [Fact]
    public void AMissionGrantWhileItRunsRestartsAtItsFullLength()
    {
        // At 400 there are 200 seconds left. The second grant sets the time to 600 and does not
        // add up to 800, unlike a chapter grant.
        TimedRewardClock.RecordInfiniteHintEndTime(600);
        _clock.Advance(400);
        TimedRewardClock.RecordInfiniteHintEndTime(600);
        Assert.Equal(600, TimedBoosts.SecondsLeft(BoostSource.Mission, BoostKind.InfiniteHint));
    }

    [Theory]
    [InlineData(BoostSource.Mission, BoostKind.InfiniteHint, 600)]
    [InlineData(BoostSource.Chapter, BoostKind.DiscountProp, 300)]
    [InlineData(BoostSource.Chapter, BoostKind.SpecialOrder, 3600)]
    public void AClockSetBackAfterTheGrantLeavesTheBoostNotRunning(BoostSource source, BoostKind kind, int seconds)
    {
        TimedBoosts.Grant(source, kind, seconds);
        // Going back 100 seconds puts the end at the granted length + 100 away, which is more than
        // was granted, so no time is shown as left.
        _clock.Advance(-100);
        Assert.False(TimedBoosts.IsRunning(source, kind));
        Assert.Equal(0, TimedBoosts.SecondsLeft(source, kind));
        // Once the clock has caught up again, the boost runs out its time.
        _clock.Advance(101);
        // The clock now stands one second after the grant. Asking while it was set back has not
        // erased the boost.
        Assert.True(TimedBoosts.IsRunning(source, kind));
    }

    [Fact]
    public void AChapterEndFurtherAwayThanItsStoredWindowDoesNotRun()
    {
        // Only the end is stored, without a window, so an end 400 seconds away is out of reach.
        // With a window of exactly 400 it runs: the limit itself is still allowed.
        LocalPrefs.SetInt(ChapterRewardManager.KEY_DISCOUNT_PROP_END_TIME, (int)ManualServerClock.DefaultStart + 400);
        Assert.False(ChapterRewardManager.IsDiscountPropEnable());
        LocalPrefs.SetInt(ChapterRewardManager.KEY_DISCOUNT_PROP_LIMIT_TIME, 400);
        Assert.True(ChapterRewardManager.IsDiscountPropEnable());
    }

    [Theory]
    // Saturday 23:55 in UTC-8, where weeks turn; and the last second of a year in UTC.
    [InlineData(1_700_380_500L)]
    [InlineData(1_704_067_199L)]
    public void ABoostGrantedJustBeforeMidnightRunsOnIntoTheNextDayAndWeek(long grantedAt)
    {
        // Ten minutes on, both starts have crossed midnight. The boost has 1800 - 600 = 1200
        // seconds left, so the change of day does not cut it short.
        _clock.Seconds = grantedAt;
        TimedRewardClock.RecordDiscountPropEndTime(1800);
        _clock.Advance(600);
        Assert.True(TimedRewardClock.IsInDiscountPropEnableTime());
        Assert.Equal("20:00", TimedRewardClock.GetDiscountPropTimeLeft());
    }

    [Fact]
    public void EitherSourcesBoostCountsAndTheCountdownIsOfTheOneEndingLater()
    {
        TimedRewardClock.RecordInfiniteHintEndTime(600);
        ChapterRewardManager.RecordInfiniteHintEndTime(180);
        // The two times are not added: 600 and 180 give 600, the later end.
        Assert.Equal(600, TimedBoosts.SecondsLeft(BoostKind.InfiniteHint));
        _clock.Advance(600);
        Assert.False(TimedBoosts.IsRunning(BoostKind.InfiniteHint));
        // Now the chapter's boost runs alone. The question by kind says yes, while the mission's
        // own clock says no.
        ChapterRewardManager.RecordInfiniteHintEndTime(900);
        Assert.True(TimedBoosts.IsRunning(BoostKind.InfiniteHint));
        Assert.False(TimedRewardClock.IsInInfiniteHintEnableTime());
        Assert.Equal(900, TimedBoosts.SecondsLeft(BoostKind.InfiniteHint));
    }

    /// <summary>
    /// Minutes are not carried over into hours, so 6000 seconds read 100:00, and both parts have at
    /// least two digits.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(1800, "30:00")]
    [InlineData(6000, "100:00")]
    [InlineData(0, "00:00")]
    public void CountdownsReadMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, TimedBoosts.FormatMinutes(seconds));

    [Fact]
    public void TheMissionOrderCountsDownInHoursAndEndsWhenBought()
    {
        TimedRewardClock.RecordSpecialOrderEndTime(3600);
        // 3599 seconds are left, shown with an hours part, unlike the minute countdowns of the
        // other boosts.
        _clock.Advance(1);
        Assert.Equal("00:59:59", TimedRewardClock.GetSpecialOrderTimeLeft());
        // The reset ends the offer with nearly an hour to go, and the countdown falls to zeros,
        // not to a negative time.
        TimedRewardClock.ResetSpecialOrderEndTime();
        Assert.False(TimedRewardClock.IsInSpecialOrderEnableTime());
        Assert.Equal("00:00:00", TimedRewardClock.GetSpecialOrderTimeLeft());
    }

    [Fact]
    public void TheChapterOrderRemembersWhetherItIsTheSuperBundle()
    {
        ChapterRewardManager.RecordSpecialOrderEndTime(1200, isSuperBundle: true);
        Assert.True(ChapterRewardManager.IsInSpecialOrderEnableTime());
        Assert.True(ChapterRewardManager.IsSuperBundleOrder());
        Assert.Equal("20:00", ChapterRewardManager.GetSpecialOrderTimeLeft());
        // The reset ends the offer's time but leaves the bundle flag standing, so the flag alone
        // does not tell whether an offer is open.
        ChapterRewardManager.ResetSpecialOrderEndTime();
        Assert.False(ChapterRewardManager.IsInSpecialOrderEnableTime());
        Assert.True(ChapterRewardManager.IsSuperBundleOrder());
    }

    [Fact]
    public void TheChapterSetGrantsNoTrebleReward()
    {
        // The refused grant does not throw. It starts nothing and leaves an error in the log,
        // which is how a wrong call shows itself.
        TimedBoosts.Grant(BoostSource.Chapter, BoostKind.MultipleReward, 1800);
        Assert.False(TimedBoosts.IsRunning(BoostKind.MultipleReward));
        Assert.Contains(_host.Log.Lines, l => l.Level == Tallyfern.Engine.LogLevel.Error);
    }
}
