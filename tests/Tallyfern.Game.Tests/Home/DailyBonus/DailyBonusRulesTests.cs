/*
 * Tests DailyBonusRules without the Home scene, on a host that runs services alone. The draw tests
 * pass numbers straight to TopDraw and OrdinaryDraw or script the random source behind PickReward,
 * whose count of ordinary prizes and current limit live in LocalPrefs. The other tests write the
 * stored dates, counts or owed prize first, then call ShouldShowDailyEgg, Open or GrantPending and
 * read the stored state back. Open records one owed prize and GrantPending credits and clears it,
 * so they are called in that order.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.DailyBonus;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Home.DailyBonus;

/// <summary>The daily bonus's draw, the days its egg shows on, and the prize owed from the opening to the credit.</summary>
public sealed class DailyBonusRulesTests
{
    private static long Noon(string day) =>
        new DateTimeOffset(DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12), TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// The host comes first, as the clock is installed into Runtime.Current. The caller owns the
    /// returned host and has to dispose of it; the clock is returned for tests that change the day.
    /// </summary>
    private static (HeadlessHost Host, ManualServerClock Clock) Game(string today = "2027-04-05")
    {
        var host = new HeadlessHost(new ServicesOnlyGame());
        var clock = ManualServerClock.Install(Runtime.Current, Noon(today));
        FakeDeviceClock.Install().Zone = TimeZoneInfo.Utc;
        return (host, clock);
    }

    /// <summary>
    /// Each band includes its upper end: 20 is still the great hint and 20.01 already the great
    /// hammer. Zero falls outside the first band and ends, like anything above 60, at FloatItem.
    /// </summary>
    [Theory]
    [InlineData(0f, DailyBonusType.FloatItem)]
    [InlineData(0.01f, DailyBonusType.GreatHint)]
    [InlineData(20f, DailyBonusType.GreatHint)]
    [InlineData(20.01f, DailyBonusType.GreatHammer)]
    [InlineData(60f, DailyBonusType.GreatDisco)]
    [InlineData(60.01f, DailyBonusType.FloatItem)]
    [InlineData(100f, DailyBonusType.FloatItem)]
    public void ATopDrawNeverGivesTheBigCoinsAndZeroGivesTheDiscount(float r, DailyBonusType type) => Assert.Equal(type, DailyBonusRules.TopDraw(r));

    /// <summary>
    /// Upper ends are inclusive here too, so 25 gives a hint and 25.01 a hammer. Unlike in a top
    /// draw, zero belongs to the first band, and what lies above 97 is the big coins.
    /// </summary>
    [Theory]
    [InlineData(0f, DailyBonusType.Hint)]
    [InlineData(25f, DailyBonusType.Hint)]
    [InlineData(25.01f, DailyBonusType.Hammer)]
    [InlineData(70f, DailyBonusType.Disco)]
    [InlineData(85f, DailyBonusType.Coin)]
    [InlineData(88f, DailyBonusType.FloatItem)]
    [InlineData(91f, DailyBonusType.GreatHint)]
    [InlineData(94f, DailyBonusType.GreatHammer)]
    [InlineData(97f, DailyBonusType.GreatDisco)]
    [InlineData(97.01f, DailyBonusType.GreatCoin)]
    public void AnOrdinaryDrawFollowsItsWeights(float r, DailyBonusType type) => Assert.Equal(type, DailyBonusRules.OrdinaryDraw(r));

    [Fact]
    public void TheFirstEggGivesThreeHintsAndWithALimitOfFourTheFifthDrawIsATopDraw()
    {
        var (host, _) = Game();
        using var _h = host;
        // The first egg ever: only the limit is drawn.
        var random = new ScriptedRewardRandom(5).Install();
        Assert.Equal(DailyBonusType.GreatHint, DailyBonusRules.PickReward());
        Assert.Equal((0, 5), (LocalPrefs.GetInt(DailyBonusRules.NotTopPrizeCountKey), LocalPrefs.GetInt(DailyBonusRules.TopPrizeLimitKey)));

        // A new limit of 4, four ordinary prizes, then a top draw whose 98 would have been the big coins in an ordinary one.
        new ScriptedRewardRandom(4, 1000, 3000, 5000, 8000, 9800).Install();
        // The scripted draws are hundredths: 1000 is 10 and gives a hint, 3000 is 30 and gives a
        // hammer, 5000 is 50 and gives a disco, 8000 is 80 and gives coins. That makes four
        // ordinary prizes, so 9800, or 98, goes to the top draw and gives FloatItem.
        Assert.Equal(
            [DailyBonusType.Hint, DailyBonusType.Hammer, DailyBonusType.Disco, DailyBonusType.Coin, DailyBonusType.FloatItem],
            Enumerable.Range(0, 5).Select(_ => DailyBonusRules.PickReward()));
        // The top draw starts the count of ordinary prizes over.
        Assert.Equal(0, LocalPrefs.GetInt(DailyBonusRules.NotTopPrizeCountKey));
        // This is the first egg's random source, asked once, for a limit between 4 and 6; the
        // prize itself was not drawn.
        Assert.Equal([(4, 6)], random.Asked);
    }

    [Theory]
    // days since the first launch, day the dialog was last opened (0 today, −1 yesterday, 1 tomorrow: the clock was set back; 99 never) → egg shown
    [InlineData(0, 99, false)]
    [InlineData(1, 99, false)]
    [InlineData(2, 99, true)]
    [InlineData(30, 0, false)]
    [InlineData(30, -1, true)]
    [InlineData(30, 1, false)]
    public void TheEggShowsFromTheSecondDayAfterTheFirstLaunchOncePerDay(int daysSinceFirst, int openedDay, bool shown)
    {
        var (host, _) = Game();
        using var _h = host;
        var now = new DateTime(2027, 4, 5, 12, 0, 0);
        // The launch is put at 23:00 to show that calendar days count, not hours: with 2 days it
        // is 3 April 23:00, only 37 hours before now, and the egg still shows.
        LocalPrefs.SetDateTime(GameRules.FirstLaunchTimeKey, now.AddDays(-daysSinceFirst).Date.AddHours(23));
        // One minute past midnight likewise makes the date decide. For 99 the key stays unset, as
        // for a player who never opened the bonus.
        if (openedDay != 99) LocalPrefs.SetDateTime(DailyBonusRules.ShowDateKey, now.AddDays(openedDay).Date.AddMinutes(1));
        Assert.Equal(shown, DailyBonusRules.ShouldShowDailyEgg());
    }

    [Fact]
    public void AnEggOpenedOnTheFifthDoesNotHideTheFifthOfTheNextMonth()
    {
        var (host, clock) = Game("2027-03-05");
        using var _h = host;
        // A launch two months back keeps the first-days rule out of the result, so the last
        // opening alone decides.
        LocalPrefs.SetDateTime(GameRules.FirstLaunchTimeKey, new DateTime(2027, 1, 1));
        new ScriptedRewardRandom(4).Install();
        DailyBonusRules.Open();
        DailyBonusRules.GrantPending(show: false);
        Assert.False(DailyBonusRules.ShouldShowDailyEgg());
        // Same day of the month, one month later: the egg shows only if the whole date is
        // compared, not just the day number.
        clock.Seconds = Noon("2027-04-05");
        Assert.True(DailyBonusRules.ShouldShowDailyEgg());
    }

    [Fact]
    public void TheOpeningOwesOnePrizeThatIsCreditedOnceAndADiscountExtendsTheRunningOne()
    {
        var (host, _) = Game();
        using var _h = host;
        LocalPrefs.SetInt(DailyBonusRules.TopPrizeLimitKey, 4);
        // With 2 of 4 ordinary prizes counted, no new limit is drawn and the single scripted 8700
        // is the prize: 87 lies above 85 and within 88, so FloatItem.
        LocalPrefs.SetInt(DailyBonusRules.NotTopPrizeCountKey, 2);
        new ScriptedRewardRandom(8700).Install();
        Assert.Equal(DailyBonusType.FloatItem, DailyBonusRules.Open());
        // Asked again before the claim (a second opening): the same prize, nothing drawn.
        Assert.Equal(DailyBonusType.FloatItem, DailyBonusRules.Open());

        TimedBoosts.Grant(BoostSource.Chapter, BoostKind.DiscountProp, 300);
        Assert.True(DailyBonusRules.GrantPending(show: false));
        Assert.False(DailyBonusRules.GrantPending(show: false));
        // The discount adds its 600 seconds to the 300 already running instead of replacing them.
        Assert.Equal(900, TimedBoosts.SecondsLeft(BoostSource.Chapter, BoostKind.DiscountProp));
        // FloatItem is also a top prize, so getting it from an ordinary draw resets the count from
        // 2 to 0.
        Assert.Equal(0, LocalPrefs.GetInt(DailyBonusRules.NotTopPrizeCountKey));
    }

    [Fact]
    public void AnOwedRecordThatIsNotAPrizeIsDroppedWithAnError()
    {
        var (host, _) = Game();
        using var _h = host;
        var log = new MemoryLogSink();
        Log.AddFlowSink(log);
        // 42 matches no prize. The record must be removed without a credit, or it would come up
        // again at the next grant.
        LocalPrefs.SetInt(DailyBonusRules.PendingKey, 42);
        int hints = ConsumableManager.GetHints();
        Assert.False(DailyBonusRules.GrantPending(show: false));
        Assert.False(LocalPrefs.HasKey(DailyBonusRules.PendingKey));
        Assert.Equal(hints, ConsumableManager.GetHints());
        Log.RemoveFlowSink(log);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }
}
