using Microsoft.Data.Sqlite;

namespace Tallyfern.Server.World;

/// <summary>
/// The server's world in SQLite: a file in its data folder (or memory, for the tests). Each request is one
/// transaction (<see cref="Begin"/>), so an answered request is on disk even if the server is killed the next moment,
/// and a request touches only the rows it needs. The file is held exclusively while the store is open: a second
/// server on the same folder is refused at once rather than two servers overwriting each other.
/// </summary>
public sealed class WorldStore : IDisposable
{
    public const string FileName = "world.db";
    private const int SchemaVersion = 2;

    private readonly SqliteConnection _db;

    private WorldStore(SqliteConnection db, string? path)
    {
        _db = db;
        FilePath = path;
    }

    /// <summary>The file of the store; none for one in memory.</summary>
    public string? FilePath { get; }

    /// <summary>A store in memory holding the given world (an empty one by default).</summary>
    public static WorldStore InMemory(GameWorld? seed = null)
    {
        var db = new SqliteConnection("Data Source=:memory:");
        db.Open();
        var store = new WorldStore(db, null);
        store.CreateSchema();
        store.Import(seed ?? new GameWorld());
        return store;
    }

    /// <summary>
    /// Opens (or creates) the store's file and takes it for this process alone; none, with the reason, when another
    /// server holds it or it is not a world store.
    /// </summary>
    public static WorldStore? Open(string path, out string? problem)
    {
        problem = null;
        SqliteConnection? db = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
            db.Open();
            // Exclusive locking: the first write below takes the file's lock and this connection keeps it until it closes
            // (or the process dies), so another server's open fails instead of sharing the file.
            Exec(db, "PRAGMA locking_mode=EXCLUSIVE;");
            Exec(db, "PRAGMA journal_mode=WAL;");
            Exec(db, "PRAGMA synchronous=NORMAL;");
            Exec(db, "BEGIN EXCLUSIVE; COMMIT;");
            var store = new WorldStore(db, path);
            store.CreateSchema();
            return store;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 5 or 6)
        {
            problem = "another game server is using it";
        }
        catch (SqliteException e)
        {
            problem = $"it is not a world store the server can read ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        db?.Dispose();
        return null;
    }

