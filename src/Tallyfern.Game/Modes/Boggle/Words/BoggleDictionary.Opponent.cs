using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle.Opponent;

namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>The opponent's pacing: its strength from the player's wins, the score it aims for next, and the player's ability.</summary>
public sealed partial class BoggleDictionary
{
    /// <summary>The opponent's strength for the player's stored wins: up to 5, 6 to 10, 11 to 20, then 21 or more.</summary>
    public static RobotLevel GetDifficulityByWinnerCount() => LevelForWins(LocalPrefs.GetInt(BoggleKeys.WinCount));

    public static RobotLevel LevelForWins(int wins) => wins switch
    {
        <= 5 => RobotLevel.LEVEL_10,
        <= 10 => RobotLevel.LEVEL_8,
        <= 20 => RobotLevel.LEVEL_6,
        _ => RobotLevel.LEVEL_5,
    };

    /// <summary>
    /// The score of the opponent's next word, given the moves it has made (from 0) and its score: at its top-up move
    /// whatever takes it to 10, otherwise 1, 2 or 3 points by its level's odds. The weakest level always aims for 1
    /// and draws nothing.
    /// </summary>
    public static int GetNextStepScore(RobotLevel level, int step, int score, IBoggleRandom random)
    {
        if (level == RobotLevel.LEVEL_10) return 1;
        int d = random.Range(0, 100);
        (int topUpStep, int oneUpTo, int twoUpTo) = level switch
        {
            RobotLevel.LEVEL_8 => (7, 80, 100),
            RobotLevel.LEVEL_6 => (5, 50, 85),
            RobotLevel.LEVEL_5 => (4, 33, 70),
            _ => (-1, 100, 100),
        };
        if (step == topUpStep && score <= GOAL_SCORE - 1) return GOAL_SCORE - score;
        return d <= oneUpTo ? 1 : d <= twoUpTo ? 2 : 3;
    }

    /// <summary>The player's ability goes one up for a win and one down otherwise, never below 0, and is saved.</summary>
    public static void AbilityChange(bool win)
    {
        int ability = LocalPrefs.GetInt(BoggleKeys.Ability) + (win ? 1 : -1);
        LocalPrefs.SetInt(BoggleKeys.Ability, Math.Max(0, ability));
        LocalPrefs.Save();
    }
}
