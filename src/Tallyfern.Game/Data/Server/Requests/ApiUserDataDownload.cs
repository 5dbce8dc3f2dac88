using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Downloads a player's cloud progress snapshot (an encoded reply).</summary>
public sealed class ApiUserDataDownload(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "con/udd";

    public void Request(string userId)
    {
        isEncode = true;
        SendRequest(GetRequest(PathName).Param("userid", userId ?? ""));
    }
}
