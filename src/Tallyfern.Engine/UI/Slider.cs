/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle. Pointer
 * presses and drags go through SetFromPointer, which turns a screen position into a fraction of
 * the range and assigns NormalizedValue. That setter, Value and the range setters all end in Set,
 * which limits and stores the number, calls UpdateVisuals and then notifies listeners. Direction
 * affects only the mapping between fraction and position, not the stored value.
 */
using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A value between a minimum and a maximum (0..1 by default) shown by a fill and a handle; pressing or dragging on the
/// slider's rectangle sets it where the pointer is.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// The bound is stored before Set runs, so the current value is fitted to the new range and
    /// listeners hear of it if it moves: with a value of 0.8, lowering the maximum to 0.5 reports
    /// 0.5.
    /// </summary>
    public float MinValue { get => _min; set { _min = Finite(value, 0f); Set(_value, true); } }

    public float MaxValue { get => _max; set { _max = Finite(value, 1f); Set(_value, true); } }

    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Stretched from the start to the value (its anchors are set by the slider).</summary>
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 at the minimum).</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero. A minimum above the maximum still works, as both
        // differences turn negative: from 10 to 0, a value of 4 gives 0.6.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(Finite(value, 0f), 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        value = Finite(value, _min);
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are put in order
        // first.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        // Listeners run last, when Value and the anchors already show the new number.
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        float v = NormalizedValue;
        // From here v is a position along the axis, not the value's fraction. At 0.25 with
        // RightToLeft it becomes 0.75, so the fill spans 0.75 to 1 and the handle sits at 0.75.
        if (Reversed) v = 1f - v;
        int axis = Horizontal ? 0 : 1;
        if (_fillRect.IsAlive())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) Set(ref min, axis, v);
            else Set(ref max, axis, v);
            _fillRect.SetAnchors(min, max);
        }
        if (_handleRect.IsAlive())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            Set(ref min, axis, v);
            Set(ref max, axis, v);
            _handleRect.SetAnchors(min, max);
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    /// <summary>
    /// A drag needs no starting state, because OnDrag works from the current pointer position
    /// alone.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        if (RectTransform is not { } rt || !UiCoordinates.ScreenPointToLocalPoint(rt, screen, out var local)) return;
        var r = rt.Rect;
        float t = Horizontal
            ? (r.Width > 0 ? (local.X - r.XMin) / r.Width : 0f)
            : (r.Height > 0 ? (local.Y - r.YMin) / r.Height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        // Undoes the flip made in UpdateVisuals, so the handle lands under the pointer: position
        // 0.75 on a reversed slider gives 0.25.
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
