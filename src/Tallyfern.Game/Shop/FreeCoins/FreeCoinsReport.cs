using System.Globalization;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>The report values of the game page's free-coins offer.</summary>
internal static class FreeCoinsReport
{
    public static int CurrentLevel => LevelController.Instance?.CurrentLevel ?? 0;

    /// <summary>The current level, "@" and the level's shuffle count.</summary>
    public static string LevelAndShuffles()
    {
        int level = CurrentLevel;
        return level.ToString(CultureInfo.InvariantCulture) + "@" +
            LevelPlayStats.Instance.GetShuffleCount(level, GameType.Main).ToString(CultureInfo.InvariantCulture);
    }
}
