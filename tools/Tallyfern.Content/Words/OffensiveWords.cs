using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tallyfern.Content.Sources;

namespace Tallyfern.Content.Words;

/// <summary>
/// Offensive and slur words, from two open lists plus our own reviewed list (Lists/kept-out.txt). A word is kept
/// out when it is listed, when it is a listed word with a common ending, or when it contains one of the strong
/// stems. Innocent words that happen to be listed ("pawn", "balls") are lost too: a missing extra word costs less
/// than an offensive one on screen. A second list (Lists/never-asked.txt) holds words the game accepts but never
/// asks for. Made-up words (the mini-games' misspellings) are held to more: they must not even read as one.
/// </summary>
internal sealed partial class OffensiveWords
{
    // Only endings that make inflections; "-er" or "-in" would also catch "butter" and "muffin".
    private static readonly string[] Endings = ["s", "es", "ed", "d", "ing", "y", "ies", "ied", "ier", "iest"];

    /// <summary>Stems offensive wherever they occur inside a word.</summary>
    private static readonly string[] StrongStems =
    [
        "fuck", "shit", "cunt", "nigg", "bitch", "whore", "slut", "wank", "twat", "dildo", "porn", "pussy", "jizz",
        "asshole", "bastard", "orgasm", "masturbat", "ejaculat", "blowjob", "faggot", "rapist", "pedophil", "paedophil",
    ];

    /// <summary>
    /// Vulgar words a made-up word must not sound like ("kok", "phuk"), beside the strong stems; real words holding
    /// them ("cocktail", "dickens") are judged by the lists alone.
    /// </summary>
    private static readonly string[] SoundAlikeRoots =
    [
        "cock", "dick", "crap", "arse", "cum", "fag", "sex", "rape", "kike", "spic", "coon", "turd", "fart", "dyke",
        "homo", "nazi",
    ];

    /// <summary>
    /// The stem a made-up word may not come within one letter of, its first letter kept (FUCZY, FUNK), nor within one
    /// vowel of by sound (FOK, FAKK).
    /// </summary>
    private const string NearMissRoot = "fuck";

    private readonly HashSet<string> listed = new(StringComparer.Ordinal);
    private readonly HashSet<string> avoided = new(StringComparer.Ordinal);
    private List<string> soundAlikes = [];

    public OffensiveWords(SourceFiles sources)
        : this(ReadBadWordsArray(sources.BadWordsArrayFile).Concat(JsonSerializer.Deserialize<string[]>(File.ReadAllText(sources.NaughtyWordsFile)) ?? []))
    {
    }

    /// <param name="openLists">The entries of the open offensive-word lists, phrases and all.</param>
    internal OffensiveWords(IEnumerable<string> openLists)
    {
        foreach (var word in openLists)
        {
            AddListed(word);
        }

        foreach (var word in ReviewedList("kept-out.txt"))
        {
            listed.Add(word);
        }

        foreach (var word in ReviewedList("never-asked.txt"))
        {
            avoided.Add(word);
        }

        // Listed words count by their sound only when it keeps four letters: "butt" and "hell" fold to "but" and
        // "hel", which half the misspellings hold. The reviewed roots count however short they fold ("fuk").
        soundAlikes.AddRange(StrongStems.Concat(SoundAlikeRoots).Select(SoundAlike));
        soundAlikes.AddRange(listed.Select(SoundAlike).Where(s => s.Length >= 4));
        soundAlikes = soundAlikes.Distinct().Order(StringComparer.Ordinal).ToList();
    }

    public int ListedCount => listed.Count;

