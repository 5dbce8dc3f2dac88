/*
 * Builds the object tree of the message bubble and registers that builder under a template path.
 * Build wires the canvas, view and text into SimpleGuideDialog, which uses them later to set
 * sorting, size the bubble and animate it. Position and height set here are therefore only
 * starting values.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>"Dialogs/SimpleGuideDialog": a canvas of its own holding one message bubble at the top of the screen, above the board.</summary>
public static class SimpleGuideDialogTemplate
{
    public const string Path = "Dialogs/" + SimpleGuideDialog.TemplateName;
    /// <summary>Where the bubble sits: in the gap between the board and the pan; the lifted preview may pass over it.</summary>
    public static readonly Vector2 BubblePosition = new(0f, 20f);

    public static void Register(Runtime runtime)
    {
        // A repeated call keeps the template already registered.
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    public static GameObject Build()
    {
        var root = DialogKit.Root(SimpleGuideDialog.TemplateName);
        var canvas = root.AddComponent<Canvas>();
        // The dialog's show animation looks this group up to fade the bubble in; without it only
        // the scaling would play.
        root.AddComponent<CanvasGroup>();
        var dialog = root.AddComponent<SimpleGuideDialog>();
        dialog.canvas = canvas;

        var view = DialogKit.Child(root, "ToastView");
        var rt = view.RectTransform!;
        rt.AnchoredPosition = BubblePosition;
        // The width of 860 stays, but SetContext replaces the height with the measured text plus
        // padding: without a band, a text 90 high gives 290.
        rt.SizeDelta = new Vector2(860f, 240f);
        var lip = view.AddComponent<Image>();
        lip.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        lip.Type = ImageType.Sliced;
        lip.Color = Palette.AccentDark;
        // Neither image takes raycasts, so the bubble's artwork does not block touches meant for
        // the board.
        lip.RaycastTarget = false;
        var face = DialogKit.Child(view, "Face");
        face.RectTransform!.Stretch(0f, 8f, 0f, 0f);
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        faceImage.Type = ImageType.Sliced;
        faceImage.Color = Palette.DialogBackground;
        faceImage.RaycastTarget = false;

        var text = DialogKit.Label(view, "ToastText", "", DialogKit.BodyBoldFont, TypeScale.Heading, Palette.TextDark, new Vector2(0f, 4f), new Vector2(760f, 80f));
        text.RichText = true;
        text.Wrap = true;
        dialog.viewTransform = rt;
        dialog.toastView = rt;
        dialog.toastText = text;
        return root;
    }
}
