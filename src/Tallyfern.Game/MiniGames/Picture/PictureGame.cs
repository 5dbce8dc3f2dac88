using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Rounds;

namespace Tallyfern.Game.MiniGames.Picture;

/// <summary>
/// Where the three picture games differ in their shared frame of rounds, hearts and continues. They share one stored
/// continue flag, "is_emoji_show_continue", which nothing sets: set, it would take the offer from all three.
/// </summary>
public sealed record PictureGame : RoundGameRules
{
    /// <summary>Which column of the countdown table the game uses (0 Find word, 1 Pic2Word, 2 Lenovo).</summary>
    public required int CountdownColumn { get; init; }

    public override float RoundSeconds(int roundLevel) => PictureCountdown.Seconds(roundLevel, CountdownColumn);

    public static readonly PictureGame Find = new()
    {
        Mode = PlayMode.Find, BestScoreKey = PrefKeys.FIND_BEST_SCORE, From = "find_mode", CountdownColumn = 0,
        ContinueFlagKey = PrefKeys.IS_EMOJI_SHOW_CONTINUE,
    };

    public static readonly PictureGame Pic2Word = new()
    {
        Mode = PlayMode.Line, BestScoreKey = PrefKeys.PIC2WORD_BEST_SCORE, From = "emoji_mode", CountdownColumn = 1,
        ContinueFlagKey = PrefKeys.IS_EMOJI_SHOW_CONTINUE, ChecksBestBeforeContinue = true,
        GuideText = "Connect each picture to its word!",
    };

    public static readonly PictureGame Lenovo = new()
    {
        Mode = PlayMode.Imagine, BestScoreKey = PrefKeys.LENOVO_BEST_SCORE, From = "lenovo_mode", CountdownColumn = 2,
        ContinueFlagKey = PrefKeys.IS_EMOJI_SHOW_CONTINUE, ChecksBestBeforeContinue = true,
    };
}
