namespace Tallyfern.Game.Data.Words;

/// <summary>A word of the vocabulary with its letter mask, which rules most candidates out before comparing text.</summary>
public sealed class VocabularyWord
{
    public VocabularyWord(string word)
    {
        Word = word;
        Mask = GetMask(word);
    }

    public string Word { get; }

    public int Mask { get; }

    /// <summary>Bit (c − 1) mod 32 for each character c of the upper-cased word, so A is bit 0.</summary>
    public static int GetMask(string word)
    {
        int mask = 0;
        foreach (var c in word) mask |= 1 << ((char.ToUpperInvariant(c) - 1) & 31);
        return mask;
    }
}
