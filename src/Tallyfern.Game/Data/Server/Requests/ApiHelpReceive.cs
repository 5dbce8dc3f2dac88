/*
 * Posts the player's id and the id of the help to collect, with the encoded-reply flag set before
 * the request is handed to SendForUser.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Collects hints a teammate sent (an encoded reply).</summary>
public sealed class ApiHelpReceive : BaseAPI
{
    public const string PathName = "help/receive";

    public ApiHelpReceive(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request(int helpId)
    {
        isEncode = true;
        // One read serves both uses: the body writes "" for null, while SendForUser gets the null.
        var me = MyId();
        var builder = PostJson(PathName, JsonBody.Object(w =>
        {
            w.WriteString("userId", me ?? "");
            w.WriteNumber("helpId", helpId);
        }));
        SendForUser(me, builder);
    }
}
