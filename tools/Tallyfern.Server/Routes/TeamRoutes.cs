using Tallyfern.Engine.Testing;
using System.Text.Json;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Routes;

/// <summary>
/// Teams: the recommended list, search, a team with its members and challenge, join, leave, create and update (the
/// leader only). Error codes as the game reads them: 112 name taken, 114 not in the team, 115 too few stars, 116
/// already in a team (or, leaving, no such account), 118 the team is closed or full, 119 only the leader may edit.
/// </summary>
internal static class TeamRoutes
{
    public const int NameTaken = 112;
    public const int NotInTeam = 114;
    public const int TooFewStars = 115;
    public const int AlreadyInTeam = 116;
    public const int NoAccount = 116;
    public const int TeamClosed = 118;
    public const int NotLeader = 119;
    public const int ListedTeams = 20;

    public static void Register(GameServer server)
    {
        server.Route("team/lists", Lists);
        server.Route("team/search", Search);
        server.Route("team/memberlists", MemberLists);
        server.Route("team/join", Join);
        server.Route("team/out", Out);
        server.Route("team/create", c => Edit(c, update: false));
        server.Route("team/update", c => Edit(c, update: true));
    }

    private static LoopbackReply Lists(GameServer.Call call) =>
        TeamList(call.World.Teams.Values.OrderByDescending(t => t.Type).ThenBy(t => t.Id).Take(ListedTeams));

    private static LoopbackReply Search(GameServer.Call call)
    {
        string keyword = call.Request.Param("keyword") ?? "";
        return TeamList(call.World.Teams.Values.Where(t => keyword.Length > 0 && t.Name.Contains(keyword, StringComparison.OrdinalIgnoreCase)));
    }

    private static LoopbackReply TeamList(IEnumerable<Team> teams) => Reply.Ok(w =>
    {
        w.WriteStartArray("lists");
        foreach (var team in teams) WriteTeam(w, team);
        w.WriteEndArray();
    });

    private static LoopbackReply MemberLists(GameServer.Call call)
    {
        if (!int.TryParse(call.Request.Param("teamId"), out var id) || !call.World.Teams.TryGetValue(id, out var team))
            return Reply.Error(NotInTeam, "No such team.");
        return Reply.Ok(w =>
        {
            w.WritePropertyName("teamInfo");
            WriteTeam(w, team);
            w.WriteStartArray("lists");
            var members = team.Members.Select(call.World.Find).OfType<Player>().OrderByDescending(p => p.TotalStars).ToList();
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
                w.WriteNumber("progress", m.Stars);
                w.WriteNumber("goal", 20);
                w.WriteEndObject();
            }
            w.WriteEndArray();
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
        string userId = body.Text("userId");
        long teamId = body.Number("teamId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (call.World.Find(userId) is not { } player) return Reply.Error(NoAccount, "No such account.");
        if (player.TeamId > 0) return Reply.Error(AlreadyInTeam, "Already in a team.");
        if (!call.World.Teams.TryGetValue((int)teamId, out var team)) return Reply.Error(TeamClosed, "No such team.");
        if (team.Type == 0 || team.Members.Count >= team.MaxMembers) return Reply.Error(TeamClosed, "The team takes no one now.");
        if (player.TotalStars < team.LevelLimit) return Reply.Error(TooFewStars, "Not enough stars.");
        team.Members.Add(player.Id);
        player.TeamId = team.Id;
        call.Changed = true;
        return Reply.Ok();
    }

    private static LoopbackReply Out(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        string userId = body.Text("userId");
        long teamId = body.Number("teamId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (call.World.Find(userId) is not { } player) return Reply.Error(NoAccount, "No such account.");
        if (!call.World.Teams.TryGetValue((int)teamId, out var team) || !team.Members.Remove(player.Id)) return Reply.Error(NotInTeam, "Not in that team.");
        player.TeamId = 0;
        if (team.Members.Count == 0) call.World.Teams.Remove(team.Id);
        else if (team.LeaderId == player.Id) team.LeaderId = team.Members[0];
        call.Changed = true;
        return Reply.Ok();
    }

    private static LoopbackReply Edit(GameServer.Call call, bool update)
    {
        var body = new BodyCheck(call.Request);
        string name = body.Text("name"), description = body.Text("description"), userId = body.Text("userId");
        long type = body.Number("type"), levelLimit = body.Number("levelLimit");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (call.World.Find(userId) is not { } player) return Reply.Error(NoAccount, "No such account.");
        var team = update && call.World.Teams.TryGetValue(player.TeamId, out var own) ? own : null;
        if (update && (team is null || team.LeaderId != player.Id)) return Reply.Error(NotLeader, "Only the leader may edit the team.");
        if (!update && player.TeamId > 0) return Reply.Error(AlreadyInTeam, "Already in a team.");
        if (call.World.Teams.Values.Any(t => t != team && string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase)))
            return Reply.Error(NameTaken, "That name is taken.");
        team ??= call.World.AddTeam(new Team { LeaderId = player.Id, Members = { player.Id } });
        team.Name = name;
        team.Description = description;
        team.Type = type == 0 ? 0 : 1;
        team.LevelLimit = (int)Math.Max(0, levelLimit);
        player.TeamId = team.Id;
        call.Changed = true;
        return Reply.Ok(w => w.WriteNumber("teamId", team.Id));
    }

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
