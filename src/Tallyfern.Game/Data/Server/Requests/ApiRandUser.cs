using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>A random player to stand as the Boggle opponent: "data" holds "userId", "name", "profileUrl".</summary>
public sealed class ApiRandUser(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "level/randUser";

    public void Request(UserInfo? user, string fallbackId) =>
        SendRequest(GetRequest(PathName).Param("userId", user?.Id ?? fallbackId ?? "").ContentType(JsonContentType));
}
