using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>Tweens of a UI transform's anchored position and size.</summary>
public static class RectTransformTweens
{
    public static Tweener AnchorMoveTo(this RectTransform t, Vector2 anchored, float duration) =>
        Tweens.Property(TweenProperty.AnchoredPosition, t, new Vector4(anchored, 0, 0), duration);

    public static Tweener AnchorMoveXTo(this RectTransform t, float x, float duration) =>
        Tweens.Property(TweenProperty.AnchoredPosition, t, new Vector4(x, 0, 0, 0), duration, 0b01);

    public static Tweener AnchorMoveYTo(this RectTransform t, float y, float duration) =>
        Tweens.Property(TweenProperty.AnchoredPosition, t, new Vector4(0, y, 0, 0), duration, 0b10);

    /// <summary>Tweens the size delta (the size itself for an element whose anchors meet).</summary>
    public static Tweener SizeTo(this RectTransform t, Vector2 sizeDelta, float duration) =>
        Tweens.Property(TweenProperty.SizeDelta, t, new Vector4(sizeDelta, 0, 0), duration);
}
