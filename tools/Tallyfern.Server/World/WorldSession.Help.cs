/*
 * Keeps the asks for hints and the hints given, both as SQLite rows and as one live object per id
 * in _asks and _helps. Rows read from the tables pass through TrackAsk or TrackHelp, which hand
 * back the object already held for an id, so callers in a session share one instance. Adding saves
 * the row at once and notes the object's state in _written. Queries that select by content call
 * Flush first, so that changes made on tracked objects count; look-ups by id try the dictionaries
 * instead.
 */
using Microsoft.Data.Sqlite;

namespace Tallyfern.Server.World;

public sealed partial class WorldSession
{
    /// <summary>An ask by id with who helped it, tracked.</summary>
    public HelpAsk? Ask(int id)
    {
        if (_asks.TryGetValue(id, out var known)) return known;
        return TrackAsk(Rows(ReadAsk, "SELECT id, user_id, time, total_count FROM asks WHERE id = $id;", ("$id", id)).FirstOrDefault());
    }

    /// <summary>Adds an ask, with a new id unless it has one.</summary>
    public HelpAsk AddAsk(HelpAsk ask)
    {
        if (ask.Id <= 0) ask.Id = Next("next_ask_id", 1);
        _asks[ask.Id] = ask;
        SaveAsk(ask);
        _written[ask] = AskState(ask);
        return ask;
    }

    /// <summary>Forgets a player's asks: a new ask replaces the old.</summary>
    public void RemoveAsksOf(string userId)
    {
        // The ids are copied out first, so the dictionary is not changed while it is being
        // enumerated. An ask left here would still be returned by Ask after its row is gone.
        foreach (var id in _asks.Values.Where(a => a.UserId == userId).Select(a => a.Id).ToList()) _asks.Remove(id);
        // Helpers go first: they are found through the asks rows, so the other order would leave
        // them behind.
        Execute("DELETE FROM ask_helpers WHERE ask_id IN (SELECT id FROM asks WHERE user_id = $u); DELETE FROM asks WHERE user_id = $u;", ("$u", userId));
    }

    /// <summary>The asks of a team's members that still want hints, oldest first, tracked.</summary>
    public List<HelpAsk> OpenAsksOfTeam(int teamId)
    {
        Flush();
        // An ask with a total_count of 3 is listed with two helpers (2 < 3) and drops out with the
        // third. The team is the one the asker is in now, as the ask itself stores none.
        return Rows(ReadAsk, """
            SELECT a.id, a.user_id, a.time, a.total_count FROM asks a JOIN players p ON p.id = a.user_id
            WHERE p.team_id = $t AND (SELECT COUNT(*) FROM ask_helpers h WHERE h.ask_id = a.id) < a.total_count ORDER BY a.time, a.id;
            """, ("$t", teamId)).Select(a => TrackAsk(a)!).ToList();
    }

    /// <summary>Hints given to a player and not claimed yet.</summary>
    public int Inbox(string userId)
    {
        Flush();
        return (int)Scalar("SELECT COUNT(*) FROM helps WHERE to_user = $u AND claimed = 0;", ("$u", userId));
    }

    /// <summary>The hints waiting in a player's inbox, oldest first, tracked.</summary>
    public List<GivenHelp> UnclaimedHelpsTo(string userId)
    {
        Flush();
        // The order is by id, not by the time column.
        return Rows(ReadHelp, "SELECT id, from_user, to_user, ask_id, time, claimed FROM helps WHERE to_user = $u AND claimed = 0 ORDER BY id;", ("$u", userId))
            .Select(h => TrackHelp(h)!).ToList();
    }

    public GivenHelp? Help(int id)
    {
        if (_helps.TryGetValue(id, out var known)) return known;
        return TrackHelp(Rows(ReadHelp, "SELECT id, from_user, to_user, ask_id, time, claimed FROM helps WHERE id = $id;", ("$id", id)).FirstOrDefault());
    }

