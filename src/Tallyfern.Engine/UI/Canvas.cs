using System.Numerics;

namespace Tallyfern.Engine;

public enum CanvasRenderMode
{
    /// <summary>Fills the screen: its rectangle is the design canvas, whatever its transform says.</summary>
    ScreenSpace,

    /// <summary>Placed in the world by its own transform.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree, drawn in hierarchy order. Canvases sort against each other (and against world
/// renderers) by sorting layer, then order; a nested canvas with <see cref="OverrideSorting"/> lifts its subtree
/// out of its parent's order, the way a guide lifts an element above its mask.
/// </summary>
public sealed class Canvas : Behaviour
{
    private string _sortingLayerName = "UI";
    private int _sortingOrder;
    private bool _overrideSorting;
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpace;

    public string SortingLayerName { get => _sortingLayerName; set { _sortingLayerName = value; Changed(); } }

    public int SortingOrder { get => _sortingOrder; set { _sortingOrder = value; Changed(); } }

    public bool OverrideSorting { get => _overrideSorting; set { _overrideSorting = value; Changed(); } }

    public CanvasRenderMode RenderMode { get => _renderMode; set { _renderMode = value; FitScreen(); Changed(); } }

    /// <summary>True for a canvas that is drawn as its own group (a root, or a nested canvas that overrides sorting).</summary>
    public bool IsSortingRoot => _overrideSorting || GameObject.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    private readonly Action _reshaped;

    // Made with the canvas, not as it wakes: a canvas first shown at rest (a hint's) makes nothing then.
    public Canvas() => _reshaped = FitScreenSize;

    protected internal override void Awake()
    {
        if (RectTransform is null) throw new InvalidOperationException($"Canvas on '{Name}' needs a UI transform.");
        FitScreen();
        GameObject.Runtime.Shape.Changed += _reshaped;
        Changed();
    }

    protected internal override void OnDestroy()
    {
        GameObject.Runtime.Shape.Changed -= _reshaped;
        Changed();
    }

    private bool FillsScreen =>
        _renderMode == CanvasRenderMode.ScreenSpace && GameObject.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    private void FitScreen()
    {
        if (!FillsScreen || RectTransform is not { } rt) return;
        var ppu = GameObject.Runtime.Options.PixelsPerUnit;
        rt.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = GameObject.Runtime.Shape.Size;
        rt.LocalScale = new Vector3(1f / ppu, 1f / ppu, 1f);
        rt.Position = Vector3.Zero;
        rt.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>The screen changed shape: a canvas that fills it takes the new size and keeps the rest.</summary>
    private void FitScreenSize()
    {
        if (!IsDestroyed && FillsScreen && RectTransform is { } rt) rt.SizeDelta = GameObject.Runtime.Shape.Size;
    }

    private void Changed()
    {
        if (Runtime.HasCurrent) Runtime.Current.Rendering.MarkOrderDirty();
    }
}
