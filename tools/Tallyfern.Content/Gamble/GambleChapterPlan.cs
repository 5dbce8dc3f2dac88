namespace Tallyfern.Content.Gamble;

/// <summary>One chapter of the Gamble ladder: its reward, words offered and to solve, and words drawn per stage.</summary>
internal sealed record GambleChapterPlan(int Chapter, int Reward, int TotalNum, int TargetNum, int[] DiffDistrib)
{
    public const int Target = 5;

    /// <summary>
    /// The ladder: six chapters rewarded 25 to 1000 coins (the result dialogs know these steps), five words to solve
    /// in each (five progress dots), more passes and harder stages further up, never more than ten words (ten dots).
    /// </summary>
    public static readonly IReadOnlyList<GambleChapterPlan> Ladder =
    [
        new(1, 25, 7, Target, [4, 3, 0, 0, 0, 0]),
        new(2, 50, 7, Target, [2, 3, 2, 0, 0, 0]),
        new(3, 100, 8, Target, [0, 2, 4, 2, 0, 0]),
        new(4, 200, 8, Target, [0, 0, 2, 4, 2, 0]),
        new(5, 500, 9, Target, [0, 0, 0, 3, 4, 2]),
        new(6, 1000, 10, Target, [0, 0, 0, 2, 4, 4]),
    ];

    /// <summary>How many words each stage must give over the whole ladder.</summary>
    public static int Demand(int stage) => Ladder.Sum(c => c.DiffDistrib[stage]);
}
