using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Social.Team;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Teams matching the typed keyword (an encoded reply).</summary>
public sealed class ApiTeamSearch : BaseAPI
{
    public const string PathName = "team/search";

    public ApiTeamSearch(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request(string keyword)
    {
        isEncode = true;
        SendRequest(GetRequest(PathName).Param("keyword", keyword ?? ""));
    }

    /// <summary>None when the reply won't decode or isn't JSON; empty when it holds no list.</summary>
    public static List<TeamInfo>? ParseResponse(string? delivered)
    {
        using var document = EncodedReply.Open(delivered, "team search");
        return document is null ? null : EncodedReply.ReadList(document.RootElement, TeamInfo.CreateWithJson);
    }
}
