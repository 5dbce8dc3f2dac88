using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>The stored count of super hints (big hints).</summary>
public sealed class BigHint : ConsumableUnit
{
    public override string PrefKey => PrefKeys.BIG_HINT_AMOUNT;
}
