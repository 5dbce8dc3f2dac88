/*
 * Turns one team object from a server reply into a settable record. CreateWithJson passes the JSON
 * to ServerRecord.Read, whose callback copies the values by their wire names. It sets neither
 * ChallengeInfo nor MemberInfos, so a freshly read team has a null challenge and an empty member
 * list.
 */
using System.Text.Json;
using Tallyfern.Game.Data.Server.Api;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Social.Team;

/// <summary>A team; its members and challenge are filled by the team-members reply.</summary>
public sealed class TeamInfo
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public bool IsOpen { get; set; }
    public int Badge { get; set; }
    public string LeaderId { get; set; } = "";
    public int MemberCount { get; set; }
    public int MemberLimit { get; set; }
    public int LevelLimit { get; set; }
    public int Score { get; set; }
    public int WeeklyHelps { get; set; }
    public string Description { get; set; } = "";
    public int Progress { get; set; }
    public int Goal { get; set; }
    public TeamChallengeInfo? ChallengeInfo { get; set; }
    public List<TeamMemberInfo> MemberInfos { get; set; } = new();

    /// <summary>
    /// Three wire names differ from their properties: "type" 0 gives a closed team and any other
    /// number an open one, "members" is a count, and "maxMembers" is its limit.
    /// </summary>
    public static TeamInfo? CreateWithJson(JsonElement json) => ServerRecord.Read(json, o => new TeamInfo
    {
        Id = Int(o, "id"),
        Name = Text(o, "name"),
        IsOpen = Int(o, "type") != 0,
        Badge = Int(o, "badge"),
        LeaderId = Text(o, "leaderId"),
        MemberCount = Int(o, "members"),
        MemberLimit = Int(o, "maxMembers"),
        LevelLimit = Int(o, "levelLimit"),
        Score = Int(o, "score"),
        WeeklyHelps = Int(o, "weeklyHelps"),
        Description = Text(o, "description"),
        Progress = Int(o, "progress"),
        Goal = Int(o, "goal"),
    });
}
