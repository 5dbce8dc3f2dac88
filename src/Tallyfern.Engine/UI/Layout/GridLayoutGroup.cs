/*
 * Sizes and places children from shared cell arithmetic: CellsFor turns a width and a child count
 * into columns and rows, and Span turns a cell count into a length. The size queries collect the
 * children themselves, but SetLayout uses Children as it finds it, so collecting must come first.
 * Width answers come from the constraint and the child count, while height answers read the
 * rectangle's current width, so the width must be settled before the height is asked for.
 */
using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>Lays its children out in a grid of equal cells, from a start corner along a start axis.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private TextAnchor _startCorner = TextAnchor.UpperLeft;
    private GridStartAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = Vector2.Max(value, Vector2.Zero); MarkDirty(); } }

    public Vector2 Spacing { get => _spacing; set { _spacing = value; MarkDirty(); } }

    /// <summary>UpperLeft, UpperRight, LowerLeft or LowerRight: where the first child goes.</summary>
    public TextAnchor StartCorner { get => _startCorner; set { _startCorner = value; MarkDirty(); } }

    public GridStartAxis StartAxis { get => _startAxis; set { _startAxis = value; MarkDirty(); } }

    public GridConstraint Constraint { get => _constraint; set { _constraint = value; MarkDirty(); } }

    /// <summary>Columns or rows for a fixed constraint (at least 1).</summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); MarkDirty(); } }

    public override float GetMin(int axis)
    {
        CollectChildren();
        int n = Children.Count;
        if (axis == 0)
        {
            // A flexible grid can shrink to one column. Fixed columns are capped by the child
            // count: 5 columns with 2 children need only 2 cells.
            int cols = _constraint == GridConstraint.FixedColumnCount ? _constraintCount
                : _constraint == GridConstraint.FixedRowCount ? Ceil(n, _constraintCount) : 1;
            return Padding.Horizontal + Span(Math.Min(cols, Math.Max(n, 1)), 0);
        }
        return GetPreferred(1);
    }

    public override float GetPreferred(int axis)
    {
        CollectChildren();
        int n = Children.Count;
        if (axis == 0)
        {
            int cols = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => Ceil(n, _constraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return Padding.Horizontal + Span(Math.Max(cols, 1), 0);
        }
        var (_, rows) = CellsFor(Rect.Size.X, n);
        return Padding.Vertical + Span(rows, 1);
    }

    public override float GetFlexible(int axis) => 0f;

    /// <summary>
    /// There is one gap fewer than cells: 3 cells of 100 with spacing 10 span 320. Zero cells
    /// return early, or they would count a negative gap.
    /// </summary>
    private float Span(int cells, int axis) => cells <= 0 ? 0f : cells * _cellSize[axis] + (cells - 1) * _spacing[axis];

    /// <summary>
    /// Integer division rounded up: 7 children in rows of 3 take 3 rows.
    /// </summary>
    private static int Ceil(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    /// <summary>Columns and rows for a count of children in a width.</summary>
    private (int Cols, int Rows) CellsFor(float width, int n)
    {
        if (n == 0) return (0, 0);
        int cols;
        if (_constraint == GridConstraint.FixedColumnCount) cols = _constraintCount;
        else if (_constraint == GridConstraint.FixedRowCount) cols = Ceil(n, _constraintCount);
        else
        {
            float pitch = _cellSize.X + _spacing.X;
            // One spacing is added because the last cell has no gap after it: 320 wide without
            // padding, at a pitch of 110, gives 330 / 110 = 3 columns. The 0.001 absorbs rounding
            // error, and a pitch of zero or less puts every child in one row.
            cols = pitch > 0f ? (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / pitch) : n;
            cols = Math.Clamp(cols, 1, n);
        }
        // Columns never outnumber children, so a short row is aligned by the cells it really uses.
        cols = Math.Clamp(cols, 1, n);
        return (cols, Ceil(n, cols));
    }

    protected override void SetLayout()
    {
        int n = Children.Count;
        if (n == 0) return;
        var size = Rect.Size;
        var (cols, rows) = CellsFor(size.X, n);
        if (_startAxis == GridStartAxis.Vertical && _constraint != GridConstraint.FixedColumnCount)
        {
            // Filling columns first: as many rows as fit the height, unless the rows are fixed.
            rows = _constraint == GridConstraint.FixedRowCount ? _constraintCount
                : Math.Clamp((int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / MathF.Max(1e-3f, _cellSize.Y + _spacing.Y)), 1, n);
            cols = Ceil(n, rows);
        }
        // Reads the anchor as row * 3 + column: value 8 is right and bottom, while middle values
        // count as left or top.
        bool right = (int)_startCorner % 3 == 2, bottom = (int)_startCorner / 3 == 2;
        var required = new Vector2(Span(cols, 0), Span(rows, 1));
        // Spare space is shared out by the alignment; a grid too big for the rectangle starts at
        // the padding instead of before it.
        float x0 = Padding.Left + MathF.Max(0f, size.X - Padding.Horizontal - required.X) * AlignmentOnAxis(0);
        float y0 = Padding.Top + MathF.Max(0f, size.Y - Padding.Vertical - required.Y) * AlignmentOnAxis(1);
        for (int i = 0; i < n; i++)
        {
            int cx, cy;
            // With lines of 3, child 5 lands in column 2, row 1 when filling rows, and in column
            // 1, row 2 when filling columns.
            if (_startAxis == GridStartAxis.Horizontal) { cx = i % cols; cy = i / cols; }
            else { cy = i % rows; cx = i / rows; }
            // Mirroring the index makes filling start at the far side, leaving any gap in the last
            // line away from the start corner.
            if (right) cx = cols - 1 - cx;
            if (bottom) cy = rows - 1 - cy;
            SetChildAlongAxis(Children[i], 0, x0 + cx * (_cellSize.X + _spacing.X), _cellSize.X);
            SetChildAlongAxis(Children[i], 1, y0 + cy * (_cellSize.Y + _spacing.Y), _cellSize.Y);
        }
    }
}
