/*
 * Builds the POST that asks for hints and sends it only when the player's id parses as a whole
 * number. The body is built before the checks, so both refusals hand Reject a complete request
 * along with the reason.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Asks the team for three hints (an encoded reply). The server takes the player's id as a number.</summary>
public sealed class ApiHelpSend : BaseAPI
{
    public const string PathName = "help/send";
    public const int HintCount = 3;
    public const int NotInTeamCode = 114;
    public const int InboxFullCode = 126;

    public ApiHelpSend(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request()
    {
        isEncode = true;
        var me = MyId();
        // A null id also fails to parse, so null is tested first below to get its own message.
        // "-12" parses, while "1,000" or " 12" is refused.
        bool numeric = long.TryParse(me, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id);
        var builder = PostJson(PathName, JsonBody.Object(w =>
        {
            if (numeric) w.WriteNumber("userId", id);
            else w.WriteString("userId", me ?? "");
            w.WriteNumber("count", HintCount);
        }));
        if (me is null) Reject(builder, NotLoggedInMessage);
        else if (!numeric) Reject(builder, $"The user id '{me}' is not a decimal integer");
        else SendRequest(builder);
    }
}
