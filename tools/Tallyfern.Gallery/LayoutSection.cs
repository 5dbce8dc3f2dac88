/*
 * Demonstrates three layout groups on one card: a row, a grid and a scrolling list. Build adds
 * children with zero size and lets the groups place them. The list chains several parts: the rows
 * state a height, the group stacks them, the fitter sizes the content to the stack, and the scroll
 * rect moves that content behind the view's mask.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>A row of chips, a grid of cells and a clipped list that scrolls, laid out by the layout groups.</summary>
internal static class LayoutSection
{
    public static void Build(RectTransform card)
    {
        var row = Widgets.Box(card, "row", new Vector2(440, 80), new Vector2(-250, 90), Widgets.Paper, 16).RectTransform!;
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Padding = new RectOffset(12);
        h.Spacing = 10;
        // The chips are made with zero size, so the group must control both directions or they
        // wouldn't show. The 440 width less 24 padding and 20 spacing leaves 396, or 132 a chip
        // when shared evenly.
        h.ChildControlWidth = h.ChildControlHeight = true;
        string[] chips = ["one", "two", "three"];
        foreach (var chip in chips)
        {
            var c = Widgets.Box(row, chip, Vector2.Zero, Vector2.Zero, Widgets.Mint, 20);
            Widgets.Label(c.Transform, chip, new Vector2(120, 50), Vector2.Zero, 26f, color: Color.White);
        }

        var gridBox = Widgets.Box(card, "grid", new Vector2(440, 190), new Vector2(-250, -60), Widgets.Paper, 16).RectTransform!;
        var grid = gridBox.GameObject.AddComponent<GridLayoutGroup>();
        // Inside the padding 408 units are left, and five cells with four gaps take 398, so ten
        // cells make two rows. Their 152 plus 32 padding fits the 190 height; a third row would
        // not.
        grid.CellSize = new Vector2(70, 70);
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new RectOffset(16);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        Color[] colours = [Widgets.Accent, Widgets.Warm, Widgets.Mint, Widgets.Rose];
        for (int i = 0; i < 10; i++) Widgets.Box(gridBox, "cell" + i, Vector2.Zero, Vector2.Zero, colours[i % colours.Length], 14);

        var view = Widgets.Box(card, "scroll view", new Vector2(420, 280), new Vector2(250, -20), Widgets.Paper, 16).RectTransform!;
        view.GameObject.AddComponent<RectMask2D>();
        var content = Widgets.Element(view, "content", Vector2.Zero);
        // Anchored along the view's top edge with no extra width, the content is as wide as the
        // view. The pivot at its top makes it grow downwards as the fitter sets its height.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = new RectOffset(12);
        list.Spacing = 8;
        list.ChildControlWidth = list.ChildControlHeight = true;
        // Keeps the rows at their preferred height instead of sharing out spare space.
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 20; i++)
        {
            var item = Widgets.Box(content, "item" + i, Vector2.Zero, Vector2.Zero, i % 2 == 0 ? Color.White : Widgets.Card.WithAlpha(0.6f), 10);
            // The box has zero size, so this is where the list gets the row's height. Twenty rows
            // of 56, nineteen gaps of 8 and 24 padding make 1296, far more than the view's 280, so
            // there is something to scroll.
            item.GameObject.AddComponent<LayoutElement>().PreferredHeight = 56;
            Widgets.Label(item.Transform, string.Create(CultureInfo.InvariantCulture, $"Row {i + 1}"), new Vector2(360, 50), Vector2.Zero, 28f, TextAnchor.MiddleLeft);
        }
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Once laid out, glide a little way down so the clipping shows at both edges.
        Tweens.DelayedCall(0.1f, () => Tweens.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, 0.8f, 0.6f, scroll), target: scroll);
    }
}
