/*
 * Posts the player's id and the chosen team's id, asking for an encoded reply. The id is read
 * once, so the body and SendForUser agree on it; when it is null the body holds "" and SendForUser
 * gets the null.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Joins a team (an encoded reply).</summary>
public sealed class ApiTeamJoin : BaseAPI
{
    public const string PathName = "team/join";
    public const int StarsTooFewCode = 115;
    public const int AlreadyInTeamCode = 116;

    public ApiTeamJoin(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request(int teamId)
    {
        isEncode = true;
        var me = MyId();
        var builder = PostJson(PathName, JsonBody.Object(w =>
        {
            w.WriteString("userId", me ?? "");
            w.WriteNumber("teamId", teamId);
        }));
        SendForUser(me, builder);
    }
}
