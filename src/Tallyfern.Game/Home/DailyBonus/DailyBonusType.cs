namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>What a daily egg holds. <see cref="Disco"/> is the big hint; the last five are the top prizes.</summary>
public enum DailyBonusType
{
    Hint = 0,
    Hammer = 1,
    Disco = 2,
    Coin = 3,
    FloatItem = 4,
    GreatHint = 5,
    GreatHammer = 6,
    GreatDisco = 7,
    GreatCoin = 8,
}