    public bool IsOffensive(string word)
    {
        if (listed.Contains(word))
        {
            return true;
        }

        foreach (var stem in StrongStems)
        {
            if (word.Contains(stem, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return IsFormOf(word, listed);
    }

    /// <summary>
    /// True when the word is a listed word with an inflection: "asses", "orgies" (from "orgy"), "shagged",
    /// "douching" (from "douche").
    /// </summary>
    private static bool IsFormOf(string word, HashSet<string> words)
    {
        foreach (var ending in Endings)
        {
            if (word.Length > ending.Length + 2 && word.EndsWith(ending, StringComparison.Ordinal))
            {
                var root = word[..^ending.Length];
                if (words.Contains(root)
                    || (root.Length > 3 && root[^1] == root[^2] && words.Contains(root[..^1]))
                    || (ending is "ies" or "ied" or "ier" or "iest" && words.Contains(root + "y"))
                    || (ending is "ing" or "ed" or "es" && words.Contains(root + "e")))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>True when a listed word of three letters or more stands anywhere inside the word: a made-up word must not hide one.</summary>
    public bool ContainsListed(string word)
    {
        for (int start = 0; start < word.Length; start++)
            for (int length = 3; start + length <= word.Length; length++)
                if (listed.Contains(word.Substring(start, length))) return true;
        return IsOffensive(word);
    }

    /// <summary>
    /// True when a made-up word hides an offensive word, spells one the way it sounds ("phuk", "kum", "shyt"), or
    /// is one letter off the strongest stem ("fucz" in FUCZY). A misspelling on a mole reads as whatever it
    /// resembles most, so it is held to more than a real word.
    /// </summary>
    public bool ReadsAsOffensive(string madeUp)
    {
        var word = madeUp.ToLowerInvariant();
        if (ContainsListed(word))
        {
            return true;
        }

        var sound = SoundAlike(word);
        foreach (var alike in soundAlikes)
        {
            if (sound.Contains(alike, StringComparison.Ordinal))
            {
                return true;
            }
        }

        for (int start = 0; start + NearMissRoot.Length <= word.Length; start++)
        {
            if (word[start] == NearMissRoot[0] && Mismatches(word, start, NearMissRoot) == 1)
            {
                return true;
            }
        }

        var rootSound = SoundAlike(NearMissRoot);
        for (int start = 0; start + rootSound.Length <= sound.Length; start++)
        {
            if (sound[start] == rootSound[0] && sound[start + rootSound.Length - 1] == rootSound[^1] && IsVowel(sound[start + 1]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Offensive, or a word the game accepts but never asks for.</summary>
    public bool IsUnfitAnswer(string word) => avoided.Contains(word) || IsFormOf(word, avoided) || IsOffensive(word);

    /// <summary>True when any word of the text is offensive; used on definitions before they are shown.</summary>
    public bool ContainsOffensive(string text)
    {
        foreach (Match match in WordPattern().Matches(text.ToLowerInvariant()))
        {
            if (IsOffensive(match.Value))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The word as it sounds, so that spellings of one sound compare equal: ph → f, ck, hard c and q → k, soft c → s,
    /// x → ks, z → s, y → i, and doubled consonants once (doubled vowels sound apart: "cook" is no "cock").
    /// </summary>
    public static string SoundAlike(string word)
    {
        var text = new StringBuilder(word.Length + 2);
        for (int i = 0; i < word.Length; i++)
        {
            char c = word[i];
            char next = i + 1 < word.Length ? word[i + 1] : '\0';
            switch (c)
            {
                case 'p' when next == 'h':
                    Append(text, 'f');
                    i++;
                    break;
                case 'c' when next == 'k':
                    Append(text, 'k');
                    i++;
                    break;
                case 'c':
                    Append(text, next is 'e' or 'i' or 'y' ? 's' : 'k');
                    break;
                case 'q':
                    Append(text, 'k');
                    break;
                case 'x':
                    Append(text, 'k');
                    Append(text, 's');
                    break;
                case 'z':
                    Append(text, 's');
                    break;
                case 'y':
                    Append(text, 'i');
                    break;
                default:
                    Append(text, c);
                    break;
            }
        }

        return text.ToString();
    }

    private static void Append(StringBuilder text, char c)
    {
        if (text.Length == 0 || text[^1] != c || IsVowel(c))
        {
            text.Append(c);
        }
    }

    private static bool IsVowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u';

    private static int Mismatches(string word, int start, string root)
    {
        int count = 0;
        for (int i = 0; i < root.Length; i++)
        {
            if (word[start + i] != root[i])
            {
                count++;
            }
        }

        return count;
    }

    private void AddListed(string entry)
    {
        // Phrases are made of innocent words ("ball", "black"); only single words are listed.
        var word = entry.Trim().ToLowerInvariant();
        if (word.Length > 0 && word.All(c => c is >= 'a' and <= 'z'))
        {
            listed.Add(word);
        }
    }

    /// <summary>One of our reviewed lists, shipped inside the tool: a word per line, '#' comments, blank lines between groups.</summary>
    internal static IEnumerable<string> ReviewedList(string name)
    {
        using var stream = typeof(OffensiveWords).Assembly.GetManifestResourceStream($"Tallyfern.Content.Words.Lists.{name}")
            ?? throw new InvalidOperationException($"The tool lacks its word list {name}.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        while (reader.ReadLine() is { } line)
        {
            var hash = line.IndexOf('#');
            var word = (hash >= 0 ? line[..hash] : line).Trim();
            if (word.Length == 0)
            {
                continue;
            }

            if (!word.All(c => c is >= 'a' and <= 'z'))
            {
                throw new InvalidDataException($"Word list {name}: '{word}' is not a lower-case word.");
            }

            yield return word;
        }
    }

    /// <summary>The list ships as a CommonJS module: `module.exports = ["...", ...];`.</summary>
    private static IEnumerable<string> ReadBadWordsArray(string file)
    {
        var text = File.ReadAllText(file);
        var start = text.IndexOf('[');
        var end = text.LastIndexOf(']');
        if (start < 0 || end <= start)
        {
            throw new InvalidDataException($"Unexpected layout of {file}: no JSON array.");
        }

        return JsonSerializer.Deserialize<string[]>(text[start..(end + 1)]) ?? [];
    }

    [GeneratedRegex("[a-z]+")]
    private static partial Regex WordPattern();
}
