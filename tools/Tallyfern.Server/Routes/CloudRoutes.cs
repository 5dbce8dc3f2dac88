using System.Text;
using System.Text.Json;
using Tallyfern.Engine.Testing;

namespace Tallyfern.Server.Routes;

/// <summary>
/// The cloud copy of a signed-in player's progress: "con/udu" keeps the copy the game sends (its payload encoding,
/// Base64 of a JSON object) and "con/udd" gives it back, or an empty "data" to a player who has none yet.
/// </summary>
internal static class CloudRoutes
{
    /// <summary>A progress copy is a small record; anything near this is not one.</summary>
    public const int MaxCopyBytes = 256 * 1024;

    public static void Register(GameServer server)
    {
        server.Route("con/udu", Upload);
        server.Route("con/udd", Download);
    }

    private static LoopbackReply Upload(GameServer.Call call)
    {
        if (!call.SignedIn(out var me, out var refusal)) return refusal;
        string text;
        try
        {
            if (call.Request.Body.Length > MaxCopyBytes * 2) throw new FormatException("too long");
            text = Encoding.UTF8.GetString(Convert.FromBase64String(call.Request.Body));
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || text.Length > MaxCopyBytes) throw new FormatException("not one progress record");
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            call.Server.Violation($"con/udu: the body is not an encoded progress record ({e.Message})");
            return Reply.Error(Reply.BadRequest, "The body is not an encoded progress record.");
        }
        call.World.SetCloudCopy(me.Id, text);
        return Reply.Ok();
    }

    private static LoopbackReply Download(GameServer.Call call)
    {
        if (!call.SignedIn(out var me, out var refusal)) return refusal;
        var copy = call.World.CloudCopyOf(me.Id);
        if (copy is null) return Reply.Ok();
        return Reply.Ok(w =>
        {
            using var doc = JsonDocument.Parse(copy);
            foreach (var member in doc.RootElement.EnumerateObject()) member.WriteTo(w);
        });
    }
}
