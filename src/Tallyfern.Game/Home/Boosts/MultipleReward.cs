namespace Tallyfern.Game.Home.Boosts;

/// <summary>The timed part of a reward that multiplies chest rewards by <see cref="multiple"/> while it runs.</summary>
public sealed class MultipleReward
{
    public bool enable;
    public int multiple;
    public int seconds;
}
