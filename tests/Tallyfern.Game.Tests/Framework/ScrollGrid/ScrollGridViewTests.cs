/*
 * Builds a scroll view with a grid inside and checks which items the grid's cells show after data
 * is set or the content is moved. Grid wires up the objects, calls Init and keeps the content in a
 * field, so that a test can scroll by setting its position. A test then either calls
 * OnScrollValueChanged itself or steps the host and lets the scroll view report the move. Items
 * gives each item its own index as value, so expected cells can be written as plain numbers.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.ScrollGrid;

namespace Tallyfern.Game.Tests.Framework.ScrollGrid;

public sealed class ScrollGridViewTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private RectTransform _content = null!;
    private ScrollRect _scroll = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>A grid of 100 × 20 cells (row pitch 25) in a view 300 wide and <paramref name="viewHeight"/> high.</summary>
    private ScrollGridView Grid(int columns, float viewHeight)
    {
        var canvas = new GameObject("canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var viewObj = new GameObject("grid", rect: true);
        viewObj.Transform.SetParent(canvas.Transform, false);
        viewObj.RectTransform!.SetSize(300, viewHeight);
        var contentObj = new GameObject("content", rect: true);
        contentObj.Transform.SetParent(viewObj.Transform, false);
        _content = contentObj.RectTransform!;
        // Anchored to the view's top edge and stretched across its width, with the pivot at the
        // top, so a positive Y means scrolled down by that much.
        _content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 2000);
        _scroll = viewObj.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Viewport = viewObj.RectTransform;
        _scroll.Horizontal = false;
        var grid = viewObj.AddComponent<ScrollGridView>();
        grid.container = _content;
        grid.cellSize = new Vector2(100, 20);
        grid.spacing = new Vector2(0, 5);
        grid.numberOfColumns = columns;
        // Called for new cells; each gets the recording element, which the helpers below cast to.
        grid.elementTemplate = () =>
        {
            var cell = new GameObject("cell", rect: true);
            cell.AddComponent<NumberElement>();
            return cell;
        };
        grid.Init();
        return grid;
    }

    private static List<NumberItem> Items(int n) => Enumerable.Range(0, n).Select(i => new NumberItem(i)).ToList();

    /// <summary>
    /// A null stands for a view that holds no item.
    /// </summary>
    private static int?[] Shown(ScrollGridView grid) => grid.Elements.Cast<NumberElement>().Select(e => e.Shown).ToArray();

    private static int[] Indexes(ScrollGridView grid) => grid.Elements.Cast<NumberElement>().Select(e => e.elementIndex).ToArray();

    [Fact]
    public void A_short_grid_of_three_columns_shows_every_item_from_the_top()
    {
        var grid = Grid(columns: 3, viewHeight: 200);
        grid.SetDataSource(Items(4), 4, 0);

        // The grid keeps view height over cell height plus two rows: 200 / 20 + 2 = 12, times
        // three columns. The spacing does not enter into it.
        Assert.Equal(3 * (10 + 2), grid.Elements.Count);
        var shown = Shown(grid);
        Assert.Equal([0, 1, 2, 3], shown[..4]);
        Assert.All(shown[4..], s => Assert.Null(s));
        // Positions are cell centres: half a cell in and half a cell down. The fourth item opens
        // the second row, 25 lower.
        Assert.Equal(new Vector2(50, -10), grid.Elements[0].RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(50, -35), grid.Elements[3].RectTransform!.AnchoredPosition);
        // Three columns of 100 without gaps are 300 wide; two rows of 20 with one gap of 5 are 45
        // high.
        Assert.Equal(new Vector2(300, 45), grid.ContentSize);
    }

    [Fact]
    public void A_one_column_list_shorter_than_its_views_fills_them_from_the_top()
    {
        var grid = Grid(columns: 1, viewHeight: 160);
        grid.SetDataSource(Items(5), 5, 0);

        // 160 / 20 + 2 = 10 views for five items, so half of them stay empty and carry index -1.
        Assert.Equal(10, grid.Elements.Count);
        Assert.Equal([0, 1, 2, 3, 4, null, null, null, null, null], Shown(grid));
        Assert.Equal([0, 1, 2, 3, 4, -1, -1, -1, -1, -1], Indexes(grid));
    }

    [Fact]
    public void Scrolling_a_long_list_to_the_end_shows_its_last_items()
    {
        var grid = Grid(columns: 1, viewHeight: 100);
        grid.SetDataSource(Items(30), 30, 0);
        int views = grid.Elements.Count;
        Assert.Equal(7, views);

        // One unit short of the row pitch of 25, so the first row does not yet count as passed.
        _content.AnchoredPosition = new Vector2(0, 24);
        grid.OnScrollValueChanged(Vector2.Zero);
        Assert.Equal(0, Shown(grid)[0]);

        // Scrolled as far as the content goes, the last item sits at the bottom of the view.
        float end = 30 * 25 - 5 - 100;
        // Thirty rows of 25, less the gap after the last one and the view's height, make 645.
        _content.AnchoredPosition = new Vector2(0, end);
        grid.OnScrollValueChanged(Vector2.Zero);
        var last = grid.Elements.Cast<NumberElement>().Single(e => e.Shown == 29);
        // The view's bottom edge lies at -745 in the content; half a cell above it, at -735, is
        // the centre of the last item.
        Assert.Equal(-end - 100 + 10, last.RectTransform!.AnchoredPosition.Y, 3);

        // Pulled past the end, the views hold the last screen of rows.
        _content.AnchoredPosition = new Vector2(0, end + 20);
        grid.OnScrollValueChanged(Vector2.Zero);
        // Seven views over thirty items begin at 23 and end at 29, so overscrolling does not move
        // the window past the data.
        Assert.Equal(30 - views, Shown(grid)[0]);
        Assert.Equal(29, Shown(grid)[^1]);
    }

    [Fact]
    public void The_scroll_view_drives_the_grid_until_it_is_disposed()
    {
        var grid = Grid(columns: 1, viewHeight: 100);
        grid.SetDataSource(Items(30), 30, 0);
        _host.Host.Step();

        // Five rows and a little more, so row 5 is first. The test does not call
        // OnScrollValueChanged; the frame stepped next has to bring the move to the grid.
        _content.AnchoredPosition = new Vector2(0, 5 * 25 + 3);
        _host.Host.Step();
        Assert.Equal(5, Shown(grid)[0]);

        grid.Dispose();
        // The content moves on to row 10, yet the views must keep row 5 because a disposed grid no
        // longer follows the scroll view.
        _content.AnchoredPosition = new Vector2(0, 10 * 25 + 3);
        _host.Host.Step();
        Assert.Equal(5, Shown(grid)[0]);
        Assert.True(grid.IsDisposed);
    }

    [Fact]
    public void A_start_index_scrolls_its_row_to_the_top()
    {
        var grid = Grid(columns: 3, viewHeight: 100);
        grid.SetDataSource(Items(60), 60, 7);
        // Item 7 lies in row 7 / 3 = 2, so the content moves by two pitches, and the first view
        // shows that row's first item, 2 × 3 = 6.
        Assert.Equal(2 * 25f, _content.AnchoredPosition.Y);
        Assert.Equal(6, Shown(grid)[0]);
    }

    [Fact]
    public void Cells_past_the_data_get_nothing_and_cells_past_the_count_get_minus_one()
    {
        var grid = Grid(columns: 2, viewHeight: 100);
        // The count of 5 is larger than the three items given: cells 3 and 4 keep their index but
        // have no data, while the sixth cell lies past the count and gets -1.
        grid.SetDataSource(Items(3), 5, 0);
        Assert.Equal([0, 1, 2, null, null, null], Shown(grid)[..6]);
        Assert.Equal([0, 1, 2, 3, 4, -1], Indexes(grid)[..6]);
    }

    [Fact]
    public void New_data_reuses_the_pooled_views()
    {
        var grid = Grid(columns: 1, viewHeight: 100);
        grid.SetDataSource(Items(30), 30, 0);
        var first = grid.Elements.ToArray();
        grid.SetDataSource(Items(8), 8, 0);
        // Sorting both sides by hash code compares which views there are and not their order,
        // which new data may change.
        Assert.Equal(first.OrderBy(e => e.GetHashCode()), grid.Elements.OrderBy(e => e.GetHashCode()));
        // As many children as views, 100 / 20 + 2 = 7, so the second data set neither added cells
        // nor left old ones behind.
        Assert.Equal(7, _content.ChildCount);
    }
}
