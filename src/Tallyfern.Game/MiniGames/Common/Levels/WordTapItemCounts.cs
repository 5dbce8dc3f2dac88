namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// How many items each word-tap scene shows, which is how many words every level of its file holds: the scenes lay
/// out this many moles, nails and teeth, the content tool writes levels of this size, and the loaders refuse a file
/// that disagrees. Shared with the content tool (linked into it).
/// </summary>
public static class WordTapItemCounts
{
    /// <summary>Whac-a-mole: three real words and one misspelling; the first-tap hint needs a fourth mole.</summary>
    public const int Moles = 4;

    /// <summary>Nail it: one real word and two misspellings of it.</summary>
    public const int Nails = 3;

    /// <summary>Tooth: three real words and one misspelling.</summary>
    public const int Teeth = 4;
}
