using Microsoft.Data.Sqlite;

namespace Tallyfern.Server.World;

public sealed partial class WorldSession
{
    private const string PlayerColumns =
        "id, name, picture, auth_type, profile_id, profile_secret_hash, token_hash, league, stars, total_stars, level, team_id, help_day, helps_today, " +
        "reward_claims, lw_league, lw_stars, lw_ranking, lw_reward, lw_receive, lw_winner";

    /// <summary>Every column but the id from the upsert's new row: an update (not a replace) keeps the star counts true.</summary>
    private static readonly string PlayerUpdates = Updates(PlayerColumns);

    /// <summary>The player of an id, tracked; none for an unknown id.</summary>
    public Player? Find(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (_players.TryGetValue(id, out var known)) return known;
        return Track(Rows(ReadPlayer, $"SELECT {PlayerColumns} FROM players WHERE id = $id;", ("$id", id)).FirstOrDefault());
    }

    /// <summary>The player a session token belongs to, tracked; none when no sign-in gave it.</summary>
    public Player? FindBySession(string? token)
    {
        if (string.IsNullOrEmpty(token)) return null;
        return FindBy("token_hash", Secrets.Hash(token));
    }

    /// <summary>The account a profile signed in to before, tracked.</summary>
    public Player? FindByProfile(string profileId) => profileId.Length == 0 ? null : FindBy("profile_id", profileId);

    private Player? FindBy(string column, string value)
    {
        var tracked = _players.Values.FirstOrDefault(p => (column == "token_hash" ? p.TokenHash : p.ProfileId) == value);
        if (tracked is not null) return tracked;
        Flush();
        return Track(Rows(ReadPlayer, $"SELECT {PlayerColumns} FROM players WHERE {column} = $v;", ("$v", value)).FirstOrDefault());
    }

    /// <summary>Adds a player, with a new id unless it has one.</summary>
    public Player AddPlayer(Player player)
    {
        if (player.Id.Length == 0) player.Id = Next("next_player_id", 10001).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _players[player.Id] = player;
        SavePlayer(player);
        _written[player] = PlayerState(player);
        return player;
    }

    /// <summary>Every player, tracked: for tests and tools, never for a request.</summary>
    public IReadOnlyList<Player> AllPlayers()
    {
        Flush();
        return Rows(ReadPlayer, $"SELECT {PlayerColumns} FROM players ORDER BY id;").Select(p => Track(p)!).ToList();
    }

    /// <summary>A league's first players, most stars first (copies, not written back).</summary>
    public List<Player> LeagueTop(int league, int count)
    {
        Flush();
        return Rows(ReadPlayer, $"SELECT {PlayerColumns} FROM players WHERE league = $l ORDER BY stars DESC, total_stars DESC, id LIMIT $n;",
            ("$l", league), ("$n", count));
    }

    /// <summary>
    /// The player's place in their league; 0 without stars. Those ahead are summed from the league's star counts (one
    /// row per count of stars held, however many hold it) and, among those with as many stars, counted on the index:
    /// neither grows with the league.
    /// </summary>
    public int RankingOf(Player player)
    {
        if (player.Stars <= 0) return 0;
        Flush();
        return 1 + (int)Scalar("""
            SELECT (SELECT COALESCE(SUM(n), 0) FROM star_counts WHERE league = $l AND stars > $s)
                 + (SELECT COUNT(*) FROM players WHERE league = $l AND stars = $s AND (total_stars > $t OR (total_stars = $t AND id < $id)));
            """, ("$l", player.League), ("$s", player.Stars), ("$t", player.TotalStars), ("$id", player.Id));
    }

    /// <summary>A random player other than <paramref name="except"/> (a copy), found without reading every player.</summary>
    public Player? RandomPlayerBut(string? except)
    {
        Flush();
        // A random point in the table and the first player from there on (or from its start): one index look-up.
        const string Pick = $"SELECT {PlayerColumns} FROM players WHERE rowid >= $r AND id <> $me ORDER BY rowid LIMIT 1;";
        long top = Scalar("SELECT COALESCE(MAX(rowid), 0) FROM players;");
        long point = top <= 0 ? 0 : Random.Shared.NextInt64(1, top + 1);
        return Rows(ReadPlayer, Pick, ("$r", point), ("$me", except ?? "")).FirstOrDefault()
            ?? Rows(ReadPlayer, Pick, ("$r", 0), ("$me", except ?? "")).FirstOrDefault();
    }

