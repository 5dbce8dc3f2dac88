/*
 * Builds the star rating panel and wires its parts to the dialog's fields. Register hands Build to
 * the runtime's templates; Build lays out the message, five star slots, a slider across them and
 * two hidden buttons. RateUsDialog later attaches handlers to these controls and switches the lit
 * stars on and off. TopAnchored and BottomButton tie the content to the panel's edges, because the
 * dialog changes the panel's height while it is open.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>
/// "Dialogs/RateUsDialog": a short panel with a question and five stars under a slider; the submit and no-thanks
/// buttons wait hidden at the bottom until the panel grows.
/// </summary>
public static class RateUsDialogTemplate
{
    public const string Path = "Dialogs/" + RateUsDialog.TemplateName;
    public static readonly Vector2 FrameSize = new(900f, 660f);
    public const float StarSize = 132f;
    public const float StarStep = 150f;

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<RateUsDialog>(RateUsDialog.TemplateName,
            FrameSize, "Rate Us");
        dialog.closeButton = close;
        var panel = view.GameObject;

        var message = DialogKit.Label(panel, "Message", "Enjoying Tallyfern?\nTap the stars to rate it!", DialogKit.BodyFont, TypeScale.Body,
            Palette.TextBody, Vector2.Zero, new Vector2(760f, 130f));
        TopAnchored(message.RectTransform!, -250f);
        message.LineSpacing = 1.1f;

        var stars = DialogKit.Child(panel, "Stars");
        var starsRect = stars.RectTransform!;
        // Five steps of 150 make the row 750 wide, so each star sits in the middle of one fifth,
        // matching the fifths into which RateStars divides the slider's range.
        starsRect.SizeDelta = new Vector2(StarStep * RateStars.Max, StarSize + 20f);
        TopAnchored(starsRect, -420f);
        for (int i = 0; i < RateStars.Max; i++)
        {
            var slot = DialogKit.Child(stars, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Centres run from -300 to 300 in steps of 150. The 2 is the middle index of five
            // stars, so a different RateStars.Max would put the row off centre.
            slot.RectTransform!.AnchoredPosition = new Vector2((i - 2) * StarStep, 0f);
            slot.RectTransform.SizeDelta = new Vector2(StarSize, StarSize);
            var empty = slot.AddComponent<Image>();
            empty.Sprite = DialogKit.Sprite(ThemeAssets.StarEmpty);
            // The star images take no pointer hits, which leaves them to the slider laid over the
            // row.
            empty.RaycastTarget = false;
            var lit = DialogKit.Child(slot, "Lit");
            lit.RectTransform!.Stretch();
            var litImage = lit.AddComponent<Image>();
            litImage.Sprite = DialogKit.Sprite(ThemeAssets.Star);
            litImage.RaycastTarget = false;
            lit.SetActive(false);
            // The array order must run left to right, as RefreshStars lights the first index
            // entries.
            dialog.imageStar[i] = lit;
        }

        // The slider lies over the stars: pressing or dragging picks the count, lifting the finger decides.
        var slider = DialogKit.Child(stars, "StarSlider");
        slider.RectTransform!.Stretch();
        // Alpha 0 keeps the stars visible underneath; raycasts are not switched off here as they
        // are on the stars.
        slider.AddComponent<Image>().Color = Palette.TextLight.WithAlpha(0f);
        var control = slider.AddComponent<Slider>();
        control.MinValue = 0f;
        control.MaxValue = 1f;
        // Dispatches the release event that OnStarsReleased waits for; without it the stars would
        // light but the dialog would never move on.
        slider.AddComponent<ReturnPictureIndex>();
        dialog.starSlider = control;

        dialog.noThanksButton = BottomButton(panel, "NoThanksButton", "No, Thanks", ThemeAssets.ButtonSecondary, -200f);
        dialog.submitButton = BottomButton(panel, "SubmitButton", "Submit", ThemeAssets.ButtonPrimary, 200f);
        return root;
    }

    /// <summary>
    /// Both anchors sit at the middle of the top edge, so a negative y measures down from that edge
    /// whatever the panel's height.
    /// </summary>
    private static void TopAnchored(RectTransform rect, float y)
    {
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.AnchoredPosition = new Vector2(0f, y);
    }

    private static Button BottomButton(GameObject panel, string name, string caption, string texture, float x)
    {
        var button = DialogKit.Button(panel, name, caption, texture, Vector2.Zero, new Vector2(360f, 150f));
        var rect = button.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(x, 130f);
        // Hidden until OnStarsReleased grows the panel for one to four stars.
        button.GameObject.SetActive(false);
        return button;
    }
}
