/*
 * Builds the object tree of the tutorial tip dialog and wires its parts to GuideTutorialDialog's
 * fields. Register offers Build under Path; Build makes the mask itself and calls TipView,
 * TipText, ContinueButton and Hand for the rest. The heights and positions of tip and text are
 * starting values: the dialog refits the tip to its text, then places tip and hand against the
 * target.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>"Dialogs/GuideTutorialDialog": the dark mask (a tap on it continues), the tip bubble with its continue button, and the hand.</summary>
public static class GuideTutorialDialogTemplate
{
    public const string Path = "Dialogs/" + GuideTutorialDialog.TemplateName;
    public const float TipWidth = 900f;
    public const float TextWidth = 800f;
    public static readonly Vector2 HandSize = new(124f, 144f);

    public static void Register(Runtime runtime)
    {
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    public static GameObject Build()
    {
        var root = DialogKit.Root(GuideTutorialDialog.TemplateName);
        // GetHideAnimation looks this component up to fade the whole dialog; without it only the
        // tip would shrink away.
        root.AddComponent<CanvasGroup>();
        var dialog = root.AddComponent<GuideTutorialDialog>();

        var mask = DialogKit.Child(root, "MaskBlack");
        mask.RectTransform!.Stretch();
        dialog._maskBlack = mask.AddComponent<Image>();
        dialog._maskBlack.Color = Palette.DialogOverlay.WithAlpha(0f);
        // The screen-wide button is the mask itself: a tap anywhere outside the lit objects continues.
        dialog.fullScreenBtn = mask.AddComponent<Button>();
        mask.SetActive(true);

        var view = TipView(root);
        dialog.viewTransform = view;
        dialog.continueTipView = view;
        dialog.continueTipText = TipText(view);
        dialog.continueButton = ContinueButton(view);
        // The hand hangs from the root, not from the tip, so the tip's scaling up from 0 doesn't
        // affect it and it can bob on its own.
        dialog._trangle = Hand(root);
        return root;
    }

    private static RectTransform TipView(GameObject root)
    {
        var view = DialogKit.Child(root, "ContinueTipView");
        var rt = view.RectTransform!;
        rt.SizeDelta = new Vector2(TipWidth, 460f);
        var face = DialogKit.Child(view, "Face");
        face.RectTransform!.Stretch();
        var panel = face.AddComponent<Image>();
        panel.Sprite = DialogKit.Sprite(ThemeAssets.DialogFrame);
        panel.Type = ImageType.Sliced;
        return rt;
    }

    private static Text TipText(RectTransform view)
    {
        var text = DialogKit.Label(view.GameObject, "ContinueTipText", "", DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark,
            Vector2.Zero, new Vector2(TextWidth, 120f));
        var rt = text.RectTransform!;
        // Anchored and pivoted at the top, the text grows downwards when FitTipHeight changes its
        // height. That method makes the tip 340 taller than the text: 90 above it, 140 of button
        // and 60 below the button leave 50 between text and button.
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0f, -90f);
        // Tips such as HintGuide.Tip carry color tags.
        text.RichText = true;
        text.Wrap = true;
        return text;
    }

    private static Button ContinueButton(RectTransform view)
    {
        var button = DialogKit.Button(view.GameObject, "ContinueButton", "Continue", ThemeAssets.ButtonPrimary, Vector2.Zero, new Vector2(420f, 140f));
        var rt = button.GameObject.RectTransform!;
        rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = new Vector2(0f, 60f);
        return button;
    }

    private static Image Hand(GameObject root)
    {
        var hand = DialogKit.Child(root, "Pointer");
        hand.RectTransform!.SizeDelta = HandSize;
        var image = hand.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.GuideHand);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // PlacePointer shows the hand only when there is an area to point at.
        hand.SetActive(false);
        return image;
    }
}
