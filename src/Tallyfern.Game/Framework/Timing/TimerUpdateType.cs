namespace Tallyfern.Game.Framework.Timing;

/// <summary>The frame phase that drives a <see cref="TimerTask"/>.</summary>
public enum TimerUpdateType
{
    Normal = 0,
    Late = 1,
    Fixed = 2,
}
