/*
 * Posts the player's id and the team to leave, asking for an encoded reply. The id comes from
 * MyIdOrZero and the request goes straight to SendRequest.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Leaves a team (an encoded reply).</summary>
public sealed class ApiTeamOut : BaseAPI
{
    public const string PathName = "team/out";
    public const int NotInTeamCode = 114;
    /// <summary>
    /// ApiTeamJoin and ApiTeamEdit name 116 as already being in a team, so read a code together
    /// with its request.
    /// </summary>
    public const int NoAccountCode = 116;

    public ApiTeamOut(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request(int teamId)
    {
        isEncode = true;
        var me = MyIdOrZero();
        SendRequest(PostJson(PathName, JsonBody.Object(w =>
        {
            w.WriteString("userId", me);
            w.WriteNumber("teamId", teamId);
        })));
    }
}
