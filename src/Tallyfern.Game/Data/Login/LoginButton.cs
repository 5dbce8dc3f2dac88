using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Data.Login;

/// <summary>
/// The social login button: shown only while nobody is logged in socially, and non-interactable from a press
/// until that login's outcome, so two quick taps start one login. A failure says why in a tip: the game plays offline
/// (no game server configured), the server can't be reached, or what the server answered.
/// </summary>
public sealed class LoginButton : Behaviour
{
    public const string FailedTip = UserLogin.FailedTip;

    public MButton? loginBtn;

    private EventSubscriptions? _visibility;

    /// <summary>The login in flight, if any.</summary>
    public UserLogin? CurrentLogin { get; private set; }

    protected override void Start()
    {
        GameObject.SetActive(!UserAuthManager.IsLoggedIn(AuthType.Facebook));
        loginBtn?.Button?.OnClick.AddListener(Login);
        _visibility = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.LOGIN_SUCCESS_SETACTIVE, GameObject.SetActive)
            .On(AppEventNames.LOGOUT_SETACTIVE, GameObject.SetActive);
    }

    protected override void OnDestroy()
    {
        loginBtn?.Button?.OnClick.RemoveListener(Login);
        _visibility?.Dispose();
    }

    public void Login()
    {
        if (loginBtn?.Button is { } button && !button.Interactable) return;
        AppGlobals.IsLoginFromSync = false;
        SetInteractable(false);
        if (loginBtn is null) StartLogin();
        else loginBtn.PlayClickAnimation(StartLogin);
    }

    /// <summary>The settings dialog's login for the cloud sync: no punch, and the sync follows the login.</summary>
    public void DataSyncLogin()
    {
        if (loginBtn?.Button is { } button && !button.Interactable) return;
        AppGlobals.IsLoginFromSync = true;
        SetInteractable(false);
        StartLogin();
    }

    private void StartLogin()
    {
        if (IsDestroyed) return;
        var login = UserLogin.Instantiate(Transform);
        CurrentLogin = login;
        login.OnLoginSuccess = Succeeded;
        login.OnLoginFail = message => Failed(message, login.FailureTip);
        login.Login(AuthType.Facebook, true);
        LoginReports.Report("rank", "login", "");
    }

    private void Succeeded(UserInfo user)
    {
        CurrentLogin = null;
        SetInteractable(true);
        GameObject.SetActive(false);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_SUCCESS, user);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_SUCCESS_SETACTIVE, false);
        LoginReports.Report("rank", "login_success", "");
        ConversionEventTracker.LogFBLogin();
    }

    private void Failed(string message, string tip)
    {
        CurrentLogin = null;
        SetInteractable(true);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_FAIL, message ?? "");
        AppGlobals.IsLoginFromSync = false;
        TipController.ShowTip(tip.Length > 0 ? tip : FailedTip);
    }

    private void SetInteractable(bool on)
    {
        if (loginBtn?.Button is { } button) button.Interactable = on;
    }
}
