/*
 * Builds the object trees of three login dialogs and registers each builder with the runtime's
 * templates. Each builder gets a framed dialog from DialogKit, adds its message and buttons, and
 * stores in the dialog's fields the controls the dialog works with. The returned root is the
 * finished template.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Login;

/// <summary>"Dialogs/LogoutConfirmDialog", "Dialogs/LoginFBGuideDialog" and "Dialogs/FbConnectGuideDialog".</summary>
public static class LoginDialogTemplates
{
    /// <summary>
    /// The key is "Dialogs/" plus the name constant, while LogOutButton opens the dialog by the
    /// bare constant. Sharing the constant keeps the two in step.
    /// </summary>
    public static void RegisterLogoutConfirm(Runtime runtime) => runtime.Templates.Register("Dialogs/" + LogOutButton.ConfirmDialogName, BuildLogoutConfirm);

    public static void RegisterLoginGuide(Runtime runtime) => runtime.Templates.Register("Dialogs/" + LoginFBGuideDialog.TemplateName, BuildLoginGuide);

    public static void RegisterConnectGuide(Runtime runtime) => runtime.Templates.Register("Dialogs/" + FbConnectGuideDialog.TemplateName, BuildConnectGuide);

    public static GameObject BuildLogoutConfirm()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<LogoutConfirmDialog>(LogOutButton.ConfirmDialogName,
            new Vector2(880f, 720f), "Log Out?");
        dialog.closeButton = close;
        Message(view, "Your progress is saved to the cloud first.\nLog in again to pick it up on any device.", 60f);
        // The two buttons have centres 380 apart and are 340 wide, which leaves a gap of 40
        // between them.
        dialog.noButton = DialogKit.Button(view.GameObject, "NoButton", "Stay", ThemeAssets.ButtonSecondary, new Vector2(-190f, -220f), new Vector2(340f, 150f));
        dialog.yesButton = DialogKit.Button(view.GameObject, "YesButton", "Log out", ThemeAssets.ButtonAccent, new Vector2(190f, -220f), new Vector2(340f, 150f));
        return root;
    }

    public static GameObject BuildLoginGuide()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<LoginFBGuideDialog>(LoginFBGuideDialog.TemplateName,
            new Vector2(880f, 900f), "Keep Your Place");
        // The dialog skips a control whose field is null, so a button not assigned here would have
        // no listener.
        dialog.closeButton = close;
        var frame = DialogKit.Child(view.GameObject, "HeadFrame");
        frame.RectTransform!.AnchoredPosition = new Vector2(0f, 150f);
        frame.RectTransform.SizeDelta = new Vector2(230f, 230f);
        var ring = frame.AddComponent<Image>();
        ring.Sprite = DialogKit.Sprite(ThemeAssets.AvatarFrame);
        // The ring, the glyph and the picture are decoration, so none of them is a raycast target.
        ring.RaycastTarget = false;
        // Until the player's picture arrives (or when there is none) the ring shows the theme's player glyph.
        var glyph = DialogKit.Label(frame, "DefaultHead", Icons.User, DialogKit.IconFont, TypeScale.Hero, Palette.CoinGoldDark,
            new Vector2(0f, 4f), new Vector2(190f, 190f));
        glyph.Wrap = false;
        glyph.RaycastTarget = false;
        // The picture matches the glyph's 190 square inside the 230 ring. LoginFBGuideDialog
        // switches this object off while it has no texture, which leaves the glyph in view.
        var head = DialogKit.Child(frame, "HeadImage");
        head.RectTransform!.SizeDelta = new Vector2(190f, 190f);
        dialog.headImage = head.AddComponent<RawImage>();
        dialog.headImage.RaycastTarget = false;
        Message(view, "Log in to keep your place in the weekly ranking and your progress safe.", -80f);
        dialog.yesButton = DialogKit.Button(view.GameObject, "YesButton", "Log in", ThemeAssets.ButtonSecondary, new Vector2(0f, -300f), new Vector2(460f, 150f));
        return root;
    }

    public static GameObject BuildConnectGuide()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<FbConnectGuideDialog>(FbConnectGuideDialog.TemplateName,
            new Vector2(880f, 760f), "Connect");
        dialog.closeButton = close;
        // Opened by the team pages and by Home's Connect button alike.
        Message(view, "Log in to the game server to make or join a team.", 80f);
        // The button isn't stored in a dialog field. It runs the login itself and dispatches
        // LOGIN_SUCCESS, the event on which the dialog closes.
        LoginButtonTemplate.BuildLogin(view.GameObject, new Vector2(0f, -200f));
        return root;
    }

    /// <summary>
    /// Only the height varies between dialogs. The 720 width leaves 160 of the 880-wide frames for
    /// margins.
    /// </summary>
    private static void Message(RectTransform view, string text, float y)
    {
        var message = DialogKit.Label(view.GameObject, "Message", text, DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, y), new Vector2(720f, 220f));
        message.Alignment = TextAnchor.MiddleCenter;
        message.LineSpacing = 1.1f;
    }
}
