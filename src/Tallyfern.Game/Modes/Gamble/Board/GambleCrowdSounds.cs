using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Modes.Gamble.Board;

/// <summary>
/// Which crowd sound answers a word on the Gamble board. Late in the countdown the crowd cheers every solved word
/// and groans at every wrong one; otherwise a run of solved words brings louder cheers, and only a long run of
/// wrong words brings the groans. Draws are uniform over the ranges given, upper bound excluded.
/// </summary>
public static class GambleCrowdSounds
{
    /// <summary>From this many seconds left down, every solved word is cheered.</summary>
    public const int CheerSecondsLeft = 24;

    /// <summary>From this many seconds left down, every wrong word is groaned at.</summary>
    public const int GroanSecondsLeft = 19;

    /// <summary>Wrong words in a row that still get the plain buzzer.</summary>
    public const int PlainWrongRun = 5;

    /// <summary>The sound of a solved word, the <paramref name="streak"/>th in a row.</summary>
    public static string Correct(int streak, int secondsLeft, Random random)
    {
        if (secondsLeft <= CheerSecondsLeft || streak >= 3) return Cheer(random);
        int r = random.Next(1, 8);
        if (streak <= 1) return r == 1 ? SoundNames.GAMBLE_CORRECT_WITH_CHEER : r <= 4 ? SoundNames.GAMBLE_CORRECT_WITH_CLAP : SoundNames.GAMBLE_CORRECT;
        return r == 1 ? SoundNames.GAMBLE_CORRECT_WITH_YEAH : r <= 5 ? SoundNames.GAMBLE_CORRECT_WITH_CHEER : SoundNames.GAMBLE_CORRECT_WITH_CLAP;
    }

    /// <summary>The sound of a wrong (or repeated) word, the <paramref name="wrongRun"/>th in a row.</summary>
    public static string Wrong(int wrongRun, int secondsLeft, Random random)
    {
        if (secondsLeft <= GroanSecondsLeft) return random.Next(1, 5) == 1 ? SoundNames.GAMBLE_CROWD_AWWW : SoundNames.GAMBLE_CROWD_AWWW_WITH_CLAP;
        if (wrongRun <= PlainWrongRun) return SoundNames.GAMBLE_WRONG;
        int r = random.Next(1, 8);
        return r == 1 ? SoundNames.GAMBLE_WRONG : r <= 5 ? SoundNames.GAMBLE_CROWD_AWWW_WITH_CLAP : SoundNames.GAMBLE_CROWD_AWWW;
    }

    private static string Cheer(Random random) =>
        random.Next(1, 3) == 1 ? SoundNames.GAMBLE_CORRECT_WITH_CHEER : SoundNames.GAMBLE_CORRECT_WITH_CHEER_YEAH;
}
