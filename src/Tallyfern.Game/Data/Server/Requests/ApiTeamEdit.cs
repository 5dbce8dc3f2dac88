/*
 * Sends one JSON body to either the create or the update path and reads the team id out of the
 * encoded reply. ParseResponse is static and works on the delivered text alone, so it needs no
 * instance.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>Creates a team, or updates the player's own (an encoded reply holding the team id).</summary>
public sealed class ApiTeamEdit : BaseAPI
{
    public const string CreatePath = "team/create";
    public const string UpdatePath = "team/update";
    public const int NameTakenCode = 112;
    public const int AlreadyInTeamCode = 116;

    public ApiTeamEdit(GameObject owner) : base(owner)
    {
        Expired = 600;
        ForceRequest = true;
    }

    public void Request(string name, string description, int levelLimit, int type, bool update)
    {
        isEncode = true;
        var me = MyId();
        // Both paths take the same fields: an update carries no team id, only the player's userId.
        var builder = PostJson(update ? UpdatePath : CreatePath, JsonBody.Object(w =>
        {
            w.WriteString("name", name ?? "");
            w.WriteString("description", description ?? "");
            w.WriteNumber("type", type);
            w.WriteNumber("levelLimit", levelLimit);
            w.WriteString("userId", me ?? "");
        }));
        SendForUser(me, builder);
    }

    /// <summary>"data"."teamId", or 0 for anything that can't be read.</summary>
    public static int ParseResponse(string? delivered)
    {
        using var document = EncodedReply.Open(delivered, "team edit");
        if (document is null || !TryGet(document.RootElement, "data", out var data)) return 0;
        // A teamId that raises FormatException gives 0, just as a missing "data" does, so callers
        // can't tell the two cases apart.
        try { return Int(data, "teamId"); }
        catch (FormatException) { return 0; }
    }
}
