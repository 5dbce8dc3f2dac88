/*
 * Posts the player's id with the id and owner of the help request being answered, taking both from
 * the TeamAskHelpInfo passed in.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Social.Team;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Answers a teammate's request for hints (an encoded reply).</summary>
public sealed class ApiHelpAsk : BaseAPI
{
    public const string PathName = "help/helpAsk";
    public const int NotInTeamCode = 114;
    public const int AskFullCode = 125;
    public const int AskGoneCode = 127;

    public ApiHelpAsk(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request(TeamAskHelpInfo ask)
    {
        // Checked first because the body reads the request's fields; a null stops here, before
        // isEncode is changed or anything is sent.
        ArgumentNullException.ThrowIfNull(ask);
        isEncode = true;
        // Read once, so the body and SendForUser name the same player; only the body turns null
        // into "".
        var me = MyId();
        var builder = PostJson(PathName, JsonBody.Object(w =>
        {
            w.WriteString("userId", me ?? "");
            w.WriteNumber("askId", ask.AskId);
            w.WriteString("askUserId", ask.UserId ?? "");
        }));
        SendForUser(me, builder);
    }
}
