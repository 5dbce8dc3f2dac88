namespace Tallyfern.Game.Framework.Springs;

/// <summary>Where a spring is and how fast it moves.</summary>
public sealed class SpringState
{
    public float position;
    public float velocity;
}
