/*
 * Drives the layout groups of a small UI tree through real frames and compares the boxes they give
 * their children with numbers worked out by hand. A test builds a panel with UiFixture, adds a
 * group and sets its options, then steps the host, because placement is only read after a frame
 * has run. Box turns the result into distances from the parent's top-left corner, so the expected
 * values read like a drawing with y going down. The shared TestHost is created before a canvas is
 * built and disposed after the test.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>A child's box as (left, top, width, height) measured from its parent's top-left corner.</summary>
    private static (float Left, float Top, float Width, float Height) Box(RectTransform child)
    {
        // Both rectangles are in the parent's own space, where y grows upwards, so the distance
        // from the top is the parent's YMax less the child's YMax. Rounding to three decimals lets
        // the tests compare whole tuples exactly in spite of float noise.
        var parent = (RectTransform)child.Parent!;
        var b = UiCoordinates.BoundsIn(child, parent);
        var p = parent.Rect;
        static float R(float v) => MathF.Round(v, 3);
        return (R(b.XMin - p.XMin), R(p.YMax - b.YMax), R(b.Width), R(b.Height));
    }

    private static RectTransform[] Children(RectTransform parent, params Vector2[] sizes) =>
        sizes.Select((s, i) => UiFixture.Element(parent, "c" + i, s)).ToArray();

    [Fact]
    public void A_ColumnPlacesChildrenInsideItsPaddingWithSpacingAndAlignment()
    {
        var panel = UiFixture.Element(UiFixture.Canvas(), "panel", new Vector2(400, 600));
        var group = panel.With<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5;
        // With expansion off, spare room is not handed out as wider or taller slots, so each child
        // sits directly after the one before: 30 + 50 + 5 = 85, then 85 + 70 + 5 = 160.
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        var c = Children(panel, new(100, 50), new(200, 70), new(50, 20));
        _t.Host.Step();
        Assert.Equal((10f, 30f, 100f, 50f), Box(c[0]));
        Assert.Equal((10f, 85f, 200f, 70f), Box(c[1]));
        Assert.Equal((10f, 160f, 50f, 20f), Box(c[2]));

        // Only the alignment changes, so the next step must notice a property change and lay out
        // again. The children and gaps take 50 + 5 + 70 + 5 + 20 = 150 of 530, leaving 380 above
        // the first child; the last one starts 130 below it.
        group.ChildAlignment = TextAnchor.LowerCenter;
        _t.Host.Step();
        // 370 × 530 inside the padding; the children take 150 of the height with their spacing.
        Assert.Equal((10f + (370f - 50f) / 2f, 30f + 380f + 130f, 50f, 20f), Box(c[2]));
        Assert.Equal((10f + (370f - 100f) / 2f, 30f + 380f), (Box(c[0]).Left, Box(c[0]).Top));
    }

    [Fact]
    public void A_RowThatControlsSizesSharesTheSpareRoomByFlexibility()
    {
        var row = UiFixture.Element(UiFixture.Canvas(), "row", new Vector2(620, 100));
        var group = row.With<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.Spacing = 10;
        group.Padding = new RectOffset(10);
        // The 1 × 1 sizes are throwaway: the group controls both axes, so the asserted sizes come
        // from the LayoutElements alone.
        var c = Children(row, new(1, 1), new(1, 1), new(1, 1));
        var fixedOne = c[0].With<LayoutElement>();
        fixedOne.PreferredWidth = 100;
        var wide = c[1].With<LayoutElement>();
        wide.PreferredWidth = 100;
        wide.FlexibleWidth = 3;
        var narrow = c[2].With<LayoutElement>();
        narrow.FlexibleWidth = 1;
        narrow.MinHeight = 20;
        // The third child states no preferred width, so it starts from 0 and gets only its quarter
        // of the spare room, 95. Left edges follow from the widths: 10 + 100 + 10 = 120, and 120 +
        // 385 + 10 = 515. Heights are 0 except where MinHeight asks for 20.
        _t.Host.Step();
        // 600 inside the padding, 20 of spacing, 200 preferred: 380 spare, three quarters to the wide one.
        Assert.Equal((10f, 10f, 100f, 0f), Box(c[0]));
        Assert.Equal((120f, 10f, 385f, 0f), Box(c[1]));
        Assert.Equal((515f, 10f, 95f, 20f), Box(c[2]));

        // Ignoring layout takes a child out of the row.
        wide.IgnoreLayout = true;
        // The ignored child gives up its gap as well as its width: 600 - 10 - 100 = 490 all goes
        // to the one flexible child left, which moves up to 120.
        _t.Host.Step();
        Assert.Equal((120f, 10f, 490f, 20f), Box(c[2]));
    }

    [Fact]
    public void A_GridFillsRowsFromItsStartCorner()
    {
        var panel = UiFixture.Element(UiFixture.Canvas(), "grid", new Vector2(300, 400));
        var grid = panel.With<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new RectOffset(5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var c = Children(panel, new(1, 1), new(1, 1), new(1, 1));
        // A column step is 100 + 10 and a row step 80 + 20, so the second cell starts at 115 and
        // the third wraps to a new row at 105. GetPreferred(1) is the vertical axis: two rows, one
        // gap and both paddings make 190.
        _t.Host.Step();
        Assert.Equal((5f, 5f, 100f, 80f), Box(c[0]));
        Assert.Equal((115f, 5f, 100f, 80f), Box(c[1]));
        Assert.Equal((5f, 105f, 100f, 80f), Box(c[2]));
        Assert.Equal(5 + 80 + 20 + 80 + 5, grid.GetPreferred(1));

        // The corner changes the filling order, not where the block of cells sits: the first child
        // takes the second column of the second row, at (115, 105), while the block stays at the
        // panel's upper left.
        grid.StartCorner = TextAnchor.LowerRight;
        _t.Host.Step();
        Assert.Equal((115f, 105f, 100f, 80f), Box(c[0]));
    }

    [Fact]
    public void LayoutRunsOnlyWhenSomethingChanged()
    {
        // The content starts with no height; the fitter takes it from the group's preferred
        // height, which in turn comes from the text. That chain is what the later height checks
        // follow.
        var content = UiFixture.Element(UiFixture.Canvas(), "content", new Vector2(300, 0));
        var group = content.With<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        var fitter = content.With<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var label = UiFixture.Element(content, "label", new Vector2(300, 10)).With<Text>();
        label.Content = "one";
        _t.Host.Steps(2);
        var runner = _t.Runtime.GetService<LayoutRunner>()!;
        float oneLine = content.Size.Y;
        Assert.True(oneLine > 0);

        // The count is taken once the tree has settled. Ten idle frames and a move of the whole
        // content must leave it unchanged, since moving a parent alters no child's place inside
        // it.
        int runs = runner.LayoutsRun;
        _t.Host.Steps(10);
        content.AnchoredPosition += new Vector2(0, 50);
        _t.Host.Steps(2);
        Assert.Equal(runs, runner.LayoutsRun);

        // New text grows the content; a new child is laid out under the others.
        label.Content = "one\ntwo";
        _t.Host.Step();
        Assert.Equal(2 * oneLine, content.Size.Y, 2);
        var extra = UiFixture.Element(content, "extra", new Vector2(300, 40));
        extra.With<LayoutElement>().PreferredHeight = 40;
        _t.Host.Step();
        Assert.Equal(2 * oneLine + 40, content.Size.Y, 2);
        Assert.Equal(2 * oneLine, Box(extra).Top, 2);
        // Switching the child off must mark the layout as changed too, and take its 40 out of the
        // height.
        extra.GameObject.SetActive(false);
        _t.Host.Step();
        Assert.Equal(2 * oneLine, content.Size.Y, 2);
    }

    [Fact]
    public void EmptyAndZeroSizedLayoutsStayFinite()
    {
        // Zero cells, zero widths and nothing to share out are the inputs where a division could
        // give NaN or infinity. The row is itself a child of the grid, so both groups act on it in
        // the same pass.
        var panel = UiFixture.Element(UiFixture.Canvas(), "zero", Vector2.Zero);
        var grid = panel.With<GridLayoutGroup>();
        grid.CellSize = Vector2.Zero;
        var row = UiFixture.Element(panel, "row", Vector2.Zero).With<HorizontalLayoutGroup>();
        row.ChildControlWidth = true;
        row.ChildForceExpandWidth = true;
        var c = Children(row.RectTransform!, Vector2.Zero, Vector2.Zero);
        // A group with no children has no assertion of its own; the two steps only have to run
        // through without throwing.
        UiFixture.Element(UiFixture.Canvas(), "empty", new Vector2(10, 10)).With<VerticalLayoutGroup>();
        _t.Host.Steps(2);
        foreach (var rt in c.Append(row.RectTransform!))
            Assert.True(float.IsFinite(rt.Rect.X) && float.IsFinite(rt.Rect.Width) && float.IsFinite(rt.LocalPosition.X));
    }
}
