using Tallyfern.Content.Audio;
using Tallyfern.Content.Levels;
using Tallyfern.Content.Words;

namespace Tallyfern.Content.Gamble;

/// <summary>
/// Picks the Gamble word pools from the answer words: one word per level, its letters mixed, and only words whose
/// letters spell no other word, since the board accepts its one answer and would call that anagram wrong. "Other
/// word" means any word of the vocabulary or, from four letters on, of Debian's common lists, which know everyday
/// words the vocabulary lacks (GODS beside DOGS, SAREE beside ERASE). A word's stage
/// follows its skill score (longer and rarer is harder), so stage 0 holds short common words and stage 5 long
/// ones. Each stage keeps up to <see cref="PoolSize"/> words sampled evenly over its band, easiest first; ids are
/// 700000 + 10000 × stage + place, a range of their own beside the main levels.
/// </summary>
internal static class GamblePoolBuilder
{
    public const int StageCount = 6;
    public const int PoolSize = 300;
    public const int IdBase = 700_000;
    public const int IdsPerStage = 10_000;

    /// <summary>
    /// Words fit as one answer among many but not as the one word a chapter asks for: it stands alone on the board.
    /// </summary>
    private static readonly HashSet<string> UnfitAlone = new(StringComparer.Ordinal)
    {
        "pervert", "perverts", "wanton", "wantons", "sadist", "sadists", "bigamy",
    };

    /// <summary>An inflected form rarer than this ("hided", "bewared") reads as made up when it is the only answer.</summary>
    private const int MaxInflectionSize = 20;

    /// <summary>The lowest score of each stage above the first.</summary>
    private static readonly double[] StageFloors = [0, 200, 280, 380, 480, 600];

    public static List<GambleWord>[] Build(Lexicon lexicon, IEnumerable<string> commonWords, int seed)
    {
        var spellings = new Dictionary<string, int>(StringComparer.Ordinal);
        // Debian's words of three letters that the vocabulary lacks are abbreviations ("tel", "hwy"), not words
        // a player swipes; from four letters on they are words ("gods", "smit").
        foreach (var word in lexicon.Entries.Select(e => e.Word).Union(commonWords.Where(w => w.Length >= 4), StringComparer.Ordinal))
        {
            var key = SortedLetters(word);
            spellings[key] = spellings.GetValueOrDefault(key) + 1;
        }

        var bands = new List<(LexiconEntry Entry, double Score)>[StageCount];
        for (var s = 0; s < StageCount; s++) bands[s] = [];
        foreach (var entry in lexicon.Entries)
        {
            if (!IsFitAlone(entry) || spellings[SortedLetters(entry.Word)] != 1) continue;
            var score = AnswerScoring.Score(entry, entry.Word.Length);
            bands[StageOf(score)].Add((entry, score));
        }

        var random = new DeterministicRandom(seed, "gamble");
        var pools = new List<GambleWord>[StageCount];
        for (var s = 0; s < StageCount; s++)
        {
            var band = bands[s].OrderBy(b => b.Score).ThenBy(b => b.Entry.Word, StringComparer.Ordinal).ToList();
            var kept = EvenSample(band, PoolSize, random);
            pools[s] = kept.Select((b, i) => new GambleWord(IdBase + s * IdsPerStage + i + 1, b.Entry.Word.ToUpperInvariant(),
                Mix(b.Entry.Word.ToUpperInvariant(), random), (int)Math.Round(b.Score))).ToList();
        }

        return pools;
    }

    public static bool IsFitAlone(LexiconEntry entry) =>
        entry.CanBeAnswer && !UnfitAlone.Contains(entry.Word) && !(entry.IsInflection && entry.Size > MaxInflectionSize);

    public static int StageOf(double score)
    {
        var stage = 0;
        while (stage + 1 < StageCount && score >= StageFloors[stage + 1]) stage++;
        return stage;
    }

    public static string SortedLetters(string word)
    {
        var letters = word.ToCharArray();
        Array.Sort(letters);
        return new string(letters);
    }

    /// <summary>Keeps the list order; a band larger than the size gives one word from each of that many equal slices.</summary>
    private static List<T> EvenSample<T>(List<T> band, int size, DeterministicRandom random)
    {
        if (band.Count <= size) return band;
        var kept = new List<T>(size);
        for (var i = 0; i < size; i++)
        {
            var from = (int)((long)band.Count * i / size);
            var to = (int)((long)band.Count * (i + 1) / size);
            kept.Add(band[random.Next(from, to)]);
        }

        return kept;
    }

    /// <summary>The word's letters in another order (the pan mixes them again; this keeps the file from giving the word away).</summary>
    private static string Mix(string word, DeterministicRandom random)
    {
        var letters = word.ToCharArray();
        for (var attempt = 0; attempt < 64; attempt++)
        {
            for (var i = letters.Length - 1; i > 0; i--)
            {
                var j = random.Next(0, i + 1);
                (letters[i], letters[j]) = (letters[j], letters[i]);
            }

            var mixed = new string(letters);
            if (mixed != word) return mixed;
        }

        return word[1..] + word[0];
    }
}

/// <summary>One Gamble word level: its id, the answer, the pan's letters and the answer's skill score.</summary>
internal sealed record GambleWord(int Id, string Answer, string Letters, int Score);
