using Tallyfern.Game.Modes.Cross.Data;

namespace Tallyfern.Game.Modes.Cross;

/// <summary>The extra words found in the crossword in play, from its grid record.</summary>
public sealed class CrossExtraWords : ICrossExtraWords
{
    public IReadOnlyList<string>? CurrentLevelExtraWords() => CrossDataManager.GetLevelProgress()?.extraWords;
}
