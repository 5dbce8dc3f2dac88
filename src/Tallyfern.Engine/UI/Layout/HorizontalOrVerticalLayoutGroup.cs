/*
 * Measures and places a group's children along a main axis and a cross axis, where axis 0 is
 * horizontal and 1 vertical, with the main one picked by the subclass. The GetMin, GetPreferred
 * and GetFlexible queries collect the children afresh and combine their sizes, so a parent can ask
 * at any time. SetLayout instead relies on the list the base class collected just before calling
 * it, and handles the main axis first, then the cross axis. Both sides read children through the
 * same ChildMin, ChildPreferred and ChildFlexible helpers, which keeps measured and placed sizes
 * consistent.
 */
namespace Tallyfern.Engine;

/// <summary>
/// Lines its children up along one axis with spacing between them. With child-size control on, it sizes them from
/// their minimum, preferred and flexible sizes; with force-expand, every child takes a share of the spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth, _controlHeight, _expandWidth = true, _expandHeight = true;

    public float Spacing { get => _spacing; set { _spacing = value; MarkDirty(); } }

    public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; MarkDirty(); } }

    public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; MarkDirty(); } }

    /// <summary>Every child takes a share of the spare room along the axis (on by default).</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; MarkDirty(); } }

    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; MarkDirty(); } }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>
    /// An uncontrolled child reports its current size as both minimum and preferred, so lack of
    /// room never shrinks its slot.
    /// </summary>
    private float ChildMin(RectTransform c, int axis) => Controls(axis) ? LayoutUtility.GetMinSize(c, axis) : c.Size[axis];

    private float ChildPreferred(RectTransform c, int axis) => Controls(axis) ? LayoutUtility.GetPreferredSize(c, axis) : c.Size[axis];

    private float ChildFlexible(RectTransform c, int axis)
    {
        float f = Controls(axis) ? LayoutUtility.GetFlexibleSize(c, axis) : 0f;
        // Force-expand raises the weight to at least 1: 0 becomes 1, while 3 stays 3. This holds
        // for uncontrolled children too, whose slot then grows although their size does not.
        return Expands(axis) ? MathF.Max(f, 1f) : f;
    }

    public override float GetMin(int axis) => Total(axis, preferred: false);

    public override float GetPreferred(int axis) => Total(axis, preferred: true);

    public override float GetFlexible(int axis)
    {
        CollectChildren();
        float flex = 0f;
        foreach (var c in Children)
        {
            float f = ChildFlexible(c, axis);
            flex = axis == MainAxis ? flex + f : MathF.Max(flex, f);
        }
        return flex;
    }

    /// <summary>
    /// Sums along the main axis and takes the largest across it. In a row, widths 100 and 50 with
    /// spacing 10 and horizontal padding 20 give 180.
    /// </summary>
    private float Total(int axis, bool preferred)
    {
        CollectChildren();
        float total = 0f;
        foreach (var c in Children)
        {
            float s = preferred ? MathF.Max(ChildMin(c, axis), ChildPreferred(c, axis)) : ChildMin(c, axis);
            total = axis == MainAxis ? total + s : MathF.Max(total, s);
        }
        if (axis == MainAxis && Children.Count > 1) total += _spacing * (Children.Count - 1);
        return total + PaddingOn(axis);
    }

    protected override void SetLayout()
    {
        LayOutAlong(MainAxis);
        LayOutAcross(1 - MainAxis);
    }

    private void LayOutAlong(int axis)
    {
        var children = Children;
        int n = children.Count;
        if (n == 0) return;
        float size = Rect.Size[axis];
        float start = axis == 0 ? Padding.Left : Padding.Top;
        // Padding and gaps come off first, so the slots share only what is left, never less than
        // zero.
        float available = MathF.Max(0f, size - PaddingOn(axis) - _spacing * (n - 1));
        float minSum = 0f, prefSum = 0f, flexSum = 0f;
        foreach (var c in children)
        {
            float min = ChildMin(c, axis);
            minSum += min;
            prefSum += MathF.Max(min, ChildPreferred(c, axis));
            flexSum += ChildFlexible(c, axis);
        }
        // Between the minimum and preferred sizes while room is short; beyond, the spare room goes to the flexible ones.
        float towardsPreferred = prefSum > minSum ? Math.Clamp((available - minSum) / (prefSum - minSum), 0f, 1f) : 1f;
        float spare = MathF.Max(0f, available - prefSum);
        float perFlex = flexSum > 0f ? spare / flexSum : 0f;
        float used = 0f;
        foreach (var c in children) used += Slot(c, axis, towardsPreferred, perFlex);
        // Room is left over only when no child is flexible; the alignment then shifts the whole
        // run. Overflowing children start at the padding edge.
        float pos = start + MathF.Max(0f, available - used) * AlignmentOnAxis(axis);
        foreach (var c in children)
        {
            float slot = Slot(c, axis, towardsPreferred, perFlex);
            if (Controls(axis)) SetChildAlongAxis(c, axis, pos, slot);
            else
            {
                // A child keeps its own size and sits in its slot by the alignment.
                float own = c.Size[axis];
                SetChildAlongAxis(c, axis, pos + (slot - own) * AlignmentOnAxis(axis), own);
            }
            pos += slot + _spacing;
        }
    }

    /// <summary>
    /// With minimums 50 and 50, preferred sizes 100 and 150 and 175 available, the factor is 0.5
    /// and the slots are 75 and 100.
    /// </summary>
    private float Slot(RectTransform c, int axis, float towardsPreferred, float perFlex)
    {
        float min = ChildMin(c, axis);
        float pref = MathF.Max(min, ChildPreferred(c, axis));
        return min + (pref - min) * towardsPreferred + ChildFlexible(c, axis) * perFlex;
    }

    private void LayOutAcross(int axis)
    {
        float inner = MathF.Max(0f, Rect.Size[axis] - PaddingOn(axis));
        float start = axis == 0 ? Padding.Left : Padding.Top;
        foreach (var c in Children)
        {
            float size;
            if (Controls(axis))
            {
                float min = ChildMin(c, axis);
                // A flexible child fills the inner size; others stop at their preferred size.
                float upper = ChildFlexible(c, axis) > 0f ? inner : MathF.Max(min, ChildPreferred(c, axis));
                // The inner size can be below the minimum, and Math.Clamp throws when its bounds
                // are reversed, hence the inner Max. The minimum then wins and the child
                // overflows.
                size = Math.Clamp(inner, min, MathF.Max(min, upper));
            }
            else size = c.Size[axis];
            SetChildAlongAxis(c, axis, start + (inner - size) * AlignmentOnAxis(axis), size);
        }
    }
}
