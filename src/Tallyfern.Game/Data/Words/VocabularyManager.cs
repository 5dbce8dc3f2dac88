using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// The valid English words, by length: a swiped word that is not an answer but is listed here is an extra word.
/// Also draws a level's random removable letters. One lives for the whole run.
/// </summary>
public sealed class VocabularyManager : MonoSingleton<VocabularyManager>
{
    public const int MinWordLength = 2;
    public const int MaxWordLength = 15;

    /// <summary>The letters removable tiles are drawn from.</summary>
    public const string SupplyPool = "AEILNORSTUDG";

    private readonly Dictionary<int, List<VocabularyWord>> _words = new();

    /// <summary>How many words were read, over every length.</summary>
    public int Count { get; private set; }

    /// <summary>Reads "Word/L_2" to "Word/L_15", each up to its first empty line; missing lists are skipped.</summary>
    public void OnStart()
    {
        _words.Clear();
        Count = 0;
        var resources = Runtime.Current.Resources;
        for (int length = MinWordLength; length <= MaxWordLength; length++)
        {
            var text = resources.LoadText($"Word/L_{length}");
            if (string.IsNullOrEmpty(text)) continue;
            foreach (var raw in text.AsSpan().EnumerateLines())
            {
                // Trimming also drops the carriage return of a file saved with CRLF line ends.
                var line = raw.Trim();
                if (line.IsEmpty) break;
                var word = line.ToString();
                // A word lands in the list of its own length, which is the one Exists searches.
                if (!_words.TryGetValue(word.Length, out var list)) _words[word.Length] = list = new List<VocabularyWord>();
                list.Add(new VocabularyWord(word));
                Count++;
            }
        }
    }

    /// <summary>The words of one length, in file order; empty when there are none.</summary>
    public IReadOnlyList<VocabularyWord> GetWords(int length) =>
        _words.TryGetValue(length, out var list) ? list : Array.Empty<VocabularyWord>();

    /// <summary>Whether the word is listed, ignoring case by invariant rules.</summary>
    public bool Exists(string? word)
    {
        if (string.IsNullOrEmpty(word) || !_words.TryGetValue(word.Length, out var list)) return false;
        int mask = StringUtil.GetMask(word);
        foreach (var entry in list)
            if (entry.Mask == mask && string.Equals(entry.Word, word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// Draws count removable letters from the pool, leaving out every pool letter the level already has; a
    /// letter may come more than once. Empty when no pool letter is free, so a level holding the whole pool
    /// gets no removable letters instead of drawing forever.
    /// </summary>
    public static string GetSpecifiedSupplyString(string? letters, int count, Random? random = null)
    {
        if (count <= 0) return "";
        var level = (letters ?? "").ToUpperInvariant();
        Span<char> free = stackalloc char[SupplyPool.Length];
        int freeCount = 0;
        foreach (var c in SupplyPool)
            if (!level.Contains(c)) free[freeCount++] = c;
        if (freeCount == 0) return "";
        random ??= Random.Shared;
        var drawn = new char[count];
        for (int i = 0; i < count; i++) drawn[i] = free[random.Next(freeCount)];
        return new string(drawn);
    }
}
