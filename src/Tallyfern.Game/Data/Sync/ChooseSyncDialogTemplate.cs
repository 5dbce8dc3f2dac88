/*
 * Builds the cloud question dialog in code and registers the builder under its path, so Register
 * must run before the dialog is requested from the runtime's templates. Build places an icon, a
 * message and two buttons inside a shared frame and returns the root object.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Sync;

/// <summary>"Dialogs/ChooseSyncDialog": the question whether to look for cloud progress, with no and yes.</summary>
public static class ChooseSyncDialogTemplate
{
    public const string Path = "Dialogs/" + SynchronizeScr.ChooseSyncDialogName;

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<ChooseSyncDialog>(SynchronizeScr.ChooseSyncDialogName,
            new Vector2(880f, 760f), "Cloud Progress", closeButton: false);
        var icon = DialogKit.Label(view.GameObject, "Icon", Icons.Sync, DialogKit.IconFont, TypeScale.Hero, Palette.Info, new Vector2(0f, 150f), new Vector2(200f, 160f));
        icon.Alignment = TextAnchor.MiddleCenter;
        var message = DialogKit.Label(view.GameObject, "Message", "Look for progress saved in the cloud for your account?",
            DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, -20f), new Vector2(720f, 160f));
        message.Alignment = TextAnchor.MiddleCenter;
        // The dialog listens only to buttons stored in its fields, and SetContext skips a null
        // one, so without these assignments clicks would do nothing. Centres 380 apart and widths
        // of 340 leave 40 between the buttons.
        dialog.NoButton = DialogKit.Button(view.GameObject, "NoButton", "Not now", ThemeAssets.ButtonSecondary,
            new Vector2(-190f, -240f), new Vector2(340f, 150f));
        dialog.yesButton = DialogKit.Button(view.GameObject, "YesButton", "Yes", ThemeAssets.ButtonPrimary,
            new Vector2(190f, -240f), new Vector2(340f, 150f));
        return root;
    }
}
