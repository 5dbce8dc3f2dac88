/*
 * Lets players find, join, leave, found and edit teams. Membership is held twice, in the team's
 * Members and in the player's TeamId, and Join, Out and Edit must keep the two in step. Those
 * three take the acting player from the session and finish their checks before they change
 * anything. Lists, Search and MemberLists only read, and share WriteTeam so that a team looks the
 * same in each reply.
 */
using System.Text.Json;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Routes;

/// <summary>
/// Teams: the recommended list, search, a team with its members and challenge, join, leave, create and update (the
/// leader only). The player who joins, leaves or edits is always the session's. Error codes as the game reads them:
/// 112 name taken, 114 not in the team, 115 too few stars, 116 already in a team, 118 the team is closed or full,
/// 119 only the leader may edit, 137 a name or description out of bounds.
/// </summary>
internal static class TeamRoutes
{
    public const int NameTaken = 112;
    public const int NotInTeam = 114;
    public const int TooFewStars = 115;
    public const int AlreadyInTeam = 116;
    public const int TeamClosed = 118;
    public const int NotLeader = 119;
    public const int OutOfBounds = 137;
    public const int ListedTeams = 20;

    public static void Register(GameServer server)
    {
        server.Route("team/lists", Lists);
        server.Route("team/search", Search);
        server.Route("team/memberlists", MemberLists);
        server.Route("team/join", Join);
        server.Route("team/out", Out);
        // Creating and updating share one handler, so the bounds and the name check cannot drift
        // apart; the flag picks the few rules that differ.
        server.Route("team/create", c => Edit(c, update: false));
        server.Route("team/update", c => Edit(c, update: true));
    }

    private static LoopbackReply Lists(GameServer.Call call) => TeamList(call.World.ListedTeams(ListedTeams));

    private static LoopbackReply Search(GameServer.Call call)
    {
        string keyword = (call.Request.Param("keyword") ?? "").Trim();
        // No team name is longer than a team name may be.
        bool searchable = keyword.Length is > 0 and <= Team.MaxNameLength;
        // An empty or overlong keyword gets an empty list rather than an error, and the world is
        // not searched.
        return TeamList(searchable ? call.World.SearchTeams(keyword, ListedTeams) : new List<Team>());
    }

    private static LoopbackReply TeamList(List<Team> teams) => Reply.Ok(w =>
    {
        w.WriteStartArray("lists");
        foreach (var team in teams) WriteTeam(w, team);
        w.WriteEndArray();
    });

