using Tallyfern.Content.Words;

namespace Tallyfern.Content.Levels;

/// <summary>
/// Chooses the shipped levels from every candidate, rates them, gives them ids in the order of rising difficulty,
/// and adds the tutorial level and the special letters. Deterministic for a seed.
/// </summary>
internal sealed class LevelCatalogBuilder(Lexicon lexicon, int seed)
{
    /// <summary>Raw ratings are stretched onto the skill scale so the easiest levels sit below a new player's 140
    /// and the hardest reach past 1,200.</summary>
    private const double ScoreScale = 1.9;
    private const double ScoreOffset = -90;
    private const int MinScore = 20;

    /// <summary>Levels no closer than this in id order never share all but one of their letters.</summary>
    private const int VarietyWindow = 24;

    /// <summary>How many levels may be placed ahead of a clashing one before it is left out.</summary>
    private const int MaxWait = 30;

    public const int Judge1Count = 12;
    public const int Judge2Count = 24;
    private const int Judge2FourLetterCount = 14;

    /// <summary>Share of eligible levels that get each kind of special letters, and from which difficulty on.</summary>
    private static readonly (SpecialKind Kind, double Share, int FromDifficulty)[] SpecialPlan =
    [
        (SpecialKind.Chains, 0.08, 250),
        (SpecialKind.GivenLetter, 0.06, 300),
        (SpecialKind.RandomDecoys, 0.035, 350),
        (SpecialKind.FixedDecoys, 0.035, 350),
    ];

    private readonly CandidateFinder finder = new(lexicon);
    private readonly Random random = new(seed);

    public LevelCatalog Build()
    {
        var drafts = MakeDrafts();
        var guide = PickGuide(drafts);
        drafts.Remove(guide);

        var judge1 = TakeEasiest(drafts, Judge1Count, d => d.Length <= 4 && d.Answers.Count <= 5 && AllCommon(d, 20), [guide]);
        // The second pool mixes four-letter levels with the first five-letter ones.
        var judge2 = TakeEasiest(drafts, Judge2FourLetterCount, d => d.Length == 4 && d.Answers.Count <= 6 && AllCommon(d, 20), judge1.Append(guide));
        judge2.AddRange(TakeEasiest(drafts, Judge2Count - Judge2FourLetterCount, d => d.Length == 5 && d.Answers.Count <= 8 && AllCommon(d, 20), judge1.Concat(judge2).Append(guide)));
        var rest = SelectByBand(drafts);

        // Order 18 always plays id 18, the first level after the judge pools: a five-letter step just above them.
        var step = judge2.Max(d => d.Difficulty);
        var opener = rest.Where(d => d.Length == 5 && d.Answers.Count >= 4 && d.Difficulty >= step && AllCommon(d, 20))
            .OrderBy(d => d.Difficulty).ThenBy(d => d.Key, StringComparer.Ordinal).First();
        rest.Remove(opener);
        rest = OrderForVariety(rest);
        rest.Insert(0, opener);

        AssignIds(guide, judge1, judge2, rest);
        foreach (var draft in rest.Skip(1))
        {
            AddSpecialLetters(draft);
        }

        var all = new List<LevelDraft> { guide };
        all.AddRange(judge1);
        all.AddRange(judge2);
        all.AddRange(rest);
        foreach (var draft in all.Where(d => !d.IsGuide))
        {
            draft.Letters = ShuffledLetters(draft);
        }

        return new LevelCatalog(all.OrderBy(d => d.Id).ToList(), judge1.Prepend(guide).ToList(), judge2);
    }

    /// <summary>Every level the answer pool can make, before any is chosen: what stands in for a level that must go.</summary>
    public List<LevelDraft> Candidates() => MakeDrafts();

    /// <summary>A level's difficulty from its answers' scores, on the scale the pick's buckets reach.</summary>
    public static int DifficultyOf(IReadOnlyList<DraftAnswer> answers) =>
        Math.Clamp((int)Math.Round(AnswerScoring.Difficulty(answers.Select(a => (double)a.Score).ToList())),
            MinScore, (LevelRules.HighestReachableBucket + 1) * LevelRules.BucketWidth - 1);

