using Tallyfern.Game.Framework.Globals;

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

    private static string? _token;
    private static bool _loaded;

    static ServerSession() => GameStatics.Register(() =>
    {
        _token = null;
        _loaded = false;
    });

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
