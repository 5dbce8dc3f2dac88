/*
 * Builds the object trees of the rewarded-video dialogs in code. Register hands the runtime one
 * builder per dialog name; a builder gets a framed panel with its dialog component from DialogKit,
 * adds the content through the private helpers and returns the root. On the way it stores the
 * widgets in the component's public fields, which are the only link between layout and behaviour.
 * FreeCoinsDialog and the success and failed dialogs attach their listeners to those fields in
 * SetContext and skip null ones, so a forgotten assignment leaves a dead button and raises no
 * error.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>
/// "Dialogs/FreeCoinsDialog", "FreeCoinsSuccessDialog", "FreeCoinsFailedDialog", "VideoFailureReminderDialog" and
/// "ShopFreeCoinsDialog": framed panels in the theme, each with its picture, a line or two and its buttons.
/// </summary>
public static class FreeCoinsTemplates
{
    /// <summary>
    /// The extra height is for the toggle line: centred at -345 and 90 high, it reaches down to
    /// -390, within half of 900 but beyond half of NoticeSize's 680.
    /// </summary>
    public static readonly Vector2 OfferSize = new(880f, 900f);
    public static readonly Vector2 NoticeSize = new(860f, 680f);
    private static readonly Vector2 WideButton = new(420f, 150f);

    /// <summary>
    /// Only the builder delegates are passed on, so no dialog is built here.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        Add(runtime, FreeCoinsDialogNames.FreeCoins, BuildFreeCoins);
        Add(runtime, FreeCoinsDialogNames.FreeCoinsSuccess, BuildSuccess);
        Add(runtime, FreeCoinsDialogNames.FreeCoinsFailed, BuildFailed);
        Add(runtime, FreeCoinsDialogNames.VideoFailureReminder, BuildVideoFailureReminder);
        Add(runtime, FreeCoinsDialogNames.ShopFreeCoins, BuildShopFreeCoins);
    }

    /// <summary>
    /// Dialogs are opened by the bare name and registered with the prefix: "FreeCoinsDialog"
    /// becomes "Dialogs/FreeCoinsDialog".
    /// </summary>
    private static void Add(Runtime runtime, string name, Func<GameObject> build) => runtime.Templates.Register("Dialogs/" + name, build);

    public static GameObject BuildFreeCoins()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<FreeCoinsDialog>(FreeCoinsDialogNames.FreeCoins, OfferSize, "Free Coins");
        dialog.closeButton = close;
        var panel = view.GameObject;
        VideoPicture(panel, new Vector2(0f, 200f));
        dialog.coinsText = Reward(panel, new Vector2(0f, 50f));
        Body(panel, "Watch a short video to earn free coins!", new Vector2(0f, -60f));
        dialog.watchButton = DialogKit.Button(panel, "WatchButton", "Watch", ThemeAssets.ButtonPrimary, new Vector2(0f, -200f), WideButton);
        // The caption is looked up by its child name. If that name changes, buttonText stays null
        // and ShowWaiting no longer hides the caption, which then shows together with the spinner.
        dialog.buttonText = dialog.watchButton.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<Text>();
        // A child of the button, so that ShowWaiting can swap it with the caption in the same
        // place.
        dialog.loading = Spinner(dialog.watchButton.GameObject);
        dialog.toggle = DontShowAgain(panel, new Vector2(0f, -345f));
        return root;
    }

    public static GameObject BuildSuccess()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<FreeCoinsSuccessDialog>(FreeCoinsDialogNames.FreeCoinsSuccess, NoticeSize, "Well Done!");
        // The frame's close button has to reach the dialog too: SetContext gives it the same
        // handler as Collect, so closing also grants the coins.
        dialog.closeButton = close;
        var panel = view.GameObject;
        dialog.coinsText = Reward(panel, new Vector2(0f, 110f));
        Body(panel, "Thanks for watching! Your coins are ready.", new Vector2(0f, -35f));
        dialog.collectButton = DialogKit.Button(panel, "CollectButton", "Collect", ThemeAssets.ButtonPrimary, new Vector2(0f, -190f), WideButton);
        return root;
    }

    public static GameObject BuildFailed()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<FreeCoinsFailedDialog>(FreeCoinsDialogNames.FreeCoinsFailed, NoticeSize, "No Coins");
        dialog.closeButton = close;
        var panel = view.GameObject;
        VideoPicture(panel, new Vector2(0f, 130f));
        Body(panel, "The video ended early, so there are no coins this time. Watch it to the end to earn them!", new Vector2(0f, -40f));
        dialog.okButton = DialogKit.Button(panel, "OkButton", "OK", ThemeAssets.ButtonPrimary, new Vector2(0f, -200f), WideButton);
        return root;
    }

    public static GameObject BuildVideoFailureReminder()
    {
        // Built without a close button, so the last tuple element is discarded and OK is the one
        // button added here.
        var (root, dialog, view, _, _) = DialogKit.Framed<VideoFailureReminderDialog>(FreeCoinsDialogNames.VideoFailureReminder, NoticeSize,
            "No Videos Now", closeButton: false);
        var panel = view.GameObject;
        var icon = DialogKit.Label(panel, "Icon", Icons.Hourglass, DialogKit.IconFont, TypeScale.Hero, Palette.AccentLight,
            new Vector2(0f, 130f), new Vector2(200f, 160f));
        icon.Wrap = false;
        Body(panel, "You have watched plenty of videos for now. More will be ready a little later.", new Vector2(0f, -40f));
        dialog.okButton = DialogKit.Button(panel, "OkButton", "OK", ThemeAssets.ButtonPrimary, new Vector2(0f, -200f), WideButton);
        return root;
    }

    public static GameObject BuildShopFreeCoins()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<ShopFreeCoinsDialog>(FreeCoinsDialogNames.ShopFreeCoins, NoticeSize, "Free Coins");
        dialog.closeButton = close;
        var panel = view.GameObject;
        VideoPicture(panel, new Vector2(0f, 150f));
        dialog.coinsText = Reward(panel, new Vector2(0f, 10f));
        Body(panel, "Watch a video for coins, as often as you like.", new Vector2(0f, -85f));
        // No spinner, caption reference or toggle is set up here, unlike in BuildFreeCoins.
        dialog.watchButton = DialogKit.Button(panel, "WatchButton", "Watch", ThemeAssets.ButtonPrimary, new Vector2(0f, -215f), WideButton);
        return root;
    }

    /// <summary>The video sign of the offers.</summary>
    private static void VideoPicture(GameObject panel, Vector2 at)
    {
        var image = DialogKit.Child(panel, "VideoIcon", at, new Vector2(192f, 160f)).AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Shop.VideoIcon);
        // The picture is decoration and must not catch clicks.
        image.RaycastTarget = false;
    }

    /// <summary>A coin and the reward ("+25") beside it, centred together; answers the amount's text.</summary>
    private static Text Reward(GameObject panel, Vector2 at)
    {
        var row = DialogKit.Child(panel, "Reward", at, new Vector2(420f, 130f));
        var coin = DialogKit.Child(row, "Coin", new Vector2(-100f, 0f), new Vector2(120f, 120f)).AddComponent<Image>();
        coin.Sprite = DialogKit.Sprite(ThemeAssets.Coin);
        coin.RaycastTarget = false;
        // The text starts empty because the amount is not known to the layout; FreeCoinsDialog and
        // FreeCoinsSuccessDialog write it in SetContext. Left alignment without wrapping keeps the
        // "+" beside the coin, and a longer number grows to the right on one line.
        var amount = DialogKit.Label(row, "Amount", "", DialogKit.DisplayFont, TypeScale.Hero, Palette.TextDark,
            new Vector2(100f, 4f), new Vector2(220f, 130f));
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.Wrap = false;
        return amount;
    }

    private static void Body(GameObject panel, string text, Vector2 at)
    {
        // The width of 720 leaves 70 on either side of a notice and 80 on either side of the
        // offer. Wrapping is not switched off here as it is for the other labels, since messages
        // may need more than one line.
        var body = DialogKit.Label(panel, "Message", text, DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, at, new Vector2(720f, 140f));
        body.LineSpacing = 1.1f;
    }

    /// <summary>The turning sign that stands in the watch button while the video loads.</summary>
    private static GameObject Spinner(GameObject button)
    {
        var spinner = DialogKit.Label(button, "Loading", Icons.Sync, DialogKit.IconFont, TypeScale.Icon, Palette.ButtonPrimaryText,
            new Vector2(0f, 6f), new Vector2(90f, 90f));
        spinner.Wrap = false;
        var turn = spinner.GameObject.AddComponent<RotateAnimate>();
        turn.speed = -360f;
        // Started while the object is still active, and hidden only afterwards. The dialog opens
        // in its non-waiting state, and ShowWaiting(true) makes the spinner visible.
        turn.Run();
        spinner.GameObject.SetActive(false);
        return spinner.GameObject;
    }

    /// <summary>"Don't show this again": a box that ticks, with its caption; the whole line takes the click.</summary>
    private static Toggle DontShowAgain(GameObject panel, Vector2 at)
    {
        var line = DialogKit.Child(panel, "Toggle", at, new Vector2(520f, 90f));
        // A fully transparent image gives the line a surface that takes clicks over its whole 520
        // by 90, including the gap between box and caption.
        line.AddComponent<Image>().Color = Palette.TextLight.WithAlpha(0f);
        var toggle = line.AddComponent<Toggle>();
        var box = DialogKit.Child(line, "Box", new Vector2(-215f, 0f), new Vector2(70f, 70f)).AddComponent<Image>();
        box.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        box.Type = ImageType.Sliced;
        // Clicks on the box are left to the line behind it, which carries the toggle.
        box.RaycastTarget = false;
        var check = DialogKit.Label(box.GameObject, "Check", Icons.Check, DialogKit.IconFont, TypeScale.Body, Palette.Accent,
            Vector2.Zero, new Vector2(70f, 70f));
        check.Wrap = false;
        toggle.Graphic = check;
        toggle.TargetGraphic = box;
        // Taking positions as centres, the caption spans -165 to 255 and the box -250 to -180, so
        // they do not overlap and both fit the line's -260 to 260.
        var caption = DialogKit.Label(line, "Caption", "Don't show this again", DialogKit.BodyFont, TypeScale.Body, Palette.TextBody,
            new Vector2(45f, 0f), new Vector2(420f, 80f));
        caption.Alignment = TextAnchor.MiddleLeft;
        caption.Wrap = false;
        // Set after the tick is assigned, so that the tick shown matches the unticked start, and
        // without raising a change. If the player leaves it off, FreeCoinsDialog.PlayAndClose
        // stores true under ExplainedKey; ticked, it stores false.
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}
