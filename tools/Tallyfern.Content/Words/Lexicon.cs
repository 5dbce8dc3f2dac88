using Tallyfern.Content.Sources;

namespace Tallyfern.Content.Words;

/// <summary>
/// The game's vocabulary with commonness, definitions and answer fitness, built from the word lists,
/// WordNet and the offensive-word lists.
/// </summary>
internal sealed class Lexicon
{
    /// <summary>Rarest SCOWL size the game accepts as an extra word (about 78k words).</summary>
    public const int MaxVocabularySize = 60;

    /// <summary>Rarest size an answer may come from: players of the genre expect answers they know.</summary>
    public const int MaxAnswerSize = 35;

    /// <summary>
    /// Short words of the rarer lists are mostly obscure ("fen", "ire", "lath"); the short words people know are
    /// all in the two most common lists.
    /// </summary>
    public const int MaxShortAnswerSize = 20;
    public const int LongAnswerLength = 5;

    /// <summary>Short words of the common lists that are still no fair answer: Latin, archaic or letter names.</summary>
    private static readonly HashSet<string> ObscureShortWords = new(StringComparer.Ordinal)
    {
        "sic", "ins", "noes", "ere", "nae", "ope", "oft", "tis", "twas", "yon", "thee", "thou", "thy", "hath", "doth", "nay",
        "ens", "ems", "ess", "tho", "whit", "wen", "hie", "vim", "eta", "rho", "chi", "psi", "tau", "nus", "mus", "xis",
        "hes", "shes", "ken", "bob", "cam", "don", "dons", "sod", "sods", "mans", "wive", "buss", "duff", "coke", "scum", "slag",
        "punt", "rend", "cant", "wont", "pope", "ergo", "ahs", "ohs", "ays", "ids", "ons", "ups", "ifs", "ors", "ands",
    };

    /// <summary>Two-letter words come only from the common lists; the rarer ones are mostly abbreviations.</summary>
    public const int MaxTwoLetterSize = 35;

    public const int MinAnswerLength = 3;
    public const int MaxAnswerLength = 7;

    private readonly SortedDictionary<string, LexiconEntry> entries = new(StringComparer.Ordinal);

    private Lexicon()
    {
    }

    public IReadOnlyCollection<LexiconEntry> Entries => entries.Values;

    public int OffensiveRemoved { get; private set; }

    public bool TryGet(string word, out LexiconEntry entry) => entries.TryGetValue(word, out entry!);

    public static Lexicon Build(SourceFiles sources)
    {
        var scowl = new ScowlWords(sources, MaxVocabularySize);
        var offensive = new OffensiveWords(sources);
        var wordNet = new WordNet(sources);
        var lexicon = new Lexicon();

        foreach (var (word, size) in scowl.SizeByWord)
        {
            if (!WordShape.HasVowel(word) || (word.Length == 2 && size > MaxTwoLetterSize))
            {
                continue;
            }

            if (offensive.IsOffensive(word))
            {
                lexicon.OffensiveRemoved++;
                continue;
            }

            string? definition = null;
            var corpusCount = 0;
            var inflection = false;
            var pos = PartOfSpeech.Noun;
            var slurSense = false;
            var otherSense = false;
            foreach (var (lemma, entry) in wordNet.Candidates(word))
            {
                foreach (var gloss in wordNet.Glosses(lemma, entry))
                {
                    if (SenseLabels.IsSlur(gloss))
                    {
                        slurSense = true;
                        continue;
                    }

                    otherSense = true;
                    if (definition is null && !SenseLabels.IsUnfitToShow(gloss) && !offensive.ContainsOffensive(gloss))
                    {
                        definition = gloss;
                        corpusCount = wordNet.CorpusCount(lemma);
                        inflection = lemma != word;
                        pos = entry.Pos;
                    }
                }
            }

            if (slurSense && !otherSense)
            {
                lexicon.OffensiveRemoved++;
                continue;
            }

            var canBeAnswer = definition is not null
                && size <= (word.Length >= LongAnswerLength ? MaxAnswerSize : MaxShortAnswerSize)
                && word.Length is >= MinAnswerLength and <= MaxAnswerLength
                && !ObscureShortWords.Contains(word)
                // Comparatives of the rarer lists read as made up ("sedater", "weest"): they stay extra words only.
                && !(inflection && pos == PartOfSpeech.Adjective && size > MaxShortAnswerSize)
                && scowl.IsNeutral(word)
                && !offensive.IsUnfitAnswer(word);
            lexicon.entries[word] = new LexiconEntry(word, size, corpusCount, definition, inflection, canBeAnswer);
        }

        return lexicon;
    }
}
