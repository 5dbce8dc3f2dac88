/*
 * Checks the game's tunable rules: ad timing, chest rewards, scores, unlock levels and
 * first-launch state. Each test prepares the inputs a rule reads, which are the remote JSON set
 * through Remote, the stored preferences and the player's passed level, and then calls the static
 * GameRules methods. All of these hang on the PuzzleTestHost, which xUnit rebuilds for each case
 * together with the class and which Dispose ends. Many cases feed missing, negative or malformed
 * values to pin the fallback a rule must give.
 */
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Puzzle.Fixtures;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Rules;

public sealed class GameRulesTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Remote(string json) => _host.RemoteConfig = json;

    /// <summary>
    /// No remote JSON is set, so the built-in schedule answers. Levels 21 and 24 show an ad while
    /// 20, 22 and 80 do not, which fits a step of three; the rows also pin the edges at 80/81 and
    /// 1000/1001, beyond which nothing shows.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(22, false)]
    [InlineData(21, true)]
    [InlineData(24, true)]
    [InlineData(80, false)]
    [InlineData(81, true)]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void Built_in_interstitial_schedule(int levelOrder, bool shows)
    {
        Assert.Equal(shows, GameRules.ShouldLoadInterstialAd(levelOrder));
    }

    /// <summary>
    /// The rows are raw JSON fragments pasted into the document, so "often" arrives as a JSON
    /// string with its quotes and null as a JSON null.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("\"often\"")]
    [InlineData("null")]
    public void A_zero_negative_or_garbage_remote_times_shows_nothing_and_never_throws(string times)
    {
        // The interval is disabled, which leaves the schedule as the only thing that can refuse.
        // An integer remainder by zero throws in C#, so a step of 0 must be screened out before it
        // is used.
        Remote("""{"interstial": {"interval_enable": 0, "multiple": [{"level": 100, "times": TIMES}]}}""".Replace("TIMES", times));

        foreach (var order in new[] { 1, 2, 50, 99, 100 })
        {
            Assert.False(GameRules.ShouldLoadInterstialAd(order));
            Assert.False(GameRules.ShouldShowInterstialAd(order));
        }
    }

    [Fact]
    public void Remote_rules_are_sorted_by_level_and_skip_null_entries()
    {
        // Sorted, the rules are level 10 with step 2, then level 50 with step 5. Level 4 shows as
        // a multiple of 2; level 5 belongs to the first rule and does not, although 5 would fit
        // the second; 15 falls to the second and shows; 51 is past both.
        Remote("""{"interstial": {"multiple": [{"level": 50, "times": 5}, null, {"level": 10, "times": 2}]}}""");

        Assert.Equal(2, GameRules.GetInterstialRules().Count);
        Assert.True(GameRules.ShouldLoadInterstialAd(4));
        Assert.False(GameRules.ShouldLoadInterstialAd(5));
        Assert.True(GameRules.ShouldLoadInterstialAd(15));
        Assert.False(GameRules.ShouldLoadInterstialAd(51));
    }

    [Theory]
    [InlineData("""{"interstial": {}}""")]
    [InlineData("""{"interstial": {"interval": 60, "interval_enable": 1}}""")]
    public void An_interstitial_object_without_a_schedule_switches_interstitials_off(string json)
    {
        // Once the remote interstial object exists, a missing "multiple" means an empty schedule;
        // the built-in one does not step in.
        Remote(json);

        Assert.Empty(GameRules.GetInterstialRules());
        Assert.False(GameRules.ShouldShowInterstialAd(100));
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void The_interval_since_the_last_interstitial_must_be_passed(int secondsAgo, bool shows)
    {
        Remote("""{"interstial": {"interval": 60, "interval_enable": 1, "multiple": [{"level": 80, "times": 3}]}}""");
        // Level 21 passes the schedule as a multiple of 3 below 80, so only the elapsed time
        // decides. The comparison is strict: 60 seconds after the last ad is too soon for an
        // interval of 60, and 61 is enough.
        _host.Prefs.SetInt(GameRules.LastInterstitialTimeKey, (int)(TimeUtil.GetCurentUnixTimeStamp() - secondsAgo));

        Assert.Equal(shows, GameRules.ShouldShowInterstialAd(21));
    }

    [Fact]
    public void With_the_interval_disabled_only_the_schedule_counts()
    {
        Remote("""{"interstial": {"interval": 600, "interval_enable": 0, "multiple": [{"level": 80, "times": 3}]}}""");
        // An ad is recorded as shown just now, which a 600-second interval would refuse if it were
        // enabled. The clean preferences afterwards show that recording leaves nothing unsaved.
        GameRules.RecordInterstialShowTime();

        Assert.True(GameRules.ShouldShowInterstialAd(21));
        Assert.False(_host.Prefs.IsDirty);
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 1)]
    public void Reward_cards_take_the_first_entry_in_stored_order_that_reaches_the_level(int level, int cards)
    {
        // The entry for level 10 is stored first on purpose. Level 4 is within both entries and
        // gets 2 cards, where a sorted list would give 3; level 11 is beyond both and gets 1.
        Remote("""{"chest_reward": {"card_num": [{"level": 10, "num": 2}, {"level": 5, "num": 3}]}}""");

        Assert.Equal(cards, GameRules.GetRewardCardNum(level));
    }

    /// <summary>
    /// A missing table, a count of zero or less and text that is not JSON must all end at one card,
    /// so a chest is never left without any.
    /// </summary>
    [Theory]
    [InlineData("{}", 1)]
    [InlineData("""{"chest_reward": {"card_num": [{"level": 10, "num": 0}]}}""", 1)]
    [InlineData("""{"chest_reward": {"card_num": [{"level": 10, "num": -4}]}}""", 1)]
    [InlineData("not json", 1)]
    public void Reward_cards_fall_back_to_one(string json, int cards)
    {
        Remote(json);

        Assert.Equal(cards, GameRules.GetRewardCardNum(3));
    }

    /// <summary>
    /// Without remote values the odds are 30, 60 and 10. When the chest_reward object is present,
    /// an absent bighint_probability comes out as 0 in the second row, not as 10. The third row
    /// raises -20 to 0 and reads the string "70" as a number.
    /// </summary>
    [Theory]
    [InlineData("{}", 30, 60, 10)]
    [InlineData("""{"chest_reward": {"bomb_probability": 50, "hint_probability": 50}}""", 50, 50, 0)]
    [InlineData("""{"chest_reward": {"bomb_probability": -20, "hint_probability": "70", "bighint_probability": 30}}""", 0, 70, 30)]
    public void Chest_prop_odds(string json, int bomb, int hint, int bigHint)
    {
        Remote(json);

        GameRules.GetRewardTollsProbability(out int b, out int h, out int g);

        Assert.Equal((bomb, hint, bigHint), (b, h, g));
    }

    /// <summary>
    /// More than four opened chests are needed: 5 gives 60 to 80 coins, 4 still gives 30 to 40. The
    /// last two rows store 9 under the level chest's counter and ask for another kind, which must
    /// stay on the low range.
    /// </summary>
    [Theory]
    [InlineData(ChestSort.Level_Chest, GameRules.OpenLevelBoxIndexKey, 5, 60)]
    [InlineData(ChestSort.Level_Chest, GameRules.OpenLevelBoxIndexKey, 4, 30)]
    [InlineData(ChestSort.Word_Chest, GameRules.OpenWordBoxIndexKey, 9, 60)]
    [InlineData(ChestSort.Word_Chest, GameRules.OpenLevelBoxIndexKey, 9, 30)]
    [InlineData(ChestSort.Star_Chest, GameRules.OpenLevelBoxIndexKey, 9, 30)]
    public void Chest_coin_range_grows_after_four_opened_chests_of_its_kind(ChestSort kind, string countKey, int opened, int min)
    {
        _host.Prefs.SetInt(countKey, opened);

        GameRules.GetRandomCoins(kind, out int lo, out int hi);

        Assert.Equal(min == 60 ? (60, 80) : (30, 40), (lo, hi));
    }

    /// <summary>
    /// Each showing level is flanked by a refused neighbour, so a rule written as "from level 23
    /// on" would fail here.
    /// </summary>
    [Theory]
    [InlineData(23, true)]
    [InlineData(53, true)]
    [InlineData(103, true)]
    [InlineData(22, false)]
    [InlineData(24, false)]
    [InlineData(54, false)]
    [InlineData(104, false)]
    public void Rate_us_levels(int level, bool shows) => Assert.Equal(shows, GameRules.IsShowRateUs(level));

    [Theory]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    [InlineData(11, false, false)]
    public void Free_hint_button_from_level_eleven_while_videos_are_enabled(int level, bool videos, bool shows)
    {
        if (!videos)
        {
            // An ad-limit player past level 20 inside a window is offered no videos.
            _host.Platform.Answers["getAdTestType"] = _ => MonetizationRules.AdLimitGroup;
            PlayerProgress.PassedUpTo(30);
            // The limit ends ten minutes ahead of the server clock, which keeps the window open
            // for the whole test.
            LocalPrefs.SetInt(MonetizationRules.KEY_AD_LIMIT_END_TIME, (int)ServerClock.Now + 600);
        }

        Assert.Equal(shows, GameRules.ShouldShowFreeHint(level));
    }

    /// <summary>
    /// True means still locked. Hint and shuffle open once level 2 is passed, the hammer at 9 and
    /// the big hint at 29; the rows at 1, 8 and 28 hold the last locked value before each step.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true, true)]
    [InlineData(2, false, false, true, true)]
    [InlineData(8, false, false, true, true)]
    [InlineData(9, false, false, false, true)]
    [InlineData(28, false, false, false, true)]
    [InlineData(29, false, false, false, false)]
    public void Props_unlock_with_the_highest_passed_level(int passed, bool hint, bool shuffle, bool hammer, bool bigHint)
    {
        PlayerProgress.PassedUpTo(passed);

        Assert.Equal((hint, shuffle, hammer, bigHint),
            (GameRules.IsLockHint(), GameRules.IsLockShuffle(), GameRules.IsLockBomb(), GameRules.IsLockBigHint()));
    }

    /// <summary>
    /// Only the value 1 turns the balloon on; another number, a missing switch and a missing
    /// section all leave it off.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"level_help": {"switch": 1}}""", true)]
    [InlineData("""{"level_help": {"switch": 2}}""", false)]
    [InlineData("""{"level_help": {}}""", false)]
    public void Help_balloon_switch(string json, bool on)
    {
        Remote(json);

        Assert.Equal(on, GameRules.IsShowHelpFloat());
    }

    /// <summary>
    /// The score list starts at words of two letters, so length 4 reads the third entry, 45, while
    /// length 1 lies before the list and gives -1. A wrong-word score of -4 is replaced by 10, yet
    /// one missing from an existing level_score object gives 0.
    /// </summary>
    [Theory]
    [InlineData("{}", 5, -1, 10)]
    [InlineData("""{"level_score": {"answer_score": [20, 30, 45], "wrong_score": 4}}""", 4, 45, 4)]
    [InlineData("""{"level_score": {"answer_score": [20, 30, 45], "wrong_score": -4}}""", 5, -1, 10)]
    [InlineData("""{"level_score": {"answer_score": [20]}}""", 1, -1, 0)]
    public void Answer_and_wrong_word_scores(string json, int length, int answerScore, int wrongScore)
    {
        Remote(json);

        Assert.Equal(answerScore, GameRules.GetAnserScore(length));
        Assert.Equal(wrongScore, GameRules.GetWrongDeductScore());
    }

    [Fact]
    public void Entry_flags_are_stored_and_saved_at_once()
    {
        GameRules.SetMissionEntryShow(true);
        GameRules.SetDailyChallengeEntryShow(true);
        GameRules.SetNewModeEntryShow(false);

        // Nothing may be pending after the three setters, so an entry flag survives a run that
        // ends abruptly.
        Assert.False(_host.Prefs.IsDirty);
        Assert.True(GameRules.IsMissionEntryShow());
        Assert.True(GameRules.IsDailyChallengeEntryShow());
        Assert.False(GameRules.IsNewModeEntryShow());
        Assert.False(GameRules.IsNewUserRewardsClaimed());
        // The default of -1 tells a stored 0 from a key that was never written, which the boolean
        // getter alone could not show.
        Assert.Equal(0, _host.Prefs.GetInt(GameRules.NewModeEntryShowKey, -1));
    }

    [Fact]
    public void A_first_launch_counts_as_used_only_once_its_first_level_has_opened()
    {
        // Asking whether this is the first launch must not write anything; otherwise a run killed
        // early would use it up.
        Assert.True(GameRules.IsFirstLaunch);
        Assert.False(_host.Prefs.IsDirty);
        Assert.False(_host.Prefs.HasKey(GameRules.FirstLaunchKey));
        // The first request for the time fixes it in storage, since the same value must come back
        // after both restarts.
        var firstRun = GameRules.GetFirstLaunchTime();
        Assert.True((DateTime.Now - firstRun).Duration() < TimeSpan.FromMinutes(1));

        // Ended before the first level opened (killed on the splash): the next run is the first launch still.
        _host.Restart();
        Assert.True(GameRules.IsFirstLaunch);
        Assert.Equal(firstRun, GameRules.GetFirstLaunchTime());

        GameRules.MarkFirstLaunchUsed();
        // A stored 0 means the first launch is used up; the missing key checked earlier means it
        // is not.
        Assert.Equal(0, _host.Prefs.GetInt(GameRules.FirstLaunchKey, -1));
        Assert.True(GameRules.IsFirstLaunch); // fixed for the run
        _host.Restart();

        Assert.False(GameRules.IsFirstLaunch);
        Assert.Equal(firstRun, GameRules.GetFirstLaunchTime());
    }

    [Fact]
    public void An_unreadable_first_launch_time_gives_the_server_time()
    {
        var server = new DateTime(2026, 5, 4, 3, 2, 1);
        _host.Host.Runtime.SetService<IServerClock>(new FakeServerClock(server));
        // The stored 0 makes this a later launch, so the saved time is consulted; its text cannot
        // be parsed, and the fake clock's fixed date must come back instead.
        _host.Prefs.SetInt(GameRules.FirstLaunchKey, 0);
        _host.Prefs.SetString(GameRules.FirstLaunchTimeKey, "yesterday-ish");

        Assert.Equal(server, GameRules.GetFirstLaunchTime());
    }
}
