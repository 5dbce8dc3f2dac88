using System.Security.Cryptography;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;

namespace Tallyfern.Desktop.Auth;

/// <summary>
/// The desktop's own sign-in, standing where a phone has its social network: the player's profile is this data
/// folder's, an id and a secret made at the first sign-in and kept in the owner-only credential file. Signing in
/// shows them to the configured game server, which opens the profile's account (the one the rank page's nickname
/// made, when the player was signed in as that guest). Without a game server there is nothing to sign in to, so the
/// sign-in does not start; the login button says so.
/// </summary>
public sealed class DesktopProfileProvider : ISocialLoginProvider
{
    public const string ProfileIdName = "DesktopProfile.id";
    public const string ProfileSecretName = "DesktopProfile.secret";
    public const string PictureHostAddress = "https://profiles.tallyfern.invalid";

    private bool _ready;
    private SocialAccessToken? _token;

    public bool IsInitialized => _ready;

    public SocialAccessToken? AccessToken => _token;

    public string PictureHost => PictureHostAddress;

    public void Initialize(Action onComplete, Action<bool> onHideGame)
    {
        _ready = ServerSettings.IsConfigured;
        onComplete();
    }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult)
    {
        var store = UserAuthManager.TokenStore;
        string id = Kept(store, ProfileIdName, "desktop-", 12), secret = Kept(store, ProfileSecretName, "", 24);
        _token = new SocialAccessToken(id, secret);
        onResult(new SocialLoginResult(true));
    }

    /// <summary>
    /// The profile as the server is shown it: its id, and the name the player goes by now (the guest's nickname), or
    /// none, for the server to keep the account's name or give a new account one.
    /// </summary>
    public void QueryProfile(string path, Action<IReadOnlyDictionary<string, object?>?> onResult)
    {
        if (_token is null)
        {
            onResult(null);
            return;
        }
        string name = UserAuthManager.GetLoginUserInfo()?.Name ?? "";
        onResult(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["id"] = _token.UserId,
            ["name"] = name,
            ["first_name"] = name,
            ["last_name"] = "",
        });
    }

    /// <summary>Signing out forgets only this run's sign-in: the profile stays, so signing in again opens the same account.</summary>
    public void LogOut() => _token = null;

    /// <summary>A value of the credential file, made and kept the first time it is asked for.</summary>
    private static string Kept(ICredentialStore store, string name, string prefix, int bytes)
    {
        if (store.Read(name) is { Length: > 0 } known) return known;
        var made = prefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(bytes));
        // A file that cannot be written is reported by the store; the sign-in still works for this run.
        store.Write(name, made);
        return made;
    }
}
