using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Base of the components that size or place rectangles (layout groups, size fitters). They are laid out by the
/// <see cref="LayoutRunner"/> after the late updates, and only when something they depend on changed.
/// </summary>
public abstract class LayoutController : Behaviour
{
    private readonly Action<RectTransform> _onOwnDimensions;
    private readonly Action _onChildrenChanged;
    private RectTransform? _subscribed;
    private Vector2 _laidOutSize = new(float.NaN);

    protected LayoutController()
    {
        _onOwnDimensions = _ => { if (!IsApplying) LayoutRunner.MarkMaybeDirty(this); };
        _onChildrenChanged = () => MarkDirty();
    }

    /// <summary>Fitters run before the groups on the same object, so a group lays out in its final size.</summary>
    internal virtual int Phase => 1;

    internal bool IsApplying { get; private set; }

    /// <summary>Set by an explicit change; a mere move of the rectangle leaves it clear.</summary>
    internal bool ForcedDirty { get; set; }

    protected RectTransform Rect => RectTransform!;

    /// <summary>Asks for a layout at the end of this frame.</summary>
    public void MarkDirty()
    {
        if (Awoken && !IsDestroyed && RectTransform is not null) LayoutRunner.MarkDirty(this);
    }

    protected internal override void OnEnable()
    {
        if (RectTransform is not { } rt)
        {
            Log.Error($"{GetType().Name} on '{Name}' needs a UI transform.");
            return;
        }
        _subscribed = rt;
        rt.DimensionsChanged += _onOwnDimensions;
        rt.ChildrenChanged += _onChildrenChanged;
        MarkDirty();
        LayoutRunner.MarkParentsDirty(rt);
    }

    protected internal override void OnDisable()
    {
        if (_subscribed is { } rt)
        {
            rt.DimensionsChanged -= _onOwnDimensions;
            rt.ChildrenChanged -= _onChildrenChanged;
            LayoutRunner.MarkParentsDirty(rt);
        }
        _subscribed = null;
        OnStopped();
    }

    /// <summary>True when the layout must run: an explicit change, or a new size of the rectangle or its inputs.</summary>
    internal bool NeedsLayout() => RectTransform is not null && (ForcedDirty || Rect.Size != _laidOutSize || InputsChanged());

    internal void Apply()
    {
        // What this controller wants may have changed too: the fitters on its object and the layouts above read it.
        bool wantsChanged = ForcedDirty || InputsChanged();
        ForcedDirty = false;
        IsApplying = true;
        try { Layout(); }
        catch (Exception e) { Log.Error($"Laying out '{Name}' failed: {e.Message}"); }
        finally { IsApplying = false; }
        _laidOutSize = Rect.Size;
        RecordInputs();
        if (wantsChanged) LayoutRunner.MarkReaders(this);
    }

    /// <summary>Sizes or places the rectangles this controller is responsible for.</summary>
    protected abstract void Layout();

    /// <summary>Whether what the layout read last time (child sizes) differs now.</summary>
    protected virtual bool InputsChanged() => false;

    protected virtual void RecordInputs() { }

    protected virtual void OnStopped() { }
}
