/*
 * Turns one received-help object of a server reply into a settable record, through the callback
 * that CreateWithJson gives ServerRecord.Read.
 */
using System.Text.Json;
using Tallyfern.Game.Data.Server.Api;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Social.Team;

/// <summary>Hints a teammate sent the player.</summary>
public sealed class TeamReceivedHelpInfo
{
    public int ReceiveHelpId { get; set; }
    /// <summary>
    /// Read as a number, while TeamMemberInfo.Id is text, so matching the two needs a conversion.
    /// </summary>
    public int UserId { get; set; }
    public int AskId { get; set; }
    public string Name { get; set; } = "";
    /// <summary>
    /// Kept as the text the server sent; nothing here parses it into a time.
    /// </summary>
    public string HelpTime { get; set; } = "";
    public int Status { get; set; }

    public static TeamReceivedHelpInfo? CreateWithJson(JsonElement json) => ServerRecord.Read(json, o => new TeamReceivedHelpInfo
    {
        ReceiveHelpId = Int(o, "helpId"),
        UserId = Int(o, "userId"),
        AskId = Int(o, "askId"),
        Name = Text(o, "name"),
        HelpTime = Text(o, "helpTime"),
        Status = Int(o, "status"),
    });
}
