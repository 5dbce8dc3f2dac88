using Tallyfern.Game.Framework.Storage;
namespace Tallyfern.Game.Puzzle.Props;

/// <summary>What the props cost in coins when the player has none in stock.</summary>
public static class PropPrices
{
    public const int Hint = 50;
    public const int HintDiscount = 25;
    public const int BigHint = 100;

    /// <summary>What the board itself charges for a big hint when none is in stock after the HUD's purchase.</summary>
    public const int BoardBigHint = 120;

    public const int Hammer = 80;

    /// <summary>Stored true while the level-4 offer's free hint waits: the next hint tap costs nothing.</summary>
    public const string HintFreeChanceKey = PrefKeys.HINT_FREE_CHANCE;
}
