/*
 * Checks how plain hints, big hints, hammers and saved progress change a board, from the letters
 * they open to the price they take and the end of the level. Tests put a level on a `BoardFixture`
 * with `Play`, then send hint events through the shared dispatcher or call the board's planning
 * methods directly, and read the cells and the fixture's recorded lists. Dispatching runs the
 * listeners at once, so an assertion made before `RunFor` sees what the board settles immediately,
 * and one made after it sees what waits for animation. Expected indexes and saved lines follow
 * board order, not the order the words are passed in: `ATE` comes before `TEA`.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Data.Catalogue;

namespace Tallyfern.Game.Tests.Puzzle.Board;

public sealed class BoardHintTests
{
    /// <summary>
    /// The 0 is the cost, which comes back as `Cost` in `HintsSucceeded`.
    /// </summary>
    private static void Hint() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_HINT, 0);

    /// <summary>
    /// `cost` is the price in coins. It is reported with each opened letter even when a stored big
    /// hint pays instead.
    /// </summary>
    private static void BigHint(int cost) => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_BIG_HINT, cost);

    [Fact]
    public void A_hint_opens_the_first_hidden_letter_and_the_next_wrong_word_starts_the_combo_miss_again()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA", "ATE", "SEAT"));
        // Two misses in a row raise both counters to 2, so the reset of one of them by the hint
        // can be told apart from a fresh start.
        f.Swipe("XY");
        f.Swipe("XY");
        Hint();
        f.Host.RunFor(1.5f);
        Assert.Equal("A__", f.Shown("ATE"));
        Assert.Equal(ShowType.Hint, f.Answer("ATE").letterCells![0].GetShowType());
        Assert.Equal([(0, "ATE")], f.HintsSucceeded);
        Assert.Contains("moveCompleted", f.Events);
        f.Swipe("XY");
        // The total goes on to 3 while the combo count restarts at 1, so the hint clears the combo
        // misses and leaves the level's total alone.
        Assert.Equal((3, 1), f.WrongTries[^1]);
    }

    [Fact]
    public void A_hint_that_opens_the_last_letter_ends_the_level_through_the_normal_completion()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("AB", "ABC"));
        f.Swipe("ABC");
        // Opens the A by hand, which leaves B as the last hidden letter on the board for the hint
        // to take.
        f.Answer("AB").letterCells![0].Show();
        Hint();
        // The finish is reported and the saved progress cleared while the hint event is still
        // being dispatched. The score follows on a timer, so it must still be missing here and
        // present 0.9 s later.
        Assert.Equal([0], f.Finishes);
        Assert.Null(f.Progress.levelProgress);
        Assert.Empty(f.Scores);
        f.Host.RunFor(0.9f);
        Assert.Equal([40], f.Scores);
        Assert.Equal(["AB"], f.Matched[^1]);
    }

    [Fact]
    public void A_board_set_up_before_a_hinted_finish_has_scored_starts_without_the_finished_levels_misses()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level(1, "AB", "ABC"));
        f.Swipe("XYZ");
        f.Swipe("ABC");
        f.Answer("AB").letterCells![0].Show();
        Hint();
        Assert.Equal([1], f.Finishes);
        // The miss from `XYZ` is still counted after the finish, which makes the drop to 0 on the
        // next board a real reset.
        Assert.Equal(1, f.Board.TotalMiss);

        // The next level goes on the board at once, before the hint's score step is due.
        f.Board.SetLayout(new NormalDisplayZoneLayout<Game.Data.Levels.AnswerInfo>(BoardFixture.Level(2, "TEA", "ATE")),
            new GameProgressInfo { currentLevel = 2, levelId = 2 });
        Assert.Equal(0, f.Board.TotalMiss);
        f.Host.RunFor(1f);
        // Only the wrong word's unchanged score: the late step of the old level scores nothing on the new board.
        Assert.Equal([0], f.Scores);
    }

    [Theory]
    // Answers of 12 in board order (all 3 letters); the first hidden one is the 9th: page 1, answers 9 to 12.
    [InlineData(12, 8, new[] { 8, 9, 10, 11 })]
    // A board of 9 pages by 6: the 7th hidden first gives answers 7 to 9.
    [InlineData(9, 6, new[] { 6, 7, 8 })]
    public void A_big_hint_picks_the_unfinished_answers_on_the_page_of_the_first_one(int answers, int shownBefore, int[] expected)
    {
        using var f = new BoardFixture();
        // Builds distinct three-letter words that are already in alphabetical order, from `ABF` at
        // 0 to `ADG` at 11, so that the loop index and the index in `wordAnswers` agree.
        var words = Enumerable.Range(0, answers).Select(i => "A" + (char)('B' + i / 5) + (char)('A' + i % 5 + 5)).ToArray();
        f.Play(BoardFixture.Level(words));
        // Completes the leading answers, so the first unfinished one has index `shownBefore`. With
        // 9 answers and 6 shown that is index 6, the first on the second page, and the three
        // answers there are expected.
        for (int i = 0; i < shownBefore; i++) f.Board.wordAnswers[i].ShowNow();
        var picked = f.Board.BigHintCandidates().Select(a => f.Board.wordAnswers.IndexOf(a));
        Assert.Equal(expected, picked);
    }

    /// <summary>
    /// The arrays give, per answer, the hidden letters, the letters it should receive and the
    /// number already handed out before it. The total is 3, or the number of hidden letters if that
    /// is smaller. With 3 and 1 hidden, the shares are 2 and 1, so the second answer starts at
    /// index 2; with 1 and 1 hidden, just 2 letters are given.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 1, 2 }, new[] { 0, 1 }, 3)]
    [InlineData(new[] { 3, 1 }, new[] { 2, 1 }, new[] { 0, 2 }, 3)]
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 }, new[] { 0, 1 }, 2)]
    [InlineData(new[] { 2 }, new[] { 2 }, new[] { 0 }, 2)]
    [InlineData(new[] { 5 }, new[] { 3 }, new[] { 0 }, 3)]
    [InlineData(new[] { 2, 2, 2 }, new[] { 1, 1, 1 }, new[] { 0, 1, 2 }, 3)]
    public void A_big_hint_shares_its_letters_between_the_candidates(int[] hidden, int[] letters, int[] indexes, int total)
    {
        using var f = new BoardFixture();
        // The first letters A, B, C keep the answers in the order of the `hidden` array, and each
        // word has six cells.
        var words = hidden.Select((_, i) => new string((char)('A' + i), 1) + "ZZZZZ").ToArray();
        f.Play(BoardFixture.Level(words));
        // Opens cells from the left until `hidden[i]` remain: for 5 hidden, one of the six is
        // shown.
        for (int i = 0; i < hidden.Length; i++)
            for (int c = 0; c < 6 - hidden[i]; c++) f.Board.wordAnswers[i].letterCells![c].Show();
        var plan = DisplayZone<Tallyfern.Game.Data.Levels.AnswerInfo>.DistributeBigHint(f.Board.wordAnswers);
        Assert.Equal(letters, plan.Select(p => p.Letters));
        Assert.Equal(indexes, plan.Select(p => p.Index));
        Assert.All(plan, p => Assert.Equal(total, p.Total));
    }

    [Fact]
    public void A_big_hint_is_paid_with_a_stored_big_hint_first_then_coins_and_not_at_all_when_it_cannot_be()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("ABCDE", "FGH", "IJKL"));
        ConsumableManager.AddBigHints(1, false, false);
        // Adding the difference sets the balance to exactly 150, whatever it held before.
        ConsumableManager.AddCredits(150 - ConsumableManager.GetCredits(), false, false);

        // Both means of payment are available here. The stored hint goes to 0 and the 150 coins
        // stay, which shows the order in which they are used.
        BigHint(100);
        Assert.Equal(0, ConsumableManager.GetBigHints());
        Assert.Equal(150, ConsumableManager.GetCredits());
        Assert.Contains("updateProps", f.Events);
        // One success is reported per opened letter, not one per big hint.
        Assert.Equal(3, f.HintsSucceeded.Count);
        Assert.All(f.HintsSucceeded, h => Assert.Equal(100, h.Cost));

        // With no stored hint left, this one takes 100 of the 150 coins.
        BigHint(100);
        Assert.Equal(50, ConsumableManager.GetCredits());

        int before = f.HintsSucceeded.Count;
        // The remaining 50 coins do not cover the price. Hidden letters are still left on the
        // board, so it is the payment that stops this hint.
        BigHint(100);
        Assert.Equal(before, f.HintsSucceeded.Count);
        Assert.Equal(50, ConsumableManager.GetCredits());
    }

    [Fact]
    public void One_letter_answers_are_never_big_hint_candidates_and_a_board_with_nothing_left_charges_nothing()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("A", "BC"));
        f.Swipe("BC");
        // The balance equals the price, so a lack of coins cannot be the reason that nothing
        // happens. After `BC` the one hidden letter belongs to `A`, which is too short to be a
        // candidate.
        ConsumableManager.AddCredits(100 - ConsumableManager.GetCredits(), false, false);
        BigHint(100);
        Assert.Empty(f.HintsSucceeded);
        Assert.Equal(100, ConsumableManager.GetCredits());
    }

    [Fact]
    public void A_big_hint_opens_distinct_random_cells_and_its_pop_lands_after_the_scroll()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("ABCDE"));
        ConsumableManager.AddBigHints(1, false, false);
        BigHint(0);
        var cells = f.Answer("ABCDE").letterCells!;
        // The three cells carry their type as soon as the event returns, before the letters are
        // visible. Three different cells must be marked, since a cell picked twice would bring the
        // count below 3.
        Assert.Equal(3, cells.Count(c => c.GetShowType() == ShowType.BigHint));
        f.Host.RunFor(3f);
        Assert.Equal(3, f.Shown("ABCDE").Count(c => c != '_'));
    }

    [Fact]
    public void A_big_hint_that_completes_an_answer_and_a_last_answer_swiped_at_once_end_the_level_once()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("ABC", "XYZ"));
        ConsumableManager.AddBigHints(1, false, false);
        // Leaves one hidden letter in `XYZ` and three in `ABC`. The big hint's three letters split
        // into 2 for `ABC` and 1 for `XYZ`, so it completes one answer and leaves the other a
        // letter short.
        f.Answer("XYZ").letterCells![0].Show();
        f.Answer("XYZ").letterCells![1].Show();
        BigHint(0);
        Assert.True(f.Answer("XYZ").IsShown);
        Assert.False(f.Answer("ABC").IsShown);
        // Sent while the big hint's animation is still pending, so two completions overlap. The
        // finish must be reported by the time this word is revealed, and the late steps of the
        // hint must not report it again.
        f.Swipe("ABC");
        Assert.Equal([0], f.Finishes);
        f.Host.RunFor(2f);
        Assert.Equal([0], f.Finishes);
        Assert.Null(f.Progress.levelProgress);
        Assert.Single(f.Scores);
        Assert.Contains(f.Matched, m => m.SequenceEqual(["XYZ"]));
    }

    [Fact]
    public void A_hammer_opens_every_hidden_cell_of_its_letter_with_one_report_each()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("ABA", "CAB", "DDD"));
        // The hammer event carries a letter tile, and the board takes the letter to open from it.
        // The tile needs no place on the page, but its letter must be set before the event is
        // sent.
        var box = new GameObject("Tile", rect: true).AddComponent<LetterBox>();
        box.SetLetter("A", LetterEffectType.None);
        Assert.False(f.Board.IsThisLetterAllShown("A"));

        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_HAMMER_HINT, box);
        f.Host.RunFor(1.5f);
        // A occurs twice in `ABA` and once in `CAB`, which gives three reports at no cost.
        Assert.Equal(3, f.HintsSucceeded.Count);
        Assert.All(f.HintsSucceeded, h => Assert.Equal(0, h.Cost));
        Assert.Equal("A_A", f.Shown("ABA"));
        Assert.Equal("_A_", f.Shown("CAB"));
        Assert.Equal(ShowType.HammerHint, f.Answer("CAB").letterCells![1].GetShowType());
        Assert.True(f.Board.IsThisLetterAllShown("A"));
        Assert.NotNull(f.Progress.levelProgress);
        // The saved progress is indexed by line and then by cell: `[1][1]` is the middle A of
        // `CAB`, the second answer on the board.
        Assert.Equal(ShowType.HammerHint, f.Progress.levelProgress![1][1].type);
    }

    [Fact]
    public void A_half_solved_level_comes_back_after_a_restart_and_a_mismatched_save_is_dropped()
    {
        using var f = new BoardFixture();
        var catalogue = PlayerProgress.Catalogue();
        var level = BoardFixture.Level(5, "TEA", "ATE", "SEAT");
        f.Play(level, catalogue.TryUpdateLevelProgress(1, 5));
        f.Swipe("SEAT");
        Hint();
        f.Host.RunFor(1.5f);

        f.Puzzle.Restart();
        f.Build();
        // Asks a new catalogue for the same level, so the board is restored from the stored record
        // and not from the object the first board wrote to.
        var again = PlayerProgress.Catalogue().TryUpdateLevelProgress(1, 5);
        f.Play(BoardFixture.Level(5, "TEA", "ATE", "SEAT"), again);
        Assert.False(f.Board.isNewProgress);
        Assert.Equal("SEAT", f.Shown("SEAT"));
        Assert.Equal("A__", f.Shown("ATE"));
        Assert.Equal(ShowType.Hint, f.Answer("ATE").letterCells![0].GetShowType());
        Assert.Contains(f.Matched, m => m.SequenceEqual(["SEAT"]));

        // The same record on a board of another shape is not partly applied.
        f.Play(BoardFixture.Level(6, "TEA", "SEAT"), again);
        Assert.True(f.Board.isNewProgress);
        Assert.Equal("___", f.Shown("TEA"));
    }

    [Fact]
    public void A_saved_line_with_the_wrong_cell_count_leaves_only_that_answer_hidden()
    {
        using var f = new BoardFixture();
        var progress = new GameProgressInfo { currentLevel = 1, levelId = 1 };
        // Must run before lines are added, because the next statement relies on `levelProgress`
        // being there.
        progress.Check();
        // Lines are matched in board order, so this two-cell line belongs to `ATE`, which has
        // three cells and stays hidden. The next line fits `TEA` and opens T and E, while its
        // `None` keeps the A closed.
        progress.levelProgress!.Add(Records(ShowType.Answer, ShowType.Answer));
        progress.levelProgress.Add(Records(ShowType.Answer, ShowType.Hint, ShowType.None));
        f.Play(BoardFixture.Level("TEA", "ATE"), progress);
        Assert.Equal("___", f.Shown("ATE"));
        Assert.Equal("TE_", f.Shown("TEA"));
    }

    [Fact]
    public void A_saved_board_that_shows_every_answer_ends_its_level_once_the_level_is_ready()
    {
        // Stored with its last answer; the game closed before that answer's reveal ended the level.
        using var f = new BoardFixture();
        var progress = new GameProgressInfo { currentLevel = 1, levelId = 1 };
        progress.Check();
        progress.levelProgress!.Add(Records(ShowType.Answer, ShowType.Answer, ShowType.Answer));
        progress.levelProgress.Add(Records(ShowType.Hint, ShowType.Answer, ShowType.BigHint));
        f.Play(BoardFixture.Level("TEA", "ATE"), progress);

        Assert.False(f.Board.isNewProgress);
        Assert.Equal("TEA", f.Shown("TEA"));
        // Restoring the last letters does not finish the level by itself; the board waits for
        // `GAME_IS_READY`.
        Assert.Empty(f.Finishes);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);
        Assert.Equal([0], f.Finishes);
        Assert.Null(progress.levelProgress);
        // A second ready event must not finish the level again.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);
        Assert.Equal([0], f.Finishes);
    }

    /// <summary>
    /// Makes one saved line, with one record per cell from left to right.
    /// </summary>
    private static List<GameProgressInfo.CellRecord> Records(params ShowType[] types) => types.Select(t => new GameProgressInfo.CellRecord { type = t }).ToList();
}
