using System.Globalization;
using System.Text;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Analytics;

/// <summary>
/// The "@"-joined statistics lines, read from the player's stats at the moment of the call. Numbers are written
/// in the invariant culture, so a line reads the same whatever the device language.
/// </summary>
internal static class StatLines
{
    /// <summary>Highest passed level, usage counters, then stock: eleven values.</summary>
    public static string Usage()
    {
        var s = PlayerStats.Source;
        return Join(s.MaxPassedLevel, s.PropUsedCount, s.VideoAdViewCount, s.HintUsedCount, s.BombUsedCount,
            s.BigHintUsedCount, s.Credits, s.Stars, s.Hints, s.BigHints, s.Bombs);
    }

    public static string ChestStrategy(float factor, int count)
    {
        var s = PlayerStats.Source;
        return Join(s.MaxPassedLevel, s.PropUsedCount, s.VideoAdViewCount, factor, count, s.HintUsedCount,
            s.BombUsedCount, s.BigHintUsedCount, s.Credits, s.Stars, s.Hints, s.BigHints, s.Bombs);
    }

    public static string MatchStrategy(float a, float b, float c)
    {
        var s = PlayerStats.Source;
        return Join(s.MaxPassedLevel, s.PropUsedCount, s.VideoAdViewCount, a, b, c, s.HintUsedCount,
            s.BombUsedCount, s.BigHintUsedCount, s.Credits, s.Stars, s.Hints, s.BigHints, s.Bombs);
    }

    public static string LevelOrder(string sku) => sku + "@" + Usage();

    public static string ChestReward(in ChestRewardSummary reward)
    {
        string specialPrice = !reward.SpecialOrderEnabled ? "0" : reward.SpecialOrderIsSuperBundle ? "5.99" : "0.99";
        return Join(PlayerStats.Source.CurrentLevel, reward.Coins, reward.Hints, reward.Bombs, reward.BigHints,
            reward.InfiniteHintSeconds ?? 0, reward.DiscountPropSeconds ?? 0, specialPrice);
    }

    /// <summary>Current level and stock.</summary>
    public static string Info()
    {
        var s = PlayerStats.Source;
        return Join(s.CurrentLevel, s.Credits, s.Stars, s.Hints, s.BigHints, s.Bombs);
    }

    private static string Join(params object[] values)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < values.Length; i++)
        {
            if (i > 0) sb.Append('@');
            sb.Append(Convert.ToString(values[i], CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
