using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>The stored count of answer words found; drives the word chest.</summary>
public sealed class WordCount : ConsumableUnit
{
    public override string PrefKey => PrefKeys.WORD_AMOUNT;
}
