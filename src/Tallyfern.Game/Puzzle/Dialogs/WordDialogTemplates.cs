using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Dialogs;

/// <summary>"Dialogs/DictionaryDialog" (a page strip of definitions) and "Dialogs/ExtraWordDialog" (the list of extra words).</summary>
public static class WordDialogTemplates
{
    public static readonly Vector2 PageSize = new(DicMoveArea.PageWidth, DictionaryDialog.SinglePageHeight);

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        if (!templates.Exists("Dialogs/" + DictionaryDialog.DialogTemplateName)) templates.Register("Dialogs/" + DictionaryDialog.DialogTemplateName, BuildDictionary);
        if (!templates.Exists("Dialogs/" + ExtraWordDialog.DialogTemplateName)) templates.Register("Dialogs/" + ExtraWordDialog.DialogTemplateName, BuildExtraWords);
    }

    public static GameObject BuildDictionary()
    {
        var root = DialogKit.Root(DictionaryDialog.DialogTemplateName);
        var view = DialogKit.Frame(root, new Vector2(940f, 1160f));
        var dialog = root.AddComponent<DictionaryDialog>();
        dialog.viewTransform = view;
        dialog.titleText = DialogKit.Header(view, "");
        dialog.closeButton = DialogKit.CloseButton(view);

        var area = DialogKit.Child(view.GameObject, "ShowArea");
        area.RectTransform!.AnchoredPosition = new Vector2(0f, -60f);
        area.RectTransform.SizeDelta = PageSize;
        dialog.showAreaImage = area.AddComponent<Image>();
        dialog.showAreaImage.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        dialog.showAreaImage.Type = ImageType.Sliced;
        dialog.showAreaSpriteLang = dialog.showAreaImage.Sprite;
        dialog.showAreaSpriteShort = dialog.showAreaImage.Sprite;
        area.AddComponent<RectMask2D>();
        dialog.moveAreaTrans = area.RectTransform;
        var move = area.AddComponent<DicMoveArea>();
        dialog.dicMoveArea = move;

        var content = DialogKit.Child(area, "Content");
        content.RectTransform!.SizeDelta = PageSize;
        dialog.content = content.RectTransform;
        move.content = content.RectTransform;
        dialog.dicItemPre = BuildPage;

        var pages = DialogKit.Child(view.GameObject, "PageArea");
        pages.RectTransform!.AnchoredPosition = new Vector2(0f, -480f);
        pages.RectTransform.SizeDelta = new Vector2(800f, 100f);
        var pageArea = pages.AddComponent<DicPageArea>();
        pageArea.dicMoveArea = move;
        pageArea.pageText = DialogKit.Label(pages, "PageText", "1 / 1", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark, Vector2.Zero, new Vector2(300f, 100f));
        pageArea.lastButton = DialogKit.Button(pages, "LastButton", "<", ThemeAssets.ButtonSecondary, new Vector2(-300f, 0f), new Vector2(140f, 100f));
        pageArea.nextButton = DialogKit.Button(pages, "NextButton", ">", ThemeAssets.ButtonSecondary, new Vector2(300f, 0f), new Vector2(140f, 100f));
        pageArea.dotPre = PageDot;
        move.dicPageArea = pageArea;
        dialog.dicPageArea = pageArea;
        return root;
    }

    /// <summary>The page area counts its pages by these dots; they stay hidden under the page label.</summary>
    private static GameObject PageDot()
    {
        var dot = new GameObject("Dot", rect: true);
        dot.RectTransform!.SizeDelta = new Vector2(20f, 20f);
        var image = dot.AddComponent<Image>();
        image.Sprite = ShapeTextures.Circle(64);
        image.RaycastTarget = false;
        return dot;
    }

    private static GameObject BuildPage()
    {
        var page = new GameObject("DicItem", rect: true);
        page.RectTransform!.SizeDelta = PageSize;
        var text = DialogKit.Label(page, "Text", "", DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, Vector2.Zero, Vector2.Zero);
        text.RectTransform!.Stretch(40f, 40f, 40f, 40f);
        text.Alignment = TextAnchor.UpperLeft;
        text.LineSpacing = 1.1f;
        page.AddComponent<DicItem>().text = text;
        return page;
    }

    public static GameObject BuildExtraWords()
    {
        var root = DialogKit.Root(ExtraWordDialog.DialogTemplateName);
        var backdrop = DialogKit.Child(root, "CloseBig");
        backdrop.RectTransform!.Stretch();
        var catcher = backdrop.AddComponent<Image>();
        catcher.Color = Color.White.WithAlpha(0f);
        var view = DialogKit.Frame(root, new Vector2(900f, 1100f));
        var dialog = root.AddComponent<ExtraWordDialog>();
        dialog.viewTransform = view;
        DialogKit.Header(view, "Extra Words");
        dialog.closeButton = DialogKit.CloseButton(view);
        var big = backdrop.AddComponent<Button>();
        big.TargetGraphic = catcher;
        dialog.closeBigButton = big;

        var list = DialogKit.Child(view.GameObject, "Content");
        list.RectTransform!.AnchoredPosition = new Vector2(0f, -70f);
        list.RectTransform.SizeDelta = new Vector2(780f, 820f);
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(380f, 100f);
        grid.Spacing = new Vector2(20f, 16f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        dialog.content = list.RectTransform;
        dialog.extraWordItem = BuildRow;
        return root;
    }

    private static GameObject BuildRow()
    {
        var row = new GameObject("ExtraWordItem", rect: true);
        row.RectTransform!.SizeDelta = new Vector2(380f, 100f);
        var pill = row.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.CellShown;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = pill;
        var text = DialogKit.Label(row, "Word", "", DialogKit.DisplayFont, TypeScale.Body, Palette.TextDark, Vector2.Zero, Vector2.Zero);
        text.RectTransform!.Stretch();
        text.Wrap = false;
        var item = row.AddComponent<ExtraWordItem>();
        item.wordText = text;
        item.clickButton = button;
        return row;
    }
}
