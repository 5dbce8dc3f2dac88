using System.Globalization;
using System.Text;
using Tallyfern.Content.Sources;

namespace Tallyfern.Content.Words;

/// <summary>
/// Reads the WordNet database files: which lemmas exist, how often their senses were seen in the tagged corpus,
/// and the gloss of a synset. Inflected words find their lemma by WordNet's detachment rules.
/// </summary>
internal sealed class WordNet
{
    private static readonly (PartOfSpeech Pos, string Name)[] Files =
    [
        (PartOfSpeech.Noun, "noun"), (PartOfSpeech.Verb, "verb"), (PartOfSpeech.Adjective, "adj"), (PartOfSpeech.Adverb, "adv"),
    ];

    /// <summary>Detachment rules by part of speech: (ending, replacement).</summary>
    private static readonly Dictionary<PartOfSpeech, (string Ending, string Replacement)[]> Detachments = new()
    {
        [PartOfSpeech.Noun] = [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")],
        [PartOfSpeech.Verb] = [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
        [PartOfSpeech.Adjective] = [("er", ""), ("est", ""), ("er", "e"), ("est", "e"), ("ier", "y"), ("iest", "y")],
        [PartOfSpeech.Adverb] = [],
    };

    private readonly Dictionary<string, List<WordNetLemma>> lemmas = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> corpusCount = new(StringComparer.Ordinal);
    private readonly Dictionary<PartOfSpeech, byte[]> data = [];
    private readonly Dictionary<PartOfSpeech, Dictionary<string, string>> exceptions = [];

    public WordNet(SourceFiles sources)
    {
        foreach (var (pos, name) in Files)
        {
            ReadIndex(sources.WordNetFile("index." + name), pos);
            data[pos] = File.ReadAllBytes(sources.WordNetFile("data." + name));
            exceptions[pos] = ReadExceptions(sources.WordNetFile(name + ".exc"));
        }

        ReadSenseCounts(sources.WordNetFile("cntlist.rev"));
    }

    public bool HasLemma(string word) => lemmas.ContainsKey(word);

    /// <summary>How often the lemma's senses occur in the tagged corpus: a fine-grained commonness.</summary>
    public int CorpusCount(string lemma) => corpusCount.GetValueOrDefault(lemma);

    /// <summary>
    /// The lemmas a word may be a form of, most likely first: the word itself in each part of speech (most used
    /// first), then its irregular forms ("ate" is "eat"), then the regular endings ("cats" is "cat").
    /// </summary>
    public IEnumerable<(string Lemma, WordNetLemma Entry)> Candidates(string word)
    {
        if (lemmas.TryGetValue(word, out var direct))
        {
            foreach (var entry in direct.OrderByDescending(l => l.TaggedSenses).ThenBy(l => l.Pos))
            {
                yield return (word, entry);
            }
        }

        foreach (var (pos, forms) in exceptions)
        {
            if (forms.TryGetValue(word, out var irregular) && lemmas.TryGetValue(irregular, out var listed)
                && listed.FirstOrDefault(l => l.Pos == pos) is { } irregularEntry)
            {
                yield return (irregular, irregularEntry);
            }
        }

        foreach (var (pos, rules) in Detachments)
        {
            foreach (var (ending, replacement) in rules)
            {
                if (word.Length <= ending.Length + 1 || !word.EndsWith(ending, StringComparison.Ordinal))
                {
                    continue;
                }

                var stem = word[..^ending.Length];
                foreach (var candidate in StemCandidates(stem, replacement))
                {
                    if (lemmas.TryGetValue(candidate, out var found) && found.FirstOrDefault(l => l.Pos == pos) is { } entry)
                    {
                        yield return (candidate, entry);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The glosses of a lemma's synsets in sense order, examples stripped. Senses in which the word is a name
    /// ("Ate", a goddess) are skipped: a word puzzle's answers are common nouns, verbs and adjectives.
    /// </summary>
    public IEnumerable<string> Glosses(string lemma, WordNetLemma entry)
    {
        foreach (var offset in entry.SynsetOffsets)
        {
            var gloss = ReadGloss(lemma, entry.Pos, offset);
            if (gloss.Length > 0)
            {
                yield return gloss;
            }
        }
    }

    private static IEnumerable<string> StemCandidates(string stem, string replacement)
    {
        yield return stem + replacement;
        // "running" → "runn" → "run": WordNet keeps these in exception files that the package does not ship.
        if (replacement.Length == 0 && stem.Length > 2 && stem[^1] == stem[^2] && stem[^1] is not ('s' or 'l' or 'z' or 'f'))
        {
            yield return stem[..^1];
        }
    }

    private void ReadIndex(string file, PartOfSpeech pos)
    {
        foreach (var line in File.ReadLines(file))
        {
            // The licence header lines start with spaces.
            if (line.Length == 0 || line[0] == ' ')
            {
                continue;
            }

            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var lemma = fields[0];
            if (!WordShape.IsPlainLowerCase(lemma))
            {
                continue;
            }

            var synsetCount = int.Parse(fields[2], CultureInfo.InvariantCulture);
            var pointerCount = int.Parse(fields[3], CultureInfo.InvariantCulture);
            var at = 4 + pointerCount;
            var tagged = int.Parse(fields[at + 1], CultureInfo.InvariantCulture);
            var offsets = new long[synsetCount];
            for (var i = 0; i < synsetCount; i++)
            {
                offsets[i] = long.Parse(fields[at + 2 + i], CultureInfo.InvariantCulture);
            }

            if (!lemmas.TryGetValue(lemma, out var list))
            {
                lemmas[lemma] = list = [];
            }

            list.Add(new WordNetLemma(pos, offsets, tagged));
        }
    }

    private void ReadSenseCounts(string file)
    {
        foreach (var line in File.ReadLines(file))
        {
            // "lemma%sense ... count" (the count is the last field).
            var percent = line.IndexOf('%');
            var lastSpace = line.LastIndexOf(' ');
            if (percent <= 0 || lastSpace < 0)
            {
                continue;
            }

            var lemma = line[..percent];
            if (int.TryParse(line.AsSpan(lastSpace + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                corpusCount[lemma] = corpusCount.GetValueOrDefault(lemma) + count;
            }
        }
    }

    private static Dictionary<string, string> ReadExceptions(string file)
    {
        var forms = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(file))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 2 && WordShape.IsPlainLowerCase(fields[0]) && WordShape.IsPlainLowerCase(fields[1]))
            {
                forms.TryAdd(fields[0], fields[1]);
            }
        }

        return forms;
    }

    private string ReadGloss(string lemma, PartOfSpeech pos, long offset)
    {
        var bytes = data[pos];
        if (offset < 0 || offset >= bytes.Length)
        {
            return "";
        }

        var end = Array.IndexOf(bytes, (byte)'\n', (int)offset);
        if (end < 0)
        {
            end = bytes.Length;
        }

        var line = Encoding.UTF8.GetString(bytes, (int)offset, end - (int)offset);
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        if (bar < 0 || IsNameSense(lemma, line[..bar]))
        {
            return "";
        }

        return DefinitionText.Clean(line[(bar + 3)..]);
    }

    /// <summary>The synset spells the word with a capital: "offset lex type count word lex_id word lex_id ...".</summary>
    private static bool IsNameSense(string lemma, string head)
    {
        var fields = head.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 4)
        {
            return false;
        }

        var count = int.Parse(fields[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        for (var i = 0; i < count && 4 + 2 * i < fields.Length; i++)
        {
            var word = fields[4 + 2 * i];
            var marker = word.IndexOf('(');
            if (marker > 0)
            {
                word = word[..marker];
            }

            if (string.Equals(word, lemma, StringComparison.OrdinalIgnoreCase))
            {
                return char.IsUpper(word[0]);
            }
        }

        return false;
    }
}
