namespace Tallyfern.Engine;

/// <summary>What a built-in tween animates; read and written without delegates so making one allocates nothing.</summary>
internal enum TweenProperty : byte
{
    None,
    Position,
    LocalPosition,
    AnchoredPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    SizeDelta,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,

    /// <summary>A value reached through a getter and setter (<see cref="ITweenChannel"/>).</summary>
    Channel,
}
