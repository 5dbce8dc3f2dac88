/*
 * Drives the login and logout buttons from tap to final state, with a scripted social provider and
 * a rig that stands in for the server, the platform and the sync. The constructor builds the rig,
 * then the provider, the dialog templates and an empty page; PlaceButtons adds two login buttons
 * and one logout button. Tests set up server replies or a saved user before placing the buttons,
 * then run frames until an event arrives and compare visibility, login state and requests.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Game.Tests.Data.Sync;

namespace Tallyfern.Game.Tests.Data.Login;

public sealed class LoginButtonsTests : IDisposable
{
    private readonly SyncRig _rig;
    private readonly ScriptedSocialProvider _social = new();
    private readonly GameObject _page;

    /// <summary>
    /// xUnit creates the class through this public constructor, so each test starts logged out; a
    /// test that needs a user saves one itself.
    /// </summary>
    public LoginButtonsTests() : this(loggedIn: false) { }

    private LoginButtonsTests(bool loggedIn)
    {
        _rig = new SyncRig(loggedIn);
        SocialLoginSettings.Provider = _social;
        // Templates are registered on the rig's runtime, so the rig has to exist first.
        var runtime = _rig.Host.Runtime;
        LoginDialogTemplates.RegisterLogoutConfirm(runtime);
        LoginDialogTemplates.RegisterConnectGuide(runtime);
        _page = new GameObject("Page", rect: true);
        _page.AddComponent<Canvas>();
    }

    public void Dispose() => _rig.Dispose();

    private (LoginButton, LoginButton, LogOutButton) PlaceButtons()
    {
        var first = LoginButtonTemplate.BuildLogin(_page, new Vector2(0f, 400f));
        var second = LoginButtonTemplate.BuildLogin(_page, new Vector2(0f, 0f));
        var logout = LoginButtonTemplate.BuildLogout(_page, new Vector2(0f, -400f));
        // The buttons get one frame to settle before a test reads which of them are visible.
        _rig.Host.Step();
        return (first, second, logout);
    }

    /// <summary>
    /// User id 31 is what the success event has to carry, which shows that the user comes from this
    /// reply.
    /// </summary>
    private void ServeLogin() => _rig.Server.Reply(ApiUserLogin.PathName, 200,
        "{\"code\":0,\"msg\":\"\",\"data\":{\"authType\":1,\"userId\":\"31\",\"name\":\"Ann Lee\",\"session\":\"S-1\"}}");

    /// <summary>
    /// Matching on the end of the path keeps other traffic to the same server out of the count.
    /// </summary>
    private int LoginRequests => _rig.Server.Requests.Count(r => r.Url.AbsolutePath.EndsWith(ApiUserLogin.PathName, StringComparison.Ordinal));

    [Fact]
    public void Two_quick_taps_start_one_login_and_its_success_swaps_every_login_button_for_logout()
    {
        ServeLogin();
        var (first, second, logout) = PlaceButtons();
        Assert.False(logout.GameObject.ActiveSelf);
        var successes = new List<UserInfo>();
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.LOGIN_SUCCESS, e => successes.Add(e));

        _rig.Host.Click(first.GameObject);
        // One frame passes between the taps, so the second arrives while the first login is still
        // under way.
        _rig.Host.Step();
        _rig.Host.Click(first.GameObject);
        _rig.RunUntil(() => successes.Count > 0);
        // The extra frames give a wrongly started second login time to reach the server before
        // requests are counted.
        _rig.Settle(20);

        Assert.Equal(1, LoginRequests);
        Assert.Equal("31", Assert.Single(successes).Id);
        Assert.True(UserAuthManager.IsLoggedIn(AuthType.Facebook));
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.True(logout.GameObject.ActiveSelf);
        // The button is hidden by now, but it must be enabled again for when a logout brings it
        // back.
        Assert.True(first.loginBtn!.Button!.Interactable);
        Assert.False(AppGlobals.IsLoginFromSync);
    }

    [Fact]
    public void A_failed_login_leaves_the_state_re_enables_the_button_and_shows_the_tip()
    {
        // The player declines at the provider, so the login fails without any server reply being
        // set up.
        _social.PlayerAccepts = false;
        var (first, _, logout) = PlaceButtons();
        var failures = new List<string>();
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.LOGIN_FAIL, e => failures.Add(e));

        first.DataSyncLogin();
        _rig.RunUntil(() => failures.Count > 0);

        Assert.False(UserAuthManager.IsLoggedIn());
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(logout.GameObject.ActiveSelf);
        Assert.True(first.loginBtn!.Button!.Interactable);
        Assert.False(AppGlobals.IsLoginFromSync);
        Assert.Equal(LoginButton.FailedTip, _rig.ShownTip);
    }

    [Fact]
    public void Confirming_logout_uploads_as_the_player_before_the_record_is_deleted()
    {
        _rig.AcceptUploads();
        // The user is saved before the buttons are placed, so they have to open in the logged-in
        // state without a login event.
        UserAuthManager.SaveUserInfo(new UserInfo { Id = SyncRig.UserId, AuthType = AuthType.Facebook, Token = "tok" });
        var (first, second, logout) = PlaceButtons();
        Assert.True(logout.GameObject.ActiveSelf);
        Assert.False(first.GameObject.ActiveSelf);

        _rig.Host.Click(logout.GameObject);
        _rig.RunUntil(() => DialogManager.Top is LogoutConfirmDialog);
        var confirm = (LogoutConfirmDialog)DialogManager.Top!;
        confirm.yesButton!.OnClick.Invoke();
        _rig.RunUntil(() => _rig.SyncEvents.Count > 0);

        Assert.Equal(new[] { "post/success" }, _rig.SyncEvents);
        // The upload carries the player's id although the record is gone by the end, so the id
        // must have been used before the deletion.
        Assert.Contains("userid=" + SyncRig.UserId, Assert.Single(_rig.Uploads).Url.Query);
        Assert.False(UserAuthManager.IsLoggedIn());
        Assert.False(logout.GameObject.ActiveSelf);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.Contains(_rig.Platform.Calls, c => c.Method == "sendEvents" && (string?)c.Args[1] == "logout");
    }

    [Fact]
    public void A_guest_sees_the_login_button_and_no_logout_and_the_connect_guide_closes_on_a_login()
    {
        // A guest record is a saved user too, but it must not count as a login that hides the
        // button.
        UserAuthManager.SaveUserInfo(new UserInfo { Id = "5", AuthType = AuthType.Guest });
        var (first, _, logout) = PlaceButtons();
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(logout.GameObject.ActiveSelf);

        DialogManager.ShowDialog(FbConnectGuideDialog.TemplateName);
        _rig.Host.Step();
        // The event is sent by hand with no real login behind it, so the event alone has to close
        // the guide.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_SUCCESS, new UserInfo { Id = "31" });
        _rig.Settle(5);
        Assert.False(DialogManager.IsDialogShowing(FbConnectGuideDialog.TemplateName));
    }
}
