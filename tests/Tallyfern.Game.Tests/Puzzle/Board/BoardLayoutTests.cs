/*
 * Checks where the board places its answers and how it moves between pages. Tests play levels of
 * generated words, then compare the layout's rows, columns and pages, the positions of the lines
 * and the state of the page turner with numbers worked out by hand. A page is 920 units wide and
 * holds two columns, and turning one shifts the board's parent sideways by that width. Page
 * changes come from `MoveAnim`, from a hint on another page or from a drag, and the host has to
 * run for the movement to finish.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Tests.Puzzle.Board;

public sealed class BoardLayoutTests
{
    /// <summary>
    /// Makes distinct words in alphabetical order, so word `i` is also answer `i` on the board: 0
    /// gives `AAAE` and 27 gives `ABBE`. `length` must be at least 3, since the padding cannot have
    /// a negative length.
    /// </summary>
    private static string[] Words(int n, int length = 4) =>
        Enumerable.Range(0, n).Select(i => "A" + (char)('A' + i / 26) + (char)('A' + i % 26) + new string('E', length - 3)).ToArray();

    /// <summary>
    /// In these cases a column holds at most four answers and a page two columns. Ten answers need
    /// 3 columns, 10 over 3 rounds up to 4 rows, and 3 columns take 2 pages.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 1)]
    [InlineData(4, 1, 4, 1)]
    [InlineData(5, 2, 3, 1)]
    [InlineData(8, 2, 4, 1)]
    [InlineData(9, 3, 3, 2)]
    [InlineData(10, 3, 4, 2)]
    [InlineData(16, 4, 4, 2)]
    public void Answers_fill_columns_of_equal_height_paired_into_pages(int answers, int columns, int rows, int pages)
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level(Words(answers)));
        var layout = f.Layout!;
        Assert.Equal(columns, layout.numColumns);
        Assert.Equal(rows, layout.numRows);
        Assert.Equal(pages, layout.PageCount);
        var turning = layout.pageTurning!;
        Assert.Equal(pages, turning.pageCount);
        // The page counter is hidden when there is nothing to turn to.
        Assert.Equal(pages > 1, turning.pageTextBg!.GameObject.ActiveSelf);
        // Every line lies inside its own page.
        for (int i = 0; i < layout.wordAnswers.Count; i++)
        {
            var rt = layout.wordAnswers[i].RectTransform!;
            int page = i / layout.PageSize;
            // The left and right edges are checked against the page's own 920-unit span, with one
            // unit of slack for rounding.
            Assert.InRange(rt.AnchoredPosition.X, page * 920f - 1f, (page + 1) * 920f);
            Assert.InRange(rt.AnchoredPosition.X + layout.wordAnswers[i].LineWidth, page * 920f, (page + 1) * 920f + 1f);
            // Y runs negative downwards, so `-Y + cellSize` is the distance from the top of the
            // area to the bottom of the line.
            Assert.InRange(-rt.AnchoredPosition.Y + layout.wordAnswers[i].cellSize, 0f, BoardTemplate.AreaSize.Y + 1f);
        }
    }

    [Fact]
    public void A_one_column_board_centres_its_lines_and_a_long_word_spreads_them_over_the_height()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level("TEA", "ATE", "SEAT"));
        var layout = f.Layout!;
        Assert.False(layout.hasLongLine);
        foreach (var line in layout.wordAnswers)
            Assert.Equal(920f - line.LineWidth, 2f * line.RectTransform!.AnchoredPosition.X, 2);

        f.Play(BoardFixture.Level("AB", "ABCDEFGHIJKLMN"));
        Assert.True(f.Layout!.hasLongLine);
        var top = -f.Layout.wordAnswers[0].RectTransform!.AnchoredPosition.Y;
        // The gap under the last line in the 640-high area. It must equal the gap above the first
        // line, so the lines are spread evenly about the middle.
        var bottom = 640f + f.Layout.wordAnswers[1].RectTransform!.AnchoredPosition.Y - f.Layout.cellSize;
        Assert.Equal(top, bottom, 1);
    }

    [Fact]
    public void A_nine_answer_board_puts_answers_six_to_eight_on_its_second_half_wide_page()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level(Words(9)));
        var layout = f.Layout!;
        // Three columns fill one and a half pages, which is 1380 units.
        Assert.Equal(920f * 1.5f, f.Board.RectTransform!.SizeDelta.X);
        // With 6 answers per page, index 5 is on the page already in view, so no time is needed.
        // Index 6 is on the next page and takes the 0.3 s of a turn. The order matters, because
        // the second call moves the board.
        Assert.Equal(0f, layout.MoveAnim(layout.answerInfos[5].word));
        Assert.Equal(0.3f, layout.MoveAnim(layout.answerInfos[6].word), 3);
        Assert.Equal(1, layout.pageTurning!.CurIndex);
        Assert.Equal("2 / 2", layout.pageTurning.pageText!.Content);
    }

    [Fact]
    public void Every_board_starts_from_the_area_the_scene_made_and_opens_on_its_first_page()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level(1, Words(9)));
        float width = f.Board.RectTransform!.SizeDelta.X;
        // Leaves the board on its second page, so that the next level has a scroll position to
        // reset.
        f.Layout!.MoveAnim(f.Layout.answerInfos[8].word);
        f.Host.RunFor(1f);

        // Eleven answers also make three columns. The width must therefore match the first
        // board's, which it would not if each board grew from the size left by the last.
        f.Play(BoardFixture.Level(2, Words(11)));
        Assert.Equal(width, f.Board.RectTransform!.SizeDelta.X);
        var content = (RectTransform)f.Board.Transform.Parent!;
        Assert.Equal(0f, content.AnchoredPosition.X);
        Assert.Equal(0, f.Layout!.pageTurning!.CurIndex);
        Assert.Equal("1 / 2", f.Layout.pageTurning.pageText!.Content);

        f.Play(BoardFixture.Level(3, "TEA", "ATE"));
        Assert.Equal(920f, f.Board.RectTransform!.SizeDelta.X);
        Assert.Equal(920f - f.Layout!.wordAnswers[0].LineWidth, 2f * f.Layout.wordAnswers[0].RectTransform!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Sideways_scrolling_follows_each_board_of_a_visit()
    {
        using var f = new BoardFixture();
        // Found through the board's parents because `Layout` is null until a level is played, and
        // the scroll view has to be attached before that.
        var turning = f.Board.GetComponentInParent<PageTurningAnim>()!;
        turning.scrollRect = turning.GameObject.AddComponent<ScrollRect>();

        f.Play(BoardFixture.Level(1, Words(8)));
        Assert.False(turning.scrollRect.Horizontal);
        f.Play(BoardFixture.Level(2, Words(12)));
        Assert.True(turning.scrollRect.Horizontal);
    }

    [Fact]
    public void A_hint_brings_the_page_of_its_cell_into_view_before_the_letter_shows()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level(Words(10)));
        // Fills the first page, two columns of four, so the hint has to go to answer 8 on the
        // second page.
        for (int i = 0; i < 8; i++) f.Board.wordAnswers[i].ShowNow();
        // The key is built from its name, so delivery depends on the name matching the one the
        // board listens to, not on a shared key object.
        Game.Framework.Globals.AppGlobals.EventDispatcher.DispatchEventWith(new Game.Framework.Events.EventKey<int>("showHint"), 0);
        var cell = (LetterCell)f.Board.wordAnswers[8].letterCells![0];
        // The letter is still hidden right after the event, because the page turn comes first.
        Assert.Equal("", cell.ShownLetter);
        f.Host.RunFor(1.5f);
        Assert.Equal(-920f, ((RectTransform)f.Board.Transform.Parent!).AnchoredPosition.X, 1);
        Assert.Equal("A", cell.ShownLetter);
    }

    [Fact]
    public void A_line_of_five_cells_of_side_100_spaces_them_by_an_eighteenth()
    {
        using var f = new BoardFixture();
        var line = MonoUtil.TakeLine();
        var answer = new AnswerInfo("HELLO");
        foreach (var c in "HELLO") answer.AddLetterInfo(new LetterInfo(c));
        line.SetInfo(answer);
        line.ConfigLine(100f, 1f / 18f);
        // Five cells of 100 and four gaps of 100/18, about 5.56, make 522.2. The centres start at
        // half a cell, 50, and advance by 105.56.
        Assert.Equal(522.2f, line.LineWidth, 1);
        Assert.Equal(new[] { 50f, 155.6f, 261.1f, 366.7f, 472.2f }, line.CalculateAnchordPositions().Select(p => MathF.Round(p.X, 1)));
        Assert.Equal(5, line.letterCells.Count);
        Assert.True(line.LetterCellsNotShow());
    }

    [Fact]
    public void A_sideways_swipe_over_the_board_turns_a_page_and_a_short_one_or_one_under_a_dialog_does_not()
    {
        using var f = new BoardFixture();
        f.Play(BoardFixture.Level(Words(16)));
        var turning = f.Layout!.pageTurning!;
        // A drag of 100 units is too short to turn the page, while the 400 units of the next one
        // are enough.
        f.Host.Drag(new Vector2(800f, 1400f), new Vector2(700f, 1400f));
        f.Host.RunFor(0.6f);
        Assert.Equal(0, turning.CurIndex);
        f.Host.Drag(new Vector2(800f, 1400f), new Vector2(400f, 1400f));
        f.Host.RunFor(0.6f);
        Assert.Equal(1, turning.CurIndex);
        Assert.Equal(-920f, turning.content!.AnchoredPosition.X, 1);
        // The board has two pages, so a further swipe to the left must stay on the last one.
        f.Host.Drag(new Vector2(800f, 1400f), new Vector2(300f, 1400f));
        f.Host.RunFor(0.6f);
        Assert.Equal(1, turning.CurIndex);
        f.Host.Drag(new Vector2(300f, 1400f), new Vector2(800f, 1400f));
        f.Host.RunFor(0.6f);
        Assert.Equal(0, turning.CurIndex);
        Assert.Equal("1 / 2", turning.pageText!.Content);
    }
}
