using Tallyfern.Engine;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Settings;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// The top bar over Home's first three pages: the coin counter (a tap goes to the shop page), the settings and the
/// connect button, which shows while the player is not logged in socially. A social login seen here, while the
/// settings dialog is not open (it handles its own), grants a first login's 200 coins once per run, or offers the
/// cloud copy to a returning player; the connect button hides either way. The tab bar calls <see cref="Init"/>
/// and <see cref="Dispose"/>.
/// </summary>
public sealed class HomeNavBar : Behaviour
{
    public const int FirstLoginCoins = SettingDialog.FirstLoginCoins;

    public CreditCanvas? creditCanvas;
    public Button? settingsButton;
    public Button? fbLoginButton;

    /// <summary>The connect button's visible part.</summary>
    public GameObject? fbView;

    private EventSubscriptions? _events;

    public void Init()
    {
        settingsButton?.OnClick.AddListener(OnSettingsClicked);
        if (creditCanvas is not null)
        {
            creditCanvas.setLogName("Home_head_coins");
            creditCanvas.setEventLogName("home_coin");
        }
        fbLoginButton?.OnClick.AddListener(OnConnectClicked);
        fbView?.SetActive(!UserAuthManager.IsLoggedIn(AuthType.Facebook));
        _events?.Dispose();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.LOGIN_SUCCESS, OnLoginSuccess)
            .On(AppEventNames.LOGOUT_SETACTIVE, OnLogout);
    }

    public void Dispose()
    {
        settingsButton?.OnClick.RemoveListener(OnSettingsClicked);
        fbLoginButton?.OnClick.RemoveListener(OnConnectClicked);
        _events?.Dispose();
        _events = null;
    }

    protected override void OnDestroy() => Dispose();

    private void OnSettingsClicked()
    {
        DialogManager.ShowDialog(SettingDialog.TemplateName, null, DialogShowMode.kStack);
        AppGlobals.PlatformAPI.ReportEvent("home_page", "click_setting", "");
        UserBehaviorReporter.recordUserBehavior("Home_head_setting");
    }

    private void OnConnectClicked()
    {
        DialogManager.ShowDialog(FbConnectGuideDialog.TemplateName, null, DialogShowMode.kStack);
        AppGlobals.PlatformAPI.ReportRealTimeEvent("fb_btn", "home_click", "");
    }

    private void OnLoginSuccess(UserInfo _)
    {
        var user = UserAuthManager.GetLoginUserInfo();
        if (user is null || user.AuthType != AuthType.Facebook) return;
        if (!DialogManager.IsDialogShowing(SettingDialog.TemplateName))
        {
            if (user.IsFirstLogin)
            {
                if (!AppGlobals.IsAddFbLoginFreeCoins)
                {
                    AppGlobals.IsAddFbLoginFreeCoins = true;
                    AddCreditsAction.AddCredits(FirstLoginCoins, false, null, null, false);
                }
            }
            else if (!AppGlobals.IsLoginFromSync) SynchronizeScr.Instance.ChooseSyncDataDialog();
            else SynchronizeScr.Instance.GetServerData();
        }
        fbView?.SetActive(false);
        DialogManager.Close(FbConnectGuideDialog.TemplateName, false);
    }

    private void OnLogout(bool loggedOut)
    {
        if (loggedOut) fbView?.SetActive(true);
    }
}
