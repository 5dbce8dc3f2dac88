namespace Tallyfern.Game.Home.LevelBonuses;

/// <summary>The stored record of claimed level bonuses: {"bonusList": [...]}.</summary>
public sealed class LevelBonusDataFormat
{
    public List<LevelBonus> bonusList = new();
}
