/*
 * Builds the quit question's panel in code and registers the builder under a template path.
 * Register hands Build to the runtime's templates; Build creates the frame through DialogKit, adds
 * an icon, a message and two buttons, and stores the buttons in the dialog's fields. QuitDialog
 * attaches its click handlers to those fields in SetContext, so nothing here reacts to a press.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>"Dialogs/QuitDialog": the framed panel with a short question and two buttons, leave or keep playing.</summary>
public static class QuitDialogTemplate
{
    public const string Path = "Dialogs/" + QuitDialog.TemplateName;

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<QuitDialog>(QuitDialog.TemplateName,
            new Vector2(880f, 760f), "Leaving already?");
        dialog.closeButton = close;
        var icon = DialogKit.Label(view.GameObject, "Icon", Icons.Smile, DialogKit.IconFont, TypeScale.Hero, Palette.AccentLight,
            new Vector2(0f, 150f), new Vector2(200f, 160f));
        icon.Wrap = false;
        var body = DialogKit.Label(view.GameObject, "Message", "Your progress is saved.\nCome back soon for more words!",
            DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, -10f), new Vector2(720f, 150f));
        body.LineSpacing = 1.1f;
        // This button and the close button both lead to Stay, while yesButton starts the quit, so
        // the field decides what a press does, not the caption.
        dialog.noButton = DialogKit.Button(view.GameObject, "NoButton", "Keep playing", ThemeAssets.ButtonPrimary,
            new Vector2(190f, -230f), new Vector2(380f, 150f));
        dialog.yesButton = DialogKit.Button(view.GameObject, "YesButton", "Quit", ThemeAssets.ButtonSecondary,
            new Vector2(-210f, -230f), new Vector2(300f, 150f));
        return root;
    }
}
