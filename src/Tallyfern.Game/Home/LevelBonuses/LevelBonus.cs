namespace Tallyfern.Game.Home.LevelBonuses;

/// <summary>One claimed level bonus, as stored.</summary>
public sealed class LevelBonus
{
    public string claimedTime = "";
    public int levelOrdinal;
    public string levelId = "";
    public int diamonds;
}
