using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>A league medal won: its placing (1 to 3, 4 for the top 100) as text and number, its league and how often.</summary>
public readonly record struct LeagueMedalInfo(string title, int level, int leagueLevel, int count)
{
    /// <summary>
    /// The medals of the stored collection, in counter order: every counter that reads as a positive number, among
    /// the twenty. The text comes back from the cloud copy as it was stored, so what is past the twentieth counter
    /// or not a number is skipped (and logged) rather than trusted.
    /// </summary>
    public static List<LeagueMedalInfo> Parse(List<LeagueMedalInfo> into)
    {
        into.Clear();
        string text = LocalPrefs.GetString(GrowthKeys.LEAGUE_COLLECT, "");
        if (text.Length == 0) return into;
        var parts = text.Split('/');
        bool skipped = false;
        for (int c = 0; c < parts.Length - 1; c++)
        {
            if (parts[c] == "0") continue;
            if (c >= LeagueCollection.Count || !int.TryParse(parts[c], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count <= 0)
            {
                skipped = true;
                continue;
            }
            int placing = c % 4 + 1;
            into.Add(new LeagueMedalInfo(placing.ToString(CultureInfo.InvariantCulture), placing, c / 4 + 1, count));
        }
        if (skipped) Log.Warn("The league medal collection holds counters that are not medals; they are skipped.");
        return into;
    }
}
