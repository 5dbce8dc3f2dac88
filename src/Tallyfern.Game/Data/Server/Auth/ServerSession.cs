namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The session token a login reply may carry ("data"."sessionToken"). When the server issues one, every
/// request sends it, so the server can tell that a user id belongs to its caller. Kept in protected storage.
/// </summary>
public static class ServerSession
{
    public const string HeaderName = "Session-Token";
    public const string ReplyKey = "sessionToken";
    public const string StoreName = "UserAuth.session";

    /// <summary>The running game's token, read from protected storage when first asked for.</summary>
    public sealed class State
    {
        public string? Token;
        public bool Loaded;
    }

    private static State Session => GameServices.Get<State>();

    private static string? _token { get => Session.Token; set => Session.Token = value; }

    private static bool _loaded { get => Session.Loaded; set => Session.Loaded = value; }

    public static string? Token
    {
        get
        {
            if (!_loaded)
            {
                _token = UserAuthManager.TokenStore.Read(StoreName);
                _loaded = true;
            }
            return _token;
        }
    }

    public static void Save(string? token)
    {
        _loaded = true;
        _token = string.IsNullOrEmpty(token) ? null : token;
        if (_token is null) UserAuthManager.TokenStore.Delete(StoreName);
        else UserAuthManager.TokenStore.Write(StoreName, _token);
    }
}
