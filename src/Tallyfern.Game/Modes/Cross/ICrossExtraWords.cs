namespace Tallyfern.Game.Modes.Cross;

/// <summary>The extra words found in the Cross challenge's current level, which its extra-word list shows.</summary>
public interface ICrossExtraWords
{
    /// <summary>The words, or null while the challenge has no progress record.</summary>
    IReadOnlyList<string>? CurrentLevelExtraWords();
}
