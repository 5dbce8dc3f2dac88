using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.MiniGameCatalogue;

/// <summary>What the games list calls each mini-game, and where its best score is kept.</summary>
public static class MiniGameTitles
{
    public static string Of(PlayMode mode) => mode switch
    {
        PlayMode.Find => "Find word",
        PlayMode.Mole => "Whac-a-mole",
        PlayMode.Line => "Pic2Word",
        PlayMode.Imagine => "Lenovo",
        PlayMode.Nail => "Nail it",
        PlayMode.Tooth => "Tooth",
        PlayMode.Snake => "Snake",
        _ => mode.ToString(),
    };

    /// <summary>The stored best score's key, or null for a mode that keeps none here.</summary>
    public static string? BestScoreKey(PlayMode mode) => mode switch
    {
        PlayMode.Find => PrefKeys.FIND_BEST_SCORE,
        PlayMode.Mole => PrefKeys.MOLE_BEST_SCORE,
        PlayMode.Line => PrefKeys.PIC2WORD_BEST_SCORE,
        PlayMode.Imagine => PrefKeys.LENOVO_BEST_SCORE,
        PlayMode.Nail => PrefKeys.NAIL_BEST_SCORE,
        PlayMode.Tooth => PrefKeys.TOOTH_BEST_SCORE,
        PlayMode.Snake => PrefKeys.SNAKE_BEST_SCORE,
        _ => null,
    };
}
