using Microsoft.Data.Sqlite;

namespace Tallyfern.Server.World;

public sealed partial class WorldSession
{
    private const string TeamColumns =
        "id, name, type, badge, leader_id, max_members, level_limit, score, weekly_helps, description, progress, goal, " +
        "ch_id, ch_progress, ch_goal, ch_start, ch_end, ch_reward, roll_week";

    private static readonly string TeamUpdates = Updates(TeamColumns);

    /// <summary>The team of an id with its members, tracked; none for an unknown id.</summary>
    public Team? Team(int id)
    {
        if (id <= 0) return null;
        if (_teams.TryGetValue(id, out var known)) return known;
        return TrackTeam(Rows(ReadTeam, $"SELECT {TeamColumns} FROM teams WHERE id = $id;", ("$id", id)).FirstOrDefault());
    }

    /// <summary>Adds a team, with a new id unless it has one; its members join it.</summary>
    public Team AddTeam(Team team)
    {
        if (team.Id <= 0) team.Id = Next("next_team_id", 101);
        _teams[team.Id] = team;
        foreach (var id in team.Members)
            if (Find(id) is { } member) member.TeamId = team.Id;
        SaveTeam(team);
        _written[team] = TeamState(team);
        return team;
    }

    public void RemoveTeam(int id)
    {
        _teams.Remove(id);
        Execute("DELETE FROM teams WHERE id = $id; DELETE FROM team_members WHERE team_id = $id;", ("$id", id));
    }

    /// <summary>Every team, tracked: for tests and tools, never for a request.</summary>
    public IReadOnlyList<Team> AllTeams()
    {
        Flush();
        return Rows(ReadTeam, $"SELECT {TeamColumns} FROM teams ORDER BY id;").Select(t => TrackTeam(t)!).ToList();
    }

    /// <summary>The teams a player without one is shown: open ones first (copies, not written back).</summary>
    public List<Team> ListedTeams(int count)
    {
        Flush();
        return WithMembers(Rows(ReadTeam, $"SELECT {TeamColumns} FROM teams ORDER BY type DESC, id LIMIT $n;", ("$n", count)));
    }

    /// <summary>The fewest characters a search finds teams by: the name index is of every three characters in a row.</summary>
    public const int ShortestSearch = 3;

    /// <summary>
    /// The first teams whose name holds the text, ignoring case (copies, not written back), found on the names' trigram
    /// index: only matching names are read, and the first <paramref name="count"/> of them by id. A shorter text finds none.
    /// </summary>
    public List<Team> SearchTeams(string text, int count)
    {
        if (text.Length < ShortestSearch) return new List<Team>();
        Flush();
        // The text as one quoted phrase: whatever it holds, it is matched as characters, never read as a query.
        var phrase = "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
        return WithMembers(Rows(ReadTeam, $"""
            SELECT {TeamColumns} FROM teams WHERE id IN (SELECT rowid FROM team_names WHERE team_names MATCH $q ORDER BY rowid LIMIT $n) ORDER BY id;
            """, ("$q", phrase), ("$n", count)));
    }

    /// <summary>Whether another team than <paramref name="except"/> has this name, ignoring case.</summary>
    public bool IsTeamNameTaken(string name, int except)
    {
        Flush();
        return Scalar("SELECT COUNT(*) FROM teams WHERE name = $n COLLATE NOCASE AND id <> $id;", ("$n", name), ("$id", except)) > 0;
    }

    /// <summary>The members of a team, in join order (copies, not written back unless tracked already).</summary>
    public List<Player> MembersOf(Team team)
    {
        Flush();
        var byId = Rows(ReadPlayer, $"SELECT {PlayerColumns} FROM players WHERE id IN (SELECT user_id FROM team_members WHERE team_id = $t);",
            ("$t", team.Id)).ToDictionary(p => p.Id, StringComparer.Ordinal);
        return team.Members.Select(id => _players.TryGetValue(id, out var tracked) ? tracked : byId.GetValueOrDefault(id)).OfType<Player>().ToList();
    }

