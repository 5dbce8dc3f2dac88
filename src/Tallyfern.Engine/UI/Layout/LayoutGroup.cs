using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Base of the layout groups: places its active children (those not ignoring layout) inside its rectangle less the
/// padding, aligned by <see cref="ChildAlignment"/>. Children are anchored to the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : LayoutController
{
    private readonly List<RectTransform> _children = new();
    private readonly List<RectTransform> _watched = new();
    private readonly List<Vector2> _recorded = new();
    private readonly Action<RectTransform> _onChildDimensions;
    private RectOffset _padding = RectOffset.Zero;
    private TextAnchor _alignment = TextAnchor.UpperLeft;

    protected LayoutGroup()
    {
        _onChildDimensions = _ => { if (!IsApplying && Awoken) LayoutRunner.MarkMaybeDirty(this); };
    }

    public RectOffset Padding { get => _padding; set { _padding = value; MarkDirty(); } }

    public TextAnchor ChildAlignment { get => _alignment; set { _alignment = value; MarkDirty(); } }

    internal override int Phase => 1;

    /// <summary>The children laid out, in sibling order (refreshed at each layout).</summary>
    protected List<RectTransform> Children => _children;

    /// <summary>The group's own wanted sizes, from its children (read by parents and size fitters).</summary>
    public abstract float GetMin(int axis);

    public abstract float GetPreferred(int axis);

    public abstract float GetFlexible(int axis);

    /// <summary>Alignment along an axis as a fraction: 0 left or top, 1 right or bottom.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)_alignment % 3 * 0.5f : (int)_alignment / 3 * 0.5f;

    /// <summary>Collects the children to lay out.</summary>
    protected void CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) is RectTransform rt && !LayoutUtility.IsIgnored(rt)) _children.Add(rt);
    }

    protected override void Layout()
    {
        CollectChildren();
        Watch();
        SetLayout();
    }



    protected abstract void SetLayout();

    /// <summary>
    /// Puts a child at a distance from the group's left (axis 0) or top (axis 1) edge with a size on that axis.
    /// </summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft) child.SetAnchors(topLeft, topLeft);
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            child.SizeDelta = new Vector2(size, sd.Y);
            child.AnchoredPosition = new Vector2(position + size * pivot.X, ap.Y);
        }
        else
        {
            child.SizeDelta = new Vector2(sd.X, size);
            child.AnchoredPosition = new Vector2(ap.X, -(position + size * (1f - pivot.Y)));
        }
    }

    /// <summary>Listens to the children's sizes, so one resized from outside moves its siblings.</summary>
    private void Watch()
    {
        for (int i = 0; i < _watched.Count; i++) _watched[i].DimensionsChanged -= _onChildDimensions;
        _watched.Clear();
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].DimensionsChanged += _onChildDimensions;
            _watched.Add(_children[i]);
        }
    }

    protected override bool InputsChanged()
    {
        CollectChildren();
        if (_recorded.Count != _children.Count) return true;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].IsDestroyed || _children[i].Size != _recorded[i]) return true;
        return false;
    }

    protected override void RecordInputs()
    {
        _recorded.Clear();
        for (int i = 0; i < _children.Count; i++) _recorded.Add(_children[i].Size);
    }

    protected override void OnStopped()
    {
        for (int i = 0; i < _watched.Count; i++) _watched[i].DimensionsChanged -= _onChildDimensions;
        _watched.Clear();
        _recorded.Clear();
    }
}
