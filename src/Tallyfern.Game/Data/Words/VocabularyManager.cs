using Tallyfern.Game.Framework.Startup;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// The valid English words, by length: a swiped word that is not an answer but is listed here is an extra word.
/// Also draws a level's random decoy letters. One lives for the whole run.
/// </summary>
public sealed class VocabularyManager : MonoSingleton<VocabularyManager>, IStartupStep
{
    public const int MinWordLength = 2;
    public const int MaxWordLength = 15;

    /// <summary>The letters decoy tiles are drawn from.</summary>
    public const string SupplyPool = "AEILNORSTUDG";

    private Dictionary<int, List<VocabularyWord>> _words = new();
    private int _count;
    private Task<(Dictionary<int, List<VocabularyWord>> Words, int Count)>? _loading;

    /// <summary>How many words were read, over every length.</summary>
    public int Count => Words.Count;

    /// <summary>The lists, once read; a read still under way is waited for (it is long over when a word is swiped).</summary>
    private (Dictionary<int, List<VocabularyWord>> ByLength, int Count) Words
    {
        get
        {
            if (_loading is { } loading)
            {
                _loading = null;
                try { (_words, _count) = loading.GetAwaiter().GetResult(); }
                catch (Exception e)
                {
                    // Words then count as unknown (swipes that are no answer are wrong) rather than the game failing.
                    Log.Error($"The word lists could not be read: {e.Message}");
                    (_words, _count) = (new(), 0);
                }
            }
            return (_words, _count);
        }
    }

    /// <summary>
    /// Reads "Word/L_2" to "Word/L_15", each up to its first empty line; missing lists are skipped. The lists
    /// are read and parsed on a worker (tens of milliseconds that start-up would otherwise spend before the first
    /// scene can start loading); the first question about a word takes them over.
    /// </summary>
    public void OnStart()
    {
        var resources = Runtime.Current.Resources;
        var paths = new List<string>();
        for (int length = MinWordLength; length <= MaxWordLength; length++)
        {
            // Resolved here, so the worker only reads files the store has already indexed.
            var path = $"Word/L_{length}";
            if (resources.Resolve(path) is not null) paths.Add(path);
        }
        _loading = BackgroundWork.Run(() => Read(resources, paths));
    }

    private static (Dictionary<int, List<VocabularyWord>>, int) Read(ResourceStore resources, List<string> paths)
    {
        var words = new Dictionary<int, List<VocabularyWord>>();
        int count = 0;
        foreach (var path in paths)
        {
            var text = resources.LoadText(path);
            if (string.IsNullOrEmpty(text)) continue;
            var read = new List<string>();
            int lineNumber = 0;
            string? fault = null;
            foreach (var raw in text.AsSpan().EnumerateLines())
            {
                lineNumber++;
                // Trimming also drops the carriage return of a file saved with CRLF line ends.
                var line = raw.Trim();
                if (line.IsEmpty) break;
                if (!IsWord(line))
                {
                    fault = $"line {lineNumber} is not a word";
                    break;
                }
                read.Add(line.ToString());
            }
            if (fault is not null)
            {
                // A damaged list would make every word of its length unknown, or known by garbage: leave it out whole.
                Log.Error($"Word list '{path}' does not read as words ({fault}); it is left out.");
                continue;
            }
            foreach (var word in read)
            {
                // A word lands in the list of its own length, which is the one Exists searches.
                if (!words.TryGetValue(word.Length, out var list)) words[word.Length] = list = new List<VocabularyWord>();
                list.Add(new VocabularyWord(word));
                count++;
            }
        }
        return (words, count);
    }

    /// <summary>Letters only (A to Z, either case): what every shipped word list holds.</summary>
    private static bool IsWord(ReadOnlySpan<char> line)
    {
        foreach (var c in line)
            if (c is not (>= 'a' and <= 'z' or >= 'A' and <= 'Z')) return false;
        return true;
    }

    /// <summary>The words of one length, in file order; empty when there are none.</summary>
    public IReadOnlyList<VocabularyWord> GetWords(int length) =>
        Words.ByLength.TryGetValue(length, out var list) ? list : Array.Empty<VocabularyWord>();

    /// <summary>Whether the word is listed, ignoring case by invariant rules.</summary>
    public bool Exists(string? word)
    {
        if (string.IsNullOrEmpty(word) || !Words.ByLength.TryGetValue(word.Length, out var list)) return false;
        int mask = StringUtil.GetMask(word);
        foreach (var entry in list)
            if (entry.Mask == mask && string.Equals(entry.Word, word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// Draws count decoy letters from the pool, leaving out every pool letter the level already has; a
    /// letter may come more than once. Empty when no pool letter is free, so a level holding the whole pool
    /// gets no decoy letters instead of drawing forever.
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
