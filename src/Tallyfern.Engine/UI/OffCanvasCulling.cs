using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Leaves its whole subtree out of the frame (not drawn, not hit) while its rectangle lies wholly outside the
/// canvas: the pages of a strip scrolled aside, whose content stays inside its own rectangle. A subtree that draws
/// past its rectangle must not carry one, or what it draws past the edge would go missing with it.
/// </summary>
public sealed class OffCanvasCulling : Behaviour
{
    private int _pass = -1;
    private bool _off;

    internal OffCanvasCulling? Parent { get; set; }

    /// <summary>Whether the subtree is out of sight in this pass of the render order (computed once a pass).</summary>
    internal bool IsOffCanvas(int pass, in Matrix3x2 worldToScreen)
    {
        if (_pass == pass) return _off;
        _pass = pass;
        _off = IsActiveAndEnabled && RectTransform is { } rt && !Overlaps(UiCoordinates.BoundsOf(rt.Rect, rt.LocalToWorldMatrix * worldToScreen));
        if (!_off && Parent is { } p) _off = p.IsOffCanvas(pass, worldToScreen);
        return _off;
    }

    /// <summary>A page resting beside the canvas meets its edge give or take float noise, far below a pixel.</summary>
    private const float EdgeNoise = 0.01f;

    private static bool Overlaps(Rect r) =>
        r.XMax > EdgeNoise && r.XMin < Screen.Width - EdgeNoise && r.YMax > EdgeNoise && r.YMin < Screen.Height - EdgeNoise;

    protected internal override void Awake() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void OnDestroy() => Runtime.Current.Rendering.MarkOrderDirty();
}
