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
        var m = rt.LocalToWorldMatrix * worldToScreen;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        _clip = Rect.FromMinMax(min, max);
        if (ParentMask is { IsActiveAndEnabled: true } p) _clip = _clip.Intersect(p.ScreenClip(worldToScreen));
        return _clip;
    }

    /// <summary>Forces a recompute next time (after the mask moved within the frame).</summary>
    internal void Invalidate() => _frame = -1;

    protected internal override void Awake() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void OnDestroy() => Runtime.Current.Rendering.MarkOrderDirty();
}
