/*
 * Plays short scripted levels against the statistics recorder and checks what it charges to each
 * answer, stores and reports. Check comes first, since it selects the record for an order and
 * level; Error, the prop calls and Correct then change that record, Finish closes it with a rating
 * and Save writes it. Wrong words and hints wait in the record until an answer is found. The
 * recorder is a shared instance, so EconomyFixture frames each test, and its Relaunch stands for a
 * restart of the game.
 */
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Data.Economy;
using static Tallyfern.Game.Data.Stats.UserStatRecorder;

namespace Tallyfern.Game.Tests.Data.Stats;

public sealed class UserStatRecorderTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks up Instance on each use, so calls after Relaunch reach the instance that is current
    /// then.
    /// </summary>
    private static UserStatRecorder Recorder => Instance;

    /// <summary>
    /// Answers are added in the order given, and tests compare the record's list against that
    /// order.
    /// </summary>
    private static WordLevelInfo Level(params (string Word, float Score)[] answers)
    {
        var level = new WordLevelInfo();
        foreach (var (word, score) in answers) level.AddAnswerInfo(new AnswerInfo(word, score));
        return level;
    }

    /// <summary>
    /// Two answers of four letters and two of three let a test see which one of a length takes the
    /// waiting wrong words. It shares no answer with FiftyOne, so a mixed-up record shows at once.
    /// Both are static and used by many tests, so no test may change them.
    /// </summary>
    private static readonly WordLevelInfo Fifty = Level(("TEAR", 140), ("RATE", 150), ("ART", 120), ("EAT", 100));
    private static readonly WordLevelInfo FiftyOne = Level(("SNOW", 160), ("OWN", 110), ("NOW", 90));

    [Fact]
    public void Wrong_words_are_charged_to_the_next_answer_of_their_length_only()
    {
        Recorder.Check(50, Fifty, null);
        Recorder.Error(4);
        Recorder.Error(4);
        Recorder.Error(3);
        // Lower case must still match TEAR. It takes both waiting four-letter errors and clears
        // them, so RATE gets 0, while the three-letter error waits for ART.
        Recorder.Correct("tear");
        Recorder.Correct("RATE");
        Assert.Equal(2, Recorder.GetRecord("TEAR")!.illegals);
        Assert.Equal(0, Recorder.GetRecord("RATE")!.illegals);
        Recorder.Correct("ART");
        Assert.Equal(1, Recorder.GetRecord("ART")!.illegals);
        Assert.Equal([1, 2, 3], new[] { "TEAR", "RATE", "ART" }.Select(w => Recorder.GetRecord(w)!.inputWordOrder));
        // Three answers took orders 1 to 3, so the stored value is the number the next answer will
        // get.
        Assert.Equal(4, LocalPrefs.GetInt(PrefKeys.CURRENT_WORD_ORDER));
    }

    [Fact]
    public void A_hint_goes_to_the_next_answer_found_while_big_hints_and_hammers_go_to_their_answers_at_once()
    {
        Recorder.Check(50, Fifty, null);
        // The hint names EAT, yet TEAR is found first and takes it.
        Recorder.UseHint(["EAT"]);
        // ART is charged although it is never found in this test; NOPE is no answer of the level
        // and is passed over.
        Recorder.UseBigHint(["ART", "NOPE"]);
        Recorder.UseBomb(["RATE"]);
        Recorder.Correct("TEAR");
        Recorder.Correct("EAT");
        Assert.Equal((1, 0, 0), Props("TEAR"));
        Assert.Equal((0, 0, 0), Props("EAT"));
        Assert.Equal((0, 1, 0), Props("ART"));
        Assert.Equal((0, 0, 1), Props("RATE"));
    }

    /// <summary>
    /// Counts are kept per length at index length - 1, so 0 and -3 would fall before the array.
    /// Eight matches TREASURE, which shows that even an answer of that length is not charged.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_wrong_word_beyond_the_counted_lengths_neither_crashes_nor_charges(int length)
    {
        var longLevel = Level(("TREASURE", 300), ("TEAR", 140));
        Recorder.Check(7, longLevel, null);
        Recorder.Error(length);
        Recorder.Correct("TREASURE");
        Recorder.Correct("TEAR");
        Assert.Equal(0, Recorder.GetRecord("TREASURE")!.illegals + Recorder.GetRecord("TEAR")!.illegals);
        Assert.True(Recorder.GetRecord("TREASURE")!.completed);
    }

    [Fact]
    public void A_half_played_level_keeps_its_counts_when_another_level_is_checked_in_between()
    {
        Recorder.Check(50, Fifty, null);
        Recorder.Error(4);
        Recorder.UseBomb(["EAT"]);
        Recorder.Correct("TEAR");
        // This error and the hint after it are still waiting when the level is left, so they must
        // be stored with the record and later land on ART.
        Recorder.Error(3);
        Recorder.UseHint(null);
        Recorder.Save();

        Recorder.Check(51, FiftyOne, null); // a peek at another order (or the Cross challenge) in between
        Recorder.Error(3);
        Recorder.Correct("OWN");

        Recorder.Check(50, Fifty, null);
        Assert.Equal(1, Recorder.GetRecord("TEAR")!.illegals);
        Assert.True(Recorder.GetRecord("TEAR")!.completed);
        Assert.Equal(1, Recorder.GetRecord("EAT")!.useBombs);
        Recorder.Correct("ART");
        Assert.Equal(1, Recorder.GetRecord("ART")!.illegals);
        Assert.Equal(1, Recorder.GetRecord("ART")!.useHints);

        // The test never saves order 51 itself, so its counts survive only if changing levels
        // keeps the record being left. OWN has 1, not 2, because the error waiting in order 50 did
        // not leak over.
        Recorder.Check(51, FiftyOne, null); // and the other level kept its own
        Assert.Equal(1, Recorder.GetRecord("OWN")!.illegals);
    }

    [Fact]
    public void Cross_challenge_records_never_touch_a_main_order_of_the_same_number()
    {
        var cross = new LevelInfo<AnswerInfo>();
        cross.AddAnswerInfo(new AnswerInfo("CAT", 100));
        cross.AddAnswerInfo(new AnswerInfo("ACT", 100));

        Recorder.Check(50, Fifty, null);
        Recorder.Error(4);
        Recorder.Correct("TEAR");
        // Passing the level as the third argument selects the cross record, which has its own
        // folder, so both can use number 50.
        Recorder.Check(50, null, cross);
        Recorder.Correct("CAT");
        Recorder.Save();

        Assert.True(File.Exists(CacheUtil<UserStatRecord>.GetPath("usr_cur_pgr_stat_cross/50")));
        Recorder.Check(50, Fifty, null);
        Assert.Equal(1, Recorder.GetRecord("TEAR")!.illegals);
        Assert.Null(Recorder.GetRecord("CAT"));
        // The only Save call came while the cross record was current, yet the main record must be
        // on disk too, with its own answers.
        var main = CacheUtil<UserStatRecord>.Load("usr_cur_pgr_stat/50")!;
        Assert.Equal(["TEAR", "RATE", "ART", "EAT"], main.currentRecords.Select(i => i.answer));
    }

    [Fact]
    public void A_restart_resumes_the_stored_counts()
    {
        Recorder.Check(50, Fifty, null);
        Recorder.Error(4);
        Recorder.Save();
        _game.Relaunch();
        Recorder.Check(50, Fifty, null);
        // The error was not yet charged when the game stopped, so it has to come back from the
        // file as a waiting count.
        Recorder.Correct("RATE");
        Assert.Equal(1, Recorder.GetRecord("RATE")!.illegals);
    }

    /// <summary>
    /// The three kinds of damage are missing fields, text that is no JSON, and a record with all
    /// its parts but just two length counts and no answers. Each must give a new record with the
    /// four answers of Fifty.
    /// </summary>
    [Theory]
    [InlineData("{\"record\":\"UserStatRecord\",\"data\":{\"currentLevel\":50}}")]
    [InlineData("not json")]
    [InlineData("{\"record\":\"UserStatRecord\",\"data\":{\"currentLevel\":50,\"currentIllegals\":0,\"currentIllegalsByLength\":[1,2],\"currentUseHints\":0,\"currentUseBigHints\":0,\"currentUseBombs\":0,\"currentUseAnswers\":0,\"userAbility\":0,\"startWordOrder\":1,\"currentRecords\":[]}}")]
    public void A_damaged_record_counts_as_missing(string content)
    {
        var path = CacheUtil<UserStatRecord>.GetPath("usr_cur_pgr_stat/50");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        Recorder.Check(50, Fifty, null);
        Assert.Equal(4, Recorder.Record!.currentRecords.Count);
        Assert.Equal(50, Recorder.Record.currentLevel);
    }

    [Fact]
    public void A_stored_record_of_another_level_under_the_same_order_starts_afresh()
    {
        Recorder.Check(50, FiftyOne, null);
        Recorder.Error(3);
        Recorder.Correct("OWN");
        Recorder.Save();
        _game.Relaunch();
        // The order matches the stored file but the answers do not, so Check has to compare the
        // answers as well.
        Recorder.Check(50, Fifty, null);
        Assert.Equal(["TEAR", "RATE", "ART", "EAT"], Recorder.Record!.currentRecords.Select(i => i.answer));
    }

    /// <summary>
    /// With the same level again the answers match too, so only the finished state can tell that
    /// the old record is spent. The restart row makes that state come from the file.
    /// </summary>
    [Theory]
    [InlineData(false, false)] // the catalogue's end: the same order with another level
    [InlineData(true, false)] // the same order with the same level again
    [InlineData(true, true)] // ... after a restart
    public void An_order_played_again_after_its_win_counts_only_the_new_play(bool sameLevel, bool restart)
    {
        Recorder.Check(50, FiftyOne, null);
        Recorder.UseBomb(["SNOW"]);
        foreach (var word in new[] { "SNOW", "OWN", "NOW" }) Recorder.Correct(word);
        Recorder.Finish(140f);
        Recorder.Save();
        if (restart) _game.Relaunch();

        var again = sameLevel ? FiftyOne : Fifty;
        Recorder.Check(50, again, null);
        Assert.All(Recorder.Record!.currentRecords, item => Assert.False(item.completed));
        Assert.Equal(again.answerInfos.Keys, Recorder.Record.currentRecords.Select(i => i.answer));
        Assert.Equal(0, Recorder.Record.currentRecords.Sum(i => i.useBombs));
    }

    /// <summary>
    /// The change is K * (result - expected), where expected is 1 / (1 + 10^((score - rating) /
    /// 400)). A clean answer counts as a win (1); any prop or wrong word makes it a loss (0). For
    /// 140 against 540, expected is 1/11, so 32 * 10/11 = 29.0909. At ratings 500 and 1000, K is 24
    /// and 16, giving 12 and -8.
    /// </summary>
    [Theory]
    [InlineData(140f, 140f, false, 0, 16f)]
    [InlineData(140f, 140f, true, 0, -16f)]
    [InlineData(140f, 140f, false, 1, -16f)]
    [InlineData(140f, 540f, false, 0, 29.0909f)]
    [InlineData(500f, 500f, false, 0, 12f)]
    [InlineData(1000f, 1000f, true, 0, -8f)]
    public void Each_answer_is_an_elo_match_against_the_rating_at_level_start(float rating, float score, bool prop, int illegals, float change)
    {
        var item = new UserStatRecordItem { answer = "TEAR", score = score, useHints = prop ? 1 : 0, illegals = illegals };
        Assert.Equal(change, GetRecordScore(rating, item), 3);
    }

    [Fact]
    public void The_finished_level_reports_each_match_in_the_order_found_and_sums_the_changes()
    {
        var level = Level(("TEAR", 140), ("ART", 140));
        Recorder.Check(9, level, null);
        Recorder.UseHint(null);
        Recorder.Correct("ART");
        Recorder.Correct("TEAR");
        Recorder.Finish(140f);
        // ART loses 16 because of the hint and TEAR gains 16, so the sum is 0.
        Assert.Equal(0f, Recorder.GetPotentialAbility(), 3);
        Assert.Equal(16f, Recorder.GetAnswerScore(Recorder.Find("TEAR")), 3);
        Assert.Equal(0f, Recorder.GetAnswerScore(null));

        Recorder.SendStatistic("level_9");
        var report = Assert.Single(_game.RealTimeEvents);
        // The last two numbers of each match are the running rating before and after it: 140 to
        // 124, then 124 to 140. TEAR still gains exactly 16, since its change is computed from the
        // starting 140, not from 124.
        Assert.Equal(("score_change", "level_9", "ART@140@0@1@140@124#TEAR@140@0@0@124@140"), report);
    }

    [Fact]
    public void A_rating_that_would_fall_below_zero_shows_zero_in_the_report()
    {
        Recorder.Check(3, Level(("AT", 5)), null);
        Recorder.UseBomb(["AT"]);
        Recorder.Correct("AT");
        Recorder.Finish(5f);
        Recorder.SendStatistic("level_3");
        // The bomb makes this a loss of 16, and 5 - 16 = -11 is reported as 0.
        Assert.Equal("AT@5@0@1@5@0", _game.RealTimeEvents.Single().Info);
    }

    /// <summary>
    /// Returns hints, big hints and bombs in that order. The word must be an answer of the current
    /// record, since GetRecord gives null for others.
    /// </summary>
    private static (int, int, int) Props(string word)
    {
        var item = Recorder.GetRecord(word)!;
        return (item.useHints, item.useBigHints, item.useBombs);
    }
}
