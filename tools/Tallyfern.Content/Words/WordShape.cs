namespace Tallyfern.Content.Words;

/// <summary>Plain checks on the spelling of a word.</summary>
internal static class WordShape
{
    public const int MinLength = 2;
    public const int MaxLength = 15;

    public static bool IsPlainLowerCase(string word)
    {
        if (word.Length is < MinLength or > MaxLength)
        {
            return false;
        }

        foreach (var c in word)
        {
            if (c is < 'a' or > 'z')
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Words without a vowel are interjections or abbreviations ("hmm", "nth", "cs"): never vocabulary.</summary>
    public static bool HasVowel(string word) => word.AsSpan().IndexOfAny("aeiouy") >= 0;
}
