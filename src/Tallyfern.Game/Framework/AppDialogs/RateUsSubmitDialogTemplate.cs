/*
 * Builds the panel of the store question and registers the builder under the dialog's template
 * path. Build places five lit stars as plain decoration, then adds the text label and two buttons
 * and stores them in the dialog's fields. RateUsSubmitDialog supplies the wording and the click
 * handlers when its context is set.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>"Dialogs/RateUsSubmitDialog": five lit stars over the store question, with "Rate" and "No, Thanks".</summary>
public static class RateUsSubmitDialogTemplate
{
    public const string Path = "Dialogs/" + RateUsSubmitDialog.TemplateName;
    public static readonly Vector2 FrameSize = new(900f, 820f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<RateUsSubmitDialog>(RateUsSubmitDialog.TemplateName,
            FrameSize, "Thank You!");
        dialog.closeButton = close;
        var panel = view.GameObject;

        for (int i = 0; i < RateStars.Max; i++)
        {
            var star = DialogKit.Child(panel, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // A gentle arc: the middle star sits highest and largest.
            float lift = (2 - Math.Abs(i - 2)) * 18f;
            // From the outer stars to the middle one, sizes are 112, 126 and 140 and heights 150,
            // 168 and 186. Neighbours stand 140 apart horizontally, just wider than the 133 that
            // the two largest need side by side.
            float size = 112f + (2 - Math.Abs(i - 2)) * 14f;
            star.RectTransform!.AnchoredPosition = new Vector2((i - 2) * 140f, 150f + lift);
            star.RectTransform.SizeDelta = new Vector2(size, size);
            var image = star.AddComponent<Image>();
            image.Sprite = DialogKit.Sprite(ThemeAssets.Star);
            image.RaycastTarget = false;
        }

        // Left empty because SetContext writes the question into it.
        dialog.descriptionText = DialogKit.Label(panel, "Description", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark,
            new Vector2(0f, -20f), new Vector2(760f, 120f));
        dialog.noThanksButton = DialogKit.Button(panel, "NoThanksButton", "No, Thanks", ThemeAssets.ButtonSecondary,
            new Vector2(-200f, -250f), new Vector2(360f, 150f));
        // The "Rate" button must go into submitButton, the field whose handler opens the store
        // page.
        dialog.submitButton = DialogKit.Button(panel, "SubmitButton", "Rate", ThemeAssets.ButtonPrimary,
            new Vector2(200f, -250f), new Vector2(360f, 150f));
        return root;
    }
}