    private List<LevelDraft> MakeDrafts()
    {
        var drafts = new List<LevelDraft>();
        foreach (var (key, found) in finder.Find())
        {
            // The word that uses every letter comes first; then the most common words, up to a board size that
            // varies from level to level. The words left out are still accepted as extra words.
            var (fewest, most) = AnswerRange(key.Length);
            var cap = Math.Clamp(most - random.Next(3), Math.Max(fewest, LevelRules.MinAnswers), LevelRules.MaxAnswers);
            var chosen = found
                .OrderBy(a => a.Entry.Word.Length == key.Length ? 0 : 1)
                .ThenBy(a => a.Score)
                .ThenBy(a => a.Entry.Word, StringComparer.Ordinal)
                .Take(cap)
                .ToList();
            if (chosen.Count < LevelRules.MinAnswers)
            {
                continue;
            }

            var answers = chosen
                .Select(a => new DraftAnswer(a.Entry.Word.ToUpperInvariant(), Scaled(a.Score)))
                .OrderBy(a => a.Word.Length)
                .ThenBy(a => a.Word, StringComparer.Ordinal)
                .ToList();
            drafts.Add(new LevelDraft { Key = key, Answers = answers, Difficulty = DifficultyOf(answers) });
        }

        return drafts;
    }

    private static int Scaled(double raw) => Math.Max(MinScore, (int)Math.Round(raw * ScoreScale + ScoreOffset));

    private bool AllCommon(LevelDraft draft, int maxSize) =>
        draft.Answers.All(a => lexicon.TryGet(a.Word.ToLowerInvariant(), out var e) && e.Size <= maxSize);

    /// <summary>The first level teaches the swipe: three letters, two or three everyday words.</summary>
    private LevelDraft PickGuide(List<LevelDraft> drafts)
    {
        foreach (var key in new[] { "aet", "act", "opt", "apt" })
        {
            var draft = drafts.FirstOrDefault(d => d.Key == key && d.Answers.Count is 2 or 3 && AllCommon(d, 20));
            if (draft is not null)
            {
                return MakeGuide(draft);
            }
        }

        var fallback = drafts.Where(d => d.Length == 3 && d.Answers.Count is 2 or 3).OrderBy(d => d.Difficulty).First();
        return MakeGuide(fallback);
    }

    private static LevelDraft MakeGuide(LevelDraft draft)
    {
        draft.IsGuide = true;
        // The guide keeps its letters in level order on the pan, so ship them in an order that spells no answer.
        var words = draft.Answers.Select(a => a.Word).ToHashSet(StringComparer.Ordinal);
        var letters = draft.Key.ToUpperInvariant();
        foreach (var permutation in Permutations(letters))
        {
            if (!words.Contains(permutation))
            {
                letters = permutation;
                break;
            }
        }

        draft.Letters = letters;
        draft.GuideWords = draft.Answers.Select(a => a.Word).ToList();
        return draft;
    }

    private static IEnumerable<string> Permutations(string letters)
    {
        if (letters.Length <= 1)
        {
            yield return letters;
            yield break;
        }

        for (var i = letters.Length - 1; i >= 0; i--)
        {
            foreach (var rest in Permutations(letters.Remove(i, 1)))
            {
                yield return letters[i] + rest;
            }
        }
    }

    private static bool AreAlike(LevelDraft a, LevelDraft b) =>
        LetterSet.Shared(a.Key, b.Key) >= Math.Min(a.Length, b.Length) - 1
        || a.Answers.Count(x => b.Answers.Any(y => y.Word == x.Word)) >= 2;

    private static List<LevelDraft> TakeEasiest(List<LevelDraft> drafts, int count, Func<LevelDraft, bool> fits, IEnumerable<LevelDraft> exclude)
    {
        var taken = new List<LevelDraft>();
        foreach (var draft in drafts.Where(fits).OrderBy(d => d.Difficulty).ThenBy(d => d.Key, StringComparer.Ordinal))
        {
            if (taken.Count == count)
            {
                break;
            }

            // The first levels are few: each should feel new, sharing neither most letters nor two answers with another.
            if (taken.Concat(exclude).All(t => !AreAlike(t, draft)))
            {
                taken.Add(draft);
            }
        }

        if (taken.Count < count)
        {
            throw new InvalidOperationException($"Only {taken.Count} of {count} easy levels found for a judge index.");
        }

        foreach (var draft in taken)
        {
            drafts.Remove(draft);
        }

        return taken;
    }

