using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>The stored count of hammers.</summary>
public sealed class Bomb : ConsumableUnit
{
    public override string PrefKey => PrefKeys.BOMB_AMOUNT;
}
