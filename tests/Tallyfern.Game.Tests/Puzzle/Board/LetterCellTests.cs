using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Board.StandIns;

namespace Tallyfern.Game.Tests.Puzzle.Board;

public sealed class LetterCellTests
{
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
        int stars = 0;
        BoardServices.PostcardMissionActive = () => true;
        BoardServices.RecordPostcardStar = () => stars++;

        f.Play(StarLevel(1, "TEA", 1));
        var cell = (LetterCell)f.Answer("TEA").letterCells![1];
        Assert.True(cell.starImage!.GameObject.ActiveSelf);
        f.Swipe("TEA");
        f.Host.RunFor(1f);
        Assert.Equal(1, stars);
        Assert.Contains(f.Board.GameObject.Transform.Children, c => c.GameObject.Name == "Collection");
        f.Swipe("TEA");
        Assert.Equal(1, stars);

        // The next level takes the same cells back from the pool; its star letter is collected again.
        f.Play(StarLevel(2, "TEA", 1));
        Assert.Same(cell, f.Answer("TEA").letterCells![1]);
        Assert.True(cell.isFirstShowCollectionAnim);
        f.Swipe("TEA");
        f.Host.RunFor(1f);
        Assert.Equal(2, stars);
    }

    [Fact]
    public void A_restored_hint_shows_its_letter_at_once_and_saves_as_a_hint_again()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA"));
        var cell = (LetterCell)f.Answer("TEA").letterCells![2];
        Assert.Equal(ShowType.Hint, cell.TryRestore(new GameProgressInfo.CellRecord { type = ShowType.Hint }));
        Assert.Equal("A", cell.ShownLetter);
        Assert.Equal(ShowType.Hint, cell.GetSaveData().type);
    }

    [Fact]
    public void Given_letters_count_as_shown_so_an_answer_made_of_them_is_shown()
    {
        using var f = new BoardFixture();
        var level = BoardFixture.Level("AT", "TEA");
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
        level.answerInfos["TEA"].score = 750f;
        f.Play(level);
        var cell = (LetterCell)f.Answer("TEA").letterCells![0];
        Assert.True(cell.difficultyFlag!.GameObject.ActiveSelf);
        var color = cell.difficultyFlag.Color;
        Assert.Equal(cell.difficultyDots[2], color);
        cell.SetDifficultyFlag(7);
        Assert.Equal(color, cell.difficultyFlag.Color);
        Assert.False(((LetterCell)f.Answer("TEA").letterCells![1]).difficultyFlag!.GameObject.ActiveSelf);
    }
}
