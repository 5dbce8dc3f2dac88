using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>The stored count of coins.</summary>
public sealed class Credit : ConsumableUnit
{
    public override string PrefKey => PrefKeys.CREDIT_AMOUNT;

    /// <summary>A new player starts with a few coins to try the props.</summary>
    public override int DefaultValue => 60;
}
