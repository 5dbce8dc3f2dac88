using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Hammer;

/// <summary>Builds the hammer layer over a page: the dark mask, the sliding instruction, and the hammer itself.</summary>
public static class HammerTemplate
{
    public const string Instruction = "Tap a letter to smash it";
    public const float HammerSize = 240f;

    /// <summary>The instruction's height from the screen's middle: in the gap between the board and the pan, where the word preview shows while swiping, so it covers no row.</summary>
    public const float TipY = -20f;
    public static readonly Vector2 TipSize = new(860f, 130f);
    private const float StreakWidth = 90f;

    /// <summary>Builds the layer; <paramref name="restingPlace"/> is where the hammer waits and returns (the hammer button, usually).</summary>
    public static Hammer Build(Transform parent, Vector2 restingPlace)
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(Path)) templates.Register(Path, Make);
        var root = Templates.Instantiate(Path, parent) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        var hammer = root.GetComponent<Hammer>()!;
        hammer.hammerBody!.AnchoredPosition = restingPlace;
        return hammer;
    }

    public const string Path = "Puzzle/Hammer";

    private static GameObject Make()
    {
        var root = new GameObject("Hammer", rect: true);
        root.RectTransform!.Stretch();
        var layer = root.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingLayerName = Hammer.TargetLayer;
        layer.SortingOrder = 0;

        var maskObject = DialogKit.Child(root, "Mask");
        maskObject.RectTransform!.Stretch();
        var mask = maskObject.AddComponent<Image>();
        mask.Color = Palette.Shadow.WithAlpha(1f);
        var maskButton = maskObject.AddComponent<Button>();

        var tip = DialogKit.Child(root, "Tip");
        var tipRect = tip.RectTransform!;
        tipRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        tipRect.AnchoredPosition = new Vector2(-600f, TipY);
        tipRect.SizeDelta = TipSize;
        var panel = tip.AddComponent<Image>();
        panel.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        panel.Type = ImageType.Sliced;
        panel.Color = Palette.Accent;
        panel.RaycastTarget = false;
        // The shine walks 0..RippleTravel of its own units; the track stretches those units over the pill's
        // straight middle, so the streak sweeps the whole banner instead of creeping a few units.
        var track = DialogKit.Child(tip, "RippleTrack");
        var trackRect = track.RectTransform!;
        trackRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        trackRect.Pivot = new Vector2(0f, 0.5f);
        trackRect.AnchoredPosition = new Vector2(TipSize.Y / 2f, 0f);
        trackRect.SizeDelta = Vector2.Zero;
        float sweep = TipSize.X - TipSize.Y - StreakWidth;
        trackRect.LocalScale = new Vector3(sweep / Hammer.RippleTravel, 1f, 1f);
        var ripple = DialogKit.Child(track, "Ripple");
        ripple.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        ripple.RectTransform.SizeDelta = new Vector2(StreakWidth * Hammer.RippleTravel / sweep, TipSize.Y - 16f);
        var streak = ripple.AddComponent<Image>();
        // A soft-edged glow stretched tall, so the shine reads as light passing rather than a stripe.
        streak.Sprite = ShapeTextures.Circle(64, softness: 28f);
        streak.Color = Color.White.WithAlpha(0.4f);
        streak.RaycastTarget = false;
        var label = DialogKit.Label(tip, "Text", Instruction, DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextOnAccent, Vector2.Zero, Vector2.Zero);
        label.RectTransform!.Stretch(30f, 0f, 30f, 0f);
        label.RaycastTarget = false;

        var body = DialogKit.Child(root, "HammerBody");
        body.RectTransform!.SizeDelta = new Vector2(HammerSize, HammerSize);
        var art = body.AddComponent<Image>();
        art.Sprite = DialogKit.Sprite(ThemeAssets.Hammer);
        art.PreserveAspect = true;
        art.RaycastTarget = false;
        // Drawn above the lifted tiles it strikes.
        var top = body.AddComponent<Canvas>();
        top.OverrideSorting = true;
        top.SortingLayerName = Hammer.TargetLayer;
        top.SortingOrder = Hammer.TargetOrder + 1;

        var hammer = root.AddComponent<Hammer>();
        hammer.mask = mask;
        hammer.maskButton = maskButton;
        hammer.tip = tipRect;
        hammer.ripple = ripple.RectTransform;
        hammer.hammerSelectMask = root.RectTransform;
        hammer.hammerBody = body.RectTransform;
        return root;
    }
}
