using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tallyfern.Server.World;

/// <summary>
/// One request's view of the world, inside one transaction. The players, teams, asks and helps it hands out by id are
/// tracked: what the request changes on them is written back before any query that could read them and when the
/// request commits, so a route just changes the objects. Lists read for a reply (a league's top, the listed teams)
/// are copies that are not written back. Disposing without <see cref="Commit"/> leaves the world as it was.
/// </summary>
public sealed partial class WorldSession : IDisposable
{
    private readonly SqliteConnection _db;
    private readonly SqliteTransaction _tx;
    private readonly Action<string>? _statements;
    private readonly Dictionary<string, Player> _players = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Team> _teams = new();
    private readonly Dictionary<int, HelpAsk> _asks = new();
    private readonly Dictionary<int, GivenHelp> _helps = new();
    private bool _done;

    internal WorldSession(SqliteConnection db, SqliteTransaction tx, Action<string>? statements)
    {
        _db = db;
        _tx = tx;
        _statements = statements;
    }

    /// <summary>The running week's end in Unix seconds; none until the first request of a new world sets it.</summary>
    public long? WeekEnd
    {
        get
        {
            if (!_weekEndRead)
            {
                _weekEnd = Meta("week_end");
                _weekEndRead = true;
            }
            return _weekEnd;
        }
        set
        {
            SetMeta("week_end", value);
            (_weekEnd, _weekEndRead) = (value, true);
        }
    }

    private long? _weekEnd;
    private bool _weekEndRead;

    public long WeekEndAt(long now) => WeekEnd ?? GameWorld.CalendarWeekEnd(now);

    /// <summary>Writes the tracked objects back and keeps what the request did.</summary>
    public void Commit()
    {
        Flush();
        _tx.Commit();
        _done = true;
    }

    public void Dispose()
    {
        if (!_done) _tx.Rollback();
        _tx.Dispose();
    }

    /// <summary>
    /// Writes every tracked object the request changed back, so the next query sees the changes; one only read is not
    /// written again (a request that only looks writes nothing).
    /// </summary>
    public void Flush()
    {
        foreach (var p in _players.Values) WriteIfChanged(p, PlayerState(p), SavePlayer);
        foreach (var t in _teams.Values) WriteIfChanged(t, TeamState(t), SaveTeam);
        foreach (var a in _asks.Values) WriteIfChanged(a, AskState(a), SaveAsk);
        foreach (var h in _helps.Values) WriteIfChanged(h, HelpState(h), SaveHelp);
    }

    private void WriteIfChanged<T>(T tracked, string state, Action<T> save) where T : class
    {
        if (_written.TryGetValue(tracked, out var was) && was == state) return;
        save(tracked);
        _written[tracked] = state;
    }

    /// <summary>Puts a whole world in: its players, teams, asks, helps and counters.</summary>
    internal void Import(GameWorld world)
    {
        foreach (var p in world.Players.Values) SavePlayer(p);
        foreach (var t in world.Teams.Values) SaveTeam(t);
        foreach (var a in world.Asks) SaveAsk(a);
        foreach (var h in world.Helps) SaveHelp(h);
        SetMeta("next_player_id", Math.Max(world.NextPlayerId, Meta("next_player_id") ?? 0));
        SetMeta("next_team_id", Math.Max(world.NextTeamId, Meta("next_team_id") ?? 0));
        SetMeta("next_ask_id", Math.Max(world.NextAskId, Meta("next_ask_id") ?? 0));
        SetMeta("next_help_id", Math.Max(world.NextHelpId, Meta("next_help_id") ?? 0));
        if (world.WeekEnd is { } end) WeekEnd = end;
    }

    /// <summary>The next number of a counter ("next_team_id"), counted on.</summary>
    private int Next(string key, int first)
    {
        int id = (int)(Meta(key) ?? first);
        SetMeta(key, id + 1);
        return id;
    }

    private long? Meta(string key)
    {
        using var cmd = Command("SELECT value FROM meta WHERE key = $k;", ("$k", key));
        return cmd.ExecuteScalar() is long v ? v : null;
    }

    private void SetMeta(string key, long? value)
    {
        using var cmd = value is null
            ? Command("DELETE FROM meta WHERE key = $k;", ("$k", key))
            : Command("INSERT INTO meta(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;", ("$k", key), ("$v", value.Value));
        cmd.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var cmd = _db.CreateCommand();
        cmd.Transaction = _tx;
        cmd.CommandText = sql;
        _statements?.Invoke(sql);
        foreach (var (name, value) in parameters) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    private int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var cmd = Command(sql, parameters);
        return cmd.ExecuteNonQuery();
    }

    private long Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var cmd = Command(sql, parameters);
        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
    }

    private List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params (string Name, object? Value)[] parameters)
    {
        using var cmd = Command(sql, parameters);
        using var reader = cmd.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>What each tracked object held when last read or written, to tell whether it changed.</summary>
    private readonly Dictionary<object, string> _written = new(ReferenceEqualityComparer.Instance);

    private static string PlayerState(Player p) => string.Join('\u001f', p.Name, p.Picture, p.AuthType, p.ProfileId, p.ProfileSecretHash, p.TokenHash,
        p.League, p.Stars, p.TotalStars, p.Level, p.TeamId, p.HelpDay, p.HelpsToday, p.RewardClaims, p.LastWeek?.League, p.LastWeek?.Stars,
        p.LastWeek?.Ranking, p.LastWeek?.RewardCoins, p.LastWeek?.IsReceive, p.LastWeek?.Winner);

    private static string TeamState(Team t) => string.Join('\u001f', t.Name, t.Type, t.Badge, t.LeaderId, t.MaxMembers, t.LevelLimit, t.Score,
        t.WeeklyHelps, t.Description, t.Progress, t.Goal, t.Challenge?.Id, t.Challenge?.Progress, t.Challenge?.Goal, t.Challenge?.StartTime,
        t.Challenge?.EndTime, t.Challenge?.RewardCoins, t.ChallengeWeek, string.Join(',', t.Members));

    private static string AskState(HelpAsk a) => string.Join('\u001f', a.UserId, a.Time, a.TotalCount, string.Join(',', a.HelpedBy));

    private static string HelpState(GivenHelp h) => string.Join('\u001f', h.FromUserId, h.ToUserId, h.AskId, h.Time, h.Claimed);

    /// <summary>"b = excluded.b, c = excluded.c" for columns "id, b, c".</summary>
    private static string Updates(string columns) =>
        string.Join(", ", columns.Split(',', StringSplitOptions.TrimEntries).Skip(1).Select(c => $"{c} = excluded.{c}"));

    private static long? NullableLong(SqliteDataReader r, int i) => r.IsDBNull(i) ? null : r.GetInt64(i);
}
