/*
 * Builds the progress choice dialog in code and hands its widgets to the SelectProgressDialog
 * component. Register ties Build to the template path; Build makes the frame, then calls Card once
 * for each side and Row five times per card, storing the returned buttons, marks and texts in the
 * dialog's fields. The texts hold filler until SetContext writes the real figures, and the marks
 * get their selection colour from the dialog's Select.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Sync;

/// <summary>"Dialogs/SelectProgressDialog": two cards side by side, cloud and this device, each with its figures and a mark, and a confirm button.</summary>
public static class SelectProgressDialogTemplate
{
    /// <summary>
    /// Ends in the same constant that SynchronizeScr passes to ShowDialog, so a renamed dialog
    /// keeps both in step.
    /// </summary>
    public const string Path = "Dialogs/" + SynchronizeScr.SelectProgressDialogName;

    /// <summary>
    /// The cards stand 430 apart (x -215 and 215), so a width of 400 leaves a gap of 30 and the
    /// pair spans 830 of the frame's 940. A wider card needs new positions in Build.
    /// </summary>
    private static readonly Vector2 CardSize = new(400f, 760f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        // There is no close button, which matches the dialog's IgnoreEscape: the player leaves by
        // confirming a side.
        var (root, dialog, view, _, _) = DialogKit.Framed<SelectProgressDialog>(SynchronizeScr.SelectProgressDialogName,
            new Vector2(940f, 1260f), "Choose Your Progress", closeButton: false);
        var question = DialogKit.Label(view.GameObject, "Question", "Which progress do you want to keep?",
            DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, 420f), new Vector2(820f, 90f));
        question.Alignment = TextAnchor.MiddleCenter;

        // The cloud card feeds the dialog's server fields and the local card below feeds the local
        // ones. Both use the same row indices, so equal figures stand at the same height and can
        // be compared across.
        var cloud = Card(view.GameObject, "CloudCard", Icons.Cloud, "Cloud", new Vector2(-215f, -40f));
        dialog.cloudButton = cloud.Button;
        dialog.cloudSelect = cloud.Mark;
        dialog.serverLevelCount = cloud.Level;
        dialog.serverStarCount = Row(cloud.Body, "Stars", Icons.Star, Palette.StarYellow, 0);
        dialog.serverCoinCount = Row(cloud.Body, "Coins", Icons.Coin, Palette.CoinGold, 1);
        dialog.serverHintCount = Row(cloud.Body, "Hints", Icons.Hint, Palette.Warning, 2);
        dialog.serverHammerCount = Row(cloud.Body, "Hammers", Icons.Hammer, Palette.TextMuted, 3);
        dialog.serverBigHintCount = Row(cloud.Body, "SuperHints", Icons.BigHint, Palette.CellBigHintLetter, 4);

        var local = Card(view.GameObject, "LocalCard", Icons.Gamepad, "This device", new Vector2(215f, -40f));
        dialog.localButton = local.Button;
        dialog.localSelec = local.Mark;
        dialog.localLevelCount = local.Level;
        dialog.localStarCount = Row(local.Body, "Stars", Icons.Star, Palette.StarYellow, 0);
        dialog.localCoinCount = Row(local.Body, "Coins", Icons.Coin, Palette.CoinGold, 1);
        dialog.localHintCount = Row(local.Body, "Hints", Icons.Hint, Palette.Warning, 2);
        dialog.localHammerCount = Row(local.Body, "Hammers", Icons.Hammer, Palette.TextMuted, 3);
        dialog.localBigHintCount = Row(local.Body, "SuperHints", Icons.BigHint, Palette.CellBigHintLetter, 4);

        // Tapping a card only selects it; this button is the one the dialog wires to Confirm.
        dialog.selectButton = DialogKit.Button(view.GameObject, "SelectButton", "Keep this one", ThemeAssets.ButtonPrimary,
            new Vector2(0f, -520f), new Vector2(460f, 150f));
        return root;
    }

    /// <summary>
    /// What Build needs back from Card: the button, mark and level text go into dialog fields, and
    /// Body is the parent for the rows.
    /// </summary>
    private readonly record struct CardParts(Button Button, Image Mark, Text Level, GameObject Body);

    /// <summary>A tappable inset card: its title, the level, a round mark that turns green when chosen, and room for rows.</summary>
    private static CardParts Card(GameObject parent, string name, string icon, string title, Vector2 at)
    {
        var card = DialogKit.Child(parent, name);
        card.RectTransform!.AnchoredPosition = at;
        card.RectTransform.SizeDelta = CardSize;
        var background = card.AddComponent<Image>();
        background.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        background.Type = ImageType.Sliced;
        background.Color = Palette.DialogInset;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = background;

        var heading = DialogKit.Label(card, "Title", icon + "  ", DialogKit.IconFont, TypeScale.Icon, Palette.Info, new Vector2(-145f, 300f), new Vector2(80f, 80f));
        heading.Alignment = TextAnchor.MiddleCenter;
        var titleText = DialogKit.Label(card, "Name", title, DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextDark, new Vector2(45f, 300f), new Vector2(260f, 80f));
        titleText.Alignment = TextAnchor.MiddleLeft;
        titleText.BestFit = true;
        titleText.MinFontSize = TypeScale.Small;
        // The text is filler that SetContext replaces; on the cloud card it stays when there is no
        // context. Best fit lets a long level number shrink, down to the caption size, instead of
        // outgrowing the 360 width.
        var level = DialogKit.Label(card, "Level", "Level 1", DialogKit.DisplayFont, TypeScale.Heading, Palette.AccentText, new Vector2(0f, 200f), new Vector2(360f, 90f));
        level.Alignment = TextAnchor.MiddleCenter;
        level.BestFit = true;
        level.MinFontSize = TypeScale.Caption;

        var markObject = DialogKit.Child(card, "Mark");
        markObject.RectTransform!.AnchoredPosition = new Vector2(0f, -310f);
        markObject.RectTransform.SizeDelta = new Vector2(96f, 96f);
        var mark = markObject.AddComponent<Image>();
        mark.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRound);
        // The mark image lies over the card's button, so it is kept from catching taps meant for
        // the card.
        mark.RaycastTarget = false;
        var check = DialogKit.Label(markObject, "Check", Icons.Check, DialogKit.IconFont, TypeScale.IconSmall, Palette.TextLight, new Vector2(0f, 4f), Vector2.Zero);
        check.RectTransform!.Stretch();
        check.Alignment = TextAnchor.MiddleCenter;
        check.Effect = TextEffect.Shadow;
        check.EffectColor = Palette.TextMuted;
        check.EffectDistance = new Vector2(0f, -2f);

        var body = DialogKit.Child(card, "Rows");
        body.RectTransform!.AnchoredPosition = new Vector2(0f, -40f);
        body.RectTransform.SizeDelta = new Vector2(340f, 400f);
        return new CardParts(button, mark, level, body);
    }

    /// <summary>One figure of a card: its icon and the number.</summary>
    private static Text Row(GameObject body, string name, string icon, Color iconColor, int index)
    {
        // Rows run downwards in steps of 80: index 0 is at 160, 2 at 0 and 4 at -160. Five rows of
        // height 72 thus take 392 of the body's 400, centred; index 5 would land at -240, outside
        // it.
        float y = 160f - index * 80f;
        var glyph = DialogKit.Label(body, name + "Icon", icon, DialogKit.IconFont, TypeScale.Icon, iconColor, new Vector2(-110f, y), new Vector2(80f, 72f));
        glyph.Alignment = TextAnchor.MiddleCenter;
        var number = DialogKit.Label(body, name, "0", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark, new Vector2(40f, y), new Vector2(220f, 72f));
        number.Alignment = TextAnchor.MiddleLeft;
        // Only the number is returned, since the dialog rewrites it; the icon stays as built.
        return number;
    }
}
