namespace Tallyfern.Engine;

/// <summary>What a track of an <see cref="AnimationClip"/> drives on its object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    RotationX,
    RotationY,
    RotationZ,

    /// <summary>The object's canvas group, else its graphic, else its sprite renderer.</summary>
    Alpha,
}