    /// <summary>Adds a given hint, with a new id unless it has one.</summary>
    public GivenHelp AddHelp(GivenHelp help)
    {
        if (help.Id <= 0) help.Id = Next("next_help_id", 1);
        _helps[help.Id] = help;
        SaveHelp(help);
        _written[help] = HelpState(help);
        return help;
    }

    /// <summary>Every ask and every given hint, tracked: for tests and tools, never for a request.</summary>
    public IReadOnlyList<HelpAsk> AllAsks()
    {
        Flush();
        return Rows(ReadAsk, "SELECT id, user_id, time, total_count FROM asks ORDER BY id;").Select(a => TrackAsk(a)!).ToList();
    }

    public IReadOnlyList<GivenHelp> AllHelps()
    {
        Flush();
        return Rows(ReadHelp, "SELECT id, from_user, to_user, ask_id, time, claimed FROM helps ORDER BY id;").Select(h => TrackHelp(h)!).ToList();
    }

    private HelpAsk? TrackAsk(HelpAsk? ask)
    {
        if (ask is null) return null;
        // The held object wins over the row just read, since it may carry changes that a fresh
        // copy would lose.
        if (_asks.TryGetValue(ask.Id, out var known)) return known;
        // ReadAsk leaves HelpedBy empty; it is filled here, in seq order, with one more query per
        // newly tracked ask.
        ask.HelpedBy = Rows(r => r.GetString(0), "SELECT user_id FROM ask_helpers WHERE ask_id = $a ORDER BY seq;", ("$a", ask.Id));
        _asks[ask.Id] = ask;
        _written[ask] = AskState(ask);
        return ask;
    }

    private GivenHelp? TrackHelp(GivenHelp? help)
    {
        if (help is null) return null;
        if (_helps.TryGetValue(help.Id, out var known)) return known;
        _helps[help.Id] = help;
        _written[help] = HelpState(help);
        return help;
    }

    private void SaveAsk(HelpAsk a)
    {
        // The helper rows are deleted and written anew from the list, so removals reach the table
        // too. The list index becomes seq: two helpers get 0 and 1, which keeps their order on
        // reading.
        Execute("""
            INSERT OR REPLACE INTO asks(id, user_id, time, total_count) VALUES($id, $u, $t, $n);
            DELETE FROM ask_helpers WHERE ask_id = $id;
            """, ("$id", a.Id), ("$u", a.UserId), ("$t", a.Time), ("$n", a.TotalCount));
        for (int i = 0; i < a.HelpedBy.Count; i++)
            Execute("INSERT INTO ask_helpers(ask_id, seq, user_id) VALUES($a, $s, $u);", ("$a", a.Id), ("$s", i), ("$u", a.HelpedBy[i]));
    }

    private void SaveHelp(GivenHelp h) =>
        Execute("INSERT OR REPLACE INTO helps(id, from_user, to_user, ask_id, time, claimed) VALUES($id, $f, $t, $a, $time, $c);",
            ("$id", h.Id), ("$f", h.FromUserId), ("$t", h.ToUserId), ("$a", h.AskId), ("$time", h.Time), ("$c", h.Claimed ? 1 : 0));

    private static HelpAsk ReadAsk(SqliteDataReader r) => new() { Id = r.GetInt32(0), UserId = r.GetString(1), Time = r.GetInt64(2), TotalCount = r.GetInt32(3) };

    /// <summary>
    /// Columns are read by position, so each SELECT passed with this reader must list them in this
    /// order.
    /// </summary>
    private static GivenHelp ReadHelp(SqliteDataReader r) => new()
    {
        Id = r.GetInt32(0),
        FromUserId = r.GetString(1),
        ToUserId = r.GetString(2),
        AskId = r.GetInt32(3),
        Time = r.GetInt64(4),
        Claimed = r.GetInt32(5) != 0,
    };
}
