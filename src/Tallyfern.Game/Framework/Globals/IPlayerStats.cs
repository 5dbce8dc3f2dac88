namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// The player's progress and stock as the platform bridge and the analytics lines read them; the level
/// catalogue, the player model and the counters provide it.
/// </summary>
public interface IPlayerStats
{
    int CurrentLevel { get; }
    int MaxPassedLevel { get; }
    int PropUsedCount { get; }
    int VideoAdViewCount { get; }
    int HintUsedCount { get; }
    int BombUsedCount { get; }
    int BigHintUsedCount { get; }
    int Credits { get; }
    int Stars { get; }
    int Hints { get; }
    int BigHints { get; }
    int Bombs { get; }
}
