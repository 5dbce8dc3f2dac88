/*
 * Posts the id of the user passed in rather than the one MyId gives; for a null user the body
 * holds "" while SendForUser still gets null.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Claims the player's weekly ranking reward.</summary>
public sealed class ApiRewardReceive(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "level/rewardReceive";

    public void Request(UserInfo? user)
    {
        var builder = PostJson(PathName, JsonBody.Object(w => w.WriteString("userId", user?.Id ?? "")));
        SendForUser(user?.Id, builder);
    }
}
