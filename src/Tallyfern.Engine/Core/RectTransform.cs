using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A UI transform: a rectangle placed by anchors in its parent's rectangle, a pivot, and an anchored position,
/// all in canvas units (1080 × 1920 for the full screen, y up).
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect;
    private Vector2 _translation;

    /// <summary>Raised when the rectangle's size may have changed (layout listens).</summary>
    public event Action<RectTransform>? DimensionsChanged;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Changed();
    }

    /// <summary>Stretches to fill the parent, with optional insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Changed();
    }

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect Rect
    {
        get
        {
            EnsureFresh();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Sets the width or height while keeping the anchors.</summary>
    public void SetSize(float width, float height)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        SizeDelta = new Vector2(width - parentSize.X * (_anchorMax.X - _anchorMin.X), height - parentSize.Y * (_anchorMax.Y - _anchorMin.Y));
    }

    public void SetWidth(float width) => SetSize(width, Size.Y);

    public void SetHeight(float height) => SetSize(Size.X, height);

    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            ApplyOffsets(value, offsetMax);
        }
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            ApplyOffsets(offsetMin, value);
        }
    }

    private void ApplyOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Changed();
    }

    public override Vector3 LocalPosition
    {
        get
        {
            EnsureFresh();
            return new Vector3(_translation, base.LocalPosition.Z);
        }
        set
        {
            var anchorRef = AnchorReference();
            _anchoredPosition = new Vector2(value.X, value.Y) - anchorRef;
            base.LocalPosition = new Vector3(0, 0, value.Z);
            Changed();
        }
    }

    protected override void SetLocalFromParentSpace(Vector3 local) => LocalPosition = local;

    protected override Vector2 LocalTranslation => _translation;

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>The centre of the rectangle in world space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var c = Rect.Center;
            return TransformPoint(new Vector3(c, 0));
        }
    }

    /// <summary>True when a world point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint2(world));

    private Rect? ParentRect => Parent is RectTransform p ? p.Rect : null;

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } pr) return Vector2.Zero;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.Min + pr.Size * anchor;
    }

    protected override void BeforeRecompute()
    {
        var pr = ParentRect;
        var size = _sizeDelta;
        if (pr is { } p) size += p.Size * (_anchorMax - _anchorMin);
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _translation = AnchorReference() + _anchoredPosition;
    }

    protected override void OnParentChanged() => Changed();

    protected override void OnMarkedDirty() => DimensionsChanged?.Invoke(this);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed() => MarkDirty();
}
