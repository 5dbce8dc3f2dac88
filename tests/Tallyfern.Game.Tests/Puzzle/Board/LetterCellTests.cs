/*
 * Checks single letter cells: how they reveal a letter, what they show around it, how they save
 * and restore it, and how they answer a tap. Tests reach the cells through the answers of a played
 * `BoardFixture` level, then swipe words, send hints or call a reveal on the cell itself. Bonus
 * types and scores are set on the level's data before `Play`. Cells return to a pool between
 * levels, so what a cell keeps from one level must be reset for the next.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Tests.Home.Missions;

namespace Tallyfern.Game.Tests.Puzzle.Board;

public sealed class LetterCellTests
{
    /// <summary>
    /// Marks one letter of a single-word level as a star. `starAt` counts from 0, so 1 in `TEA` is
    /// the E.
    /// </summary>
    private static WordLevelInfo StarLevel(int id, string word, int starAt)
    {
        var level = BoardFixture.Level(id, word);
        level.answerInfos[word].letterInfos[starAt].bonusType = LetterBonusType.Star;
        return level;
    }

    [Fact]
    public void A_star_letter_pops_and_counts_for_the_postcard_mission_once_per_level_even_in_a_reused_cell()
    {
        using var f = new BoardFixture();
        // The switch is set before the missions start.
        f.Puzzle.RemoteConfig = MissionRig.SwitchOn;
        var missions = MissionRig.Start();
        MissionRig.Open(missions, PostcardMission.ID);
        // A local function, so each assertion reads the mission's current count and not a stored
        // one.
        int stars() => missions.GetLevelMissionProgress();

        f.Play(StarLevel(1, "TEA", 1));
        var cell = (LetterCell)f.Answer("TEA").letterCells![1];
        Assert.True(cell.starImage!.GameObject.ActiveSelf);
        f.Swipe("TEA");
        f.Host.RunFor(1f);
        Assert.Equal(1, stars());
        Assert.Contains(f.Board.GameObject.Transform.Children, c => c.GameObject.Name == "Collection");
        // The word is already found, so swiping it again must not collect the star twice.
        f.Swipe("TEA");
        Assert.Equal(1, stars());

        // The next level takes the same cells back from the pool; its star letter is collected again.
        f.Play(StarLevel(2, "TEA", 1));
        // Proves that the pool handed back the same object. Without this, the test could pass on a
        // new cell and say nothing about reuse.
        Assert.Same(cell, f.Answer("TEA").letterCells![1]);
        // The mark that the star has not been collected must be back on; otherwise the second
        // level's star would not count.
        Assert.True(cell.isFirstShowCollectionAnim);
        f.Swipe("TEA");
        f.Host.RunFor(1f);
        Assert.Equal(2, stars());
    }

    [Fact]
    public void A_found_words_letters_pop_with_both_bursts_of_particles_which_are_put_away_after()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA", "SEAT"));
        var cells = f.Answer("TEA").letterCells!.Cast<LetterCell>().ToList();
        Assert.All(cells, c => Assert.False(c.system!.GameObject.ActiveSelf || c.systemSphere!.GameObject.ActiveSelf));

        // Uses `Send` and not `Swipe`, which would run 1.2 s ahead and could miss the moment when
        // the particles are in the air.
        f.Send("TEA");
        // Asks for both bursts in all cells at the same moment, within one second.
        Assert.True(f.Host.RunUntil(() => cells.All(c => c.system!.ParticleCount > 0 && c.systemSphere!.ParticleCount > 0), 1f),
            "a popped letter threw no particles");
        f.Host.RunFor(2f);
        Assert.Equal("TEA", f.Shown("TEA"));
        // Both effects must be switched off again, as they were before the word.
        Assert.All(cells, c => Assert.False(c.system!.GameObject.ActiveSelf || c.systemSphere!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The flying reveals called on a cell with no effect template (its copy starts on the cell): the letter shows
    /// when the one-second flight ends, which the reveal's quick start brings forward to 0.6 s (0.76 s for a hint).
    /// </summary>
    [Theory]
    [InlineData("answer", 0.6f)]
    [InlineData("hammer", 0.6f)]
    [InlineData("hint", 0.76f)]
    public void A_flying_reveal_shows_its_letter_when_its_flight_ends(string reveal, float seconds)
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA", "SEAT"));
        var cell = (LetterCell)f.Answer("TEA").letterCells![0];
        switch (reveal)
        {
            case "answer":
                cell.ShowHintAnimate(true);
                cell.ShowAnimate(null);
                break;
            case "hammer":
                cell.ShowHammerHintAnim(null);
                break;
            default:
                cell.ShowHintAnim(null);
                break;
        }
        // `part` holds the flying effect while it is under way, and is null again once the letter
        // has landed.
        Assert.NotNull(cell.part);
        // Checks 0.05 s either side of the expected landing: at 0.55 s the letter is hidden and at
        // 0.65 s it shows, or at 0.71 s and 0.81 s for a hint.
        f.Host.RunFor(seconds - 0.05f);
        Assert.Equal("", cell.ShownLetter);
        Assert.True(cell.part.IsAlive());
        f.Host.RunFor(0.1f);
        Assert.Equal("T", cell.ShownLetter);
        Assert.Null(cell.part);
        // Lets the pop after the landing play out, so that the cell and its frame are back at
        // normal scale.
        f.Host.RunFor(1.5f);
        Assert.Equal(System.Numerics.Vector3.One, cell.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, cell.frameImage!.Transform.LocalScale);
        Assert.False(cell.isAnimating);
    }

    /// <summary>Every cell of every line at the line's cell size: the cell, its frame and the size it was given.</summary>
    private static void AssertCellsAtRowSize(BoardFixture f, string moment)
    {
        foreach (var line in f.Board.wordAnswers.Select(a => (WordLine)a.owner!))
            foreach (var cell in line.letterCells)
            {
                // Names the moment, the word and the cell's index, so a failure in the loop points
                // at one letter.
                string where = $"{moment}: {line.answerInfo!.word}[{line.letterCells.IndexOf(cell)}]";
                Assert.True(System.Numerics.Vector3.Distance(cell.Transform.LocalScale, System.Numerics.Vector3.One) < 1e-3f, $"{where} scale {cell.Transform.LocalScale}");
                if (cell.frameImage!.Enabled)
                    Assert.True(System.Numerics.Vector3.Distance(cell.frameImage.Transform.LocalScale, System.Numerics.Vector3.One) < 1e-3f, $"{where} frame {cell.frameImage.Transform.LocalScale}");
                Assert.Equal(line.cellSize, cell.RectTransform!.SizeDelta.X, 3);
            }
    }

    [Fact]
    public void Given_star_and_hinted_letters_end_at_their_rows_cell_size_like_their_neighbours()
    {
        using var f = new BoardFixture();
        var level = BoardFixture.Level("TEA", "SEAT", "TREAT", "STARE");
        // Gives away the last T of `TREAT`, and the next line puts a star on the E of `SEAT`.
        level.answerInfos["TREAT"].letterInfos[4].bonusType = LetterBonusType.Letter;
        level.answerInfos["SEAT"].letterInfos[1].bonusType = LetterBonusType.Star;
        f.Play(level);
        AssertCellsAtRowSize(f, "after the board appeared");

        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_HINT, 0);
        f.Host.RunFor(2f);
        // A stored big hint pays for the event that follows, so the coin balance does not matter.
        ConsumableManager.AddBigHints(1, false, false);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_BIG_HINT, 100);
        f.Host.RunFor(6f);
        f.Swipe("SEAT");
        f.Swipe("TREAT");
        f.Host.RunFor(2f);
        // Makes sure that letters opened by both kinds of hint are among the cells, since the size
        // check alone would pass without them.
        var types = f.Board.wordAnswers.SelectMany(a => a.letterCells!).Select(c => c.GetShowType()).ToList();
        Assert.Contains(ShowType.Hint, types);
        Assert.Contains(ShowType.BigHint, types);
        AssertCellsAtRowSize(f, "after the hints and the reveals");
    }

    /// <summary>
    /// Stands in for the definition dialog and notes the letters it is opened with.
    /// </summary>
    private sealed class DefinitionProbe : DialogBase<DictionaryContext>
    {
        /// <summary>
        /// Given by the template after the component is added. While it is null, nothing is noted.
        /// </summary>
        public List<string>? Opened;

        public override void SetContext(DialogContextBase? context)
        {
            // Runs first because the next line reads `selfContext`.
            base.SetContext(context);
            Opened?.AddRange(selfContext!.Letters);
        }
    }

    [Fact]
    public void A_tap_on_a_found_word_opens_its_definition_once_and_a_tap_on_a_half_open_word_does_nothing()
    {
        using var f = new BoardFixture();
        var opened = new List<string>();
        // Registered under the path built from the cell's dialog name, before any tap. Each dialog
        // gets a new probe, but the probes share one list, so a second opening would show up
        // there.
        f.Host.Runtime.Templates.Register("Dialogs/" + LetterCell.DictionaryDialogName, () =>
        {
            var go = new GameObject(LetterCell.DictionaryDialogName, rect: true);
            go.AddComponent<DefinitionProbe>().Opened = opened;
            return go;
        });
        var dictionary = new GameObject("Dictionary").AddComponent<DictionaryManager>();
        // The definitions load on a worker: wait in real time, not in frames of the manual clock, which a busy
        // machine runs through before the worker is done.
        Tallyfern.Game.Tests.Data.Server.RealTimeSteps.RunUntil(f.Host, () => dictionary.IsLoadFinished, 30);
        f.Play(BoardFixture.Level("TEA", "SEAT"));

        f.Swipe("TEA");
        // `TEA` is already found, so the hint opens the S of `SEAT` and leaves that word half
        // open.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_HINT, 0);
        f.Host.RunFor(1.5f);
        var halfOpen = (LetterCell)f.Answer("SEAT").letterCells![0];
        Assert.Equal("S", halfOpen.ShownLetter);
        // The tapped letter is itself visible, so it is the unfinished word that keeps the dialog
        // shut.
        f.Host.Click(halfOpen.GameObject);
        Assert.Empty(opened);

        f.Host.Click(((LetterCell)f.Answer("TEA").letterCells![2]).GameObject);
        Assert.Equal(["TEA"], opened);
        Assert.Single(DialogManager.Showing);
    }

    [Fact]
    public void A_restored_hint_shows_its_letter_at_once_and_saves_as_a_hint_again()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA"));
        var cell = (LetterCell)f.Answer("TEA").letterCells![2];
        // The return value is the type that was restored. No time is run before the letter is
        // checked, so a restore must not wait for an animation.
        Assert.Equal(ShowType.Hint, cell.TryRestore(new GameProgressInfo.CellRecord { type = ShowType.Hint }));
        Assert.Equal("A", cell.ShownLetter);
        // Saving must give `Hint` and not `Answer`, so the letter keeps its kind over repeated
        // saves.
        Assert.Equal(ShowType.Hint, cell.GetSaveData().type);
    }

    [Fact]
    public void Given_letters_count_as_shown_so_an_answer_made_of_them_is_shown()
    {
        using var f = new BoardFixture();
        var level = BoardFixture.Level("AT", "TEA");
        // With both letters given, the word is complete without a swipe. The cells report
        // `Placeholder`, which still counts as shown.
        foreach (var l in level.answerInfos["AT"].letterInfos) l.bonusType = LetterBonusType.Letter;
        f.Play(level);
        Assert.True(f.Answer("AT").IsShown);
        Assert.Equal("AT", f.Shown("AT"));
        Assert.Equal(ShowType.Placeholder, f.Answer("AT").letterCells![0].GetShowType());
    }

    [Fact]
    public void A_difficulty_mark_outside_the_known_marks_leaves_the_flag_as_it_was()
    {
        using var f = new BoardFixture();
        var level = BoardFixture.Level("TEA");
        // This score gives the third colour, index 2 in `difficultyDots`. It is set before `Play`
        // so that the cell has it when the board is built.
        level.answerInfos["TEA"].score = 750f;
        f.Play(level);
        var cell = (LetterCell)f.Answer("TEA").letterCells![0];
        Assert.True(cell.difficultyFlag!.GameObject.ActiveSelf);
        // In the cell's lower right corner, on its light ring.
        float w = cell.RectTransform!.SizeDelta.X;
        // The offsets scale with the cell: at a width of 100 the flag sits 38 to the right and 39
        // down.
        Assert.Equal(new Vector2(0.38f * w, -0.39f * w), cell.difficultyFlag.RectTransform!.AnchoredPosition);
        Assert.True(cell.difficultyRing!.GameObject.ActiveSelf);
        var color = cell.difficultyFlag.Color;
        Assert.Equal(cell.difficultyDots[2], color);
        // 7 is not a known mark, so the call must leave the colour from the score in place.
        cell.SetDifficultyFlag(7);
        Assert.Equal(color, cell.difficultyFlag.Color);
        // The flag belongs to the first cell of the word; the second one does not show it.
        Assert.False(((LetterCell)f.Answer("TEA").letterCells![1]).difficultyFlag!.GameObject.ActiveSelf);
    }
}