    /// <summary>True while the store holds no account: a new store, to be filled from a world file or the demo world.</summary>
    public bool IsEmpty
    {
        get
        {
            using var cmd = _db.CreateCommand();
            cmd.CommandText = "SELECT NOT EXISTS (SELECT 1 FROM players) AND NOT EXISTS (SELECT 1 FROM teams);";
            return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) != 0;
        }
    }

    /// <summary>Starts a request's transaction; what it did is kept only when it is committed.</summary>
    public WorldSession Begin() => new(_db, _db.BeginTransaction(deferred: false), Statements);

    /// <summary>Hears the text of every statement a request runs (a test looks at how each is answered).</summary>
    public Action<string>? Statements { get; set; }

    /// <summary>Puts a whole world into the store, in one transaction.</summary>
    public void Import(GameWorld world)
    {
        using var session = Begin();
        session.Import(world);
        session.Commit();
    }

    private void CreateSchema()
    {
        long version;
        using (var cmd = _db.CreateCommand())
        {
            cmd.CommandText = "PRAGMA user_version;";
            version = Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
        if (version == SchemaVersion) return;
        if (version > SchemaVersion) throw new SqliteException($"the store's schema is version {version}, this server knows {SchemaVersion}", 1);
        Exec(_db, "BEGIN IMMEDIATE;");
        try
        {
            MakeSchema(version);
            Exec(_db, $"PRAGMA user_version = {SchemaVersion}; COMMIT;");
        }
        catch
        {
            Exec(_db, "ROLLBACK;");
            throw;
        }
    }

    private void MakeSchema(long version)
    {
        Exec(_db, """
            CREATE TABLE IF NOT EXISTS meta(key TEXT PRIMARY KEY, value INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS players(
                id TEXT PRIMARY KEY, name TEXT NOT NULL, picture TEXT NOT NULL, auth_type INTEGER NOT NULL,
                profile_id TEXT, profile_secret_hash TEXT, token_hash TEXT, league INTEGER NOT NULL, stars INTEGER NOT NULL,
                total_stars INTEGER NOT NULL, level INTEGER NOT NULL, team_id INTEGER NOT NULL,
                help_day INTEGER NOT NULL, helps_today INTEGER NOT NULL, reward_claims INTEGER NOT NULL,
                lw_league INTEGER, lw_stars INTEGER, lw_ranking INTEGER, lw_reward INTEGER, lw_receive INTEGER, lw_winner TEXT);
            CREATE INDEX IF NOT EXISTS players_by_place ON players(league, stars DESC, total_stars DESC, id);
            CREATE INDEX IF NOT EXISTS players_by_team ON players(team_id);
            CREATE UNIQUE INDEX IF NOT EXISTS players_by_token ON players(token_hash) WHERE token_hash IS NOT NULL;
            CREATE UNIQUE INDEX IF NOT EXISTS players_by_profile ON players(profile_id) WHERE profile_id IS NOT NULL;
            CREATE TABLE IF NOT EXISTS teams(
                id INTEGER PRIMARY KEY, name TEXT NOT NULL, type INTEGER NOT NULL, badge INTEGER NOT NULL, leader_id TEXT NOT NULL,
                max_members INTEGER NOT NULL, level_limit INTEGER NOT NULL, score INTEGER NOT NULL, weekly_helps INTEGER NOT NULL,
                description TEXT NOT NULL, progress INTEGER NOT NULL, goal INTEGER NOT NULL,
                ch_id INTEGER, ch_progress INTEGER, ch_goal INTEGER, ch_start INTEGER, ch_end INTEGER, ch_reward INTEGER);
            CREATE INDEX IF NOT EXISTS teams_listed ON teams(type DESC, id);
            CREATE INDEX IF NOT EXISTS teams_by_name ON teams(name COLLATE NOCASE);
            CREATE TABLE IF NOT EXISTS team_members(team_id INTEGER NOT NULL, seq INTEGER NOT NULL, user_id TEXT NOT NULL, PRIMARY KEY(team_id, seq));
            CREATE TABLE IF NOT EXISTS asks(id INTEGER PRIMARY KEY, user_id TEXT NOT NULL, time INTEGER NOT NULL, total_count INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS asks_by_user ON asks(user_id);
            CREATE TABLE IF NOT EXISTS ask_helpers(ask_id INTEGER NOT NULL, seq INTEGER NOT NULL, user_id TEXT NOT NULL, PRIMARY KEY(ask_id, seq));
            CREATE TABLE IF NOT EXISTS helps(
                id INTEGER PRIMARY KEY, from_user TEXT NOT NULL, to_user TEXT NOT NULL, ask_id INTEGER NOT NULL, time INTEGER NOT NULL, claimed INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS helps_by_receiver ON helps(to_user, claimed);
            CREATE TABLE IF NOT EXISTS cloud(user_id TEXT PRIMARY KEY, body TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS guests(address TEXT NOT NULL, time INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS guests_by_address ON guests(address, time);
            """);
        if (version < 2) AddCountsAndSearch();
    }

    /// <summary>
    /// What keeps every request's cost apart from the size of the world: how many players of a league hold each count
    /// of stars (a place is a sum over star counts, never a count over players), a trigram index of team names (a search
    /// reads only the teams that match), the week a team's challenge was last set for (a new week's challenge is set
    /// when the team is next read, not for every team at once) and the guests' records by time (old ones are dropped
    /// through the index). The counts are filled from the players a store of the first schema holds.
    /// </summary>
    private void AddCountsAndSearch()
    {
        Exec(_db, """
            CREATE TABLE IF NOT EXISTS star_counts(league INTEGER NOT NULL, stars INTEGER NOT NULL, n INTEGER NOT NULL, PRIMARY KEY(league, stars)) WITHOUT ROWID;
            DELETE FROM star_counts;
            INSERT INTO star_counts(league, stars, n) SELECT league, stars, COUNT(*) FROM players WHERE stars > 0 GROUP BY league, stars;
            CREATE TRIGGER IF NOT EXISTS players_counted AFTER INSERT ON players WHEN new.stars > 0 BEGIN
                INSERT INTO star_counts(league, stars, n) VALUES(new.league, new.stars, 1) ON CONFLICT(league, stars) DO UPDATE SET n = n + 1;
            END;
            CREATE TRIGGER IF NOT EXISTS players_uncounted AFTER DELETE ON players WHEN old.stars > 0 BEGIN
                UPDATE star_counts SET n = n - 1 WHERE league = old.league AND stars = old.stars;
                DELETE FROM star_counts WHERE league = old.league AND stars = old.stars AND n <= 0;
            END;
            CREATE TRIGGER IF NOT EXISTS players_recounted AFTER UPDATE OF league, stars ON players
                WHEN old.league <> new.league OR old.stars <> new.stars BEGIN
                UPDATE star_counts SET n = n - 1 WHERE old.stars > 0 AND league = old.league AND stars = old.stars;
                DELETE FROM star_counts WHERE league = old.league AND stars = old.stars AND n <= 0;
                INSERT INTO star_counts(league, stars, n) SELECT new.league, new.stars, 1 WHERE new.stars > 0
                    ON CONFLICT(league, stars) DO UPDATE SET n = n + 1;
            END;

            CREATE VIRTUAL TABLE IF NOT EXISTS team_names USING fts5(name, content='teams', content_rowid='id', tokenize='trigram');
            INSERT INTO team_names(team_names) VALUES('rebuild');
            CREATE TRIGGER IF NOT EXISTS teams_named AFTER INSERT ON teams BEGIN
                INSERT INTO team_names(rowid, name) VALUES(new.id, new.name);
            END;
            CREATE TRIGGER IF NOT EXISTS teams_unnamed AFTER DELETE ON teams BEGIN
                INSERT INTO team_names(team_names, rowid, name) VALUES('delete', old.id, old.name);
            END;
            CREATE TRIGGER IF NOT EXISTS teams_renamed AFTER UPDATE OF name ON teams WHEN old.name <> new.name BEGIN
                INSERT INTO team_names(team_names, rowid, name) VALUES('delete', old.id, old.name);
                INSERT INTO team_names(rowid, name) VALUES(new.id, new.name);
            END;

            CREATE INDEX IF NOT EXISTS guests_by_time ON guests(time);
            """);
        // A first-schema store set every team's challenge for the running week when the week rolled.
        if (!Columns("teams").Contains("roll_week")) Exec(_db, "ALTER TABLE teams ADD COLUMN roll_week INTEGER;");
        Exec(_db, "UPDATE teams SET roll_week = (SELECT value FROM meta WHERE key = 'week_end') WHERE roll_week IS NULL;");
    }

    private HashSet<string> Columns(string table)
    {
        using var cmd = _db.CreateCommand();
        cmd.CommandText = $"SELECT name FROM pragma_table_info('{table}');";
        using var reader = cmd.ExecuteReader();
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    /// <summary>
    /// How SQLite answers each statement of a text ("SEARCH players USING INDEX …", "SCAN teams"), for the checks and
    /// the measuring command; parameters count as unknown values.
    /// </summary>
    public IReadOnlyList<string> PlanOf(string sql)
    {
        var plan = new List<string>();
        foreach (var statement in sql.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (statement.StartsWith("PRAGMA", StringComparison.OrdinalIgnoreCase)) continue;
            using var cmd = _db.CreateCommand();
            cmd.CommandText = "EXPLAIN QUERY PLAN " + statement;
            foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(statement, @"\$\w+"))
                if (!cmd.Parameters.Contains(m.Value)) cmd.Parameters.AddWithValue(m.Value, DBNull.Value);
            using var reader = cmd.ExecuteReader();
            while (reader.Read()) plan.Add(reader.GetString(3));
        }
        return plan;
    }

    internal static void Exec(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Dispose() => _db.Dispose();
}
