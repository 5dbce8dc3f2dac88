using System.Text.Json;

namespace Tallyfern.Server.World;

/// <summary>
/// Everything the server knows: the accounts, the teams and the running week. Not thread-safe by itself: the
/// server handles one request at a time against it (<see cref="GameServer.Edit"/> for tests).
/// </summary>
public sealed class GameWorld
{
    public const int Leagues = 5;

    /// <summary>Weeks run Sunday to Saturday in UTC−8, as the game reckons them.</summary>
    public static readonly TimeSpan WeekZoneOffset = TimeSpan.FromHours(-8);

    private static readonly JsonSerializerOptions FileOptions = new() { WriteIndented = true };

    /// <summary>Below these stars a league's player goes down a league at the week's end (index league − 1).</summary>
    private static readonly int[] DemotionBelow = [0, 50, 80, 120, 200];

    private static readonly int[][] Rewards =
    [
        [500, 400, 300, 100], [1000, 800, 500, 300], [2000, 1500, 1000, 500], [4000, 3000, 2000, 1000], [4000, 3000, 2000, 1000],
    ];

    public Dictionary<string, Player> Players { get; set; } = new(StringComparer.Ordinal);
    public Dictionary<int, Team> Teams { get; set; } = new();

    /// <summary>The running week's end in Unix seconds; none: the end of the calendar week the clock is in.</summary>
    public long? WeekEnd { get; set; }

    public int NextPlayerId { get; set; } = 10001;
    public int NextTeamId { get; set; } = 101;

    /// <summary>Players' asks for hints, and the hints given to them.</summary>
    public List<HelpAsk> Asks { get; set; } = new();
    public List<GivenHelp> Helps { get; set; } = new();
    public int NextAskId { get; set; } = 1;
    public int NextHelpId { get; set; } = 1;

    public Player? Find(string? id) => id is not null && Players.TryGetValue(id, out var p) ? p : null;

    public Player AddPlayer(Player player)
    {
        if (player.Id.Length == 0) player.Id = (NextPlayerId++).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Players[player.Id] = player;
        return player;
    }

    public Team AddTeam(Team team)
    {
        if (team.Id <= 0) team.Id = NextTeamId++;
        else NextTeamId = Math.Max(NextTeamId, team.Id + 1);
        Teams[team.Id] = team;
        foreach (var id in team.Members)
            if (Find(id) is { } member) member.TeamId = team.Id;
        return team;
    }

    /// <summary>A league's players, most stars first; those without stars last (they have no place).</summary>
    public List<Player> LeagueList(int league) =>
        Players.Values.Where(p => p.League == league)
            .OrderByDescending(p => p.Stars).ThenByDescending(p => p.TotalStars).ThenBy(p => p.Id, StringComparer.Ordinal).ToList();

    /// <summary>The player's place in their league; 0 without stars.</summary>
    public int RankingOf(Player player)
    {
        if (player.Stars <= 0) return 0;
        var list = LeagueList(player.League);
        return list.IndexOf(player) + 1;
    }

    public long WeekEndAt(long now) => WeekEnd ?? CalendarWeekEnd(now);

    public static long CalendarWeekEnd(long now)
    {
        var local = DateTimeOffset.FromUnixTimeSeconds(now).ToOffset(WeekZoneOffset);
        var start = new DateTimeOffset(local.Date, WeekZoneOffset).AddDays(-(int)local.DayOfWeek);
        return start.AddDays(7).ToUnixTimeSeconds();
    }

    /// <summary>
    /// When the running week has ended: every player's result becomes last week's (place, coins of the top ten by
    /// the league's table), four hundred stars go up a league and too few go down one, and a new week starts.
    /// </summary>
    public bool RollWeekIfDue(long now)
    {
        long end = WeekEndAt(now);
        if (now < end) return false;
        // Every league's order is taken before anyone moves, so a promoted player is not ranked again in the next league.
        var lists = Enumerable.Range(1, Leagues).Select(LeagueList).ToList();
        for (int league = 1; league <= Leagues; league++)
        {
            var list = lists[league - 1];
            string winner = list.Count > 0 && list[0].Stars > 0 ? list[0].Id : "";
            for (int i = 0; i < list.Count; i++)
            {
                var p = list[i];
                int place = p.Stars > 0 ? i + 1 : 0;
                p.LastWeek = new LastWeek { Stars = p.Stars, Ranking = place, RewardCoins = Reward(league, place), League = league, Winner = winner };
                if (p.Stars >= 400) p.League = Math.Min(Leagues, league + 1);
                else if (league > 1 && p.Stars < DemotionBelow[league - 1]) p.League = league - 1;
                p.Stars = 0;
            }
        }
        WeekEnd = WeekEnd is null ? null : end + 7 * 86400;
        return true;
    }

    private static int Reward(int league, int place) => place switch
    {
        1 => Rewards[league - 1][0],
        2 => Rewards[league - 1][1],
        >= 3 and <= 5 => Rewards[league - 1][2],
        >= 6 and <= 10 => Rewards[league - 1][3],
        _ => 0,
    };

    public static GameWorld? Load(string path)
    {
        if (!File.Exists(path)) return null;
        return JsonSerializer.Deserialize<GameWorld>(File.ReadAllText(path));
    }

    /// <summary>Written whole through a temporary file, so a kill keeps the last good copy.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(this, FileOptions));
        File.Move(temp, path, overwrite: true);
    }
}
