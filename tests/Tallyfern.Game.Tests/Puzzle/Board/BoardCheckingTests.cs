/*
 * Plays small levels on a real board through BoardFixture and checks how each word is judged,
 * counted, scored and praised. Play starts a level, Swipe enters a word and lets its reveal
 * finish, and Send enters one without waiting, which matters where timing is tested. The fixture
 * gathers what the board reports in lists such as Matched, Failed, Combos and Compliments, and
 * these run on across plays unless a test clears them. Wrong words are counted twice: on the board
 * for this play, and in the prefs for the level.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Tests.Puzzle.Board;

public sealed class BoardCheckingTests
{
    [Fact]
    public void Each_swiped_word_is_judged_as_an_answer_a_repeat_an_extra_word_or_a_wrong_word()
    {
        using var f = new BoardFixture();
        f.Vocabulary.UnionWith(new[] { "TEA", "ATE", "EAT", "TAE", "TEAS", "AT" });
        f.Play(BoardFixture.Level("TEA", "ATE", "SEAT"));

        // Lower case on purpose: the word must match the answer TEA whatever its case.
        f.Swipe("tea");
        Assert.Equal("TEA", f.Shown("TEA"));
        Assert.Equal(["TEA"], f.Matched.Single());
        Assert.Contains("activeDicWord", f.Events);

        f.Swipe("ATE");
        Assert.Equal(2, f.Board.Combo);
        // TEA is already shown, so the repeat takes the combo from 2 to 0, and the drop is
        // reported as well.
        f.Swipe("TEA");
        Assert.Equal(0, f.Board.Combo);
        Assert.Equal(0, f.Combos[^1]);

        // EAT is no answer, but it is in the word list and as long as TEA and ATE, which makes it
        // an extra word. The second time it only raises the repeat event.
        f.Swipe("EAT");
        Assert.Contains("EAT", f.Extras);
        Assert.Contains("EAT", f.Progress.extraWords!);
        f.Swipe("EAT");
        Assert.Contains("ExtraWordRepeat", f.Events);

        // Not in the word list, and a listed word of a length no answer has: both wrong.
        f.Swipe("TAA");
        f.Swipe("AT");
        Assert.Equal(["TAA", "AT"], f.Failed);
        Assert.Equal([(1, 1), (2, 2)], f.WrongTries);
        Assert.Equal(2, f.Puzzle.Prefs.GetInt(DisplayZone<AnswerInfo>.MainMissCountKey));

        // A single letter isn't recognized as a word at all, whereas the wrong words before it
        // were. SEAT is still open, so the level hasn't finished.
        f.Send("A");
        Assert.False(f.Recognized[^1]);
        Assert.All(f.Recognized.Take(f.Recognized.Count - 1), Assert.True);
        Assert.Empty(f.Finishes);
    }

    /// <summary>
    /// The first TEA brings the combo to 1; the repeat drops it to 0, or leaves it at 1 in a guide
    /// level.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    public void A_repeat_resets_the_combo_except_in_a_guide_level(bool guide, bool endless, int comboAfter)
    {
        using var f = new BoardFixture();
        var level = BoardFixture.Level("TEA", "ATE", "SEAT");
        level.isGuideLevel = guide;
        level.isEndless = endless;
        f.Play(level);
        f.Swipe("TEA");
        f.Swipe("TEA");
        Assert.Equal(comboAfter, f.Board.Combo);
    }

    /// <summary>
    /// The same two swipes that reset the combo in a plain level raise it to 2 here, and both are
    /// reported as matches.
    /// </summary>
    [Fact]
    public void In_an_endless_level_a_shown_answer_counts_as_new_each_time()
    {
        using var f = new BoardFixture();
        var level = BoardFixture.Level("TEA", "ATE");
        level.isEndless = true;
        f.Play(level);
        f.Swipe("TEA");
        f.Swipe("TEA");
        Assert.Equal(2, f.Board.Combo);
        Assert.Equal(2, f.Matched.Count);
    }

    /// <summary>
    /// The rows sit on both sides of the steps. With 3 answers, 1 miss keeps 0.8 and 2 keep 0.6; 6
    /// still keep 0.6 and 7 only 0.3. Of a total of 200 that leaves 160, 120 or 60.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 0.8f)]
    [InlineData(4, 3, 0.6f)]
    [InlineData(4, 9, 0.3f)]
    [InlineData(3, 1, 0.8f)]
    [InlineData(3, 2, 0.6f)]
    [InlineData(3, 6, 0.6f)]
    [InlineData(3, 7, 0.3f)]
    public void The_end_score_keeps_less_of_the_total_the_more_wrong_words_the_level_saw(int answers, int misses, float factor) =>
        Assert.Equal((int)(factor * 200), DisplayZone<AnswerInfo>.EndScore(misses, answers, 200));

    [Fact]
    public void The_last_answer_scores_the_level_clears_its_saved_cells_and_ends_it_once()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("AB", "ABC", "ABCD"));
        Assert.Equal(90, f.Board.totalScore);
        f.Swipe("AB");
        Assert.NotNull(f.Progress.levelProgress);
        f.Swipe("ABCD");
        // A repeat while ABC is still open must neither end the level nor count as a miss.
        f.Swipe("ABCD");
        f.Swipe("ABC");

        // Even without a miss the factor is 0.8: 90 * 0.8 = 72.
        Assert.Equal(72, f.Scores[^1]);
        Assert.Equal(72, f.Progress.scores);
        Assert.Equal([0], f.Finishes);
        Assert.Null(f.Progress.levelProgress);
        Assert.Equal(0, f.Puzzle.Prefs.GetInt(DisplayZone<AnswerInfo>.MainMissCountKey));
    }

    [Fact]
    public void Wrong_words_count_against_the_level_across_plays_and_one_more_lowers_its_score()
    {
        using var f = new BoardFixture();
        var level = BoardFixture.Level("AB", "ABC", "ABCD");
        f.Play(level);
        f.Swipe("XY");
        // The player leaves and comes back: the level's count survives, the board's own starts over.
        f.Play(level);
        // TotalMiss is read back from the prefs, while miss belongs to this play.
        Assert.Equal(1, f.Board.TotalMiss);
        Assert.Equal(0, f.Board.miss);
        f.Swipe("XY");
        foreach (var w in new[] { "AB", "ABC", "ABCD" }) f.Swipe(w);
        // One miss from each play makes 2 against 3 answers, so the factor is 0.6 and 90 gives 54.
        // Had the first miss been lost, the score would be 72. The finish reports only this play's
        // single miss.
        Assert.Equal(54, f.Scores[^1]);
        Assert.Equal([1], f.Finishes);
    }

    [Fact]
    public void Combos_two_and_three_give_at_most_three_compliments_on_every_board_and_long_combos_always_get_one()
    {
        using var f = new BoardFixture();
        var words = new[] { "AB", "BC", "CD", "DE", "EF", "FG", "GH" };
        // The first board draws once and is left with two kinds in its bag.
        f.Play(BoardFixture.Level(1, words));
        f.Swipe("AB"); f.Swipe("BC");
        Assert.Single(f.Compliments);
        // Each board goes through combos 2 and 3 twice, yet gets three compliments, all different.
        // So the bag is full again when a board starts: the two kinds left over from the first
        // board could not give three.
        for (int board = 2; board <= 3; board++)
        {
            f.Play(BoardFixture.Level(board, words));
            f.Compliments.Clear();
            // Combos 1, 2, 3, then a repeat resets it, then 1, 2, 3 again: six draws from a bag of three.
            f.Swipe("AB"); f.Swipe("BC"); f.Swipe("CD");
            f.Swipe("AB");
            f.Swipe("DE"); f.Swipe("EF"); f.Swipe("FG");
            Assert.Equal(3, f.Compliments.Count);
            Assert.Equal(3, f.Compliments.Distinct().Count());
        }

        // Seven answers in a row give combos 1 to 7. Combo 1 earns nothing, which leaves six, more
        // than the bag holds, so long combos are not held to three.
        f.Play(BoardFixture.Level(4, words));
        f.Compliments.Clear();
        foreach (var w in words) f.Swipe(w);
        // Combos 2 and 3 draw two, 4 to 7 draw four from a bag that refills.
        Assert.Equal(6, f.Compliments.Count);
    }

    [Fact]
    public void A_first_answer_gets_a_compliment_only_when_the_error_streak_still_stands_when_its_reveal_ends()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("AB", "ABC", "ABCD"));
        f.Swipe("XY"); f.Swipe("XY"); f.Swipe("XY");
        // The answer ends the error streak before its own reveal is over, so no compliment
        // follows.
        f.Swipe("AB");
        Assert.Empty(f.Compliments);

        f.Play(BoardFixture.Level(2, "AB", "ABC", "ABCD"));
        // Send doesn't wait, so the three wrong words arrive while AB is still being revealed and
        // the streak stands when the reveal ends, within the 1.2 s run below.
        f.Send("AB");
        f.Send("XY"); f.Send("XY"); f.Send("XY");
        f.Host.RunFor(1.2f);
        Assert.Single(f.Compliments);
        Assert.Contains(f.Compliments[0], new[] { ComplimentKind.Great, ComplimentKind.Yes });
    }

    [Fact]
    public void An_extra_word_found_just_before_the_app_is_killed_is_still_listed_after_a_restart()
    {
        using var f = new BoardFixture();
        f.Vocabulary.Add("EAT");
        f.Play(BoardFixture.Level("TEA", "ATE", "SEAT"));
        f.Swipe("EAT");
        // Nothing saves between the swipe and the restart, so the word is in the file only if
        // finding it stored it at once.
        f.Puzzle.Restart();
        Assert.True(CacheUtil<GameProgressInfo>.TryLoad(GameProgressInfo.FileName, out var stored));
        Assert.Equal(["EAT"], stored!.extraWords);
    }

    [Fact]
    public void Another_mode_keeps_its_misses_apart_from_the_main_level()
    {
        using var f = new BoardFixture();
        // The probe board sits on the same object but has its own key, so its miss must land there
        // and leave the main count at 0.
        var other = f.Board.GameObject.AddComponent<SideModeProbeBoard>();
        other.OnMiss("XY");
        Assert.Equal(0, f.Puzzle.Prefs.GetInt(DisplayZone<AnswerInfo>.MainMissCountKey));
        Assert.Equal(1, f.Puzzle.Prefs.GetInt(SideModeProbeBoard.Key));
    }

    [Fact]
    public void The_guide_word_is_the_shortest_unfinished_answer_and_misses_count_against_answers_of_their_length()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA", "ATE", "SEAT"));
        // ATE and TEA are equally short; the tie goes to ATE although TEA is given first.
        Assert.Equal("ATE", f.Board.GetGuideWord());
        f.Swipe("ATE");
        Assert.Equal("TEA", f.Board.GetGuideWord());
        // XYZ has three letters, so it counts against TEA alone: ATE is solved and SEAT has four.
        f.Swipe("XYZ");
        Assert.Equal(1, f.Board.missDict["TEA"]);
        Assert.False(f.Board.missDict.ContainsKey("ATE"));
        Assert.False(f.Board.missDict.ContainsKey("SEAT"));
        f.Swipe("TEA");
        f.Swipe("SEAT");
        // With no answer left the guide word is empty, not null.
        Assert.Equal("", f.Board.GetGuideWord());
    }

    [Fact]
    public void An_answer_opened_cell_by_cell_is_revealed_as_a_whole_once()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA", "ATE"));
        var answer = f.Answer("TEA");
        foreach (var cell in answer.letterCells!) cell.Show();
        Assert.True(answer.IsShown);
        // Only the first call after the last cell opens returns true, which lets a caller run the
        // whole-word reveal once even if it asks again.
        Assert.True(answer.CheckAllShown());
        Assert.False(answer.CheckAllShown());
    }
}
