using System.Text.Json;
using Tallyfern.Content.Sources;

namespace Tallyfern.Content.Words;

/// <summary>
/// The SCOWL-based lists by commonness. Each size list holds only the words new at that size,
/// so a word's size is the smallest list it appears in: 10 is the most common English.
/// </summary>
internal sealed class ScowlWords
{
    public static readonly int[] Sizes = [10, 20, 35, 40, 50, 55, 60, 70];

    /// <summary>Lists common to every dialect: the only source of answers, so no spelling variant is ever demanded.</summary>
    private const string Neutral = "english";

    /// <summary>Dialect lists whose spellings are still accepted as extra words.</summary>
    private static readonly string[] Dialects = ["american", "british"];

    private readonly Dictionary<string, int> sizeByWord = new(StringComparer.Ordinal);
    private readonly HashSet<string> neutralWords = new(StringComparer.Ordinal);

    public ScowlWords(SourceFiles sources, int maxSize)
    {
        foreach (var size in Sizes.Where(s => s <= maxSize))
        {
            Add(sources.WordListFile(Neutral, size), size, neutral: true);
            foreach (var dialect in Dialects)
            {
                Add(sources.WordListFile(dialect, size), size, neutral: false);
            }
        }
    }

    public IReadOnlyDictionary<string, int> SizeByWord => sizeByWord;

    public bool IsNeutral(string word) => neutralWords.Contains(word);

    private void Add(string file, int size, bool neutral)
    {
        var words = JsonSerializer.Deserialize<string[]>(File.ReadAllText(file)) ?? [];
        foreach (var word in words)
        {
            // Capitalised entries are names and abbreviations; apostrophes and accents are not pan letters.
            if (!WordShape.IsPlainLowerCase(word))
            {
                continue;
            }

            if (!sizeByWord.TryGetValue(word, out var known) || size < known)
            {
                sizeByWord[word] = size;
            }

            if (neutral)
            {
                neutralWords.Add(word);
            }
        }
    }
}
