namespace Tallyfern.Game.Modes.Cross;

/// <summary>Stand-in until the Cross challenge is built: it has no progress record, so no words; its level progress replaces it.</summary>
public sealed class CrossExtraWordsStandIn : ICrossExtraWords
{
    public IReadOnlyList<string>? CurrentLevelExtraWords() => null;
}
