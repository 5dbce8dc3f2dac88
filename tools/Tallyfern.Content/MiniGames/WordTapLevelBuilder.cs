using Tallyfern.Content.Words;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Content.MiniGames;

/// <summary>
/// Builds the word-tap levels: real words from the game's vocabulary (answer-fit lemmas of the band's lengths and
/// commonness, each band's words dealt round in a shuffled order so they spread over the file), and misspellings
/// that no dictionary at hand knows, that neither hide nor sound like an offensive word, and that read as a word
/// (a vowel, no letter three times in a row).
/// </summary>
internal sealed class WordTapLevelBuilder
{
    /// <summary>Moles and teeth carry up to seven letters, nails eight.</summary>
    public const int MolePlate = 7;
    public const int NailPlate = 8;
    public const int MinLength = 3;

    private readonly Lexicon _lexicon;
    private readonly HashSet<string> _largest;
    private readonly OffensiveWords _offensive;
    private readonly Random _random;
    private readonly Dictionary<WordBand, Deck> _decks = [];

    public WordTapLevelBuilder(Lexicon lexicon, HashSet<string> largestList, OffensiveWords offensive, int seed)
    {
        _lexicon = lexicon;
        _largest = largestList;
        _offensive = offensive;
        _random = new Random(seed);
    }

    /// <summary>Real words of a band in a fixed order, dealt from a shuffled deck that is shuffled again when used up.</summary>
    private sealed class Deck(List<string> words)
    {
        public readonly List<string> Words = words;
        public int Next;
    }

    /// <summary><paramref name="answers"/> real words and one misspelling of a further word of the band (moles, teeth).</summary>
    public MiscLevelItem OneDecoy(WordBand band, int answers, int plate)
    {
        while (true)
        {
            var shown = new List<string>();
            while (shown.Count < answers)
            {
                var word = Draw(band);
                if (!shown.Contains(word)) shown.Add(word);
            }
            var source = Draw(band);
            if (shown.Contains(source)) continue;
            var level = shown.Append(source).ToList();
            if (Misspell(source, band, plate, level) is { } fake)
                return new MiscLevelItem(Upper(shown), [fake.ToUpperInvariant()]);
        }
    }

    /// <summary>One real word and <paramref name="decoys"/> different misspellings of it (nails).</summary>
    public MiscLevelItem OneAnswer(WordBand band, int decoys, int plate)
    {
        while (true)
        {
            var word = Draw(band);
            var level = new List<string> { word };
            while (level.Count <= decoys && Misspell(word, band, plate, level) is { } fake) level.Add(fake);
            if (level.Count == decoys + 1) return new MiscLevelItem([word.ToUpperInvariant()], Upper(level.Skip(1)));
        }
    }

    /// <summary>A misspelling of the word by the band's edits, tried in order, or null when none will do.</summary>
    private string? Misspell(string word, WordBand band, int plate, List<string> level)
    {
        foreach (var kind in band.Edits)
        {
            var options = Misspellings.All(word, kind).Distinct().ToList();
            Shuffle(options);
            foreach (var fake in options)
                if (IsFake(fake, plate, level)) return fake;
        }
        return null;
    }

    public bool IsFake(string fake, int plate, IReadOnlyCollection<string> level) =>
        fake.Length >= MinLength && fake.Length <= plate
        && !_lexicon.TryGet(fake, out _) && !_largest.Contains(fake)
        && WordShape.HasVowel(fake) && !HasTriple(fake) && fake[0] != fake[1] && !HasConsonantRun(fake, 4)
        && !_offensive.ReadsAsOffensive(fake)
        && !level.Contains(fake);

    private static bool HasTriple(string word)
    {
        for (int i = 2; i < word.Length; i++)
            if (word[i] == word[i - 1] && word[i] == word[i - 2]) return true;
        return false;
    }

    private static bool HasConsonantRun(string word, int length)
    {
        int run = 0;
        foreach (var c in word)
        {
            run = "aeiouy".Contains(c) ? 0 : run + 1;
            if (run >= length) return true;
        }
        return false;
    }

    private string Draw(WordBand band)
    {
        if (!_decks.TryGetValue(band, out var deck))
        {
            var words = _lexicon.Entries
                .Where(e => e.CanBeAnswer && !e.IsInflection && !LooksInflected(e.Word) && e.Word.Length >= band.MinLength && e.Word.Length <= band.MaxLength
                    && e.Size >= band.MinSize && e.Size <= band.MaxSize)
                .Select(e => e.Word).ToList();
            if (words.Count < 10) throw new InvalidOperationException($"Band {band.Name} has only {words.Count} words.");
            deck = new Deck(words) { Next = words.Count };
            _decks[band] = deck;
        }
        if (deck.Next >= deck.Words.Count)
        {
            Shuffle(deck.Words);
            deck.Next = 0;
        }
        return deck.Words[deck.Next++];
    }

    /// <summary>
    /// Plurals and verb forms make poor rounds (a misspelt "signed" reads as a wrong tense), and WordNet lists some of
    /// them as words of their own, so their endings are left out too.
    /// </summary>
    public static bool LooksInflected(string word) =>
        word.EndsWith("ing", StringComparison.Ordinal) || word.EndsWith("ed", StringComparison.Ordinal)
        || (word.EndsWith('s') && !word.EndsWith("ss", StringComparison.Ordinal) && !word.EndsWith("us", StringComparison.Ordinal) && !word.EndsWith("is", StringComparison.Ordinal));

    private void Shuffle<T>(List<T> list)
    {
        for (int n = list.Count - 1; n > 0; n--)
        {
            int k = _random.Next(n + 1);
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static List<string> Upper(IEnumerable<string> words) => words.Select(w => w.ToUpperInvariant()).ToList();
}
