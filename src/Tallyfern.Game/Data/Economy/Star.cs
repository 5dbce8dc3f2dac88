using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>The stored count of stars earned in levels.</summary>
public sealed class Star : ConsumableUnit
{
    public override string PrefKey => PrefKeys.STAR_AMOUNT;
}
