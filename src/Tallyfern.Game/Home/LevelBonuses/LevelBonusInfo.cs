namespace Tallyfern.Game.Home.LevelBonuses;

/// <summary>The bonus a level offers: its level ordinal and the range of its value.</summary>
public sealed class LevelBonusInfo
{
    public int levelOrdinal;
    public int minValue;
    public int maxValue;
}
