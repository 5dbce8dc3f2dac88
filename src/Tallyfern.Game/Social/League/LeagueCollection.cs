using System.Globalization;
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Growth;

namespace Tallyfern.Game.Social.League;

/// <summary>
/// The league medals the player has won, for the growth page: twenty counters stored as "n/" each under
/// "growth_league_collect", four per league (first, second, third, top 100) from Iron to Diamond. The text comes
/// back from the cloud copy as it was, so it is read leniently: a missing or unreadable counter counts 0, and
/// every write puts all twenty back.
/// </summary>
public static class LeagueCollection
{
    public const int Count = LeagueRules.LeagueCount * 4;

    /// <summary>The stored text of a collection with nothing in it.</summary>
    public static string Empty { get; } = Format(new int[Count]);

    /// <summary>The twenty counters of a stored text; what cannot be read (too few, not a number, negative) is 0.</summary>
    public static int[] Parse(string? text)
    {
        var counters = new int[Count];
        if (string.IsNullOrEmpty(text)) return counters;
        var parts = text.Split('/');
        bool faulty = false;
        // The text after the last "/" is not a counter.
        for (int i = 0; i < parts.Length - 1 && i < Count; i++)
        {
            if (int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) counters[i] = n;
            else faulty = true;
        }
        if (faulty || parts.Length - 1 < Count)
            Log.Warn($"The league medal collection '{Preview(text)}' is not twenty counters; what could not be read counts 0.");
        return counters;
    }

    public static string Format(IReadOnlyList<int> counters)
    {
        var text = new StringBuilder(Count * 3);
        for (int i = 0; i < Count; i++) text.Append((i < counters.Count ? counters[i] : 0).ToString(CultureInfo.InvariantCulture)).Append('/');
        return text.ToString();
    }

    /// <summary>The counter of a league's medal kind.</summary>
    public static int IndexOf(int league, int medalKind) => 4 * (league - 1) + medalKind;

    public static int[] Stored() => Parse(LocalPrefs.GetString(GrowthKeys.LEAGUE_COLLECT, ""));

    /// <summary>
    /// Counts last week's medal: nothing for a place outside 1–100 or a league outside the five, otherwise one more
    /// of that league's kind, and all twenty counters are written back. Not flushed.
    /// </summary>
    public static bool AddLeagueCollect(WeekHotLastInfo? last)
    {
        if (last is null) return false;
        int place = LeagueRules.ReadNumber(last.Ranking);
        int league = last.LeagueLevel;
        int kind = LeagueRules.GetMedalIndex(place);
        if (kind == LeagueRules.NoMedal || league is < LeagueRules.Iron or > LeagueRules.Diamond) return false;
        var counters = Stored();
        int at = IndexOf(league, kind);
        if (counters[at] < int.MaxValue) counters[at]++;
        LocalPrefs.SetString(GrowthKeys.LEAGUE_COLLECT, Format(counters));
        return true;
    }

    /// <summary>Stores the empty collection when none is stored yet; true when it did.</summary>
    public static bool SeedIfEmpty()
    {
        if (LocalPrefs.GetString(GrowthKeys.LEAGUE_COLLECT, "").Length > 0) return false;
        LocalPrefs.SetString(GrowthKeys.LEAGUE_COLLECT, Empty);
        return true;
    }

    private static string Preview(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
