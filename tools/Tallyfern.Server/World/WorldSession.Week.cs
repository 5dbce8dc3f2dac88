using System.Globalization;
using System.Text;

namespace Tallyfern.Server.World;

public sealed partial class WorldSession
{
    /// <summary>Below these stars a league's player goes down a league at the week's end (index league − 1).</summary>
    private static readonly int[] DemotionBelow = [0, 50, 80, 120, 200];

    /// <summary>Coins of places 1, 2, 3 to 5 and 6 to 10, per league.</summary>
    private static readonly int[][] Rewards =
    [
        [500, 400, 300, 100], [1000, 800, 500, 300], [2000, 1500, 1000, 500], [4000, 3000, 2000, 1000], [4000, 3000, 2000, 1000],
    ];

    public const int PromotionStars = 400;

    /// <summary>
    /// When the running week has ended: every player's result becomes last week's (place, coins of the top ten by the
    /// league's table), four hundred stars go up a league and too few go down one, and a new week starts. The places
    /// are taken for the players with stars, in one pass over the leagues' index, before anyone moves, so a promoted
    /// player is not ranked again in the next league; then one statement moves every player. The teams' new
    /// challenges are set as each team is next read.
    /// </summary>
    public bool RollWeekIfDue(long now)
    {
        // The week a new world starts in is the calendar week of its first request.
        if (WeekEnd is not { } end)
        {
            WeekEnd = GameWorld.CalendarWeekEnd(now);
            return false;
        }
        if (now < end) return false;
        Flush();
        _players.Clear();
        _teams.Clear();
        _written.Clear();
        Execute($"""
            CREATE TEMP TABLE IF NOT EXISTS week_places(id TEXT PRIMARY KEY, league INTEGER NOT NULL, place INTEGER NOT NULL, reward INTEGER NOT NULL) WITHOUT ROWID;
            CREATE TEMP TABLE IF NOT EXISTS week_winners(league INTEGER PRIMARY KEY, id TEXT NOT NULL);
            DELETE FROM week_places;
            DELETE FROM week_winners;
            INSERT INTO week_places(id, league, place, reward)
                SELECT id, league, place, {RewardCase("league", "place")} FROM (
                    SELECT id, league, ROW_NUMBER() OVER (PARTITION BY league ORDER BY stars DESC, total_stars DESC, id) AS place
                    FROM players WHERE stars > 0);
            INSERT INTO week_winners(league, id) SELECT league, id FROM week_places WHERE place = 1;
            UPDATE players SET
                lw_league = league,
                lw_stars = stars,
                lw_ranking = COALESCE((SELECT place FROM week_places w WHERE w.id = players.id), 0),
                lw_reward = COALESCE((SELECT reward FROM week_places w WHERE w.id = players.id), 0),
                lw_receive = 0,
                lw_winner = COALESCE((SELECT id FROM week_winners w WHERE w.league = players.league), ''),
                league = CASE
                    WHEN stars >= {PromotionStars} THEN MIN({GameWorld.Leagues}, league + 1)
                    WHEN league > 1 AND stars < {DemotionCase("league")} THEN league - 1
                    ELSE league END,
                stars = 0;
            DELETE FROM week_places;
            DELETE FROM week_winners;
            """);
        // After weeks without a request the next week is the one the clock is in, not one already over.
        long next = end + 7 * 86400;
        while (next <= now) next += 7 * 86400;
        WeekEnd = next;
        return true;
    }

    private static string RewardCase(string league, string place)
    {
        var sql = new StringBuilder("CASE");
        for (int l = 1; l <= Rewards.Length; l++)
        {
            var r = Rewards[l - 1];
            sql.Append(CultureInfo.InvariantCulture, $" WHEN {league} = {l} THEN CASE WHEN {place} = 1 THEN {r[0]} WHEN {place} = 2 THEN {r[1]}")
                .Append(CultureInfo.InvariantCulture, $" WHEN {place} <= 5 THEN {r[2]} WHEN {place} <= 10 THEN {r[3]} ELSE 0 END");
        }
        return sql.Append(" ELSE 0 END").ToString();
    }

    private static string DemotionCase(string league)
    {
        var sql = new StringBuilder("CASE");
        for (int l = 1; l <= DemotionBelow.Length; l++) sql.Append(CultureInfo.InvariantCulture, $" WHEN {league} = {l} THEN {DemotionBelow[l - 1]}");
        return sql.Append(" ELSE 0 END").ToString();
    }
}