    private Team? TrackTeam(Team? team)
    {
        if (team is null) return null;
        if (_teams.TryGetValue(team.Id, out var known)) return known;
        team.Members = MemberIds(team.Id);
        _written[team] = TeamState(team);
        StartThisWeeksChallenge(team);
        _teams[team.Id] = team;
        return team;
    }

    private List<Team> WithMembers(List<Team> teams)
    {
        foreach (var t in teams) t.Members = _teams.TryGetValue(t.Id, out var tracked) ? tracked.Members.ToList() : MemberIds(t.Id);
        return teams;
    }

    private List<string> MemberIds(int teamId) =>
        Rows(r => r.GetString(0), "SELECT user_id FROM team_members WHERE team_id = $t ORDER BY seq;", ("$t", teamId));

    /// <summary>
    /// A team read for the first time since the week rolled gets the new week's challenge then: the roll itself sets
    /// no team's. A team that never saw a roll (moved in from a world file, or added before the first request) keeps
    /// what it has and counts as set for the running week.
    /// </summary>
    private void StartThisWeeksChallenge(Team team)
    {
        if (WeekEnd is not { } end || team.ChallengeWeek == end) return;
        if (team.ChallengeWeek is not null) team.Challenge = Challenge.OfWeek((team.Challenge?.Id ?? 0) + 1, end);
        team.ChallengeWeek = end;
    }

    private void SaveTeam(Team t)
    {
        var c = t.Challenge;
        t.ChallengeWeek ??= WeekEnd;
        Execute($"""
            INSERT INTO teams({TeamColumns}) VALUES(
                $id, $name, $type, $badge, $leader, $max, $limit, $score, $helps, $description, $progress, $goal,
                $chId, $chProgress, $chGoal, $chStart, $chEnd, $chReward, $roll)
            ON CONFLICT(id) DO UPDATE SET {TeamUpdates};
            DELETE FROM team_members WHERE team_id = $id;
            """,
            ("$id", t.Id), ("$name", t.Name), ("$type", t.Type), ("$badge", t.Badge), ("$leader", t.LeaderId), ("$max", t.MaxMembers),
            ("$limit", t.LevelLimit), ("$score", t.Score), ("$helps", t.WeeklyHelps), ("$description", t.Description),
            ("$progress", t.Progress), ("$goal", t.Goal), ("$chId", c?.Id), ("$chProgress", c?.Progress), ("$chGoal", c?.Goal),
            ("$chStart", c?.StartTime), ("$chEnd", c?.EndTime), ("$chReward", c?.RewardCoins), ("$roll", t.ChallengeWeek));
        for (int i = 0; i < t.Members.Count; i++)
            Execute("INSERT INTO team_members(team_id, seq, user_id) VALUES($t, $s, $u);", ("$t", t.Id), ("$s", i), ("$u", t.Members[i]));
    }

    private static Team ReadTeam(SqliteDataReader r) => new()
    {
        Id = r.GetInt32(0),
        Name = r.GetString(1),
        Type = r.GetInt32(2),
        Badge = r.GetInt32(3),
        LeaderId = r.GetString(4),
        MaxMembers = r.GetInt32(5),
        LevelLimit = r.GetInt32(6),
        Score = r.GetInt32(7),
        WeeklyHelps = r.GetInt32(8),
        Description = r.GetString(9),
        Progress = r.GetInt32(10),
        Goal = r.GetInt32(11),
        Challenge = r.IsDBNull(12) ? null : new Challenge
        {
            Id = r.GetInt32(12),
            Progress = r.GetInt32(13),
            Goal = r.GetInt32(14),
            StartTime = r.GetInt64(15),
            EndTime = r.GetInt64(16),
            RewardCoins = r.GetInt32(17),
        },
        ChallengeWeek = NullableLong(r, 18),
    };
}
