using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The login flow: a provider stage produces the user, the server registers it, and only a reply that names
/// the user's server id makes the stored record; any failure leaves the stored record as it was, and says in
/// <see cref="FailureTip"/> why, as a player reads it. A login that succeeds tells the server the player's level and
/// total stars, so a player who played before signing in is ranked and judged by teams with the real figures.
/// </summary>
public sealed class UserLogin : Behaviour
{
    public const string TemplatePath = "Prefabs/UserLogin";
    public const string NoUserIdMessage = "The login reply names no user";
    public const string FailedTip = "Login failed, please try again!";

    private bool _hideLoading;

    public Action<UserInfo>? OnLoginSuccess { get; set; }

    public Action<string>? OnLoginFail { get; set; }

    /// <summary>The user being registered.</summary>
    public UserInfo? userInfo { get; private set; }

    /// <summary>Why the last login failed, as a player reads it: no server, a server that can't be reached, its refusal.</summary>
    public string FailureTip { get; private set; } = "";

    /// <summary>The nickname a guest login registers.</summary>
    public string GuestName { get; set; } = "";

    /// <summary>Makes the login object under a parent, from its template when one is registered.</summary>
    public static UserLogin Instantiate(Transform? parent)
    {
        var made = Templates.Exists(TemplatePath) ? Templates.Instantiate(TemplatePath, parent) : null;
        if (made?.GetComponent<UserLogin>() is { } fromTemplate) return fromTemplate;
        var host = new GameObject("UserLogin");
        if (parent is not null) host.Transform.SetParent(parent);
        return host.AddComponent<UserLogin>();
    }

    /// <summary>True when logged in socially; otherwise starts that login and answers false.</summary>
    public bool CheckIsLogin()
    {
        if (UserAuthManager.IsLoggedIn(AuthType.Facebook)) return true;
        Login(AuthType.Facebook, false);
        return false;
    }

    public void Login(AuthType type, bool hideLoading)
    {
        Report("user", "login", "type_" + ((int)type).ToString(CultureInfo.InvariantCulture));
        _hideLoading = hideLoading;
        BaseLogin provider;
        switch (type)
        {
            case AuthType.Guest:
                provider = GuestLogin.Instance(GameObject);
                ((GuestLogin)provider).Nickname = GuestName;
                break;
            case AuthType.Facebook:
                Report("user", "fb_login", "start");
                GameServices.Get<ILoadingPanel>().Show();
                provider = FacebookLogin.Instance(GameObject);
                provider.OnLoginFail = message =>
                {
                    Failed(message, ProviderTip());
                    Report("user", "fb_login", "fail_" + message);
                };
                break;
            default:
                return;
        }
        provider.OnLoginSuccess = user =>
        {
            if (type == AuthType.Facebook) Report("user", "fb_login", "success");
            Register(user);
        };
        provider.Login();
    }

    private void Register(UserInfo user)
    {
        if (IsDestroyed) return;
        userInfo = user;
        var api = new ApiUserLogin(GameObject)
        {
            OnSuccess = Registered,
            OnError = (message, code) => Failed(message, RegistrationTip(message, code)),
        };
        api.Request(user);
    }

    private void Registered(string reply)
    {
        var user = userInfo!;
        using var document = EncodedReply.Parse(reply, "login");
        if (document is null || !TryGet(document.RootElement, "data", out var data) || data.ValueKind != JsonValueKind.Object)
        {
            Log.Error("The login reply has no \"data\"; the login failed.");
            Failed(NoUserIdMessage);
            return;
        }
        int teamId;
        string? session;
        try
        {
            var id = Text(data, "userId");
            if (id.Trim().Length == 0)
            {
                Log.Error("The login reply has no \"userId\"; the login failed.");
                Failed(NoUserIdMessage);
                return;
            }
            user.AuthType = (AuthType)Int(data, "authType", (int)user.AuthType);
            user.Id = id;
            // What the reply leaves out stays as the provider gave it.
            user.Picture = Text(data, "profileUrl", user.Picture);
            user.Name = Text(data, "name", user.Name);
            user.IsFirstLogin = Bool(data, "isFirstLogin", user.IsFirstLogin);
            teamId = Int(data, "teamId");
            session = TryGet(data, ServerSession.ReplyKey, out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        }
        catch (FormatException e)
        {
            Log.Error($"The login reply is unreadable ({e.Message}); the login failed.");
            Failed(NoUserIdMessage);
            return;
        }
        TeamLocalState.SaveJoinedTeam(teamId);
        // The new session first: the team page asks for its members as soon as it hears of the team, and a request
        // carrying the session this sign-in replaced is refused.
        ServerSession.Save(session);
        UserAuthManager.SaveUserInfo(user);
        if (teamId > 0) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.LOGIN_HAS_TEAM);
        if (_hideLoading) GameServices.Get<ILoadingPanel>().Hide();
        SignedInTotals.Send();
        OnLoginSuccess?.Invoke(user);
    }

    private void Failed(string message) => Failed(message, FailedTip);

    private void Failed(string message, string tip)
    {
        FailureTip = tip;
        if (_hideLoading) GameServices.Get<ILoadingPanel>().Hide();
        OnLoginFail?.Invoke(message);
        AppGlobals.IsLoginFromSync = false;
    }

    /// <summary>The provider cannot sign in without a server to sign in to.</summary>
    private static string ProviderTip() =>
        !ServerSettings.IsConfigured ? ServerSettings.OfflineTip : !ServerSettings.CarriesSecretsSafely ? ServerSettings.InsecureTip : FailedTip;

    /// <summary>A refusal of the server says its own reason; a request that never got an answer says why.</summary>
    private static string RegistrationTip(string message, int code)
    {
        if (!ServerSettings.IsConfigured) return ServerSettings.OfflineTip;
        if (message == ServerSettings.InsecureMessage) return ServerSettings.InsecureTip;
        if (code > 0 && message.Length > 0) return message;
        return ServerReach.IsOffline ? ServerReach.UnreachableTip : FailedTip;
    }

    private static void Report(string category, string action, string label)
    {
        try { AppGlobals.PlatformAPI.ReportEvent(category, action, label); }
        catch (Exception e) { Log.Warn($"The login event could not be reported: {e.Message}"); }
    }
}
