/*
 * Turns one member object of a server reply into a settable record, through the callback that
 * CreateWithJson gives ServerRecord.Read.
 */
using System.Text.Json;
using Tallyfern.Game.Data.Server.Api;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Social.Team;

/// <summary>One member of a team.</summary>
public sealed class TeamMemberInfo
{
    public string Id { get; set; } = "";
    public int Order { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public bool IsLeader { get; set; }
    public int TotalStars { get; set; }
    public int Progress { get; set; }
    public int Goal { get; set; }

    /// <summary>
    /// The leader flag travels as a number, so 0 means an ordinary member and anything else the
    /// leader. The result can be null, which a caller building a list has to skip.
    /// </summary>
    public static TeamMemberInfo? CreateWithJson(JsonElement json) => ServerRecord.Read(json, o => new TeamMemberInfo
    {
        Id = Text(o, "id"),
        Order = Int(o, "order"),
        Name = Text(o, "name"),
        Level = Int(o, "level"),
        IsLeader = Int(o, "isLeader") != 0,
        TotalStars = Int(o, "totalStars"),
        Progress = Int(o, "progress"),
        Goal = Int(o, "goal"),
    });
}
