/*
 * Sorts the levels by difficulty, picks them at even steps from the easiest to the hardest and
 * logs one line for each.
 */
namespace Tallyfern.Content.Levels;

/// <summary>Prints twenty levels spread over the difficulty range, for a person to read.</summary>
internal static class LevelSample
{
    public static void Print(IReadOnlyList<LevelDraft> levels, TextWriter log)
    {
        var ordered = levels.OrderBy(l => l.Difficulty).ThenBy(l => l.Id).ToList();
        const int count = 20;
        for (var i = 0; i < count; i++)
        {
            // The first pick is index 0 and the last is Count - 1: with 100 levels, i = 1 gives 99
            // / 19 = 5. Fewer than twenty levels repeat some lines, and an empty list throws.
            var level = ordered[(int)((long)i * (ordered.Count - 1) / (count - 1))];
            var special = level.Special switch
            {
                SpecialKind.Chains => $" chained {level.FrozenLetters}",
                SpecialKind.RandomDecoys => $" +{level.RandomCount} random decoy",
                SpecialKind.FixedDecoys => $" decoys {level.ObstructLetters}",
                SpecialKind.GivenLetter => " given letter",
                _ => level.IsGuide ? " guide" : "",
            };
            var answers = string.Join(" ", level.Answers.Select(a => $"{a.Word}:{a.Score}"));
            log.WriteLine($"  #{level.Id,-5} d{level.Difficulty,-5} {level.Letters,-8}{special}  {answers}");
        }
    }
}
