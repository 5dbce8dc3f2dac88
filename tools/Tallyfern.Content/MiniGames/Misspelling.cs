namespace Tallyfern.Content.MiniGames;

/// <summary>
/// The ways a real word is misspelt into a decoy, from the obvious to the subtle. Each lists every edit of its kind
/// that a word allows; the builder picks among them and keeps the first that no dictionary knows.
/// </summary>
internal enum Misspelling
{
    /// <summary>A consonant swapped for an unrelated one: "CAKE" → "CAPE" rejected (a word), "CAKE" → "CADE".</summary>
    Replace,

    /// <summary>A letter left out: "HOUSE" → "HOUE".</summary>
    Drop,

    /// <summary>A consonant written twice: "PAPER" → "PAPPER".</summary>
    Double,

    /// <summary>A doubled consonant written once: "LETTER" → "LETER".</summary>
    Undouble,

    /// <summary>Two neighbouring letters swapped: "HOUSE" → "HOUES".</summary>
    Swap,

    /// <summary>A vowel heard as another: "SEPARATE" → "SEPERATE".</summary>
    Vowel,

    /// <summary>The common confusions: ie/ei, c/k/s, ph/f, -able/-ible, a silent letter left out.</summary>
    Confusion,
}

internal static class Misspellings
{
    private const string Vowels = "aeiou";
    private const string Consonants = "bcdfghjklmnpqrstvwxz";

    /// <summary>The consonants a replacement may bring in: rare ones ("QUIQ", "LOZK") look like no word at all.</summary>
    private const string CommonConsonants = "bcdfghklmnprstw";

    private static readonly (string From, string To)[] Confusions =
    [
        ("ie", "ei"), ("ei", "ie"), ("ph", "f"), ("able", "ible"), ("ible", "able"), ("ck", "k"), ("c", "k"), ("k", "c"),
        ("ce", "se"), ("se", "ce"), ("kn", "n"), ("wr", "r"), ("mb", "m"), ("gh", "g"), ("ough", "ow"), ("sc", "s"),
        ("ous", "us"), ("tion", "sion"), ("sion", "tion"), ("ant", "ent"), ("ent", "ant"), ("ance", "ence"), ("ence", "ance"),
    ];

    /// <summary>Every misspelling of the kind, in a fixed order (lower-case letters in and out).</summary>
    public static IEnumerable<string> All(string word, Misspelling kind)
    {
        switch (kind)
        {
            case Misspelling.Replace:
                // The first letter stays: without it the word is no longer recognisable.
                for (int i = 1; i < word.Length; i++)
                {
                    if (!Consonants.Contains(word[i])) continue;
                    foreach (var c in CommonConsonants)
                        if (c != word[i] && !Related(word[i], c)) yield return word[..i] + c + word[(i + 1)..];
                }
                break;
            case Misspelling.Drop:
                // Dropping the first letter changes the word's look too much to read as a misspelling.
                for (int i = 1; i < word.Length; i++)
                    if (word[i] != word[i - 1]) yield return word[..i] + word[(i + 1)..];
                break;
            case Misspelling.Double:
                for (int i = 1; i < word.Length - 1; i++)
                    // Only after a vowel, where doubling is the mistake people make ("PAPPER", not "TRRIBAL").
                    if (Consonants.Contains(word[i]) && Vowels.Contains(word[i - 1]) && word[i] != word[i + 1] && word[i] is not ('h' or 'w' or 'x' or 'y' or 'j' or 'q' or 'k' or 'v'))
                        yield return word[..(i + 1)] + word[i] + word[(i + 1)..];
                break;
            case Misspelling.Undouble:
                for (int i = 1; i < word.Length; i++)
                    if (word[i] == word[i - 1] && Consonants.Contains(word[i])) yield return word[..i] + word[(i + 1)..];
                break;
            case Misspelling.Swap:
                for (int i = 1; i < word.Length - 1; i++)
                    if (word[i] != word[i + 1]) yield return word[..i] + word[i + 1] + word[i] + word[(i + 2)..];
                break;
            case Misspelling.Vowel:
                for (int i = 1; i < word.Length; i++)
                {
                    if (!Vowels.Contains(word[i])) continue;
                    foreach (var v in Vowels)
                        if (v != word[i]) yield return word[..i] + v + word[(i + 1)..];
                }
                break;
            case Misspelling.Confusion:
                foreach (var (from, to) in Confusions)
                {
                    for (int at = word.IndexOf(from, StringComparison.Ordinal); at >= 0; at = word.IndexOf(from, at + 1, StringComparison.Ordinal))
                        yield return word[..at] + to + word[(at + from.Length)..];
                }
                // A silent final e left out: "GUIDE" → "GUID".
                if (word.Length > 4 && word[^1] == 'e' && Consonants.Contains(word[^2])) yield return word[..^1];
                break;
        }
    }

    /// <summary>Letters that sound or look alike, which make a subtle edit rather than an obvious one.</summary>
    private static bool Related(char a, char b)
    {
        foreach (var group in new[] { "ckq", "sz", "bp", "dt", "fv", "gj", "mn" })
            if (group.Contains(a) && group.Contains(b)) return true;
        return false;
    }
}
