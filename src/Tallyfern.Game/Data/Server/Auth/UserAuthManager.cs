using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// Who is logged in. The record sits in the preference "UserAuth" without its access token; the token sits in
/// the platform's protected storage under the same name. Read once per run, then held in memory.
/// </summary>
public static class UserAuthManager
{
    public const string PREF_KEY = "UserAuth";

    /// <summary>The running game's login record, read once when first asked for, and where its token is kept.</summary>
    public sealed class State
    {
        public UserInfo? Current;
        public bool Loaded;
        public ICredentialStore TokenStore = new MemoryCredentialStore();
    }

    private static State Login => GameServices.Get<State>();

    private static UserInfo? _current { get => Login.Current; set => Login.Current = value; }

    private static bool _loaded { get => Login.Loaded; set => Login.Loaded = value; }

    private static ICredentialStore _tokenStore { get => Login.TokenStore; set => Login.TokenStore = value; }

    /// <summary>Protected storage for the token; the platform puts its own here at start-up.</summary>
    public static ICredentialStore TokenStore
    {
        get => _tokenStore;
        set
        {
            _tokenStore = value ?? throw new ArgumentNullException(nameof(value));
            _loaded = false;
            _current = null;
        }
    }

    public static void SaveUserInfo(UserInfo user)
    {
        ArgumentNullException.ThrowIfNull(user);
        _current = user;
        _loaded = true;
        if (string.IsNullOrEmpty(user.Token)) _tokenStore.Delete(PREF_KEY);
        else _tokenStore.Write(PREF_KEY, user.Token);
        LocalPrefs.SetString(PREF_KEY, user.ConvertToJson());
        LocalPrefs.Save();
    }

    /// <summary>The logged-in user, or none.</summary>
    public static UserInfo? GetLoginUserInfo()
    {
        if (_loaded) return _current;
        _loaded = true;
        _current = UserInfo.Parse(LocalPrefs.GetString(PREF_KEY, ""), out bool hadToken);
        if (_current is null) return null;
        if (hadToken) MoveLegacyToken(_current);
        else _current.Token = _tokenStore.Read(PREF_KEY) ?? "";
        return _current;
    }

    public static bool IsLoggedIn() => GetLoginUserInfo() is not null;

    public static bool IsLoggedIn(AuthType type) => GetLoginUserInfo() is { } user && user.AuthType == type;

    /// <summary>False when nobody is logged in; otherwise signs out of the provider and forgets the user and its secrets.</summary>
    public static bool Logout(GameObject owner)
    {
        var user = GetLoginUserInfo();
        if (user is null) return false;
        if (user.AuthType == AuthType.Facebook && owner.IsAlive())
        {
            var provider = FacebookLogin.Instance(owner);
            provider.Logout();
            GameObject.Destroy(provider, 1f);
        }
        LocalPrefs.DeleteKey(PREF_KEY);
        LocalPrefs.Save();
        _tokenStore.Delete(PREF_KEY);
        ServerSession.Save(null);
        _current = null;
        return true;
    }

    /// <summary>Older versions stored the token with the record: move it out and rewrite the record at once.</summary>
    private static void MoveLegacyToken(UserInfo user)
    {
        if (string.IsNullOrEmpty(user.Token)) user.Token = _tokenStore.Read(PREF_KEY) ?? "";
        else _tokenStore.Write(PREF_KEY, user.Token);
        LocalPrefs.SetString(PREF_KEY, user.ConvertToJson());
        LocalPrefs.Save();
        // The copy kept of the last good preferences must not keep the token either.
        Runtime.Current.Preferences.RefreshLastGood();
        Log.Info("The login record was rewritten without its access token.");
    }
}
