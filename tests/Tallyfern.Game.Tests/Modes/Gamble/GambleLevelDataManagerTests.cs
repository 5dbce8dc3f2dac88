/*
 * Runs the data manager on its own, without playing a scene. Start writes a ladder and word pools
 * into a FixtureHost, seeds the shared random source and only then creates the manager, so that it
 * finds its content when it starts. Time comes from a ManualServerClock, which the tests move
 * forward by hand. The tests set what the manager works from, the chapter and word in AppGlobals
 * and the last play and play count in LocalPrefs, and check its answers.
 */
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Tests.Data;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>The Gamble mode's chapters, draws, daily plays and countdown, over content of the test's own.</summary>
public sealed class GambleLevelDataManagerTests : IDisposable
{
    private readonly FixtureHost _host = new();
    private ManualServerClock _clock;

    public GambleLevelDataManagerTests() => _clock = ManualServerClock.Install(_host.Host.Runtime);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One pool size per stage, in stage order. The fixed seed makes the draws the same on every
    /// run.
    /// </summary>
    private GambleLevelDataManager Start(IEnumerable<(int, int, int, int[])> chapters, params int[] pools)
    {
        GambleContent.Write(_host, chapters, pools);
        RandomUtil.SeedShared(11);
        return GambleContent.StartManager();
    }

    [Fact]
    public void Each_chapter_is_dealt_its_own_distinct_words_from_one_draw_per_stage()
    {
        var manager = Start([(25, 2, 2, [2]), (50, 2, 2, [2])], 10);
        var first = manager.GetGambleChapterInfo(1)!.LevelInfos;
        var second = manager.GetGambleChapterInfo(2)!.LevelInfos;
        Assert.Equal(2, first.Count);
        Assert.Equal(2, second.Count);
        // Four different ids over two chapters of two: no word is dealt twice, within a chapter or
        // across them.
        Assert.Equal(4, first.Concat(second).Select(l => l.id).Distinct().Count());
        Assert.True(manager.IsPlayable);

        // The draw is kept until a play has used it; once used, the next start draws anew.
        var before = first.Concat(second).Select(l => l.id).ToList();
        manager.RandomLevels(false);
        Assert.Equal(before, manager.GetGambleChapterInfo(1)!.LevelInfos.Concat(manager.GetGambleChapterInfo(2)!.LevelInfos).Select(l => l.id));
        manager.RecordLevelDataUsed(true);
        // Two draws may come out alike by chance, so six are collected in a set and only more than
        // one distinct result is asked for.
        var draws = Enumerable.Range(0, 6).Select(_ =>
        {
            manager.RandomLevels(false);
            return string.Join(",", manager.Chapters.SelectMany(c => c.LevelInfos).Select(l => l.id));
        }).ToHashSet();
        Assert.True(draws.Count > 1, "every used draw is replaced by a new one");
    }

    [Theory]
    // A pool of 3 against a demand of 4: the later chapter would run short.
    [InlineData("[[2],[2]]", new[] { 3 }, "ask for 4 words of stage 0, whose pool holds 3")]
    // A stage without a pool file counts as an empty pool.
    [InlineData("[[1,1]]", new[] { 5 }, "ask for 1 words of stage 1, whose pool holds 0")]
    // More words offered than dealt.
    [InlineData("[[1]]", new[] { 5 }, "asks for 2 of 2 words but deals 1")]
    public void Content_that_cannot_deal_every_chapter_in_full_keeps_the_mode_closed(string distributions, int[] pools, string reason)
    {
        // The distributions come as JSON because an attribute cannot take a nested array. Each
        // chapter offers 2 words and wants 2, so a distribution of [1] deals one too few.
        var chapters = System.Text.Json.JsonSerializer.Deserialize<int[][]>(distributions)!.Select(d => (25, 2, 2, d));
        var manager = Start(chapters, pools);
        Assert.False(manager.IsPlayable);
        Assert.Contains(reason, manager.UnplayableReason);
        Assert.True(_host.LogLines.Contains("The Gamble mode stays closed", Tallyfern.Engine.LogLevel.Error));
        // No play has been counted here, so the refusal comes from the content alone.
        Assert.False(manager.CountinueToPlay());
    }

