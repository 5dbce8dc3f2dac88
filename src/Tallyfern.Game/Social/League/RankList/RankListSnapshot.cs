using System.Text;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.League.RankList;

/// <summary>
/// The order of each league's list as the player saw it, kept for at least a day ("last_ranking_list_&lt;n&gt;", ids
/// each followed by "/", with the time under "last_renovate_time_&lt;n&gt;", n = league − 1), so the rows' arrows show
/// how far each player moved since then.
/// </summary>
public static class RankListSnapshot
{
    public static string ListKey(int league) => PrefKeys.LAST_RANKING_LIST + "_" + (LeagueRules.Normalize(league) - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string TimeKey(int league) => PrefKeys.LAST_RENOVATE_TIME + "_" + (LeagueRules.Normalize(league) - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores the ids shown now when no snapshot is kept or the kept one is a whole day old, then fills
    /// <paramref name="previous"/> with each kept id's position.
    /// </summary>
    public static void Update(int league, IReadOnlyList<string> shownIds, Dictionary<string, int> previous)
    {
        var now = ServerClock.LocalNow;
        string listKey = ListKey(league), timeKey = TimeKey(league);
        string stored = LocalPrefs.GetString(listKey, "");
        var since = now - LocalPrefs.GetDateTime(timeKey, DateTime.MinValue);
        if (stored.Length == 0 || since >= TimeSpan.FromDays(1))
        {
            var joined = new StringBuilder();
            foreach (var id in shownIds) joined.Append(id).Append('/');
            stored = joined.ToString();
            LocalPrefs.SetString(listKey, stored);
            LocalPrefs.SetDateTime(timeKey, now);
            LocalPrefs.Save();
        }
        previous.Clear();
        var parts = stored.Split('/');
        // The text after the last "/" is not an id.
        for (int i = 0; i < parts.Length - 1; i++) previous.TryAdd(parts[i], i);
    }

    /// <summary>Places moved up since the snapshot (negative: down); a player the snapshot lacks counts as a newcomer's rise.</summary>
    public static int ChangeOf(string id, int position, int listCount, IReadOnlyDictionary<string, int> previous) =>
        previous.TryGetValue(id, out var before) ? before - position : listCount + 1;
}
