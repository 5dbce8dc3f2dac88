using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Social.Team;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>The teammates' open requests for hints (an encoded reply).</summary>
public sealed class ApiHelpSendLists : BaseAPI
{
    public const string PathName = "help/sendLists";

    public ApiHelpSendLists(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request()
    {
        isEncode = true;
        SendRequest(GetRequest(PathName).Param("userId", MyIdOrZero()));
    }

    /// <summary>None when the reply won't decode or isn't JSON; empty when it holds no list.</summary>
    public static List<TeamAskHelpInfo>? ParseResponse(string? delivered)
    {
        using var document = EncodedReply.Open(delivered, "help asks");
        return document is null ? null : EncodedReply.ReadList(document.RootElement, TeamAskHelpInfo.CreateWithJson);
    }
}