    private static LoopbackReply MemberLists(GameServer.Call call)
    {
        // A missing or unreadable id and an unknown team get the same answer.
        if (!int.TryParse(call.Request.Param("teamId"), out var id) || call.World.Team(id) is not { } team)
            return Reply.Error(NotInTeam, "No such team.");
        // The sorted place becomes "order" below, counted from 1. Sorting is stable, so members
        // with equal stars keep the order MembersOf gave them.
        var members = call.World.MembersOf(team).OrderByDescending(p => p.TotalStars).ToList();
        return Reply.Ok(w =>
        {
            w.WritePropertyName("teamInfo");
            WriteTeam(w, team);
            w.WriteStartArray("lists");
            for (int i = 0; i < members.Count; i++)
            {
                var m = members[i];
                w.WriteStartObject();
                w.WriteString("id", m.Id);
                w.WriteNumber("order", i + 1);
                w.WriteString("name", m.Name);
                w.WriteNumber("isLeader", m.Id == team.LeaderId ? 1 : 0);
                w.WriteNumber("level", m.Level);
                w.WriteNumber("totalStars", m.TotalStars);
                // Progress is Stars, the count that finished levels add to, while the list is
                // ranked by TotalStars; the two can order members differently.
                w.WriteNumber("progress", m.Stars);
                w.WriteNumber("goal", 20);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            // A team without a challenge has no "eventInfo" at all, rather than an empty one.
            if (team.Challenge is { } c)
            {
                w.WriteStartObject("eventInfo");
                w.WriteNumber("id", c.Id);
                w.WriteNumber("progress", c.Progress);
                w.WriteNumber("goal", c.Goal);
                w.WriteNumber("startTime", c.StartTime);
                w.WriteNumber("endTime", c.EndTime);
                w.WriteNumber("rewardCoins", c.RewardCoins);
                w.WriteEndObject();
            }
        });
    }

    private static LoopbackReply Join(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        body.Text("userId");
        long teamId = body.Number("teamId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        // Must come before the team is touched: joining a second team would overwrite TeamId and
        // leave the player listed in the first.
        if (me.TeamId > 0) return Reply.Error(AlreadyInTeam, "Already in a team.");
        if (call.World.Team((int)teamId) is not { } team) return Reply.Error(TeamClosed, "No such team.");
        // Type 0 means closed. A full team gives the same code, so only the message separates
        // these cases from an unknown team.
        if (team.Type == 0 || team.Members.Count >= team.MaxMembers) return Reply.Error(TeamClosed, "The team takes no one now.");
        if (me.TotalStars < team.LevelLimit) return Reply.Error(TooFewStars, "Not enough stars.");
        // Both sides of the membership change together; with only one, Out or the member count
        // would disagree with the player's own team.
        team.Members.Add(me.Id);
        me.TeamId = team.Id;
        return Reply.Ok();
    }

    private static LoopbackReply Out(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        body.Text("userId");
        long teamId = body.Number("teamId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        // Remove is both the test and the act: it returns false for someone who is not a member,
        // and nothing has changed then.
        if (call.World.Team((int)teamId) is not { } team || !team.Members.Remove(me.Id)) return Reply.Error(NotInTeam, "Not in that team.");
        me.TeamId = 0;
        // The empty case must come first, since the next branch reads Members[0]. When a leader
        // leaves others behind, the first remaining member takes over; when [A, B, C] loses leader
        // A, B leads.
        if (team.Members.Count == 0) call.World.RemoveTeam(team.Id);
        else if (team.LeaderId == me.Id) team.LeaderId = team.Members[0];
        return Reply.Ok();
    }

    private static LoopbackReply Edit(GameServer.Call call, bool update)
    {
        var body = new BodyCheck(call.Request);
        // The name is trimmed before its length is measured, so spaces around it do not count
        // towards the minimum; the description is kept as sent.
        string name = body.Text("name").Trim(), description = body.Text("description");
        body.Text("userId");
        long type = body.Number("type"), levelLimit = body.Number("levelLimit");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        // The longest description allowed depends on whether the team is being created or updated.
        int longest = update ? Team.MaxDescriptionOnUpdate : Team.MaxDescriptionOnCreate;
        if (name.Length is < Team.MinNameLength or > Team.MaxNameLength)
            return Reply.Error(OutOfBounds, $"A team name has {Team.MinNameLength} to {Team.MaxNameLength} characters.");
        if (description.Length > longest) return Reply.Error(OutOfBounds, $"A team description has at most {longest} characters.");
        // The team to edit comes from the player's own TeamId, not from the body, so a request
        // cannot point at another team. On a create it stays null until all checks have passed.
        var team = update ? call.World.Team(me.TeamId) : null;
        if (update && (team is null || team.LeaderId != me.Id)) return Reply.Error(NotLeader, "Only the leader may edit the team.");
        if (!update && me.TeamId > 0) return Reply.Error(AlreadyInTeam, "Already in a team.");
        // An update passes its own team's id, a create passes 0 because no team exists yet.
        if (call.World.IsTeamNameTaken(name, team?.Id ?? 0)) return Reply.Error(NameTaken, "That name is taken.");
        // Runs only on a create, as an update without a team was refused above. The founder is
        // leader and first member from the start, and the refusals lie behind, so a refused create
        // leaves no team.
        team ??= call.World.AddTeam(new Team
        {
            LeaderId = me.Id,
            Members = { me.Id },
            Challenge = Challenge.OfWeek(1, call.World.WeekEndAt(call.Now)),
        });
        team.Name = name;
        team.Description = description;
        // Stored as 0 or 1 only: 0 stays closed, and 5 or -4 becomes 1, which Join treats as open.
        team.Type = type == 0 ? 0 : 1;
        // A negative limit becomes 0, which asks nothing of players with no stars; 5000000000
        // becomes 2147483647 instead of wrapping.
        team.LevelLimit = (int)Math.Clamp(levelLimit, 0, int.MaxValue);
        // Completes the founder's membership on a create; on an update it writes the id already
        // there.
        me.TeamId = team.Id;
        return Reply.Ok(w => w.WriteNumber("teamId", team.Id));
    }

    /// <summary>
    /// Writes one whole object, so the caller must be inside an array or have just written a
    /// property name, as TeamList and MemberLists do.
    /// </summary>
    private static void WriteTeam(Utf8JsonWriter w, Team t)
    {
        w.WriteStartObject();
        w.WriteNumber("id", t.Id);
        w.WriteString("name", t.Name);
        w.WriteNumber("type", t.Type);
        w.WriteNumber("badge", t.Badge);
        w.WriteString("leaderId", t.LeaderId);
        w.WriteNumber("members", t.Members.Count);
        w.WriteNumber("maxMembers", t.MaxMembers);
        w.WriteNumber("levelLimit", t.LevelLimit);
        w.WriteNumber("score", t.Score);
        w.WriteNumber("weeklyHelps", t.WeeklyHelps);
        w.WriteString("description", t.Description);
        w.WriteNumber("progress", t.Progress);
        w.WriteNumber("goal", t.Goal);
        w.WriteEndObject();
    }
}
