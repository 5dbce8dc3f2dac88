using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// Builds the main page's answer board above the pan: the paging frame with its page label, the clipping
/// viewport, the sliding content and the area the lines are laid into, which carries <see cref="WordRegion"/>.
/// The page's pools come with it when the page has none. The caller runs <c>Initialize</c>, then per level
/// <c>SetLayout</c> and <c>CheckRevealedAnswers</c>.
/// </summary>
public static class BoardTemplate
{
    public const string Path = "Puzzle/Board";

    /// <summary>The board's centre from the canvas centre: between the top bar and the word preview.</summary>
    public static readonly Vector2 MainPagePosition = new(0f, 440f);

    /// <summary>One page wide; tall enough for four rows of large cells.</summary>
    public static readonly Vector2 AreaSize = new(PageTurningAnim.PageWidth, 640f);

    public static WordRegion Build(Transform parent) => Build(parent, MainPagePosition);

    public static WordRegion Build(Transform parent, Vector2 anchoredPosition)
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(Path)) templates.Register(Path, Make);
        var root = Templates.Instantiate(Path, parent) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        root.RectTransform!.AnchoredPosition = anchoredPosition;
        return root.GetComponentInChildren<WordRegion>()!;
    }

    private static GameObject Make()
    {
        var root = new GameObject("Board", rect: true);
        root.RectTransform!.SizeDelta = AreaSize;
        if (MonoUtil.instance is null) root.AddComponent<MonoUtil>();

        var viewport = DialogKit.Child(root, "Viewport");
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<RectMask2D>();

        var content = DialogKit.Child(viewport, "Content");
        TopLeft(content.RectTransform!);

        var area = DialogKit.Child(content, "Area");
        TopLeft(area.RectTransform!);

        var labelBg = DialogKit.Child(root, "PageLabel");
        var bgRt = labelBg.RectTransform!;
        bgRt.AnchoredPosition = new Vector2(0f, -AreaSize.Y / 2f - 34f);
        bgRt.SizeDelta = new Vector2(170f, 60f);
        var pill = labelBg.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.TextDark.WithAlpha(0.45f);
        pill.RaycastTarget = false;
        var label = DialogKit.Label(labelBg, "Text", "1 / 1", DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        label.RectTransform!.Stretch();
        label.Wrap = false;
        labelBg.SetActive(false);

        var turning = root.AddComponent<PageTurningAnim>();
        turning.content = content.RectTransform;
        turning.pageTextBg = pill;
        turning.pageText = label;

        area.AddComponent<WordRegion>();
        return root;
    }

    private static void TopLeft(RectTransform rt)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = AreaSize;
    }
}
