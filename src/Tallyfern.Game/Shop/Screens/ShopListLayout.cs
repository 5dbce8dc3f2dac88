using Tallyfern.Engine;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>How the shop's lists stack their rows: top down, full width, each as tall as it asks, the content as tall as its rows.</summary>
public static class ShopListLayout
{
    public static void Apply(RectTransform content, float padding, float spacing)
    {
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(padding, padding, padding, padding);
        layout.Spacing = spacing;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
    }

    /// <summary>The height the shown rows take with their padding and spacing.</summary>
    public static float PreferredHeight(RectTransform content, float padding, float spacing)
    {
        float total = 0f;
        int shown = 0;
        foreach (var child in content.Children)
        {
            if (child is not RectTransform row || LayoutUtility.IsIgnored(row)) continue;
            total += LayoutUtility.GetPreferredSize(row, 1);
            shown++;
        }
        return total + 2f * padding + Math.Max(0, shown - 1) * spacing;
    }
}
