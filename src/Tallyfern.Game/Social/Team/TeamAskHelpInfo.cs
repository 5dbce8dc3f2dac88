/*
 * Holds one help request as plain values, filled from the server's JSON by CreateWithJson.
 */
using System.Text.Json;
using Tallyfern.Game.Data.Server.Api;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Social.Team;

/// <summary>A teammate's request for hints.</summary>
public sealed class TeamAskHelpInfo
{
    public int AskId { get; set; }
    public string UserId { get; set; } = "";
    public string Name { get; set; } = "";
    /// <summary>
    /// Kept as the text the server sent; nothing here parses it into a time.
    /// </summary>
    public string SendAskTime { get; set; } = "";
    public int HelpCount { get; set; }
    public int TotalCount { get; set; }
    public int Status { get; set; }

    /// <summary>
    /// The result can be null, so callers must check it. The quoted keys belong to the server's
    /// format and stay put when a property is renamed.
    /// </summary>
    public static TeamAskHelpInfo? CreateWithJson(JsonElement json) => ServerRecord.Read(json, o => new TeamAskHelpInfo
    {
        AskId = Int(o, "askId"),
        UserId = Text(o, "userId"),
        Name = Text(o, "name"),
        SendAskTime = Text(o, "sendAskTime"),
        HelpCount = Int(o, "helpCount"),
        TotalCount = Int(o, "totalCount"),
        Status = Int(o, "status"),
    });
}
