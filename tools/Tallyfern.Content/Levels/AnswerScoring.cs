using Tallyfern.Content.Words;

namespace Tallyfern.Content.Levels;

/// <summary>
/// Rates answers and levels on the skill scale, where a new player stands at 140. An answer's score is about the
/// rating at which a player finds it cleanly half the time: longer and rarer words score higher. A level's
/// difficulty leans on its hardest answers, and a long list of answers adds a little.
/// </summary>
internal static class AnswerScoring
{
    private static readonly int[] LengthBase = [0, 0, 0, 60, 130, 230, 360, 520];

    /// <summary>How much a word's rarity can add, from the most common to the rarest answer.</summary>
    private const double RarityWeight = 300;

    /// <summary>Each letter of the pan beyond three makes every word a little harder to see.</summary>
    private const double PanLetterWeight = 20;

    /// <summary>0 for the most common words, towards 1 for the rarest answers.</summary>
    public static double Rarity(LexiconEntry entry)
    {
        var tier = entry.Size switch
        {
            <= 10 => 0.0,
            <= 20 => 0.25,
            <= 35 => 0.55,
            _ => 0.8,
        };
        var seen = Math.Min(1.0, Math.Log10(1 + entry.CorpusCount) / 2.5);
        // A form of a word is a little harder to think of than the word itself.
        var form = entry.IsInflection ? 0.1 : 0;
        return Math.Clamp(tier + 0.25 * (1 - seen) + form, 0, 1);
    }

    public static double Score(LexiconEntry entry, int panLetters) =>
        LengthBase[entry.Word.Length] + RarityWeight * Rarity(entry) + PanLetterWeight * (panLetters - 3);

    public static double Difficulty(IReadOnlyList<double> scores)
    {
        var ordered = scores.OrderByDescending(s => s).ToList();
        var top = ordered.Take(2).Average();
        return 0.55 * top + 0.45 * ordered.Average() + 10 * (ordered.Count - 4);
    }
}