    /// <summary>A player's cloud copy of their progress (a JSON object), or none.</summary>
    public string? CloudCopyOf(string userId)
    {
        using var cmd = Command("SELECT body FROM cloud WHERE user_id = $u;", ("$u", userId));
        return cmd.ExecuteScalar() as string;
    }

    public void SetCloudCopy(string userId, string json) =>
        Execute("INSERT INTO cloud(user_id, body) VALUES($u, $b) ON CONFLICT(user_id) DO UPDATE SET body = excluded.body;", ("$u", userId), ("$b", json));

    /// <summary>New guest accounts made from an address since a time.</summary>
    public int GuestsMadeSince(string address, long since) =>
        (int)Scalar("SELECT COUNT(*) FROM guests WHERE address = $a AND time >= $t;", ("$a", address), ("$t", since));

    public void RecordGuest(string address, long now)
    {
        Execute("INSERT INTO guests(address, time) VALUES($a, $t);", ("$a", address), ("$t", now));
        // Older records no longer count against anyone.
        Execute("DELETE FROM guests WHERE time < $t;", ("$t", now - 7 * 86400));
    }

    private Player? Track(Player? player)
    {
        if (player is null) return null;
        if (_players.TryGetValue(player.Id, out var known)) return known;
        _players[player.Id] = player;
        _written[player] = PlayerState(player);
        return player;
    }

    private void SavePlayer(Player p)
    {
        var last = p.LastWeek;
        Execute($"""
            INSERT INTO players({PlayerColumns}) VALUES(
                $id, $name, $picture, $auth, $profile, $secret, $token, $league, $stars, $total, $level, $team, $helpDay, $helpsToday,
                $claims, $lwLeague, $lwStars, $lwRanking, $lwReward, $lwReceive, $lwWinner)
            ON CONFLICT(id) DO UPDATE SET {PlayerUpdates};
            """,
            ("$id", p.Id), ("$name", p.Name), ("$picture", p.Picture), ("$auth", p.AuthType), ("$profile", p.ProfileId), ("$secret", p.ProfileSecretHash),
            ("$token", p.TokenHash),
            ("$league", p.League), ("$stars", p.Stars), ("$total", p.TotalStars), ("$level", p.Level), ("$team", p.TeamId),
            ("$helpDay", p.HelpDay), ("$helpsToday", p.HelpsToday), ("$claims", p.RewardClaims),
            ("$lwLeague", last?.League), ("$lwStars", last?.Stars), ("$lwRanking", last?.Ranking), ("$lwReward", last?.RewardCoins),
            ("$lwReceive", last is null ? null : last.IsReceive ? 1 : 0), ("$lwWinner", last?.Winner));
    }

    private static Player ReadPlayer(SqliteDataReader r) => new()
    {
        Id = r.GetString(0),
        Name = r.GetString(1),
        Picture = r.GetString(2),
        AuthType = r.GetInt32(3),
        ProfileId = r.IsDBNull(4) ? null : r.GetString(4),
        ProfileSecretHash = r.IsDBNull(5) ? null : r.GetString(5),
        TokenHash = r.IsDBNull(6) ? null : r.GetString(6),
        League = r.GetInt32(7),
        Stars = r.GetInt32(8),
        TotalStars = r.GetInt32(9),
        Level = r.GetInt32(10),
        TeamId = r.GetInt32(11),
        HelpDay = r.GetInt64(12),
        HelpsToday = r.GetInt32(13),
        RewardClaims = r.GetInt32(14),
        LastWeek = r.IsDBNull(15) ? null : new LastWeek
        {
            League = r.GetInt32(15),
            Stars = r.GetInt32(16),
            Ranking = r.GetInt32(17),
            RewardCoins = r.GetInt32(18),
            IsReceive = r.GetInt32(19) != 0,
            Winner = r.GetString(20),
        },
    };
}
