using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Login;

/// <summary>
/// The logout button: shown while logged in socially; asks for confirmation, then uploads the progress while the
/// player is still known to the server, and only then logs out.
/// </summary>
public sealed class LogOutButton : Behaviour
{
    public const string ConfirmDialogName = "LogoutConfirmDialog";

    public MButton? logoutBtn;

    private EventSubscription? _login;

    protected override void Start()
    {
        GameObject.SetActive(UserAuthManager.IsLoggedIn(AuthType.Facebook));
        logoutBtn?.Button?.OnClick.AddListener(LogOut);
        _login = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.LOGIN_SUCCESS_SETACTIVE, () => GameObject.SetActive(true));
    }

    protected override void OnDestroy()
    {
        logoutBtn?.Button?.OnClick.RemoveListener(LogOut);
        _login?.Dispose();
    }

    public void LogOut()
    {
        if (logoutBtn is null) OpenConfirmation();
        else logoutBtn.PlayClickAnimation(OpenConfirmation);
    }

    /// <summary>The confirmed logout.</summary>
    public void LogOutAction()
    {
        if (!UserAuthManager.IsLoggedIn()) return;
        // The upload names the player and carries the session, so it is formed before they are forgotten.
        try { SynchronizeScr.Instance.PostLocalData(); }
        catch (Exception e) { Log.Error($"The progress upload before logging out failed: {e.Message}"); }
        if (!UserAuthManager.Logout(GameObject)) return;
        GameObject.SetActive(false);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGOUT_SETACTIVE, true);
        LoginReports.Report("settings_dialog", "logout", "");
    }

    private void OpenConfirmation()
    {
        if (IsDestroyed) return;
        DialogManager.ShowDialog(ConfirmDialogName, new LogoutConfirmContext(this), DialogShowMode.kStack);
    }
}
