using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Social.Team;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Hints teammates have sent the player (an encoded reply).</summary>
public sealed class ApiHelpReceiveLists : BaseAPI
{
    public const string PathName = "help/receiveLists";

    public ApiHelpReceiveLists(GameObject owner) : base(owner)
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
    public static List<TeamReceivedHelpInfo>? ParseResponse(string? delivered)
    {
        using var document = EncodedReply.Open(delivered, "received help");
        return document is null ? null : EncodedReply.ReadList(document.RootElement, TeamReceivedHelpInfo.CreateWithJson);
    }
}
