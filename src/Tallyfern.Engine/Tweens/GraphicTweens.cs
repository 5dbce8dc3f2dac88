/*
 * Builds each tween by packing the end value into a four-component vector and passing it to
 * Tweens.Property with the kind of property to change.
 */
namespace Tallyfern.Engine;

/// <summary>Fades and colour changes of images and texts, and of canvas groups.</summary>
public static class GraphicTweens
{
    public static Tweener FadeTo(this Graphic g, float alpha, float duration) =>
        Tweens.Property(TweenProperty.GraphicAlpha, g, new System.Numerics.Vector4(alpha, 0, 0, 0), duration);

    /// <summary>
    /// The channels go in as X = R, Y = G, Z = B and W = A, so the end value includes alpha.
    /// </summary>
    public static Tweener ColorTo(this Graphic g, Color color, float duration) =>
        Tweens.Property(TweenProperty.GraphicColor, g, new System.Numerics.Vector4(color.R, color.G, color.B, color.A), duration);

    public static Tweener FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Property(TweenProperty.GroupAlpha, group, new System.Numerics.Vector4(alpha, 0, 0, 0), duration);
}
