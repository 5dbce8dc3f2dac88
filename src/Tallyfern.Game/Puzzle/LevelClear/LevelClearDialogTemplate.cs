/*
 * Builds the level clear dialog's object tree in code and hands the parts to LevelClearDialog's
 * public fields, through which the dialog fills and animates them. Register enters Build in the
 * runtime's templates under the "Dialogs/" name. Build makes the frame first, then hangs the
 * banner, star row, progress panel and button on its view, with Bar making the slider. Texts such
 * as "+0" and "0/0" only hold the place until the dialog gets its context.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.LevelClear;

/// <summary>"Dialogs/LevelClearDialog": the banner, the stars won, the next chapter's bar and the continue button.</summary>
public static class LevelClearDialogTemplate
{
    public const string Name = "LevelClearDialog";
    public static readonly Vector2 FrameSize = new(900f, 960f);

    public static void Register(Runtime runtime)
    {
        // The check lets Register run again on the same runtime without registering the name
        // twice.
        if (!runtime.Templates.Exists("Dialogs/" + Name)) runtime.Templates.Register("Dialogs/" + Name, Build);
    }

    public static GameObject Build()
    {
        // No close button, in line with the dialog ignoring the back key: leaving goes through the
        // next button, whose handler either goes Home or runs the context's action.
        var (root, dialog, view, _, _) = DialogKit.Framed<LevelClearDialog>(Name, FrameSize, null, closeButton: false);

        // Like every dialog's header, the banner straddles the frame's top edge.
        var banner = DialogKit.Child(view.GameObject, "LevelClear");
        // 960 / 2 - 12 = 468; derived from FrameSize so the banner follows the top edge if the
        // frame's height changes.
        banner.RectTransform!.AnchoredPosition = new Vector2(0f, FrameSize.Y / 2f - 12f);
        banner.RectTransform.SizeDelta = new Vector2(800f, 190f);
        var ribbon = banner.AddComponent<Image>();
        ribbon.Sprite = DialogKit.Sprite(ThemeAssets.DialogHeader);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        var title = DialogKit.Label(banner, "Title", "Level Clear!", DialogKit.DisplayFont, TypeScale.Title, Palette.DialogHeaderText, new Vector2(0f, 8f), Vector2.Zero);
        title.RectTransform!.Stretch(30f, 10f, 30f, 0f);
        title.Wrap = false;
        title.BestFit = true;
        Contrast.OutlineOn(title, Palette.DialogHeader);
        // The show animation scales this transform from 0 past full size and back to 1, and the
        // title, being its child, grows with it.
        dialog.levelClear = banner.RectTransform;

        var star = DialogKit.Child(view.GameObject, "Star");
        star.RectTransform!.AnchoredPosition = new Vector2(-90f, 220f);
        star.RectTransform.SizeDelta = new Vector2(220f, 220f);
        var starImage = star.AddComponent<Image>();
        starImage.Sprite = DialogKit.Sprite(ThemeAssets.Star);
        starImage.PreserveAspect = true;
        starImage.RaycastTarget = false;
        dialog.starCountText = DialogKit.Label(view.GameObject, "StarCount", "+0", DialogKit.DisplayFont, TypeScale.Hero, Palette.CoinGoldDark, new Vector2(120f, 220f), new Vector2(260f, 180f));
        Contrast.OutlineOn(dialog.starCountText, Palette.CoinGold);
        // Left-aligned so that a longer count grows away from the star.
        dialog.starCountText.Alignment = TextAnchor.MiddleLeft;
        dialog.starCountText.Wrap = false;

        var panel = DialogKit.Child(view.GameObject, "TopProgress");
        panel.RectTransform!.AnchoredPosition = new Vector2(0f, -40f);
        panel.RectTransform.SizeDelta = new Vector2(760f, 250f);
        var inset = panel.AddComponent<Image>();
        inset.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        inset.Type = ImageType.Sliced;
        inset.RaycastTarget = false;
        // The container and the group sit on the same object because a change of entry moves one
        // and fades the other together. If either is null, the dialog swaps the content without
        // that motion. The position set above is where the panel returns to.
        dialog.topProgressContainer = panel.RectTransform;
        dialog.topProgressGroup = panel.AddComponent<CanvasGroup>();
        // Index 0 is ClearProgressInfo.NextChapter; ShowTopProgress replaces the title by the type
        // of the entry shown.
        dialog.topProgressName = DialogKit.Label(panel, "Name", LevelClearDialog.progressTitles[0], DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark, new Vector2(-150f, 70f), new Vector2(400f, 70f));
        dialog.topProgressName.Alignment = TextAnchor.MiddleLeft;
        // Shown only for the next chapter's entry; the dialog hides it for the chests.
        dialog.chapterName = DialogKit.Label(panel, "ChapterName", "", DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, new Vector2(170f, 70f), new Vector2(360f, 70f));
        dialog.chapterName.Alignment = TextAnchor.MiddleRight;
        dialog.chapterName.BestFit = true;
        dialog.topProgressSlider = Bar(panel, new Vector2(0f, -30f), new Vector2(680f, 64f));
        // Dark on the pale track and on the fill alike.
        dialog.topProgressText = DialogKit.Label(panel, "Progress", "0/0", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark, new Vector2(0f, -28f), new Vector2(680f, 64f));
        dialog.topProgressText.Wrap = false;

        // The dialog shrinks the button to nothing when it gets its context, and the show
        // animation brings it back to full size.
        dialog.nextButton = DialogKit.Button(view.GameObject, "NextButton", "Level", ThemeAssets.ButtonPrimary, new Vector2(0f, -330f), new Vector2(520f, 170f));
        // If no "Caption" child is found this stays null, and the dialog then leaves the caption
        // as built.
        dialog.nextButtonText = dialog.nextButton.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<Text>();
        // The one way on from here: its caption reads larger than an ordinary dialog button's.
        if (dialog.nextButtonText is { } caption) caption.FontSize = TypeScale.Heading;
        return root;
    }

    private static Slider Bar(GameObject parent, Vector2 at, Vector2 size)
    {
        var track = DialogKit.Child(parent, "Bar");
        track.RectTransform!.AnchoredPosition = at;
        track.RectTransform.SizeDelta = size;
        var (slider, _) = DialogKit.ProgressBar(track);
        // Empty until ShowTopProgress sets the entry's starting fill, from which the show
        // animation runs on.
        slider.Value = 0f;
        return slider;
    }
}
