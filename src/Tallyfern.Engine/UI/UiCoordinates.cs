using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Conversions between screen points (the design canvas, y up), world points (screen / 100, centred) and a UI
/// element's local space (relative to its pivot).
/// </summary>
public static class UiCoordinates
{
    /// <summary>The point in the element's local space under a screen point; false when the element is flattened to nothing.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        var m = rect.LocalToWorldMatrix * Screen.WorldToScreenMatrix;
        // A card flipped edge-on has a determinant of float noise, not quite zero.
        if (MathF.Abs(m.GetDeterminant()) < 1e-5f || !Matrix3x2.Invert(m, out var inv))
        {
            local = Vector2.Zero;
            return false;
        }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    /// <summary>The world point under a screen point (the UI is flat, so every element shares it).</summary>
    public static Vector3 ScreenPointToWorldPoint(Vector2 screen) => new(Screen.ScreenToWorld(screen), 0f);

    public static Vector2 WorldPointToScreenPoint(Vector3 world) => Screen.WorldToScreen(world);

    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 local) =>
        Vector2.Transform(local, rect.LocalToWorldMatrix * Screen.WorldToScreenMatrix);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        ScreenPointToLocalPoint(rect, screen, out var local) && rect.Rect.Contains(local);

    /// <summary>A point of one element's local space in another's.</summary>
    public static Vector2 LocalPointToLocalPoint(RectTransform from, RectTransform to, Vector2 local) =>
        to.InverseTransformPoint2(Vector2.Transform(local, from.LocalToWorldMatrix));

    /// <summary>The screen-aligned bounds of an element on screen.</summary>
    public static Rect ScreenRect(RectTransform rect) => BoundsOf(rect.Rect, rect.LocalToWorldMatrix * Screen.WorldToScreenMatrix);

    /// <summary>The axis-aligned bounds of a rectangle mapped by a matrix.</summary>
    internal static Rect BoundsOf(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The bounds of an element's rectangle in another element's local space (a scroll view's content in its viewport).</summary>
    public static Rect BoundsIn(RectTransform rect, RectTransform space)
    {
        var r = rect.Rect;
        var m = rect.LocalToWorldMatrix;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Span<Vector2> corners = [r.Min, r.Max, new Vector2(r.XMin, r.YMax), new Vector2(r.XMax, r.YMin)];
        foreach (var c in corners)
        {
            var p = space.InverseTransformPoint2(Vector2.Transform(c, m));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }
}
