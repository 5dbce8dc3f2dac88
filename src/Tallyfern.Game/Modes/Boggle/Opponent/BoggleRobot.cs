using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Game.Modes.Boggle.Opponent;

/// <summary>
/// How the opponent picks its word. It never searches the board itself: it takes from the board's words, sorted by
/// ascending score, the first one not played yet that fits a target score, so that it reaches 10 after a set
/// number of its own moves.
/// </summary>
public static class BoggleRobot
{
    /// <summary>
    /// The first unplayed word worth exactly the target; else, with even odds, the first worth more or the first
    /// worth less (the cheapest unplayed word); null when that finds none.
    /// </summary>
    public static BoggleWord? GetRobotoWordBySocre(IReadOnlyList<BoggleWord> validWords, IReadOnlyDictionary<string, int> played, int expectScore, IBoggleRandom random)
    {
        if (First(validWords, played, w => w.score == expectScore) is { } exact) return exact;
        int d = random.Range(0, 100);
        return d <= 49
            ? First(validWords, played, w => w.score > expectScore)
            : First(validWords, played, w => w.score < expectScore);
    }

    /// <summary>
    /// In overtime: with 40 % odds the first unplayed word worth less than the player's latest overtime word,
    /// otherwise the first worth more; null (a pass) when there is none.
    /// </summary>
    public static BoggleWord? GetOvertimeWord(IReadOnlyList<BoggleWord> validWords, IReadOnlyDictionary<string, int> played, int overTimeAnswerScore, IBoggleRandom random)
    {
        int d = random.Range(0, 100);
        return d >= 60
            ? First(validWords, played, w => w.score < overTimeAnswerScore)
            : First(validWords, played, w => w.score > overTimeAnswerScore);
    }

    /// <summary>How long the opponent thinks before its word: a stronger one takes longer.</summary>
    public static float ThinkSeconds(RobotLevel level, IBoggleRandom random)
    {
        var (min, max) = level switch
        {
            RobotLevel.LEVEL_10 => (2f, 3f),
            RobotLevel.LEVEL_8 => (2f, 4f),
            RobotLevel.LEVEL_6 => (3f, 4f),
            _ => (3f, 5f),
        };
        return random.Range(min, max);
    }

    private static BoggleWord? First(IReadOnlyList<BoggleWord> words, IReadOnlyDictionary<string, int> played, Func<BoggleWord, bool> fits)
    {
        for (int i = 0; i < words.Count; i++)
            if (!played.ContainsKey(words[i].word) && fits(words[i])) return words[i];
        return null;
    }
}
