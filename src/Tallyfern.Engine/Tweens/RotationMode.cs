namespace Tallyfern.Engine;

public enum RotationMode
{
    /// <summary>Turns the short way round on each axis (never more than 180°).</summary>
    Shortest,

    /// <summary>Turns by exactly the difference of the angles, so 720° spins twice.</summary>
    Beyond360,
}
