/*
 * Checks CrossGridLayout without a scene, on a bare rect that stands for the board area. Levels
 * are parsed straight from JSON, and a layout gets its parent before its answers are built and its
 * cells are placed. The tests follow the size arithmetic, the cell that two crossing answers
 * share, and the hint event that the layout passes on until it is disposed.
 */
using System.Numerics;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Cross.Board;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Tests.Data;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>The crossword laid out on the board: cell size and placement, shared crossing cells, hint relays.</summary>
public sealed class CrossGridLayoutTests : IDisposable
{
    private readonly FixtureHost _host = new(shippedAssets: true);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Cells stand 1.06 sides apart, so n of them span 1.06n - 0.06 sides. Ten columns in 1000 give
    /// 1000 / 10.54 = 94.88, less than the 114.50 that five rows in 600 allow. The second case
    /// would fit 288.46 but stops at 198. The start is the first cell's centre, with y negative
    /// downwards: (600 - 497.15) / 2 + 47.44 = 98.86.
    /// </summary>
    [Theory]
    [InlineData(1000f, 600f, 10, 5, 94.88f, 47.44f, -98.86f)]
    [InlineData(900f, 900f, 3, 3, 198f, 240.12f, -240.12f)]
    [InlineData(980f, 640f, 8, 8, 76.01f, 208.00f, -38.00f)]
    public void The_cell_side_is_the_largest_that_fits_both_ways_and_the_block_is_centred(float w, float h, int x, int y, float size, float x0, float y0)
    {
        CrossGridLayout.ComputeCellSize(w, h, x, y, out float s, out float sx, out float sy);
        Assert.Equal(size, s, 0.01f);
        Assert.Equal(x0, sx, 0.01f);
        Assert.Equal(y0, sy, 0.01f);
    }

    private static CrossLevelInfo Level(string json)
    {
        var level = new CrossLevelInfo();
        level.ParseJSON(JsonDocument.Parse(json).RootElement);
        return level;
    }

    [Fact]
    public void Crossing_answers_share_one_cell_and_revealing_either_shows_the_shared_letter()
    {
        var area = new GameObject("Area", rect: true).RectTransform!;
        area.SizeDelta = new Vector2(1000f, 600f);
        var layout = new CrossGridLayout(Level(CrossContent.Level(900_001)));
        layout.SetParent(area);
        layout.BuildAnswers();
        layout.Layout();
        var (star, rate) = (layout.answers[0], layout.answers[1]);
        Assert.Same(star.letterCells![3], rate.letterCells![0]);
        // STAR and RATE have eight letters between them but share the R, so seven cells are made.
        Assert.Equal(7, area.Transform.ChildCount);
        var r = (LetterCell)rate.letterCells[0];
        // The R is in column 3 of row 0: three steps of 1.06 sides from startX, and level with
        // startY.
        Assert.Equal(layout.startX + 3 * 1.06f * layout.cellSize, r.RectTransform!.AnchoredPosition.X, 0.01f);
        Assert.Equal(layout.startY, r.RectTransform.AnchoredPosition.Y, 0.01f);
        Assert.Equal(layout.cellSize, r.RectTransform.SizeDelta.X);

        rate.ShowNow();
        Assert.True(star.letterCells[3].IsShown);
        // The shared R is on show, but S, T and A are still hidden, so STAR does not count as
        // shown.
        Assert.False(star.IsShown);
        Assert.Equal(0f, layout.MoveAnim("STAR"));

        layout.Recycle();
        Assert.Empty(layout.answers);
        layout.Dispose();
    }

    [Fact]
    public void A_hint_plays_at_once_on_its_cell_as_the_grid_never_scrolls()
    {
        var area = new GameObject("Area", rect: true).RectTransform!;
        area.SizeDelta = new Vector2(600f, 600f);
        var layout = new CrossGridLayout(Level(CrossContent.Level(900_001)));
        layout.SetParent(area);
        var cues = new List<HintCellCue>();
        using var listening = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.PLAY_NORMAL_HINT, cues.Add);
        var cell = new GameObject("Cell");
        // No answers have been built or laid out, so the relay works from the layout's
        // construction and parenting alone.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HINT_PLAY_ONE, cell);
        Assert.Equal(new HintCellCue(cell, 0f), Assert.Single(cues));
        layout.Dispose();
        // The test's own listener is still registered here, so an unchanged count proves that
        // Dispose ended the relay.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HINT_PLAY_ONE, cell);
        Assert.Single(cues);
    }
}
