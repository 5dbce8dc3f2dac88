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

    private WordTable _words = WordTable.Empty;
    private Task<WordTable>? _loading;

    /// <summary>How many words were read, over every length.</summary>
    public int Count => Words.Count;

    /// <summary>The words, once read; a read still under way is waited for (it is long over when a word is swiped).</summary>
    private WordTable Words
    {
        get
        {
            if (_loading is { } loading)
            {
                _loading = null;
                try { _words = loading.GetAwaiter().GetResult(); }
                catch (Exception e)
                {
                    // Words then count as unknown (swipes that are no answer are wrong) rather than the game failing.
                    Log.Error($"The word lists could not be read: {e.Message}");
                    _words = WordTable.Empty;
                }
            }
            return _words;
        }
    }

    /// <summary>
    /// Reads "Word/L_2" to "Word/L_15", each up to its first empty line; missing lists are skipped. The lists
    /// are read and packed on a worker (tens of milliseconds that start-up would otherwise spend before the first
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

    private static WordTable Read(ResourceStore resources, List<string> paths)
    {
        // Every list is read first, so the table's letters and entries are made at their size once instead of
        // growing through copies of themselves (about 2 MB less to allocate at start).
        var lists = new List<(string Path, byte[] Bytes)>(paths.Count);
        int size = 0;
        foreach (var path in paths)
        {
            if (resources.LoadBytes(path) is not { } bytes) continue;
            lists.Add((path, bytes));
            size += bytes.Length;
        }
        var table = new WordTable.Builder(size);
        foreach (var (path, bytes) in lists)
        {
            // A damaged list would make every word of its length unknown, or known by garbage: it is left out whole.
            if (table.AddList(bytes) is { } fault) Log.Error($"Word list '{path}' does not read as words ({fault}); it is left out.");
        }
        return table.Build();
    }

    /// <summary>
    /// Whether the word is listed, ignoring case by invariant rules. A word is looked up among words of its own
    /// length whatever file listed it; one hash and a probe or two, as fast as a hash set of the same words.
    /// </summary>
    public bool Exists(string? word) => !string.IsNullOrEmpty(word) && Words.Contains(word);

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
