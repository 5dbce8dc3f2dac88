using System.Text.Json.Nodes;
using Tallyfern.Content.Words;

namespace Tallyfern.Content.Levels;

/// <summary>
/// Brings the shipped catalogue in line with today's answer pool without renumbering it: players' records name
/// levels by id and their chapters open by the stars of those levels, so ids, letters and the chapter list stay.
/// A level keeps every answer still fit to ask for; one that would lose its full-length word or fall below three
/// answers takes, under its own id, the candidate level of as many letters whose difficulty lies nearest to its
/// own and whose letters differ from those of its neighbours. A catalogue that is already in line comes out
/// unchanged, byte for byte.
/// </summary>
internal sealed class LevelCatalogAmender(Lexicon lexicon, int seed)
{
    /// <summary>How far apart in id order two levels must be to share all but one of their letters.</summary>
    private const int VarietyWindow = 24;

    public sealed record Result(List<LevelDraft> Levels, int Trimmed, int Replaced);

    public Result Amend(IReadOnlyList<JsonObject> shipped)
    {
        var levels = shipped.Select(LevelJson.ReadLevel).OrderBy(l => l.Id).ToList();
        var usedKeys = levels.Select(l => l.Key).ToHashSet(StringComparer.Ordinal);
        List<LevelDraft>? candidates = null;
        int trimmed = 0, replaced = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var fit = level.Answers.Where(a => IsFit(a.Word)).ToList();
            if (fit.Count == level.Answers.Count)
            {
                continue;
            }

            if (fit.Count >= LevelRules.MinAnswers && fit.Any(a => a.Word.Length == level.Length)
                && (level.GuideWords is null || level.GuideWords.All(w => fit.Any(a => a.Word == w))))
            {
                levels[i] = Trim(level, fit);
                trimmed++;
                continue;
            }

            if (level.IsGuide)
            {
                throw new InvalidOperationException($"The tutorial level {level.Id} has no fit words left: pick another in the builder.");
            }

            candidates ??= new LevelCatalogBuilder(lexicon, seed).Candidates();
            levels[i] = Replacement(level, candidates, usedKeys, levels, i)
                ?? throw new InvalidOperationException($"No candidate of {level.Length} letters can stand in for level {level.Id}.");
            usedKeys.Add(levels[i].Key);
            replaced++;
        }

        return new Result(levels, trimmed, replaced);
    }

    private bool IsFit(string word) => lexicon.TryGet(word.ToLowerInvariant(), out var entry) && entry.CanBeAnswer;

    /// <summary>The level without its unfit answers; given letters that belonged to one of them go too.</summary>
    private static LevelDraft Trim(LevelDraft level, List<DraftAnswer> fit)
    {
        var words = fit.Select(a => a.Word).ToHashSet(StringComparer.Ordinal);
        var bonusKept = level.Bonus is null || level.Bonus.Keys.All(words.Contains);
        return new LevelDraft
        {
            Key = level.Key,
            Answers = fit,
            Letters = level.Letters,
            Id = level.Id,
            Difficulty = LevelCatalogBuilder.DifficultyOf(fit),
            IsGuide = level.IsGuide,
            GuideWords = level.GuideWords,
            FrozenLetters = level.FrozenLetters,
            Bonus = bonusKept ? level.Bonus : null,
            RandomCount = level.RandomCount,
            ObstructLetters = level.ObstructLetters,
            Special = bonusKept ? level.Special : SpecialKind.None,
        };
    }

    private LevelDraft? Replacement(LevelDraft old, List<LevelDraft> candidates, HashSet<string> usedKeys, List<LevelDraft> levels, int index)
    {
        var neighbours = levels.Where((_, j) => j != index && Math.Abs(j - index) <= VarietyWindow).ToList();
        var pick = candidates
            .Where(c => c.Length == old.Length && !usedKeys.Contains(c.Key) && c.Answers.Any(a => a.Word.Length == c.Length))
            .Where(c => !neighbours.Any(n => LetterSet.Shared(n.Key, c.Key) >= Math.Min(n.Length, c.Length) - 1))
            .OrderBy(c => Math.Abs(c.Difficulty - old.Difficulty))
            .ThenBy(c => c.Key, StringComparer.Ordinal)
            .FirstOrDefault();
        if (pick is null)
        {
            return null;
        }

        return new LevelDraft
        {
            Key = pick.Key,
            Answers = pick.Answers,
            Letters = Shuffled(pick, new Random(seed ^ old.Id)),
            Id = old.Id,
            Difficulty = pick.Difficulty,
        };
    }

    /// <summary>The level's letters in an order that shows none of its answers.</summary>
    private static string Shuffled(LevelDraft draft, Random random)
    {
        var letters = draft.Key.ToUpperInvariant().ToCharArray();
        for (var attempt = 0; attempt < 50; attempt++)
        {
            random.Shuffle(letters);
            var text = new string(letters);
            if (!draft.Answers.Any(a => text.Contains(a.Word, StringComparison.Ordinal)))
            {
                return text;
            }
        }

        return new string(letters);
    }
}
