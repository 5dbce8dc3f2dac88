using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>Stand-in until the home chests are built: the chest rules' <c>ChestManager.NextLevelNeed</c> replaces it.</summary>
internal static class ChestManagerStandIn
{
    static ChestManagerStandIn() => GameStatics.Register(Reset);

    /// <summary><c>ChestManager.NextLevelNeed(kind, level)</c>: 0 or less means the chest is due.</summary>
    public static Func<ChestSort, int, int> ChestNextLevelNeed { get; set; } = (_, _) => 1;

    public static void Reset()
    {
        ChestNextLevelNeed = (_, _) => 1;
    }
}
