/*
 * Checks how player growth is counted and kept, from finished levels down to the values stored in
 * LocalPrefs. UserGrowthController calls do double duty: an amount is added or compared and the
 * resulting total comes back, so passing 0 or false merely reads. LevelGrowthStats feeds those
 * same counters from a finished level's word lists. GetAllData and UpdateData carry them out as a
 * GrowthRecord and back in. The expected totals assume an empty store at the start of a test, so
 * steps within one test depend on their order.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Social.Growth;

public sealed class UserGrowthControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so each case gets its own host, and
    /// Dispose ends it before totals can leak into the next one.
    /// </summary>
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fresh_install_reads_one_level_and_level_one_and_counters_keep_their_sums()
    {
        // An unset level count reads as 1, yet the first recorded level also returns 1, not 2. The
        // default is for display and is not a base to add to; the second recorded level gives 2.
        Assert.Equal(1, UserGrowthController.RecordedLevelNum(false));
        Assert.Equal(1, UserGrowthController.UserLevel(0));
        Assert.Equal(1, UserGrowthController.RecordedLevelNum(true));
        Assert.Equal(2, UserGrowthController.RecordedLevelNum(true));
        Assert.Equal(0, UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 0));
        Assert.Equal(5, UserGrowthController.SpellWordCount(GrowthWordKind.ExtraWord, 5));
        // The 5 extra words added above must not show up here, since the two word kinds keep
        // separate totals.
        Assert.Equal(0, UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 0));

        Assert.Equal(12, UserGrowthController.MaxNumWordInSingleLevel(12));
        Assert.Equal(15, UserGrowthController.MaxNumWordInSingleLevel(15));
        // This is a maximum rather than a sum: 12, then 15, and a later 9 leaves 15 in place.
        Assert.Equal(15, UserGrowthController.MaxNumWordInSingleLevel(9));
    }

    [Fact]
    public void The_best_answer_takes_an_equal_or_higher_score_and_ignores_an_empty_word_or_no_score()
    {
        Assert.Null(UserGrowthController.BestAnswer("", 5f));
        // A score of 0 is refused even while nothing is stored, so a plain "equal or higher" test
        // against a default of 0 would not be enough.
        Assert.Null(UserGrowthController.BestAnswer("OAK", 0f));
        Assert.Equal("OAK", UserGrowthController.BestAnswer("OAK", 3f));
        Assert.Equal("OAK", UserGrowthController.BestAnswer("ASH", 2.5f));
        // With 3 stored, 2.5 lost above, but an equal 3 wins, so the newer word replaces the older
        // one on a tie.
        Assert.Equal("ELM", UserGrowthController.BestAnswer("ELM", 3f));
        Assert.Equal("ELM", UserGrowthController.BestAnswer("", 9f));
    }

    [Fact]
    public void The_best_score_travels_whole_in_the_snapshot_and_returns_as_a_score_best_answer_compares()
    {
        UserGrowthController.BestAnswer("QUIZ", 12.5f);
        Assert.Equal(12, UserGrowthController.GetAllData().GROWTH_BEST_ANSWER_SCORE);

        // The restore overwrites the exact 12.5 with 12, which is why the score reads 12 below and
        // 11 is still too low to replace QUIZ.
        UserGrowthController.UpdateData(new GrowthRecord { GROWTH_BEST_ANSWER = "QUIZ", GROWTH_BEST_ANSWER_SCORE = 12 });
        Assert.Equal("QUIZ", UserGrowthController.BestAnswer("JAZZ", 11f));
        Assert.Equal(12f, UserGrowthController.BestAnswerScore());

        // A copy an earlier version restored holds the score as a whole number: it still counts.
        LocalPrefs.SetInt(GrowthKeys.BEST_ANSWER_SCORE, 20);
        // If the whole number were read as no score at all, 19 would win and JAZZ would replace
        // QUIZ.
        Assert.Equal("QUIZ", UserGrowthController.BestAnswer("JAZZ", 19f));
        Assert.Equal(20, UserGrowthController.GetAllData().GROWTH_BEST_ANSWER_SCORE);
    }

    [Fact]
    public void A_snapshot_reads_unset_for_what_was_never_stored_and_a_restore_writes_only_what_it_holds()
    {
        var fresh = UserGrowthController.GetAllData();
        // Unset numbers are -1, not 0, so that a restore can tell "never stored" from a genuine
        // zero.
        Assert.Equal((-1, -1, "", ""), (fresh.GROWTH_USER_EXPERIENCE, fresh.GROWTH_BEST_ANSWER_SCORE, fresh.GROWTH_MEDAL_WALL, fresh.GROWTH_BEST_ANSWER));

        UserGrowthController.UserCurrentExperience(400);
        LocalPrefs.SetString(GrowthKeys.MEDAL_WALL, "2024.1.2/null/");
        // The fields left out of this record keep their unset marks, and UpdateData must skip
        // those. Otherwise the 400 experience and the medal wall stored just above would be wiped.
        UserGrowthController.UpdateData(new GrowthRecord { GROWTH_SPELL_ANSWER_COUNTS = 9, GROWTH_LEAGUE_COLLECT = "1/" });

        var after = UserGrowthController.GetAllData();
        Assert.Equal(400, after.GROWTH_USER_EXPERIENCE);
        Assert.Equal("2024.1.2/null/", after.GROWTH_MEDAL_WALL);
        Assert.Equal(9, after.GROWTH_SPELL_ANSWER_COUNTS);
        Assert.Equal("1/", after.GROWTH_LEAGUE_COLLECT);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: main level 19 gives 0 whatever the experience, 299
    /// against 300 separates levels 1 and 2, and 49999 against 50000 separates 9 and 10.
    /// </summary>
    [Theory]
    [InlineData(19, 60000, 0)]
    [InlineData(20, 0, 1)]
    [InlineData(20, 299, 1)]
    [InlineData(20, 300, 2)]
    [InlineData(20, 49999, 9)]
    [InlineData(20, 50000, 10)]
    public void The_achievement_level_waits_for_main_level_20_then_follows_the_experience(int mainLevel, int experience, int expected)
    {
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, mainLevel);
        // The call adds to the stored experience, so on an empty store the total equals the
        // argument.
        UserGrowthController.UserCurrentExperience(experience);
        Assert.Equal(expected, UserGrowthController.GetAchievementLevel());
    }

    /// <summary>
    /// Levels 0 and 11 lie outside the table and take the values of levels 1 and 10.
    /// </summary>
    [Theory]
    [InlineData(0, "Word Knight", 0)]
    [InlineData(1, "Word Knight", 0)]
    [InlineData(3, "Word Baron", 1500)]
    [InlineData(10, "Word King", 50000)]
    [InlineData(11, "Word King", 50000)]
    public void Titles_and_experience_hold_at_both_ends_of_the_ten_levels(int level, string title, int experience)
    {
        Assert.Equal(title, UserGrowthController.GetUserTitle(level));
        Assert.Equal(experience, UserGrowthController.GetExperienceByLevel(level));
    }

    [Fact]
    public void A_finished_level_counts_its_words_by_kind_length_and_rare_letters()
    {
        // Worked through for the answers: JAM is the one three-letter word, MAJOR and ARMOR have
        // five letters, JAM and MAJOR hold a rare letter, and the lengths 3 + 5 + 4 + 5 make 17.
        // QUIXOTE counts once as a rare-letter word although it holds both Q and X.
        LevelGrowthStats.Record(4, 3, ["JAM", "MAJOR", "ROAM", "ARMOR"], ["OAR", "QUIXOTE"], recorder: null);

        Assert.Equal(1, UserGrowthController.ThreeStarLevelNum(false));
        Assert.Equal(3, UserGrowthController.StarNum(0));
        Assert.Equal(4, UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 0));
        Assert.Equal(1, UserGrowthController.ThreeLetterWordCount(GrowthWordKind.Answer, 0));
        Assert.Equal(2, UserGrowthController.FiveLetterWordCount(GrowthWordKind.Answer, 0));
        Assert.Equal(2, UserGrowthController.WordContain_JQXZ_Num(GrowthWordKind.Answer, 0));
        Assert.Equal(17, UserGrowthController.AllAnswerLength(GrowthWordKind.Answer, 0));
        Assert.Equal((1, 1, 1, 10), (UserGrowthController.ThreeLetterWordCount(GrowthWordKind.ExtraWord, 0),
            UserGrowthController.SevenLetterWordCount(GrowthWordKind.ExtraWord, 0), UserGrowthController.WordContain_JQXZ_Num(GrowthWordKind.ExtraWord, 0),
            UserGrowthController.AllAnswerLength(GrowthWordKind.ExtraWord, 0)));
        // Answers and extra words count together here: 4 + 2 = 6.
        Assert.Equal(6, UserGrowthController.MaxNumWordInSingleLevel(0));
        // Without the skill model's scores there is no best answer and no experience.
        Assert.Equal(0, UserGrowthController.UserCurrentExperience(0));

        // The first level's stars are the tutorial's and do not count.
        LevelGrowthStats.Record(1, 3, ["OAK"], null, recorder: null);
        Assert.Equal(3, UserGrowthController.StarNum(0));
        // Level 1 adds no stars but still counts as a finished level, hence 2.
        Assert.Equal(2, UserGrowthController.RecordedLevelNum(false));
    }
}
