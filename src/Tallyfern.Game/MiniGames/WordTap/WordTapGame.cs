using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.Common.Rounds;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>Where the three word-tap games differ in the shared frame of rounds, hearts and continues.</summary>
public sealed record WordTapGame : RoundGameRules
{
    /// <summary>The stored flag of the first-tap hint, or null for a game without one.</summary>
    public string? GuideFlagKey { get; init; }

    public required Func<IMiscLevelLoader> NewLoader { get; init; }

    /// <summary>Nail it counts down from the shorter column.</summary>
    public bool ShortCountdown { get; init; }

    /// <summary>The board slides out and in between rounds (Nail it, Tooth).</summary>
    public bool Slides { get; init; }

    /// <summary>A round starts when the board sends "gameIsReady" (Whac-a-mole, Nail it); otherwise when it has slid in.</summary>
    public bool StartsOnGameIsReady { get; init; }

    /// <summary>Entering the scene or restarting takes a new level (Whac-a-mole); the others show the last round's words again.</summary>
    public bool TakesNextLevelOnLoad { get; init; }

    /// <summary>The home button and back key freeze the items while the pause dialog shows (Whac-a-mole).</summary>
    public bool FreezesItemsOnPause { get; init; }

    public override float RoundSeconds(int roundLevel) => WordTapCountdown.Seconds(roundLevel, ShortCountdown);

    public static readonly WordTapGame Mole = new()
    {
        Mode = PlayMode.Mole,
        BestScoreKey = PrefKeys.MOLE_BEST_SCORE,
        ContinueFlagKey = PrefKeys.IS_MOLE_SHOW_CONTINUE,
        From = ModeContinueFlags.MoleFrom,
        ChecksBestBeforeContinue = true,
        GuideFlagKey = PrefKeys.DONE_MOLE_GUIDE,
        NewLoader = static () => new MoleLevelLoader(),
        StartsOnGameIsReady = true,
        TakesNextLevelOnLoad = true,
        FreezesItemsOnPause = true,
        GuideText = "Whack the misspelled word!",
    };

    public static readonly WordTapGame Nail = new()
    {
        Mode = PlayMode.Nail,
        BestScoreKey = PrefKeys.NAIL_BEST_SCORE,
        ContinueFlagKey = PrefKeys.IS_NAIL_SHOW_CONTINUE,
        From = ModeContinueFlags.NailFrom,
        ChecksBestBeforeContinue = true,
        GuideFlagKey = PrefKeys.DONE_NAIL_GUIDE,
        NewLoader = static () => new NailLevelLoader(),
        ShortCountdown = true,
        Slides = true,
        StartsOnGameIsReady = true,
        GuideText = "Nail the correct spelling!",
    };

    public static readonly WordTapGame Tooth = new()
    {
        Mode = PlayMode.Tooth,
        BestScoreKey = PrefKeys.TOOTH_BEST_SCORE,
        ContinueFlagKey = PrefKeys.IS_TOOTH_SHOW_CONTINUE,
        From = ModeContinueFlags.ToothFrom,
        ChecksBestBeforeContinue = true,
        NewLoader = static () => new ToothLevelLoader(),
        Slides = true,
        GuideText = "Pull out the misspelled word!",
    };
}
