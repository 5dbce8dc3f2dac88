/*
 * Checks the league's rules and records without opening a page. LeagueRules is called as plain
 * calculation from stars, places and leagues to results. LeagueCollection and LeagueRecords read
 * and rewrite values in LocalPrefs, so those tests plant a stored text first and then look at what
 * a call made of it. LeagueWeek takes the time from a server clock that the test moves by hand.
 * Leagues are numbered from 1 to 5, while the counters and flags stored for them start at index 0.
 */
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Social.League;

public sealed class LeagueDataTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 1 promotes, 0 stays and -1 demotes. The limit itself still stays: 200 holds in league 5 and
    /// 199 drops, 50 holds in league 2 and 45 drops. League 1 has nothing below it, so 0 stars
    /// stay, and so does the unknown league 9.
    /// </summary>
    [Theory]
    [InlineData(400, 5, 1)]
    [InlineData(400, 1, 1)]
    [InlineData(399, 5, 0)]
    [InlineData(199, 5, -1)]
    [InlineData(200, 5, 0)]
    [InlineData(45, 2, -1)]
    [InlineData(50, 2, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 9, 0)]
    public void The_arrow_promotes_from_400_stars_everywhere_and_demotes_strictly_below_the_league_threshold(int stars, int league, int expected) =>
        Assert.Equal(expected, LeagueRules.GetPromotionState(stars, league));

    /// <summary>
    /// League 0 pays what league 1 pays for the same place, 500. Places 11 and 0 lie outside the
    /// paid range and give 0 coins.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 500)]
    [InlineData(2, 2, 800)]
    [InlineData(3, 5, 1000)]
    [InlineData(5, 6, 1000)]
    [InlineData(4, 10, 1000)]
    [InlineData(0, 1, 500)]
    [InlineData(4, 11, 0)]
    [InlineData(4, 0, 0)]
    public void Rows_print_the_league_reward_of_the_top_ten_and_a_league_outside_the_five_is_iron(int league, int place, int coins) =>
        Assert.Equal(coins, LeagueRules.GetRewardNumber(league, place));

    /// <summary>
    /// Index 0 to 2 stands for places 1 to 3 and 3 for the rest of the top hundred; -1 means no
    /// medal, which covers the invalid place 0 as well.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(100, 3)]
    [InlineData(101, -1)]
    [InlineData(0, -1)]
    public void Medals_go_to_the_podium_and_the_top_hundred(int place, int medal) => Assert.Equal(medal, LeagueRules.GetMedalIndex(place));

    [Fact]
    public void League_names_and_the_change_from_last_week()
    {
        Assert.Equal(("Golden League", "Iron"), (LeagueRules.GetLeagueTitle(4), LeagueRules.GetLeagueName(0)));
        // The first argument is the league now and the second last week's, so 3 after 4 is a drop.
        Assert.Equal(RankingChange.Down, LeagueRules.GetRankingChange(3, 4));
        Assert.Equal(RankingChange.Invariant, LeagueRules.GetRankingChange(2, 2));
        Assert.Equal(RankingChange.Up, LeagueRules.GetRankingChange(4, 3));
        // A reply without an own entry counts as Iron.
        Assert.Equal(RankingChange.Down, LeagueRules.GetRankingChange(null, new WeekHotLastInfo { LeagueLevel = 2 }));
    }

    /// <summary>
    /// The counter index is (league - 1) × 4 + medal. First place in league 2 gives 4, place 100 in
    /// league 5 gives 19, and second place in league 1 gives 1, where the stored 3 becomes 4. Parts
    /// that are not numbers, such as "x", count as 0.
    /// </summary>
    [Theory]
    [InlineData("5/", "1", 2, 0, 5, 4, 1)]
    [InlineData("", "100", 5, 19, 1, 0, 0)]
    [InlineData("x/3/junk", "2", 1, 1, 4, 0, 0)]
    public void A_medal_is_counted_onto_whatever_was_stored_and_all_twenty_counters_are_written(string stored, string place, int league,
        int counted, int countedValue, int other, int otherValue)
    {
        LocalPrefs.SetString(GrowthKeys.LEAGUE_COLLECT, stored);
        Assert.True(LeagueCollection.AddLeagueCollect(new WeekHotLastInfo { Ranking = place, LeagueLevel = league }));

        var text = LocalPrefs.GetString(GrowthKeys.LEAGUE_COLLECT, "");
        // Five leagues times four medals make 20, and a slash follows each counter, even when the
        // stored text was shorter or empty.
        Assert.Equal(20, text.Count(c => c == '/'));
        var counters = LeagueCollection.Parse(text);
        Assert.Equal(countedValue, counters[counted]);
        Assert.Equal(otherValue, counters[other]);
    }

    [Theory]
    [InlineData("0", 2)]
    [InlineData("101", 2)]
    [InlineData("", 2)]
    [InlineData("3", 6)]
    [InlineData("3", 0)]
    public void A_place_without_a_medal_or_a_league_outside_the_five_writes_nothing(string place, int league)
    {
        LocalPrefs.SetString(GrowthKeys.LEAGUE_COLLECT, "7/");
        Assert.False(LeagueCollection.AddLeagueCollect(new WeekHotLastInfo { Ranking = place, LeagueLevel = league }));
        // The short "7/" would have been padded to twenty counters by a write, so finding it
        // unchanged shows that none took place.
        Assert.Equal("7/", LocalPrefs.GetString(GrowthKeys.LEAGUE_COLLECT, ""));
    }

    [Fact]
    public void The_best_league_and_week_only_rise()
    {
        // League and stars are compared separately, so the best pair can mix weeks: league 3 comes
        // from last week and 90 stars from this one.
        LeagueRecords.UpdateBest(ownLeague: 2, ownStars: 90, lastLeague: 3, lastStars: 40);
        Assert.Equal((3, 90), (LeagueRecords.GetMaxLeague(), LeagueRecords.GetMaxStarsOfWeek()));
        LeagueRecords.UpdateBest(1, 10, 1, 20);
        Assert.Equal((3, 90), (LeagueRecords.GetMaxLeague(), LeagueRecords.GetMaxStarsOfWeek()));
    }

    [Fact]
    public void The_reward_check_takes_the_servers_word_once_a_week_and_the_devices_after()
    {
        // The expireTime identifies the week. The first check of a new value adopts the server's
        // IsReceive, and later checks with the same value use the stored flag.
        var unreceived = new WeekHotRankData { expireTime = "1700600000", myLastInfo = new WeekHotLastInfo { IsReceive = false } };
        Assert.False(LeagueRecords.CheckUserIsGetRankReward(unreceived));
        LeagueRecords.SetRewardTaken(true);
        // The same week: what the device stored, whatever the server still says.
        Assert.True(LeagueRecords.CheckUserIsGetRankReward(unreceived));
        // A new week: the server's word again.
        var next = new WeekHotRankData { expireTime = "1701200000", myLastInfo = new WeekHotLastInfo { IsReceive = false } };
        Assert.False(LeagueRecords.CheckUserIsGetRankReward(next));
        // Without an entry for last week there is nothing to collect, so the reward counts as
        // already taken.
        Assert.True(LeagueRecords.CheckUserIsGetRankReward(new WeekHotRankData { expireTime = "1" }));
    }

    [Fact]
    public void The_login_guide_is_remembered_per_league_even_over_a_damaged_record()
    {
        // Flags are stored by league - 1. An unreadable or missing flag reads as false, and
        // setting league 4 writes the whole list of five afresh.
        LocalPrefs.SetString(PrefKeys.LOG_IN_GUIDE, "true/maybe");
        Assert.True(LeagueRecords.IsLoginGuideShown(1));
        Assert.False(LeagueRecords.IsLoginGuideShown(2));
        LeagueRecords.SetLoginGuideShown(4);
        Assert.Equal("true/false/false/true/false", LocalPrefs.GetString(PrefKeys.LOG_IN_GUIDE, ""));
    }

    [Theory]
    [InlineData("China Standard Time", "Asia/Shanghai")]
    [InlineData("Eastern Standard Time", "America/New_York")]
    public void The_countdown_reads_the_same_in_every_time_zone_and_a_passed_week_reads_zero(string windowsZone, string ianaZone)
    {
        // Which kind of zone id is known depends on the platform, so the IANA name is tried first
        // and the Windows name is the fallback.
        var zone = TimeZoneInfo.TryFindSystemTimeZoneById(ianaZone, out var iana) ? iana : TimeZoneInfo.FindSystemTimeZoneById(windowsZone);
        FakeDeviceClock.Install().Zone = zone;
        var clock = ManualServerClock.Install(_game.Runtime);
        // The odd 30 seconds show that the display cuts seconds off instead of rounding up:
        // 5:07:30 reads 05:07.
        long end = clock.Seconds + 3 * 86400 + 5 * 3600 + 7 * 60 + 30;

        Assert.Equal("3 days 05:07", LeagueWeek.FormatCountdown(LeagueWeek.SecondsLeft(end)));
        // This leaves 1 day, 0 hours, 59 minutes and 30 seconds, which also brings in the singular
        // "day".
        clock.Advance(2 * 86400 + 4 * 3600 + 8 * 60);
        Assert.Equal("1 day 00:59", LeagueWeek.FormatCountdown(LeagueWeek.SecondsLeft(end)));
        clock.Advance(86400);
        // With less than a day left, three spaces stand where the day count was.
        Assert.Equal("   00:59", LeagueWeek.FormatCountdown(LeagueWeek.SecondsLeft(end)));
        // 59:30 were left, so the clock is now 30 seconds past the end, and the difference must be
        // held at zero instead of printing a negative time.
        clock.Advance(3600);
        Assert.False(LeagueWeek.IsRunning(end));
        Assert.Equal("   00:00", LeagueWeek.FormatCountdown(LeagueWeek.SecondsLeft(end)));
        Assert.Null(LeagueWeek.ReadEnd(""));
        Assert.Null(LeagueWeek.ReadEnd("soon"));
    }
}
