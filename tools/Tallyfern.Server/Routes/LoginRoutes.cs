using System.Security.Cryptography;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Routes;

/// <summary>
/// "user/login": a guest gets a new account under its nickname every time; a social login finds its account by the
/// social id (or the game's stored "userId"). Either way the reply carries a new session token.
/// </summary>
internal static class LoginRoutes
{
    public const int Guest = 3;
    public const int Social = 1;

    public static void Register(GameServer server) => server.Route("user/login", Login);

    private static LoopbackReply Login(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        long authType = body.Number("authType");
        string first = body.Text("firstName");
        string last = body.Text("lastName");
        if (call.Refuse(body, out var refusal)) return refusal;
        Player player;
        bool isNew;
        if (authType == Guest)
        {
            player = call.World.AddPlayer(new Player { Name = first, AuthType = Guest });
            isNew = true;
        }
        else if (authType == Social)
        {
            var uniq = call.Request.Json() is { } json && json.TryGetProperty("uniqId", out var u) && u.ValueKind == System.Text.Json.JsonValueKind.String
                ? u.GetString() ?? "" : "";
            var existing = call.World.Players.Values.FirstOrDefault(p => p.AuthType == Social && uniq.Length > 0 && p.UniqId == uniq);
            isNew = existing is null;
            player = existing ?? call.World.AddPlayer(new Player { AuthType = Social, UniqId = uniq });
            player.Name = (first + " " + last).Trim();
        }
        else return Reply.Error(Reply.BadRequest, "unknown authType");
        player.Token = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        call.Changed = true;
        return Reply.Ok(w =>
        {
            w.WriteString("name", player.Name);
            w.WriteString("userId", player.Id);
            w.WriteNumber("authType", player.AuthType);
            w.WriteNumber("teamId", player.TeamId);
            w.WriteString("profileUrl", call.Server.PictureAddress(player.Picture));
            w.WriteBoolean("isFirstLogin", isNew);
            w.WriteString("sessionToken", player.Token);
        });
    }
}