    /// <summary>
    /// How many levels each band of 50 difficulty points gets: most in the middle of the scale, where players
    /// spend the longest, fewer at the easy and the very hard ends. Within a band the best-made levels win.
    /// </summary>
    private List<LevelDraft> SelectByBand(List<LevelDraft> drafts)
    {
        var selected = new List<LevelDraft>();
        foreach (var band in drafts.GroupBy(d => d.Group).OrderBy(g => g.Key))
        {
            var from = band.Key * LevelRules.GroupWidth;
            var quota = from switch
            {
                < 100 => 30,
                < 250 => 120,
                < 400 => 200,
                < 1000 => 250,
                < 1150 => 180,
                _ => 120,
            };
            var ranked = band
                .Select(d => (Draft: d, Quality: Quality(d) + random.NextDouble() * 0.05))
                .OrderByDescending(x => x.Quality)
                .ThenBy(x => x.Draft.Key, StringComparer.Ordinal)
                .Select(x => x.Draft);
            selected.AddRange(ranked.Take(quota));
        }

        return selected;
    }

    /// <summary>Levels players enjoy: a familiar full-length word, a fitting number of answers, few rare words.</summary>
    private double Quality(LevelDraft draft)
    {
        var rarities = draft.Answers
            .Select(a => lexicon.TryGet(a.Word.ToLowerInvariant(), out var e) ? AnswerScoring.Rarity(e) : 1)
            .ToList();
        var fullWords = draft.Answers.Where(a => a.Word.Length == draft.Length)
            .Select(a => lexicon.TryGet(a.Word.ToLowerInvariant(), out var e) ? AnswerScoring.Rarity(e) : 1)
            .Min();
        var (low, high) = AnswerRange(draft.Length);
        var countFit = draft.Answers.Count < low ? -0.15 * (low - draft.Answers.Count)
            : draft.Answers.Count > high ? -0.1 * (draft.Answers.Count - high) : 0;
        return 1 - rarities.Average() - 0.5 * fullWords + countFit;
    }

    /// <summary>How many answers a board of that many letters comfortably holds.</summary>
    private static (int Fewest, int Most) AnswerRange(int letters) => letters switch
    {
        3 => (3, 4),
        4 => (3, 6),
        5 => (4, 10),
        6 => (6, 14),
        _ => (8, 16),
    };

    /// <summary>
    /// Rising difficulty, but never two near-identical letter sets close together: each next level is the easiest
    /// one left that shares at most all but two letters with the levels just placed.
    /// </summary>
    private static List<LevelDraft> OrderForVariety(List<LevelDraft> drafts)
    {
        var pending = drafts.OrderBy(d => d.Difficulty).ThenBy(d => d.Key, StringComparer.Ordinal).ToList();
        var ordered = new List<LevelDraft>(pending.Count);
        var waited = 0;
        while (pending.Count > 0)
        {
            var pick = -1;
            for (var i = 0; i < Math.Min(pending.Count, 200); i++)
            {
                if (!TooSimilarToRecent(pending[i], ordered))
                {
                    pick = i;
                    break;
                }
            }

            // A level that keeps clashing would end up far from its difficulty: leave it out instead.
            if (pick != 0 && ++waited > MaxWait)
            {
                pending.RemoveAt(0);
                waited = 0;
                continue;
            }

            if (pick < 0)
            {
                pending.RemoveAt(0);
                continue;
            }

            if (pick == 0)
            {
                waited = 0;
            }

            ordered.Add(pending[pick]);
            pending.RemoveAt(pick);
        }

        return ordered;
    }

