namespace Tallyfern.Game.Shop.Refill;

/// <summary>What a refill dialog sells: coin packs or the packs of one prop.</summary>
public enum RefillOrderType
{
    Coin = 0,
    /// <summary>Hammers.</summary>
    Bomb = 1,
    Hint = 2,
    Bighint = 3,
}
