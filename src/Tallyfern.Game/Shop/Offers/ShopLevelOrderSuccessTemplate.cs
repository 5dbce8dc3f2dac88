/*
 * Builds the toast that confirms bought free hints: Register stores the builder under the dialog's
 * template key, and Build lays out the picture, texts and buttons and hands them to the dialog
 * component, whose SetContext later attaches the clicks and fills the summary.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>"Dialogs/ShopLevelOrderSuccessDialog": the free-hints picture, a cheer, the last free level and an OK button.</summary>
public static class ShopLevelOrderSuccessTemplate
{
    public static readonly Vector2 Size = new(860f, 820f);

    /// <summary>
    /// Build is passed uncalled, so registering creates no objects; the key ends in the same name
    /// ApplicationStart gives to ShowDialog.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Templates.Register("Dialogs/" + ShopDialogNames.LevelOrderSuccess, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<ShopLevelOrderSuccessDialog>(ShopDialogNames.LevelOrderSuccess, Size, "Free Hints");
        dialog.closeButton = close;
        var panel = view.GameObject;
        ShopKit.Picture(panel, "Icon", ThemeSprites.Shop.FreeHints, new Vector2(0f, 150f), new Vector2(240f, 224f));
        dialog.statusText = DialogKit.Label(panel, "Status", "Purchase successful!", DialogKit.DisplayFont, TypeScale.Subheading,
            Palette.TextDark, new Vector2(0f, -10f), new Vector2(720f, 80f));
        dialog.statusText.Wrap = false;
        // Left empty because the last free level is known only when SetContext formats it in, for
        // example "Your hints are free through level 120".
        dialog.summaryText = DialogKit.Label(panel, "Summary", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextBody,
            new Vector2(0f, -100f), new Vector2(720f, 90f));
        dialog.summaryText.BestFit = true;
        dialog.summaryText.MinFontSize = TypeScale.Small;
        dialog.okButton = DialogKit.Button(panel, "OkButton", "OK", ThemeAssets.ButtonPrimary, new Vector2(0f, -250f), new Vector2(380f, 150f));
        return root;
    }
}
