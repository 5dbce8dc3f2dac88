namespace Tallyfern.Engine;

/// <summary>
/// Overrides the sizes a layout group reads from an element: minimum, preferred and flexible share per axis
/// (a negative value leaves the element's own), or takes it out of the layout altogether.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>Layout groups leave this element where it is and lay out their other children as if it were absent.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            Changed();
        }
    }

    internal float Min(int axis) => axis == 0 ? _minWidth : _minHeight;

    internal float Preferred(int axis) => axis == 0 ? _preferredWidth : _preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? _flexibleWidth : _flexibleHeight;

    private void Set(ref float field, float value)
    {
        value = float.IsFinite(value) ? value : -1f;
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        if (Awoken && RectTransform is { } rt) LayoutRunner.MarkParentsDirty(rt);
    }

    protected internal override void OnEnable() => Changed();

    protected internal override void OnDisable() => Changed();
}
