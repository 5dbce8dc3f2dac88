/*
 * Shows the ways an image can be drawn, side by side on one card. Build makes each sample as a box
 * and then changes its type, fill or sprite. Two tweens keep running after Build returns, and read
 * and write their image's FillAmount through the lambdas.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>A 9-slice panel, radial and bar fills (the dial and the bar animated), tiling, a raw texture and kept proportions.</summary>
internal static class ImagesSection
{
    public static void Build(RectTransform card)
    {
        var panel = Widgets.Box(card, "9-slice", new Vector2(260, 150), new Vector2(-340, 25), Widgets.Accent, 36);
        Widgets.Label(panel.Transform, "9-slice", new Vector2(240, 60), Vector2.Zero, 30f, color: Color.White);

        var dial = Widgets.Box(card, "radial 360", new Vector2(140, 140), new Vector2(-100, 25), Widgets.Warm);
        dial.Sprite = ShapeTextures.Circle(128);
        dial.Type = ImageType.Filled;
        dial.FillOrigin = FillOrigin.StartTop;
        // The tween starts from the value its getter reads, so the dial has to be empty before it
        // runs to 1.
        dial.FillAmount = 0f;
        Tweens.To(() => dial.FillAmount, v => dial.FillAmount = v, 1f, 2f, dial).SetEase(Ease.Linear).SetLoops(-1);

        var half = Widgets.Box(card, "radial 180", new Vector2(140, 140), new Vector2(70, 25), Widgets.Mint);
        half.Type = ImageType.Filled;
        half.FillMethod = FillMethod.Radial180;
        half.FillOrigin = FillOrigin.EdgeBottom;
        // 0.6 of a half circle is a sweep of 108 degrees; the quarter below at 0.4 sweeps 36. The
        // origin has to suit the method: an edge for the half, a corner for the quarter.
        half.FillAmount = 0.6f;

        var corner = Widgets.Box(card, "radial 90", new Vector2(140, 140), new Vector2(240, 25), Widgets.Rose);
        corner.Type = ImageType.Filled;
        corner.FillMethod = FillMethod.Radial90;
        corner.FillOrigin = FillOrigin.BottomLeft;
        corner.FillAmount = 0.4f;
        corner.FillClockwise = false;

        // A round sprite in a tall box stays round.
        var aspect = Widgets.Box(card, "aspect", new Vector2(110, 150), new Vector2(400, 25), Widgets.Ink);
        aspect.Sprite = ShapeTextures.Circle(128);
        // The box is 110 by 150, so the circle is held to 110 across instead of being stretched to
        // the full height.
        aspect.PreserveAspect = true;

        // Same size and place as the bar added next, so it shows wherever the bar is empty.
        Widgets.Box(card, "bar back", new Vector2(420, 36), new Vector2(-240, -115), Widgets.Muted.WithAlpha(0.3f));
        var bar = Widgets.Box(card, "bar", new Vector2(420, 36), new Vector2(-240, -115), Widgets.Accent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // No start is set here: the bar runs from the FillAmount it already has down to 0, and
        // Yoyo brings it back instead of jumping.
        Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, 0f, 1.5f, bar).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var tiles = Widgets.Box(card, "tiled", new Vector2(190, 90), new Vector2(120, -115), Color.White);
        tiles.Sprite = Widgets.Checker(Widgets.Ink, Widgets.Paper);
        tiles.Type = ImageType.Tiled;

        // A RawImage takes a texture and not a sprite, so this starts from a bare element and uses
        // the gradient sprite's Texture.
        var raw = Widgets.Element(card, "raw", new Vector2(190, 90), new Vector2(350, -115)).GameObject.AddComponent<RawImage>();
        raw.Texture = ShapeTextures.VerticalGradient(Widgets.Warm, Widgets.Rose).Texture;
    }
}
