using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.MiniGames.Picture;

/// <summary>Where the three picture games differ in their shared frame of rounds, hearts and continues.</summary>
public sealed record PictureGame
{
    public required PlayMode Mode { get; init; }
    public required string BestScoreKey { get; init; }

    /// <summary>The continue context's <c>from</c>.</summary>
    public required string From { get; init; }

    /// <summary>Which column of the countdown table the game uses (0 Find word, 1 Pic2Word, 2 Lenovo).</summary>
    public required int CountdownColumn { get; init; }

    /// <summary>Pic2Word and Lenovo check the best score as the continue offer opens; Find word only at the result.</summary>
    public bool ChecksBestBeforeContinue { get; init; }

    public static readonly PictureGame Find = new()
    {
        Mode = PlayMode.Find, BestScoreKey = PrefKeys.FIND_BEST_SCORE, From = "find_mode", CountdownColumn = 0,
    };

    public static readonly PictureGame Pic2Word = new()
    {
        Mode = PlayMode.Line, BestScoreKey = PrefKeys.PIC2WORD_BEST_SCORE, From = "emoji_mode", CountdownColumn = 1,
        ChecksBestBeforeContinue = true,
    };

    public static readonly PictureGame Lenovo = new()
    {
        Mode = PlayMode.Imagine, BestScoreKey = PrefKeys.LENOVO_BEST_SCORE, From = "lenovo_mode", CountdownColumn = 2,
        ChecksBestBeforeContinue = true,
    };
}
