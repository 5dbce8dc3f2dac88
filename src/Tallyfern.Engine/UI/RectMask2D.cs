using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>Clips its subtree to its rectangle (the screen-aligned bounds of it, nested masks intersecting).</summary>
public sealed class RectMask2D : Behaviour
{
    private int _frame = -1;
    private Rect _clip;

    internal RectMask2D? ParentMask { get; set; }

    /// <summary>Extra space kept inside the clip on each side (left, bottom, right, top).</summary>
    public Vector4 Padding { get; set; }

    internal Rect ScreenClip(Matrix3x2 worldToScreen)
    {
        var clock = Runtime.Current.Clock;
        if (_frame == clock.FrameCount) return _clip;
        _frame = clock.FrameCount;
        var rt = RectTransform!;
        var r = rt.Rect;
        r = new Rect(r.X + Padding.X, r.Y + Padding.Y, r.Width - Padding.X - Padding.Z, r.Height - Padding.Y - Padding.W);
        _clip = UiCoordinates.BoundsOf(r, rt.LocalToWorldMatrix * worldToScreen);
        if (ParentMask is { IsActiveAndEnabled: true } p) _clip = _clip.Intersect(p.ScreenClip(worldToScreen));
        return _clip;
    }

    /// <summary>Forces a recompute next time (after the mask moved within the frame).</summary>
    internal void Invalidate() => _frame = -1;

    protected internal override void Awake() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void OnDestroy() => Runtime.Current.Rendering.MarkOrderDirty();
}
