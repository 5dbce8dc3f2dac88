/*
 * Builds the settings dialog in code and hands each control to the SettingDialog field that drives
 * it. Build lays the panel out from top to bottom: switch rows, the music link, round buttons,
 * then the login and sync pair and the version. SwitchRow and LinkRow both start from RowBase,
 * which makes the clickable row with its icon and label, and then add their own right-hand side.
 * The states and texts set here are starting values; the dialog's SetContext wires the clicks and
 * shows the real ones.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>
/// "Dialogs/SettingDialog": the framed panel with three switch rows (music, sound, notifications), the music
/// choice row, three round buttons (feedback, share, rate), the login and sync buttons, and the version.
/// </summary>
public static class SettingDialogTemplate
{
    public const string Path = "Dialogs/" + SettingDialog.TemplateName;
    public static readonly Vector2 FrameSize = new(920f, 1480f);
    /// <summary>
    /// Rows sit 160 apart (525, 365, 205, 45), so a height of 140 leaves gaps of 20. Changing the
    /// height means moving those positions too.
    /// </summary>
    public static readonly Vector2 RowSize = new(800f, 140f);

    /// <summary>How far the login and sync buttons sit either side of the middle while both show.</summary>
    public const float PairedSyncX = 200f;

    public const string ReminderNote = "The desktop game sends none";

    /// <summary>
    /// Registers this panel alone; the music choice dialog it leads to has its own Register.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<SettingDialog>(SettingDialog.TemplateName,
            FrameSize, "Settings");
        dialog.closeButton = close;
        var panel = view.GameObject;

        (dialog.musicButton, dialog.musicStateImage, dialog.closeMusicImage) =
            SwitchRow(panel, "MusicRow", Icons.Music, Palette.Accent, "Music", 525f);
        (dialog.soundButton, dialog.soundStateImage, dialog.closeSoundImage) =
            SwitchRow(panel, "SoundRow", Icons.Sound, Palette.Info, "Sound", 365f);
        (dialog.notificationButton, dialog.notificationStateImage, dialog.closeNotificationImage) =
            SwitchRow(panel, "NotificationRow", Icons.Bell, Palette.Warning, "Reminders", 205f);
        // One stroke serves both fields, as the dialog switches the two together.
        dialog.notificationCloseImage = dialog.closeNotificationImage;
        // The choice is kept, but the desktop game sends no reminders: the row says so rather than promise them.
        if (dialog.notificationButton?.GameObject.Transform.Find("Label")?.GetComponent<Text>() is { } label)
        {
            // Uneven vertical insets shift the label off the row's middle to make room for the
            // note. The lookup above relies on the name "Label" given in RowBase; if it finds
            // nothing, the row simply has no note.
            label.RectTransform!.Stretch(170f, 34f, 230f, 0f);
            var note = DialogKit.Label(dialog.notificationButton.GameObject, "Note", ReminderNote, DialogKit.BodyFont, TypeScale.Small, Palette.TextBody,
                Vector2.Zero, Vector2.Zero);
            // Shares the label's side insets, so both start at the same edge, and leaves 140 - 14
            // - 86 = 40 of height for one line.
            note.RectTransform!.Stretch(170f, 14f, 230f, 86f);
            note.Alignment = TextAnchor.MiddleLeft;
            note.Wrap = false;
        }
        dialog.musicSelectButton = LinkRow(panel, "MusicSelectRow", Icons.PlayCircle, Palette.Success, "Choose Music", 45f);

        dialog.contactButton = RoundButton(panel, "ContactButton", Icons.Comment, Palette.Info, "Feedback", new Vector2(-260f, -150f));
        dialog.shareButton = RoundButton(panel, "ShareButton", Icons.Share, Palette.Success, "Share", new Vector2(0f, -150f));
        dialog.rateButton = RoundButton(panel, "RateButton", Icons.Star, Palette.Warning, "Rate Us", new Vector2(260f, -150f));

        DialogKit.Label(panel, "CloudTitle", "Save your progress in the cloud", DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextBody,
            new Vector2(0f, -370f), new Vector2(800f, 60f));
        // With centres 200 either side of the middle and widths of 370, the pair leaves a gap of 2
        // * (200 - 185) = 30. PlaceSyncButton uses the same PairedSyncX, so the sync button
        // returns to this spot.
        dialog.loginButton = LoginButtonTemplate.BuildLogin(panel, new Vector2(-PairedSyncX, -495f));
        dialog.loginButton.RectTransform!.SizeDelta = new Vector2(370f, 150f);
        // Must run before CoinBadge: it restyles every Text under the button, and would stretch
        // the badge's amount as if it were the caption.
        FitLoginCaption(dialog.loginButton.GameObject);
        // As a child of the login button, the badge hides along with it.
        dialog.firstLoginCoins = CoinBadge(dialog.loginButton.GameObject);
        dialog.dataSyncButton = DialogKit.Button(panel, "DataSyncButton", "Sync", ThemeAssets.ButtonPrimary, new Vector2(PairedSyncX, -495f), new Vector2(370f, 150f));
        WithIcon(dialog.dataSyncButton, Icons.Cloud);

        // The "V" holds the place until SetContext writes the version.
        dialog.version = DialogKit.Label(panel, "Version", "V", DialogKit.BodyFont, TypeScale.Small, Palette.TextMuted,
            new Vector2(0f, -640f), new Vector2(600f, 50f));
        return root;
    }

    /// <summary>A row that flips a switch: round icon, label, and the pill on the right; the whole row is the button.</summary>
    private static (Button, SettingSwitch, GameObject) SwitchRow(GameObject parent, string name, string icon, Color tint, string label, float y)
    {
        // The icon object comes back as well because the off stroke is placed inside it.
        var (row, iconObject) = RowBase(parent, name, icon, tint, label, y);
        var button = row.GetComponent<Button>()!;

        // While the switch is off a white stroke crosses the glyph, edged in the disc's colour so it cuts through
        // the glyph and stays inside the disc.
        var slash = DialogKit.Child(iconObject, "Off");
        // The half diagonal is about 43, less than the disc's radius of 50, so the stroke stays
        // inside at any angle.
        slash.RectTransform!.SizeDelta = new Vector2(84f, 22f);
        slash.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, -45f);
        var edge = slash.AddComponent<Image>();
        edge.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        edge.Type = ImageType.Sliced;
        edge.Color = tint;
        edge.RaycastTarget = false;
        // A child of the edge, so it takes on the same tilt. At 76 by 10 inside 84 by 22 it leaves
        // a rim of 4 at the ends and 6 along the sides.
        var stroke = DialogKit.Child(slash, "Stroke", Vector2.Zero, new Vector2(76f, 10f));
        var strokeImage = stroke.AddComponent<Image>();
        strokeImage.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        strokeImage.Type = ImageType.Sliced;
        strokeImage.Color = Palette.TextLight;
        strokeImage.RaycastTarget = false;

        var pill = DialogKit.Child(row, "Switch");
        var pillRect = pill.RectTransform!;
        // Anchored to the middle of the row's right edge, so the pill keeps its distance from that
        // edge if RowSize changes.
        pillRect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        pillRect.AnchoredPosition = new Vector2(-120f, 0f);
        // Centred 120 in from the edge, it reaches 120 + 88 = 208 inwards, clear of the label,
        // which stops at 230.
        pillRect.SizeDelta = new Vector2(176f, 88f);
        var track = pill.AddComponent<Image>();
        track.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        track.Type = ImageType.Sliced;
        // The pill takes no pointer hits, and neither do the knob and the stroke, so the row's
        // background stays the target for a tap anywhere.
        track.RaycastTarget = false;
        var knob = DialogKit.Child(pill, "Knob");
        knob.RectTransform!.SizeDelta = new Vector2(72f, 72f);
        var knobImage = knob.AddComponent<Image>();
        knobImage.Sprite = ShapeTextures.Circle(96);
        knobImage.Color = Palette.TextLight;
        knobImage.RaycastTarget = false;
        var state = pill.AddComponent<SettingSwitch>();
        state.track = track;
        state.knob = knob.RectTransform;
        // A starting look only. The dialog's refresh methods set the pill and the stroke from the
        // stored option when it opens.
        state.Show(true);
        return (button, state, slash);
    }

    /// <summary>A row that opens another page, with a chevron on the right.</summary>
    private static Button LinkRow(GameObject parent, string name, string icon, Color tint, string label, float y)
    {
        var (row, _) = RowBase(parent, name, icon, tint, label, y);
        var chevron = DialogKit.Label(row, "Chevron", Icons.ChevronRight, DialogKit.IconFont, TypeScale.Icon, Palette.TextMuted,
            Vector2.Zero, new Vector2(80f, 80f));
        chevron.RectTransform!.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        chevron.RectTransform.AnchoredPosition = new Vector2(-80f, 0f);
        // RowBase adds a Button to every row it makes, so this cannot be null.
        return row.GetComponent<Button>()!;
    }

    /// <summary>
    /// Makes the part common to both kinds of row. The right-hand side is left free for the caller,
    /// and the icon is returned so that more can be drawn on it.
    /// </summary>
    private static (GameObject Row, GameObject Icon) RowBase(GameObject parent, string name, string icon, Color tint, string label, float y)
    {
        var row = DialogKit.Child(parent, name);
        row.RectTransform!.AnchoredPosition = new Vector2(0f, y);
        row.RectTransform.SizeDelta = RowSize;
        var background = row.AddComponent<Image>();
        background.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        background.Type = ImageType.Sliced;
        var button = row.AddComponent<Button>();
        // The button tints the whole background, so the row reacts as one piece.
        button.TargetGraphic = background;

        var badge = DialogKit.Child(row, "Icon");
        var badgeRect = badge.RectTransform!;
        badgeRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        badgeRect.AnchoredPosition = new Vector2(86f, 0f);
        // Centred at 86, the disc spans 36 to 136 from the row's left edge; the label starts at
        // 170.
        badgeRect.SizeDelta = new Vector2(100f, 100f);
        var disc = badge.AddComponent<Image>();
        disc.Sprite = ShapeTextures.Circle(128);
        disc.Color = tint;
        disc.RaycastTarget = false;
        var glyph = DialogKit.Label(badge, "Glyph", icon, DialogKit.IconFont, TypeScale.IconSmall + 6f, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        glyph.RectTransform!.Stretch();
        glyph.Wrap = false;

        var text = DialogKit.Label(row, "Label", label, DialogKit.DisplayFont, TypeScale.Subheading - 4f, Palette.TextDark, Vector2.Zero, Vector2.Zero);
        // The right inset of 230 keeps the text clear of the switch or the chevron. With wrapping
        // off, a longer label needs a check against the 400 left in an 800 wide row.
        text.RectTransform!.Stretch(170f, 0f, 230f, 0f);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        return (row, badge);
    }

    private static Button RoundButton(GameObject parent, string name, string icon, Color tint, string caption, Vector2 at)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.AnchoredPosition = at;
        go.RectTransform.SizeDelta = new Vector2(170f, 180f);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRound);
        image.Color = tint;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var glyph = DialogKit.Label(go, "Icon", icon, DialogKit.IconFont, TypeScale.IconLarge, Palette.TextLight, new Vector2(0f, 8f), Vector2.Zero);
        glyph.RectTransform!.Stretch();
        glyph.Wrap = false;
        // Lies below the button's own box: that ends 90 under its centre, and the caption starts
        // at 134 - 28 = 106. Its width of 260 equals the spacing of the three buttons, so
        // neighbouring captions meet without overlapping.
        DialogKit.Label(go, "Caption", caption, DialogKit.BodyBoldFont, TypeScale.Caption + 4f, Palette.TextBody, new Vector2(0f, -134f), new Vector2(260f, 56f));
        return button;
    }

    private static void WithIcon(Button button, string icon)
    {
        // Fetched before the glyph is added, so the search cannot return the glyph instead.
        var caption = button.GetComponentInChildren<Text>()!;
        // The left inset makes room for the icon. The vertical insets of 24 and 12 move the text's
        // centre by 6, the same offset the glyph gets below.
        caption.RectTransform!.Stretch(110f, 24f, 30f, 12f);
        var glyph = DialogKit.Label(button.GameObject, "Icon", icon, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight,
            Vector2.Zero, new Vector2(90f, 90f));
        glyph.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        glyph.RectTransform.AnchoredPosition = new Vector2(80f, 6f);
        glyph.Wrap = false;
    }

    /// <summary>The shared login button is wider; its icon and caption are brought in to this row's size.</summary>
    private static void FitLoginCaption(GameObject button)
    {
        var texts = new List<Text>();
        button.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            // Told apart by object name: the Text called "Icon" is moved, and any other is treated
            // as the caption and gets the insets WithIcon uses.
            if (text.Name == "Icon")
            {
                text.RectTransform!.AnchoredPosition = new Vector2(-120f, 6f);
                continue;
            }
            text.RectTransform!.Stretch(110f, 24f, 30f, 12f);
        }
    }

    /// <summary>The "+200" coin badge on the login button's corner: the first-login bonus.</summary>
    private static GameObject CoinBadge(GameObject button)
    {
        var badge = DialogKit.Child(button, "FirstLoginCoins");
        var rect = badge.RectTransform!;
        // Anchored to the button's top right corner, so it follows that corner if the button is
        // resized.
        rect.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        rect.AnchoredPosition = new Vector2(-10f, 4f);
        rect.SizeDelta = new Vector2(190f, 66f);
        var pill = badge.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.BadgePill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.BadgeRed;
        // Neither the pill nor the coin takes pointer hits, so they do not block the login button
        // beneath.
        pill.RaycastTarget = false;
        var coin = DialogKit.Child(badge, "Coin");
        coin.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        coin.RectTransform.AnchoredPosition = new Vector2(36f, 0f);
        coin.RectTransform.SizeDelta = new Vector2(52f, 52f);
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        coinImage.RaycastTarget = false;
        var amount = DialogKit.Label(badge, "Amount", "+" + SettingDialog.FirstLoginCoins.ToString(System.Globalization.CultureInfo.InvariantCulture),
            DialogKit.DisplayFont, TypeScale.Caption, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        // The coin, centred at 36 and 52 wide, ends at 62, so the amount starts just after it at
        // 66.
        amount.RectTransform!.Stretch(66f, 0f, 12f, 4f);
        amount.Wrap = false;
        Contrast.OutlineOn(amount, Palette.BadgeRed);
        return badge;
    }
}
