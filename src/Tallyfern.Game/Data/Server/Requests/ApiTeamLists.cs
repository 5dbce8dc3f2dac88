using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Social.Team;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>The teams the server recommends (an encoded reply).</summary>
public sealed class ApiTeamLists : BaseAPI
{
    public const string PathName = "team/lists";

    public ApiTeamLists(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request()
    {
        isEncode = true;
        SendRequest(GetRequest(PathName));
    }

    /// <summary>None when the reply won't decode or isn't JSON; empty when it holds no list.</summary>
    public static List<TeamInfo>? ParseResponse(string? delivered)
    {
        using var document = EncodedReply.Open(delivered, "team list");
        return document is null ? null : EncodedReply.ReadList(document.RootElement, TeamInfo.CreateWithJson);
    }
}
