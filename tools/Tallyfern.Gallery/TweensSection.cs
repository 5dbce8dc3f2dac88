/*
 * Starts a row of endless animations on a card, one box for each kind of motion. Build creates
 * each box in its starting state and then starts its tween, so the values given to Widgets.Box are
 * where the motion begins. Yoyo loops run back to that state, while the spin and the sequence end
 * in a pose that looks like their start, so the repeat does not jump.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>Looping tweens: a spin past 360°, a card flip about the vertical axis, a bounce, a fade, a pulse and a sequence.</summary>
internal static class TweensSection
{
    public static void Build(RectTransform card)
    {
        float y = -20;
        var spin = Widgets.Box(card, "spin", new Vector2(90, 90), new Vector2(-390, y), Widgets.Accent, 16);
        // Two full turns in 3 seconds end at the starting angle.
        spin.Transform.LocalRotateBy(new Vector3(0, 0, -720f), 3f).SetEase(Ease.InOutCubic).SetLoops(-1);

        var flip = Widgets.Box(card, "flip", new Vector2(90, 120), new Vector2(-250, y), Widgets.Warm, 16);
        flip.Transform.LocalRotateTo(new Vector3(0, 180f, 0), 1.2f, RotationMode.Beyond360).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var ball = Widgets.Box(card, "bounce", new Vector2(60, 60), new Vector2(-110, y + 50), Widgets.Rose);
        ball.Sprite = ShapeTextures.Circle(64);
        // The ball starts at 30 and falls to -70, then the yoyo loop plays the bounce backwards on
        // the way up.
        ball.RectTransform!.AnchorMoveYTo(y - 50, 1f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo);

        var fade = Widgets.Box(card, "fade", new Vector2(90, 90), new Vector2(30, y), Widgets.Mint);
        fade.Sprite = ShapeTextures.Circle(96);
        fade.FadeTo(0.1f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var pulse = Widgets.Box(card, "pulse", new Vector2(110, 60), new Vector2(170, y), Widgets.Accent, 30);
        pulse.Transform.ScaleTo(1.3f, 0.8f).SetEase(Ease.InOutBack).SetLoops(-1, LoopType.Yoyo);
        // The colour has the same duration as the scale, so both turn back together.
        pulse.ColorTo(Widgets.Rose, 0.8f).SetLoops(-1, LoopType.Yoyo);

        var walker = Widgets.Box(card, "sequence", new Vector2(50, 50), new Vector2(300, y - 40), Widgets.Ink, 10).RectTransform!;
        // One round takes 2.3 seconds: 0.6 right, 0.6 up with the joined quarter turn, a pause of
        // 0.3 and 0.8 back to the start. The turn is not undone, but a square looks the same after
        // 90 degrees.
        Tweens.Sequence()
            .Append(walker.AnchorMoveXTo(420, 0.6f).SetEase(Ease.OutCubic))
            .Append(walker.AnchorMoveYTo(y + 40, 0.6f).SetEase(Ease.OutBack))
            .Join(walker.Transform.LocalRotateBy(new Vector3(0, 0, 90), 0.6f))
            .AppendInterval(0.3f)
            .Append(walker.AnchorMoveTo(new Vector2(300, y - 40), 0.8f).SetEase(Ease.InOutQuad))
            .SetLoops(-1);
    }
}
