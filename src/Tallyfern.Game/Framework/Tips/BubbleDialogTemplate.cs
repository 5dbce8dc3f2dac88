/*
 * Builds the object tree that BubbleDialog drives, registered under Path as a builder method.
 * Build makes the root, view and dialog, then has Bubble assemble a tail, panel and label for each
 * direction and stores them in the dialog's arrays. Panels and labels get no final size or place
 * here: BubbleDialog sets those from the message when it receives its context.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Tips;

/// <summary>
/// "Dialogs/BubbleDialog": a full-screen view holding four hidden bubbles, one per pointer direction. Each bubble's
/// origin is its pointer's tip; the orange panel (with a darker lip) sits on the far side of the tail.
/// </summary>
public static class BubbleDialogTemplate
{
    public const string Path = "Dialogs/" + BubbleDialog.TemplateName;
    private static readonly Vector2 TailSize = new(76f, 48f);
    private const float Lip = 8f;

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root(BubbleDialog.TemplateName);
        var view = DialogKit.Child(root, "View");
        view.RectTransform!.Stretch();
        var dialog = root.AddComponent<BubbleDialog>();
        dialog.viewTransform = view.RectTransform;
        // 48 - 6 = 42: the panel's near edge lies 42 units from the tip, so the 48-long tail runs
        // 6 units under or over it and no gap shows.
        dialog.pointerLength = TailSize.Y - 6f;
        foreach (var type in new[] { BubbleType.Top, BubbleType.Down, BubbleType.Left, BubbleType.Right })
        {
            var (bubble, panel, text) = Bubble(view, type);
            // The enum value is the slot, because BubbleDialog picks all three parts with the same
            // cast.
            dialog.bubbles[(int)type] = bubble;
            dialog.panels[(int)type] = panel;
            dialog.texts[(int)type] = text;
        }
        return root;
    }

    private static (GameObject, RectTransform, Text) Bubble(GameObject view, BubbleType type)
    {
        var bubble = DialogKit.Child(view, "Bubble" + type);
        bubble.RectTransform!.SizeDelta = Vector2.Zero;
        // Starts at zero scale so the dialog's tween to 1 makes it pop in.
        bubble.Transform.LocalScale = new Vector3(0f, 0f, 1f);

        var tail = DialogKit.Child(bubble, "Tail");
        var tailRect = tail.RectTransform!;
        // The tail's centre is set half its length (24) from the bubble's origin, which puts the
        // tip on the origin. The size stays 76 by 48 when turned sideways, so the offset uses Y
        // for every direction.
        tailRect.SizeDelta = TailSize;
        // The tail texture points down; turned, it points the bubble's way.
        (tailRect.AnchoredPosition, tailRect.LocalEulerAngles) = type switch
        {
            BubbleType.Top => (new Vector2(0f, -TailSize.Y / 2f), new Vector3(0f, 0f, 180f)),
            BubbleType.Left => (new Vector2(TailSize.Y / 2f, 0f), new Vector3(0f, 0f, -90f)),
            BubbleType.Right => (new Vector2(-TailSize.Y / 2f, 0f), new Vector3(0f, 0f, 90f)),
            _ => (new Vector2(0f, TailSize.Y / 2f), Vector3.Zero),
        };
        var tailImage = tail.AddComponent<Image>();
        tailImage.Sprite = DialogKit.Sprite(ThemeAssets.TooltipTail);
        tailImage.Color = Palette.AccentDark;
        tailImage.RaycastTarget = false;

        var panel = DialogKit.Child(bubble, "Panel");
        var lip = panel.AddComponent<Image>();
        lip.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        lip.Type = ImageType.Sliced;
        lip.Color = Palette.AccentDark;
        lip.RaycastTarget = false;
        var face = DialogKit.Child(panel, "Face");
        face.RectTransform!.Stretch(0f, Lip, 0f, 0f);
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        faceImage.Type = ImageType.Sliced;
        faceImage.Color = Palette.Accent;
        faceImage.RaycastTarget = false;

        // Raised by 4, half the lip, to centre the text on the face rather than on the whole
        // panel.
        var text = DialogKit.Label(panel, "Text", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextOnAccent, new Vector2(0f, Lip / 2f), Vector2.Zero);
        text.Effect = TextEffect.Shadow;
        text.EffectColor = Palette.TextOutline.WithAlpha(0.35f);
        text.EffectDistance = new Vector2(0f, -3f);
        // Must start inactive: without a given state, BubbleDialog flips the active flag, which
        // would hide a bubble that was already on.
        bubble.SetActive(false);
        return (bubble, panel.RectTransform!, text);
    }
}
