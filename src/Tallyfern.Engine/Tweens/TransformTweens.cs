using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>Tweens of a transform's position, scale and rotation; each is bound to the transform and dies with its object.</summary>
public static class TransformTweens
{
    public static Tweener MoveTo(this Transform t, Vector3 world, float duration) =>
        Tweens.Property(TweenProperty.Position, t, new Vector4(world, 0f), duration);

    public static Tweener MoveXTo(this Transform t, float x, float duration) =>
        Tweens.Property(TweenProperty.Position, t, new Vector4(x, 0, 0, 0), duration, 0b001);

    public static Tweener MoveYTo(this Transform t, float y, float duration) =>
        Tweens.Property(TweenProperty.Position, t, new Vector4(0, y, 0, 0), duration, 0b010);

    public static Tweener MoveZTo(this Transform t, float z, float duration) =>
        Tweens.Property(TweenProperty.Position, t, new Vector4(0, 0, z, 0), duration, 0b100);

    public static Tweener LocalMoveTo(this Transform t, Vector3 local, float duration) =>
        Tweens.Property(TweenProperty.LocalPosition, t, new Vector4(local, 0f), duration);

    public static Tweener LocalMoveXTo(this Transform t, float x, float duration) =>
        Tweens.Property(TweenProperty.LocalPosition, t, new Vector4(x, 0, 0, 0), duration, 0b001);

    public static Tweener LocalMoveYTo(this Transform t, float y, float duration) =>
        Tweens.Property(TweenProperty.LocalPosition, t, new Vector4(0, y, 0, 0), duration, 0b010);

    public static Tweener LocalMoveZTo(this Transform t, float z, float duration) =>
        Tweens.Property(TweenProperty.LocalPosition, t, new Vector4(0, 0, z, 0), duration, 0b100);

    public static Tweener ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Tweens.Property(TweenProperty.LocalScale, t, new Vector4(scale, 0f), duration);

    /// <summary>Scales x and y to the same value (z untouched, as flat UI wants).</summary>
    public static Tweener ScaleTo(this Transform t, float scale, float duration) =>
        Tweens.Property(TweenProperty.LocalScale, t, new Vector4(scale, scale, 0, 0), duration, 0b011);

    public static Tweener ScaleXTo(this Transform t, float x, float duration) =>
        Tweens.Property(TweenProperty.LocalScale, t, new Vector4(x, 0, 0, 0), duration, 0b001);

    public static Tweener ScaleYTo(this Transform t, float y, float duration) =>
        Tweens.Property(TweenProperty.LocalScale, t, new Vector4(0, y, 0, 0), duration, 0b010);

    /// <summary>Turns to world Euler angles; <see cref="RotationMode.Beyond360"/> spins through every degree of the difference.</summary>
    public static Tweener RotateTo(this Transform t, Vector3 euler, float duration, RotationMode mode = RotationMode.Shortest)
    {
        var tw = Tweens.Property(TweenProperty.Rotation, t, new Vector4(euler, 0f), duration);
        tw.RotationMode = mode;
        return tw;
    }

    public static Tweener LocalRotateTo(this Transform t, Vector3 euler, float duration, RotationMode mode = RotationMode.Shortest)
    {
        var tw = Tweens.Property(TweenProperty.LocalRotation, t, new Vector4(euler, 0f), duration);
        tw.RotationMode = mode;
        return tw;
    }

    /// <summary>Turns by an amount of degrees on each axis, however large (720 about z spins twice).</summary>
    public static Tweener LocalRotateBy(this Transform t, Vector3 degrees, float duration)
    {
        var tw = Tweens.Property(TweenProperty.LocalRotation, t, new Vector4(degrees, 0f), duration);
        tw.RotationMode = RotationMode.Beyond360;
        tw.IsRelative = true;
        return tw;
    }

    /// <summary>Kills every tween bound to this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);
}