    [Theory]
    [InlineData("", "are missing")]
    [InlineData("{\"chapters\": [{\"chapter\": 1, \"reward\": \"lots\"}]}", "\"reward\" is not a whole number")]
    [InlineData("{\"chapters\": [{\"chapter\": 2, \"reward\": 25, \"totalNum\": 2, \"targetNum\": 2, \"diff_distrib\": [2]}]}", "do not run 1 to 1")]
    [InlineData("[1, 2]", "holds no \"chapters\" list")]
    public void A_missing_or_broken_ladder_keeps_the_mode_closed(string ladder, string reason)
    {
        _host.Write("Gamble/level.json", ladder);
        // The pool is sound, so the ladder alone can close the mode.
        _host.Write("Gamble/stage0.json", GambleContent.PoolJson(0, 5));
        var manager = GambleContent.StartManager();
        Assert.False(manager.CountinueToPlay());
        Assert.Contains(reason, manager.UnplayableReason);
    }

    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    // The last play yesterday, or last year: a new day, the count starts again.
    [InlineData(-1, 5, true)]
    [InlineData(-400, 5, true)]
    // The clock is now in an earlier year than the last play.
    [InlineData(400, 0, false)]
    public void Five_plays_a_day_on_the_server_clock(int lastPlayDaysFromNow, int playsToday, bool allowed)
    {
        var manager = Start(GambleContent.TwoChapters, 10, 10);
        // Placed relative to the server clock's now, so the cases hold whatever date the clock
        // starts at.
        LocalPrefs.SetDateTime(GambleLevelDataManager.LAST_GAMBLE_CHALLENGE_TIME, ServerClock.LocalNow.AddDays(lastPlayDaysFromNow));
        LocalPrefs.SetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY, playsToday);
        Assert.Equal(allowed, manager.CountinueToPlay());
        // Asking is what resets the count: with a stored 5 from an earlier day, CountinueToPlay
        // puts 0 in the prefs and allows the play.
        if (lastPlayDaysFromNow < 0) Assert.Equal(0, LocalPrefs.GetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY));
    }

    [Fact]
    public void Plays_started_today_count_even_when_no_play_ended_and_across_a_restart()
    {
        var manager = Start(GambleContent.TwoChapters, 10, 10);
        // A play from yesterday that ended, then four started today and left by the pause button: no end date.
        LocalPrefs.SetDateTime(GambleLevelDataManager.LAST_GAMBLE_CHALLENGE_TIME, ServerClock.LocalNow.AddDays(-1));
        LocalPrefs.SetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY, 3);
        for (int play = 1; play <= 4; play++)
        {
            // The first question finds yesterday's date and drops the stored 3, so four plays
            // leave 4 and not 7.
            Assert.True(manager.CountinueToPlay());
            manager.RecordPlayTimes();
        }
        Assert.Equal(4, LocalPrefs.GetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY));

        _host.Host.Restart();
        // The restart needs the clock installed again, and from the same second, or the stored
        // plays could fall on another day.
        _clock = ManualServerClock.Install(_host.Host.Runtime, _clock.Seconds);
        manager = GambleContent.StartManager();
        Assert.True(manager.CountinueToPlay());
        manager.RecordPlayTimes();
        Assert.False(manager.CountinueToPlay());
        Assert.Equal(5, manager.GetPlayTimes());

        // A play counted just before midnight belongs to its own day; the next day opens again.
        _clock.Advance(24 * 3600);
        Assert.True(manager.CountinueToPlay());
        manager.RecordPlayTimes();
        Assert.Equal(1, LocalPrefs.GetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY));
    }

    [Fact]
    public void The_countdown_runs_ninety_seconds_on_the_server_clock_and_never_reads_below_zero()
    {
        var manager = Start(GambleContent.TwoChapters, 10, 10);
        Assert.Equal(0, manager.GetChallengeCountdownTimeLeft());
        Assert.False(manager.IsChallengeCountDown());
        manager.RecordChallengeCountdownEndTime();
        Assert.Equal(90, manager.GetChallengeCountdownTimeLeft());
        _clock.Advance(89);
        Assert.True(manager.IsChallengeCountDown());
        // 89 + 5 is 94 seconds, 4 past the end, yet the time left reads 0 and not -4.
        _clock.Advance(5);
        Assert.Equal(0, manager.GetChallengeCountdownTimeLeft());
        Assert.False(manager.IsChallengeCountDown());
        manager.RecordChallengeCountdownEndTime();
        manager.ResetChallengeCountdownEndTime();
        Assert.Equal(0, manager.GetChallengeCountdownEndTime());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 100)]
    [InlineData(6, 100)]
    public void A_time_up_pays_chapter_three_s_reward_from_chapter_four_on(int chapter, int consolation)
    {
        // Six chapters of two stage 0 words each use up the pool of 12 exactly; one word fewer
        // would close the mode.
        var ladder = new[] { 25, 50, 100, 200, 500, 1000 }.Select(r => (r, 2, 2, new[] { 2 }));
        var manager = Start(ladder, 12);
        AppGlobals.GambleChapter = chapter;
        // Chapter 3 itself still gives 0, since its reward is kept only once it has been won, and
        // chapter 6 gives no more than chapter 4.
        Assert.Equal(consolation, manager.GetFinalRewardOnChallengeFailure());
        Assert.Equal(chapter == 6, manager.IsFinalChallenge());
    }

    [Fact]
    public void The_last_word_of_a_chapter_is_known_and_the_counts_follow_the_current_chapter()
    {
        var manager = Start([(25, 7, 5, [4, 3])], 10, 10);
        AppGlobals.GambleChapter = 1;
        Assert.Equal(7, manager.GetCurLevelTotalWordCount());
        // 7 words offered less 5 wanted leaves 2 that may be passed over.
        Assert.Equal(2, manager.GetCurLevelPassChanceNum());
        for (int word = 1; word <= 7; word++)
        {
            AppGlobals.GambleLevel = word;
            Assert.Equal(word == 7, manager.IsFinalWordInLevel());
        }
        // The word index counts from 0 here, so 6 is the last of seven and 7 is out of range,
        // while GambleLevel counts from 1.
        Assert.Null(manager.GetGameLevelInfo(1, 7));
        // The ladder holds one chapter; off its end the manager answers false and 0 rather than
        // failing.
        AppGlobals.GambleChapter = 9;
        Assert.False(manager.IsFinalWordInLevel());
        Assert.Equal(0, manager.GetCurLevelTotalWordCount());
        Assert.Equal(0, manager.GetCurLevelPassChanceNum());
    }
}
