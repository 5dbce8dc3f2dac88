using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>The stored count of hint props.</summary>
public sealed class Hint : ConsumableUnit
{
    public override string PrefKey => PrefKeys.HINT_AMOUNT;
}
