namespace Tallyfern.Game.Home.Boosts;

/// <summary>
/// Who granted a boost. Each source keeps its own stored end times and its own grant rule; the game's readers ask
/// whether either runs.
/// </summary>
public enum BoostSource
{
    /// <summary>Mission rewards: a grant restarts the boost at its full length.</summary>
    Mission,

    /// <summary>Chapter chests and the daily bonus: a grant while the boost runs adds to it.</summary>
    Chapter,
}
