/*
 * Builds the object trees of the dictionary dialog and the extra-word dialog in code, and
 * registers the two builders as templates by path. A builder gets a frame with its dialog
 * component from DialogKit, hangs child objects under it and stores them in the dialog's public
 * fields, through which the dialog reaches its parts later. Pages, dots and rows are handed over
 * as builder methods rather than objects, so copies can be made on demand. Many sizes come from
 * constants on the dialogs and page items, which keeps the layout in step with their arithmetic.
 */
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
        // A path that is already taken keeps its builder, so a repeated call on the same runtime
        // leaves the templates as they are.
        if (!templates.Exists("Dialogs/" + DictionaryDialog.DialogTemplateName)) templates.Register("Dialogs/" + DictionaryDialog.DialogTemplateName, BuildDictionary);
        if (!templates.Exists("Dialogs/" + ExtraWordDialog.DialogTemplateName)) templates.Register("Dialogs/" + ExtraWordDialog.DialogTemplateName, BuildExtraWords);
    }

    public static GameObject BuildDictionary()
    {
        var (root, dialog, view, title, close) = DialogKit.Framed<DictionaryDialog>(DictionaryDialog.DialogTemplateName,
            new Vector2(940f, DictionaryDialog.AreaTop + DictionaryDialog.SinglePageHeight + DictionaryDialog.BottomPadding), "");
        dialog.titleText = title;
        dialog.closeButton = close;

        // The drag area keeps the page strip's full height from just under the header; the box drawn behind the
        // pages is only as tall as their text, and the frame follows the box.
        var area = DialogKit.Child(view.GameObject, "ShowArea");
        var areaRect = area.RectTransform!;
        // Anchors and pivot at the top centre make Y run from the view's top edge: a negative Y
        // moves the area down, and a change of height moves only its lower edge.
        areaRect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        areaRect.Pivot = new Vector2(0.5f, 1f);
        areaRect.AnchoredPosition = new Vector2(0f, -DictionaryDialog.AreaTop);
        areaRect.SizeDelta = PageSize;
        var box = DialogKit.Child(area, "Box");
        var boxRect = box.RectTransform!;
        // Anchored across the area's full width, so a SizeDelta.X of 0 means as wide as the area;
        // only the height is a size of its own.
        boxRect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        boxRect.Pivot = new Vector2(0.5f, 1f);
        boxRect.AnchoredPosition = Vector2.Zero;
        boxRect.SizeDelta = new Vector2(0f, DictionaryDialog.SinglePageHeight);
        dialog.showAreaImage = box.AddComponent<Image>();
        dialog.showAreaImage.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        dialog.showAreaImage.Type = ImageType.Sliced;
        dialog.showAreaSpriteLang = dialog.showAreaImage.Sprite;
        dialog.showAreaSpriteShort = dialog.showAreaImage.Sprite;
        // Clips the strip to one page's size, so neighbouring pages stay out of sight until they
        // are moved in.
        area.AddComponent<RectMask2D>();
        dialog.moveAreaTrans = areaRect;
        var move = area.AddComponent<DicMoveArea>();
        dialog.dicMoveArea = move;

        // Made after the box, so that as a later sibling it draws on top of it. The dialog and the
        // drag component must hold this same transform.
        var content = DialogKit.Child(area, "Content");
        content.RectTransform!.SizeDelta = PageSize;
        dialog.content = content.RectTransform;
        move.content = content.RectTransform;
        dialog.dicItemPre = BuildPage;

        var pages = DialogKit.Child(view.GameObject, "PageArea");
        pages.RectTransform!.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        pages.RectTransform.Pivot = new Vector2(0.5f, 1f);
        pages.RectTransform.SizeDelta = new Vector2(800f, DictionaryDialog.PageAreaHeight);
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
        var word = DialogKit.Label(page, "Word", "", DialogKit.DisplayFont, DicItem.HeadwordSize, DicItem.HeadwordColor, Vector2.Zero, Vector2.Zero);
        word.RectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        word.RectTransform.Pivot = new Vector2(0.5f, 1f);
        word.RectTransform.AnchoredPosition = new Vector2(0f, -DicItem.PageMargin);
        // With anchors stretched sideways, X is added to the parent's width, so minus two margins
        // leaves one margin free on each side.
        word.RectTransform.SizeDelta = new Vector2(-2f * DicItem.PageMargin, DicItem.HeadwordBlock);
        word.Alignment = TextAnchor.UpperLeft;
        word.Wrap = false;
        // A long headword stays on its one line and shrinks to fit, down to the caption size.
        word.BestFit = true;
        word.MinFontSize = TypeScale.Caption;
        var text = DialogKit.Label(page, "Text", "", DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, Vector2.Zero, Vector2.Zero);
        // The last inset adds the headword's block to the margin, so the definition starts below
        // the headword.
        text.RectTransform!.Stretch(DicItem.PageMargin, DicItem.PageMargin, DicItem.PageMargin, DicItem.PageMargin + DicItem.HeadwordBlock);
        text.Alignment = TextAnchor.UpperLeft;
        text.LineSpacing = 1.1f;
        var item = page.AddComponent<DicItem>();
        item.text = text;
        item.wordText = word;
        return page;
    }

    public static GameObject BuildExtraWords()
    {
        // Built at the tallest size; ExtraWordDialog.SetContext later sets the frame and list
        // heights from the number of words.
        var (root, dialog, view, _, close) = DialogKit.Framed<ExtraWordDialog>(ExtraWordDialog.DialogTemplateName,
            new Vector2(900f, ExtraWordDialog.FrameHeightFor(ExtraWordDialog.MaxListHeight)), "Extra Words");
        dialog.closeButton = close;
        // A tap anywhere around the frame closes the list too: the catcher lies under the frame.
        var backdrop = DialogKit.Child(root, "CloseBig");
        // A new child comes last among its siblings and would cover the frame, taking the taps
        // meant for the rows.
        backdrop.Transform.SetAsFirstSibling();
        backdrop.RectTransform!.Stretch();
        var catcher = backdrop.AddComponent<Image>();
        catcher.Color = Color.White.WithAlpha(0f);
        var big = backdrop.AddComponent<Button>();
        big.TargetGraphic = catcher;
        dialog.closeBigButton = big;

        // The rows scroll inside the frame, so a level with many extra words never spills past it.
        var list = DialogKit.Child(view.GameObject, "List");
        var listRect = list.RectTransform!;
        listRect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        listRect.Pivot = new Vector2(0.5f, 1f);
        listRect.AnchoredPosition = new Vector2(0f, -ExtraWordDialog.ListTop);
        // Two cells of 380 and the gap of 20 take 780 of the 800 width. Seven rows need 7 * 116 -
        // 16 = 796 and fit in the 812 limit; a fifteenth word starts an eighth row, 912 tall, and
        // the list scrolls.
        listRect.SizeDelta = new Vector2(800f, ExtraWordDialog.MaxListHeight);
        var content = DialogKit.ScrollingList(list).Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        // The row height, gap and column count must be those ListHeightFor reckons with, or the
        // frame would no longer match its rows.
        grid.CellSize = new Vector2(ExtraWordDialog.RowWidth, ExtraWordDialog.RowHeight);
        grid.Spacing = new Vector2(20f, ExtraWordDialog.RowGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = ExtraWordDialog.Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        dialog.content = content;
        dialog.listRect = listRect;

        // A child of the list, not of the content, so the grid does not lay it out as a cell.
        // SetContext shows it only when no word was added.
        var empty = DialogKit.Label(list, "EmptyText", ExtraWordDialog.EmptyMessage, DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, Vector2.Zero, Vector2.Zero);
        empty.RectTransform!.Stretch(20f, 0f, 20f, 0f);
        empty.LineSpacing = 1.1f;
        empty.GameObject.SetActive(false);
        dialog.emptyText = empty;
        dialog.extraWordItem = BuildRow;
        return root;
    }

    private static GameObject BuildRow()
    {
        var row = new GameObject("ExtraWordItem", rect: true);
        row.RectTransform!.SizeDelta = new Vector2(ExtraWordDialog.RowWidth, ExtraWordDialog.RowHeight);
        var pill = row.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.CellShown;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = pill;
        var text = DialogKit.Label(row, "Word", "", DialogKit.DisplayFont, TypeScale.Body, Palette.TextDark, Vector2.Zero, Vector2.Zero);
        text.RectTransform!.Stretch();
        text.Wrap = false;
        // AddRows looks for this component on the row and would add a bare one, without the label
        // and button, if it were missing.
        var item = row.AddComponent<ExtraWordItem>();
        item.wordText = text;
        item.clickButton = button;
        return row;
    }
}
