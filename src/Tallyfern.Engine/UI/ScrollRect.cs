using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A scroll view: content larger than its viewport, dragged by the pointer along the allowed axes, flung on by inertia
/// that decelerates, and pulled back elastically past its ends. The viewport clips when it carries a
/// <see cref="RectMask2D"/>. A scroll view that moves along one axis only hands a drag along the other axis to the
/// nearest scroll view (or other drag handler) above it, so a vertical list can sit inside a horizontal pager.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition = new(float.NaN);
    private Rect _viewBounds;
    private Rect _contentBounds;
    private GameObject? _routedTo;
    private readonly List<Component> _forward = new();

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds an elastic end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a fling keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Speed of the content in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Called with the normalized position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>(0, 0) shows the content's bottom-left end, (1, 1) its top-right end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private float GetNormalized(int axis)
    {
        if (!UpdateBounds()) return 0f;
        float content = _contentBounds.Size[axis], view = _viewBounds.Size[axis];
        float contentMin = _contentBounds.Min[axis], viewMin = _viewBounds.Min[axis];
        if (content <= view + 0.001f) return viewMin > contentMin + 0.001f ? 1f : 0f;
        return (viewMin - contentMin) / (content - view);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!float.IsFinite(value) || !UpdateBounds() || Content is not { } content) return;
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        float wantedMin = _viewBounds.Min[axis] - value * hidden;
        float delta = wantedMin - _contentBounds.Min[axis];
        if (MathF.Abs(delta) < 0.001f) return;
        var p = content.AnchoredPosition;
        if (axis == 0) p.X += delta;
        else p.Y += delta;
        content.AnchoredPosition = p;
        UpdateBounds();
    }

    /// <summary>Reads the viewport and content rectangles in the viewport's space; false without content.</summary>
    private bool UpdateBounds()
    {
        if (!Content.IsAlive() || Viewport is not { } view) return false;
        _viewBounds = view.Rect;
        var b = UiCoordinates.BoundsIn(Content, view);
        // Content smaller than the view is treated as filling it, around its pivot, so it rests where it was placed.
        var size = b.Size;
        var excess = Vector2.Max(Vector2.Zero, _viewBounds.Size - size);
        var pivot = Content.Pivot;
        var min = b.Min - excess * pivot;
        _contentBounds = new Rect(min.X, min.Y, size.X + excess.X, size.Y + excess.Y);
        return true;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would sit past the view's edges, signed to bring it back.</summary>
    private Vector2 OffsetFor(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
        }
        return offset;
    }

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        // A touch catches a fling.
        Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _routedTo = null;
        if (Horizontal != Vertical)
        {
            var moved = e.Position - e.PressPosition;
            bool sideways = MathF.Abs(moved.X) > MathF.Abs(moved.Y);
            if (Horizontal != sideways && FindParentDragHandler() is { } parent)
            {
                _routedTo = parent;
                Forward<IInitializePotentialDragHandler>(e, static (h, ev) => h.OnInitializePotentialDrag(ev));
                Forward<IBeginDragHandler>(e, static (h, ev) => h.OnBeginDrag(ev));
                return;
            }
        }
        if (!Content.IsAlive() || Viewport is not { } view) return;
        UpdateBounds();
        UiCoordinates.ScreenPointToLocalPoint(view, e.Position, out _pointerStart);
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (_routedTo is not null)
        {
            Forward<IDragHandler>(e, static (h, ev) => h.OnDrag(ev));
            return;
        }
        if (!IsDragging || !Content.IsAlive() || Viewport is not { } view) return;
        if (!UiCoordinates.ScreenPointToLocalPoint(view, e.Position, out var local)) return;
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        var offset = OffsetFor(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            // Past an end the content follows the pointer less and less.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_routedTo is not null)
        {
            Forward<IEndDragHandler>(e, static (h, ev) => h.OnEndDrag(ev));
            _routedTo = null;
            return;
        }
        IsDragging = false;
    }

    private static float RubberDelta(float over, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    protected internal override void LateUpdate()
    {
        if (!Content.IsAlive() || !UpdateBounds()) return;
        float dt = GameObject.Runtime.Clock.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        var offset = OffsetFor(Vector2.Zero);
        if (!IsDragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = velocity[axis];
                float p = position[axis];
                if (MovementType == ScrollMovement.Elastic && offset[axis] != 0f)
                {
                    p = SmoothDamp(p, p + offset[axis], ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                velocity[axis] = v;
                position[axis] = p;
            }
            if (MovementType == ScrollMovement.Clamped) position += OffsetFor(position - Content.AnchoredPosition);
            Velocity = velocity;
            Content.AnchoredPosition = position;
        }
        if (IsDragging && Inertia && dt > 0f)
        {
            var fresh = (Content.AnchoredPosition - _previousPosition) / dt;
            if (float.IsFinite(fresh.X) && float.IsFinite(fresh.Y)) Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        if (Content.AnchoredPosition != _previousPosition)
        {
            bool first = float.IsNaN(_previousPosition.X);
            _previousPosition = Content.AnchoredPosition;
            if (!first) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>A critically damped spring towards a target (an elastic end settling without overshoot).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    private GameObject? FindParentDragHandler()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IDragHandler && comps[i] is Behaviour { IsActiveAndEnabled: true }) return t.GameObject;
        }
        return null;
    }

    private void Forward<T>(PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (!_routedTo.IsAlive()) return;
        _forward.Clear();
        _forward.AddRange(_routedTo.Components);
        foreach (var c in _forward)
        {
            if (c is not T handler || c is not Behaviour { IsActiveAndEnabled: true }) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Error($"A forwarded drag on '{_routedTo.Name}' failed: {ex.Message}"); }
        }
    }
}
