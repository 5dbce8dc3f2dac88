namespace Tallyfern.Game.Home;

/// <summary>Which home entry the next opened chest unlocks.</summary>
public enum ChestUnlockEntry
{
    None = 0,
    MissionEntry = 1,
    DailyChallengeEntry = 2,
}
