namespace Tallyfern.Game.Home.Gates;

/// <summary>The home entry a chest unlocks along with its reward, if any.</summary>
public enum ChestUnlockEntry
{
    None = 0,
    MissionEntry = 1,
    DailyChallengeEntry = 2,
}
