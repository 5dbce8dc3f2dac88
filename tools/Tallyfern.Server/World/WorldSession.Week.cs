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
    /// league's table), four hundred stars go up a league and too few go down one, every team starts the new week's
    /// challenge, and a new week starts. Every league's order is taken before anyone moves, so a promoted player is not
    /// ranked again in the next league.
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
        Execute($"""
            WITH ranked AS (SELECT id, ROW_NUMBER() OVER (PARTITION BY league ORDER BY stars DESC, total_stars DESC, id) AS place FROM players),
                 winners AS (SELECT p.league, p.id FROM players p JOIN ranked r ON r.id = p.id WHERE r.place = 1 AND p.stars > 0)
            UPDATE players SET
                lw_league = players.league,
                lw_stars = players.stars,
                lw_ranking = CASE WHEN players.stars > 0 THEN ranked.place ELSE 0 END,
                lw_reward = CASE WHEN players.stars > 0 THEN {RewardCase("players.league", "ranked.place")} ELSE 0 END,
                lw_receive = 0,
                lw_winner = COALESCE((SELECT w.id FROM winners w WHERE w.league = players.league), '')
            FROM ranked WHERE ranked.id = players.id;
            UPDATE players SET
                league = CASE
                    WHEN lw_stars >= {PromotionStars} THEN MIN({GameWorld.Leagues}, lw_league + 1)
                    WHEN lw_league > 1 AND lw_stars < {DemotionCase("lw_league")} THEN lw_league - 1
                    ELSE lw_league END,
                stars = 0;
            """);
        // After weeks without a request the next week is the one the clock is in, not one already over.
        long next = end + 7 * 86400;
        while (next <= now) next += 7 * 86400;
        Execute("""
            UPDATE teams SET ch_id = COALESCE(ch_id, 0) + 1, ch_progress = 0, ch_goal = $goal, ch_reward = $reward, ch_start = $start, ch_end = $end;
            """, ("$goal", Challenge.WeeklyGoal), ("$reward", Challenge.WeeklyReward), ("$start", next - 7 * 86400), ("$end", next - Challenge.ClaimDaySeconds));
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
