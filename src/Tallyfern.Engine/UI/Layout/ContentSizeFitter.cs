/*
 * Measures each axis whose mode asks for a minimum or preferred size through LayoutUtility, keeps
 * the current size on the others, and writes the result to its own rectangle.
 */
namespace Tallyfern.Engine;

/// <summary>Sizes its own rectangle to what its content wants: a layout group's children, a text, an image.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode _horizontal, _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; MarkDirty(); } }

    public FitMode VerticalFit { get => _vertical; set { _vertical = value; MarkDirty(); } }

    internal override int Phase => 0;

    protected override void Layout()
    {
        var rt = Rect;
        var size = rt.Size;
        // Both axes are measured before the rectangle is written, so the height is worked out at
        // the old width.
        float w = Fit(rt, 0, _horizontal, size.X), h = Fit(rt, 1, _vertical, size.Y);
        if (w != size.X || h != size.Y) rt.SetSize(w, h);
    }

    private static float Fit(RectTransform rt, int axis, FitMode mode, float current) => mode switch
    {
        FitMode.MinSize => LayoutUtility.GetMinSize(rt, axis),
        FitMode.PreferredSize => LayoutUtility.GetPreferredSize(rt, axis),
        _ => current,
    };
}
