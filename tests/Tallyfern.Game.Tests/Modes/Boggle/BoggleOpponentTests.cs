using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Modes.Boggle;

public sealed class BoggleOpponentTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    // The board's words as the board keeps them: ascending by score.
    private static readonly BoggleWord[] Words =
        [new("ANT", 1), new("BEE", 1), new("CRANE", 2), new("DRAGON", 3), new("EMPEROR", 5), new("FLAMINGO", 11)];

    private static Dictionary<string, int> Played(params string[] words) => words.ToDictionary(w => w, _ => 1);

    [Theory]
    [InlineData(0, RobotLevel.LEVEL_10)]
    [InlineData(5, RobotLevel.LEVEL_10)]
    [InlineData(6, RobotLevel.LEVEL_8)]
    [InlineData(10, RobotLevel.LEVEL_8)]
    [InlineData(11, RobotLevel.LEVEL_6)]
    [InlineData(20, RobotLevel.LEVEL_6)]
    [InlineData(21, RobotLevel.LEVEL_5)]
    public void The_opponent_grows_stronger_with_the_players_stored_wins(int wins, RobotLevel level)
    {
        LocalPrefs.SetInt(BoggleKeys.WinCount, wins);
        Assert.Equal(level, BoggleDictionary.GetDifficulityByWinnerCount());
    }

    [Theory]
    // The weakest aims for 1 at every move and draws nothing.
    [InlineData(RobotLevel.LEVEL_10, 9, 0, -1, 1)]
    // At the top-up move (the 8th, 6th and 5th) it aims for what takes it to 10, from 9 points or fewer.
    [InlineData(RobotLevel.LEVEL_8, 7, 9, 99, 1)]
    [InlineData(RobotLevel.LEVEL_6, 5, 4, 0, 6)]
    [InlineData(RobotLevel.LEVEL_5, 4, 7, 0, 3)]
    // With 10 or more at that move, or at any other move, its level's odds decide.
    [InlineData(RobotLevel.LEVEL_5, 4, 10, 71, 3)]
    [InlineData(RobotLevel.LEVEL_8, 3, 2, 80, 1)]
    [InlineData(RobotLevel.LEVEL_8, 3, 2, 81, 2)]
    [InlineData(RobotLevel.LEVEL_6, 2, 0, 50, 1)]
    [InlineData(RobotLevel.LEVEL_6, 2, 0, 51, 2)]
    [InlineData(RobotLevel.LEVEL_6, 2, 0, 85, 2)]
    [InlineData(RobotLevel.LEVEL_6, 2, 0, 86, 3)]
    [InlineData(RobotLevel.LEVEL_5, 1, 0, 33, 1)]
    [InlineData(RobotLevel.LEVEL_5, 1, 0, 34, 2)]
    [InlineData(RobotLevel.LEVEL_5, 1, 0, 70, 2)]
    [InlineData(RobotLevel.LEVEL_5, 1, 0, 71, 3)]
    public void The_opponent_aims_for_a_score_by_its_level_its_moves_and_its_score(RobotLevel level, int step, int score, int draw, int target)
    {
        var random = new ScriptedBoggleRandom();
        if (draw >= 0) random.Ints(draw);
        Assert.Equal(target, BoggleDictionary.GetNextStepScore(level, step, score, random));
        Assert.Equal(level == RobotLevel.LEVEL_10 ? 0 : 1, random.IntDraws);
    }

    [Theory]
    // A word worth exactly the target is taken first, unplayed, with no draw.
    [InlineData(1, "ANT", -1, "BEE")]
    [InlineData(2, "", -1, "CRANE")]
    // Otherwise even odds: the cheapest worth more, or the cheapest unplayed word.
    [InlineData(4, "", 49, "EMPEROR")]
    [InlineData(4, "", 50, "ANT")]
    [InlineData(4, "ANT BEE CRANE", 50, "DRAGON")]
    [InlineData(1, "ANT BEE", 49, "CRANE")]
    [InlineData(1, "ANT BEE", 50, null)]
    [InlineData(1, "ANT BEE CRANE DRAGON EMPEROR FLAMINGO", 0, null)]
    public void The_opponent_takes_the_first_unplayed_word_that_fits_its_target(int target, string played, int draw, string? expected)
    {
        var random = new ScriptedBoggleRandom();
        if (draw >= 0) random.Ints(draw);
        var word = BoggleRobot.GetRobotoWordBySocre(Words, Played(played.Split(' ', StringSplitOptions.RemoveEmptyEntries)), target, random);
        Assert.Equal(expected, word?.word);
        Assert.Equal(draw >= 0 ? 1 : 0, random.IntDraws);
    }

    [Theory]
    // Before the player's first overtime word the latest score is 1: a costlier word (60 %) or a pass (40 %).
    [InlineData(1, 59, "CRANE")]
    [InlineData(1, 60, null)]
    [InlineData(3, 60, "ANT")]
    [InlineData(3, 0, "EMPEROR")]
    public void In_overtime_the_opponent_answers_the_players_latest_word(int latest, int draw, string? expected)
    {
        var random = new ScriptedBoggleRandom().Ints(draw);
        Assert.Equal(expected, BoggleRobot.GetOvertimeWord(Words, Played(), latest, random)?.word);
    }

    [Theory]
    [InlineData(RobotLevel.LEVEL_10, 2f, 3f)]
    [InlineData(RobotLevel.LEVEL_8, 2f, 4f)]
    [InlineData(RobotLevel.LEVEL_6, 3f, 4f)]
    [InlineData(RobotLevel.LEVEL_5, 3f, 5f)]
    public void A_stronger_opponent_thinks_longer(RobotLevel level, float shortest, float longest)
    {
        Assert.Equal(shortest, BoggleRobot.ThinkSeconds(level, new ScriptedBoggleRandom().Fractions(0f)));
        Assert.Equal(longest, BoggleRobot.ThinkSeconds(level, new ScriptedBoggleRandom().Fractions(1f)));
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(3, false, 2)]
    public void The_ability_moves_one_step_a_game_and_never_below_zero(int ability, bool win, int after)
    {
        LocalPrefs.SetInt(BoggleKeys.Ability, ability);
        BoggleDictionary.AbilityChange(win);
        Assert.Equal(after, LocalPrefs.GetInt(BoggleKeys.Ability));
    }
}

public sealed class BoggleHintTests
{
    [Theory]
    [InlineData(5, new[] { 2, 3 })]
    [InlineData(3, new[] { 1 })]
    [InlineData(2, new[] { 1 })]
    [InlineData(1, new[] { 0 })]
    public void The_hint_plays_one_of_the_dearer_unplayed_words(int unplayed, int[] indexes)
    {
        // The scripted draw refuses a value outside the range asked for, so the low and high ends show its bounds.
        var picked = new[] { unplayed / 2, Math.Max(unplayed / 2, unplayed - 2) }
            .Select(end => Tallyfern.Game.Modes.Boggle.Board.BoggleBoard.HintIndex(unplayed, new ScriptedBoggleRandom().Ints(end)));
        Assert.Equal(indexes, picked.Distinct().Order());
    }
}
