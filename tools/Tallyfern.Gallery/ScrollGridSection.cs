/*
 * Shows a scrolling number grid built in two steps. Build makes the masked view, its content and
 * the grid settings; Start looks the view up by name, feeds it the numbers and sets a tween that
 * scrolls without end. Build has to run first, and in Start the data must be set before the
 * content height is read.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.ScrollGrid;

namespace Tallyfern.Gallery;

/// <summary>A grid of 200 numbers in eight columns that keeps only a screenful of cell views, gliding up and down.</summary>
internal static class ScrollGridSection
{
    private const int Count = 200;

    public static void Build(RectTransform card)
    {
        var view = Widgets.Box(card, "grid view", new Vector2(920, 200), new Vector2(0, -20), Widgets.Paper, 16).RectTransform!;
        view.GameObject.AddComponent<RectMask2D>();
        var content = Widgets.Element(view, "content", Vector2.Zero);
        // Anchored along the view's top edge with a top pivot, the content takes the view's width
        // and grows downward.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var grid = view.GameObject.AddComponent<ScrollGridView>();
        grid.container = content;
        grid.cellSize = new Vector2(100, 40);
        grid.spacing = new Vector2(10, 10);
        grid.padding = new RectOffset(10);
        // Eight cells of 100, seven gaps of 10 and 10 of padding at each side take 890 of the
        // view's 920 width.
        grid.numberOfColumns = 8;
        // The method itself is handed over, so the grid can call it whenever it needs another cell
        // view.
        grid.elementTemplate = Cell;
    }

    public static void Start(Transform card)
    {
        var view = card.Find("grid view")!;
        var grid = view.GameObject.GetComponent<ScrollGridView>()!;
        var scroll = view.GameObject.GetComponent<ScrollRect>()!;
        grid.Init();
        var items = new List<GridNumber>(Count);
        for (int i = 0; i < Count; i++) items.Add(new GridNumber(i + 1));
        grid.SetDataSource(items, Count, 0);
        // Width 0 adds nothing to the stretched anchors. The height must be set before scrolling
        // means anything, since it decides how far the content can travel.
        scroll.Content!.SizeDelta = new Vector2(0, grid.ContentSize.Y);
        Tweens.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, 0f, 6f, scroll)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.2f);
    }

    private static GameObject Cell()
    {
        var cell = new GameObject("cell", rect: true);
        var rect = cell.RectTransform!;
        rect.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        // Repeats the grid's cellSize; change both together.
        rect.SizeDelta = new Vector2(100, 40);
        var background = cell.AddComponent<Image>();
        background.Sprite = ShapeTextures.RoundedRect(12);
        background.Type = ImageType.Sliced;
        background.Color = Widgets.Accent;
        var view = cell.AddComponent<GridNumberView>();
        view.background = background;
        view.label = Widgets.Label(cell.Transform, "", new Vector2(100, 40), Vector2.Zero, 24f, color: Color.White);
        return cell;
    }
}