    public static bool TooSimilarToRecent(LevelDraft draft, List<LevelDraft> ordered)
    {
        for (var i = Math.Max(0, ordered.Count - VarietyWindow); i < ordered.Count; i++)
        {
            var other = ordered[i];
            if (LetterSet.Shared(other.Key, draft.Key) >= Math.Min(other.Length, draft.Length) - 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Ids follow rising difficulty. Id 1 is the tutorial; ids 8 and 18 are played at those orders whatever the
    /// player's rating, so 8 opens the second index and 18 the small one, and neither is offered earlier.
    /// </summary>
    private static void AssignIds(LevelDraft guide, List<LevelDraft> judge1, List<LevelDraft> judge2, List<LevelDraft> rest)
    {
        guide.Id = LevelRules.GuideLevelId;
        var next = 2;
        foreach (var draft in judge1)
        {
            if (next == 8)
            {
                next++;
            }

            draft.Id = next++;
        }

        judge2[0].Id = 8;
        foreach (var draft in judge2.Skip(1))
        {
            if (next == 18)
            {
                next++;
            }

            draft.Id = next++;
        }

        rest[0].Id = 18;
        foreach (var draft in rest.Skip(1))
        {
            draft.Id = next++;
        }
    }

    private void AddSpecialLetters(LevelDraft draft)
    {
        var roll = random.NextDouble();
        var kind = SpecialKind.None;
        var cumulative = 0.0;
        foreach (var (planned, share, from) in SpecialPlan)
        {
            cumulative += share;
            if (roll < cumulative)
            {
                kind = draft.Difficulty >= from ? planned : SpecialKind.None;
                break;
            }
        }

        switch (kind)
        {
            case SpecialKind.Chains:
                TryChains(draft);
                break;
            case SpecialKind.GivenLetter:
                TryGivenLetter(draft);
                break;
            case SpecialKind.RandomDecoys:
                TryRandomDecoys(draft);
                break;
            case SpecialKind.FixedDecoys:
                TryFixedDecoys(draft);
                break;
        }
    }

    /// <summary>
    /// A chained letter thaws once every answer without it is found, so it must leave at least two answers free
    /// and be the only tile of its letter (a second copy would stay usable and confuse the player).
    /// </summary>
    private void TryChains(LevelDraft draft)
    {
        if (draft.Length < 5)
        {
            return;
        }

        var upper = draft.Key.ToUpperInvariant();
        var options = upper.Distinct()
            .Where(c => upper.Count(x => x == c) == 1)
            .Where(c => draft.Answers.Count(a => !a.Word.Contains(c)) >= 2)
            .ToList();
        if (options.Count == 0)
        {
            return;
        }

        draft.FrozenLetters = options[random.Next(options.Count)].ToString();
        draft.Special = SpecialKind.Chains;
    }

    /// <summary>One letter of the longest answer shown from the start, never a whole word.</summary>
    private void TryGivenLetter(LevelDraft draft)
    {
        if (draft.Length < 5)
        {
            return;
        }

        var longest = draft.Answers.Where(a => a.Word.Length == draft.Length).OrderBy(a => a.Word, StringComparer.Ordinal).First();
        var types = new int[longest.Word.Length];
        types[random.Next(types.Length)] = 1;
        draft.Bonus = new Dictionary<string, int[]> { [longest.Word] = types };
        draft.Special = SpecialKind.GivenLetter;
    }

    /// <summary>Random decoys come from the game's pool of twelve letters, so the level must leave one of them free.</summary>
    private void TryRandomDecoys(LevelDraft draft)
    {
        var upper = draft.Key.ToUpperInvariant();
        var free = LevelRules.RandomDecoyPool.Count(c => !upper.Contains(c));
        var count = draft.Length <= 5 && random.Next(3) == 0 ? 2 : 1;
        if (free == 0 || draft.Length + count > LevelRules.MaxPanLetters)
        {
            return;
        }

        draft.RandomCount = count;
        draft.Special = SpecialKind.RandomDecoys;
    }

    /// <summary>Fixed decoys are letters the level lacks that would spell no answer-pool word with its letters.</summary>
    private void TryFixedDecoys(LevelDraft draft)
    {
        var count = draft.Length <= 5 && random.Next(3) == 0 ? 2 : 1;
        if (draft.Length + count > LevelRules.MaxPanLetters)
        {
            return;
        }

        var options = "BCDFGHJKMPVWXYZ".Where(c => !draft.Key.Contains(char.ToLowerInvariant(c))).ToList();
        var chosen = "";
        for (var attempt = 0; attempt < 20 && chosen.Length < count && options.Count > 0; attempt++)
        {
            var c = options[random.Next(options.Count)];
            var trial = chosen + c;
            if (!finder.ExtraLettersFormWords(draft.Key, trial.ToLowerInvariant()))
            {
                chosen = trial;
                options.Remove(c);
            }
        }

        if (chosen.Length == count)
        {
            draft.ObstructLetters = chosen;
            draft.Special = SpecialKind.FixedDecoys;
        }
    }

    /// <summary>A pan order that spells no answer, so no word is given away before the first swipe.</summary>
    private string ShuffledLetters(LevelDraft draft)
    {
        var words = draft.Answers.Select(a => a.Word).ToHashSet(StringComparer.Ordinal);
        var letters = draft.Key.ToUpperInvariant().ToCharArray();
        for (var attempt = 0; attempt < 50; attempt++)
        {
            random.Shuffle(letters);
            var text = new string(letters);
            if (!words.Any(w => text.Contains(w, StringComparison.Ordinal)))
            {
                return text;
            }
        }

        return new string(letters);
    }
}
