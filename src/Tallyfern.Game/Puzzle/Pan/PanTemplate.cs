using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// Builds a page's pan under a canvas: the round tray, the swipe line, the tile centre, the word preview above it
/// and the decoy count label below it, with the mode's pan (<see cref="Pan"/> on the main page) and
/// <see cref="PanRecognizer"/> on the tray. The caller runs <c>Initialize</c> and then <c>SetInfo</c> per level.
/// </summary>
public static class PanTemplate
{
    /// <summary>Where the tray's centre sits on the page, from the canvas centre: low, under the thumb.</summary>
    public static readonly Vector2 MainPagePosition = new(0f, -500f);

    public const float TrayDiameter = 820f;
    public const float PreviewHeight = 150f;
    public const float PreviewLetterSize = 92f;

    public static Pan Build(Transform parent) => Build(parent, MainPagePosition);

    public const string Path = "Puzzle/Pan";

    /// <summary>Builds the main page's pan under the parent (as a template, so its parts wake together) with its tray at that point.</summary>
    public static Pan Build(Transform parent, Vector2 anchoredPosition) => Build<Pan>(parent, anchoredPosition, Path);

    /// <summary>Builds a mode's pan from the template at <paramref name="path"/> (registered on first use) with its tray at that point.</summary>
    public static TPan Build<TPan>(Transform parent, Vector2 anchoredPosition, string path) where TPan : OperatingZone<Data.Levels.AnswerInfo>, new()
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(path)) templates.Register(path, Make<TPan>);
        var area = Templates.Instantiate(path, parent) ?? throw new InvalidOperationException($"The template '{path}' built nothing.");
        var pan = area.GetComponentInChildren<TPan>()!;
        pan.RectTransform!.AnchoredPosition = anchoredPosition;
        if (area.Transform.Find("WordPreview")?.RectTransform is { } preview) preview.AnchoredPosition = anchoredPosition + PreviewOffset;
        if (area.Transform.Find("DecoyCount")?.RectTransform is { } tip) tip.AnchoredPosition = anchoredPosition + TipOffset;
        return pan;
    }

    private static readonly Vector2 PreviewOffset = new(0f, TrayDiameter / 2f + 70f);
    private static readonly Vector2 TipOffset = new(0f, -TrayDiameter / 2f - 10f);

    private static GameObject Make<TPan>() where TPan : OperatingZone<Data.Levels.AnswerInfo>, new()
    {
        var anchoredPosition = MainPagePosition;
        var area = new GameObject("PanArea", rect: true);
        area.RectTransform!.Stretch();

        var preview = BuildPreview(area, anchoredPosition + PreviewOffset);

        var tray = DialogKit.Child(area, "Pan");
        var rt = tray.RectTransform!;
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = new Vector2(TrayDiameter, TrayDiameter);
        var face = tray.AddComponent<Image>();
        face.Sprite = DialogKit.Sprite(ThemeAssets.Pan);
        face.Color = Palette.PanFill.WithAlpha(0.42f);

        var lineObject = DialogKit.Child(tray, "Line");
        lineObject.RectTransform!.Stretch();
        var line = lineObject.AddComponent<UILineRenderer>();
        line.Width = 34f;
        line.Color = Color.White;
        var drawer = lineObject.AddComponent<LineDrawer>();
        drawer.line = line;
        drawer.swipeColor = Palette.SwipeLine;

        var center = DialogKit.Child(tray, "CenterPoint");
        center.RectTransform!.SizeDelta = Vector2.Zero;

        var tip = DialogKit.Label(area, "DecoyCount", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextLight,
            anchoredPosition + TipOffset, new Vector2(700f, 70f));
        tip.RaycastTarget = false;
        tip.GameObject.SetActive(false);

        var recognizer = tray.AddComponent<PanRecognizer>();
        recognizer.lineDrawer = drawer;
        recognizer.wordPreview = preview;
        recognizer.OobstructLettersTip = tip;
        var pan = tray.AddComponent<TPan>();
        pan.centerPoint = center.RectTransform;
        pan.recognizer = recognizer;
        return area;
    }

    private static WordPreview BuildPreview(GameObject area, Vector2 at)
    {
        var root = DialogKit.Child(area, "WordPreview");
        root.RectTransform!.AnchoredPosition = at;
        root.RectTransform.SizeDelta = new Vector2(900f, PreviewHeight);
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var item = BuildPreviewItem(root, "Item");

        var preview = root.AddComponent<WordPreview>();
        preview.canvasGroup = group;
        preview.previewItem = item;
        return preview;
    }

    /// <summary>The preview's pill with its letters; the extra-word flight builds its copy of the preview with it too.</summary>
    public static WordPreviewItem BuildPreviewItem(GameObject parent, string name)
    {
        var itemObject = DialogKit.Child(parent, name);
        itemObject.RectTransform!.SizeDelta = new Vector2(WordPreviewItem.Padding, PreviewHeight);
        var pill = itemObject.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.PreviewBubble;
        pill.RaycastTarget = false;
        var label = DialogKit.Label(itemObject, "Letters", "", DialogKit.DisplayFont, PreviewLetterSize, Palette.TextOnAccent, new Vector2(0f, 4f), Vector2.Zero);
        label.RectTransform!.Stretch();
        label.Wrap = false;
        label.RaycastTarget = false;
        var item = itemObject.AddComponent<WordPreviewItem>();
        item.backgroundImage = pill;
        item.letterLabel = label;
        return item;
    }
}
