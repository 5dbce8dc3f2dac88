namespace Tallyfern.Engine;

/// <summary>
/// The sizes an element asks of a layout, per axis (0 horizontal, 1 vertical): a layout element's override, else what
/// its own layout group, text or image wants, else nothing.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis)
    {
        if (Element(rt) is { } e && e.Min(axis) >= 0f) return e.Min(axis);
        if (Group(rt) is { } g) return g.GetMin(axis);
        return 0f;
    }

    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        float min = GetMinSize(rt, axis);
        if (Element(rt) is { } e && e.Preferred(axis) >= 0f) return MathF.Max(min, e.Preferred(axis));
        return MathF.Max(min, Own(rt, axis));
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        if (Element(rt) is { } e && e.Flexible(axis) >= 0f) return e.Flexible(axis);
        if (Group(rt) is { } g) return g.GetFlexible(axis);
        return 0f;
    }

    /// <summary>True for an element the layout groups skip.</summary>
    public static bool IsIgnored(RectTransform rt) =>
        !rt.GameObject.ActiveInHierarchy || Element(rt) is { IgnoreLayout: true };

    private static float Own(RectTransform rt, int axis)
    {
        if (Group(rt) is { } g) return g.GetPreferred(axis);
        var go = rt.GameObject;
        if (go.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
            return axis == 0 ? text.PreferredWidth : text.PreferredSize.Y;
        if (go.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: { } s })
            return (axis == 0 ? s.Region.Width : s.Region.Height) * 100f / s.PixelsPerUnit;
        return 0f;
    }

    private static LayoutElement? Element(RectTransform rt) => rt.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } e ? e : null;

    private static LayoutGroup? Group(RectTransform rt) => rt.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g ? g : null;
}
