using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Waits for the chest rules (<c>ChestManager.NextLevelNeed</c>), the dialog stack
/// (<c>DialogManager.IsDialogShowing</c>) and the run-wide values the help keeps in <c>AppGlobals</c>.
/// </summary>
internal static class SceneStandIn
{
    static SceneStandIn() => GameStatics.Register(Reset);

    private static readonly int[] GuideLevels = { 1, 3, 8, 10, 18, 20, 30 };

    /// <summary><c>ChestManager.NextLevelNeed(kind, level)</c>: 0 or less means the chest is due.</summary>
    public static Func<ChestSort, int, int> ChestNextLevelNeed { get; set; } = (_, _) => 1;

    public static Func<bool> IsDialogShowing { get; set; } = () => false;

    /// <summary><c>AppGlobals._helpTriggerScore</c>: 5 at start, kept for the run, never stored.</summary>
    public static int HelpTriggerScore { get; set; } = 5;

    /// <summary><c>AppGlobals._showHelpTestInfo</c>.</summary>
    public static bool ShowHelpTestInfo { get; set; }

    /// <summary><c>AppGlobals.IsGuideLevel</c>: the levels that carry a tutorial.</summary>
    public static bool IsGuideLevel(int level) => Array.IndexOf(GuideLevels, level) >= 0;

    public static void Reset()
    {
        ChestNextLevelNeed = (_, _) => 1;
        IsDialogShowing = () => false;
        HelpTriggerScore = 5;
        ShowHelpTestInfo = false;
    }
}
