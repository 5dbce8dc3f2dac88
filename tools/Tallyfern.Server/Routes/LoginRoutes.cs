using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Routes;

/// <summary>
/// "user/login". A game that carries the session of an account signs in to that account again, whatever the login
/// kind: only a session proves whose account it is, never a user id the body names. A profile's sign-in (its id as
/// "uniqId", its secret as "accessToken") finds the account that profile signed in to before, when the secret is the
/// one it showed then; signed in as a guest, the guest's account becomes the profile's. Anything else makes a new account, at most <see cref="GameServer.GuestAccountsPerDay"/> a day from one
/// address. Either way the reply carries a new session token; the server keeps only its hash.
/// </summary>
internal static class LoginRoutes
{
    public const int Guest = 3;
    public const int Social = 1;
    public const int TooManyAccounts = 135;

    public static void Register(GameServer server) => server.Route(GameServer.LoginPath, Login);

    private static LoopbackReply Login(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        long authType = body.Number("authType");
        string first = body.Text("firstName");
        string last = body.Text("lastName");
        if (call.Refuse(body, out var refusal)) return refusal;
        var me = call.Me;
        // Without a session the body's user id is only a hint, which decides nothing; with one it must be the session's.
        if (me is not null && call.Request.Json() is { } json && call.NamesAnother(GameServer.UserIdOf(json), out refusal)) return refusal;
        string name = Player.BoundedName((first + " " + last).Trim());
        Player? player;
        bool isNew = false;
        if (authType == Guest) player = me;
        else if (authType == Social)
        {
            string profile = OptionalText(call, "uniqId"), secret = OptionalText(call, "accessToken");
            if (profile.Length == 0 || secret.Length == 0)
                return Reply.Error(Reply.BadRequest, "A profile's sign-in names its profile (\"uniqId\") and shows its secret (\"accessToken\").");
            player = call.World.FindByProfile(profile);
            if (player?.ProfileSecretHash is { } known && known != Secrets.Hash(secret))
            {
                call.Server.Violation($"{call.Request.Path}: a sign-in named profile {profile} without its secret");
                return Reply.Error(Reply.NotYourAccount, "This profile's sign-in does not match.");
            }
            if (player is null && me is { ProfileId: null })
            {
                // The guest who signs in with a profile keeps its account: the profile now opens it.
                player = me;
                player.AuthType = Social;
            }
            if (player is null && !MayMakeAccount(call, out refusal)) return refusal;
            if (player is null)
            {
                player = NewAccount(call, Social, name);
                isNew = true;
            }
            player.ProfileId = profile;
            player.ProfileSecretHash ??= Secrets.Hash(secret);
        }
        else return Reply.Error(Reply.BadRequest, "unknown authType");
        if (player is null)
        {
            if (!MayMakeAccount(call, out refusal)) return refusal;
            player = NewAccount(call, Guest, name);
            isNew = true;
        }
        else if (name.Length > 0) player.Name = name;
        var token = Secrets.NewToken();
        player.TokenHash = Secrets.Hash(token);
        var signedIn = player;
        return Reply.Ok(w =>
        {
            w.WriteString("name", signedIn.Name);
            w.WriteString("userId", signedIn.Id);
            w.WriteNumber("authType", signedIn.AuthType);
            w.WriteNumber("teamId", signedIn.TeamId);
            w.WriteString("profileUrl", call.Server.PictureAddress(signedIn.Picture));
            w.WriteBoolean("isFirstLogin", isNew);
            w.WriteString("sessionToken", token);
        });
    }

    private static string OptionalText(GameServer.Call call, string key) =>
        call.Request.Json() is { } body && body.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    private static bool MayMakeAccount(GameServer.Call call, out LoopbackReply refusal)
    {
        refusal = null!;
        string address = call.Request.Peer;
        if (call.World.GuestsMadeSince(address, call.Now - 86400) < call.Server.GuestAccountsPerDay) return true;
        call.Server.Violation($"{call.Request.Path}: {address} made {call.Server.GuestAccountsPerDay} accounts today");
        refusal = Reply.Error(TooManyAccounts, "Too many new accounts from this address today; please try again tomorrow.");
        return false;
    }

    private static Player NewAccount(GameServer.Call call, int authType, string name)
    {
        var player = call.World.AddPlayer(new Player { AuthType = authType, Name = name });
        if (player.Name.Length == 0) player.Name = "Player " + player.Id;
        player.Picture = PictureRoutes.Face(int.TryParse(player.Id, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0);
        call.World.RecordGuest(call.Request.Peer, call.Now);
        return player;
    }
}
