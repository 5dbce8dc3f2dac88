/*
 * Works the settings dialog by clicks on top of a SyncRig, which brings the host, a server with
 * scripted replies and a record of platform calls. A test first sets up the login state and the
 * replies, then opens the dialog, clicks, and runs until the login, request or tip it waits for
 * appears. Results are read from the dialog, the options and credits, the recorded events and the
 * requests the server received. The constructor puts in the scripted social provider and registers
 * the dialog templates, both of which must be in place before anything is opened.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Game.Tests.Data.Sync;

namespace Tallyfern.Game.Tests.Framework.Settings;

public sealed class SettingDialogTests : IDisposable
{
    private readonly SyncRig _rig;

    /// <summary>
    /// Tests start logged out; one that needs a logged-in player saves the user itself before it
    /// opens the dialog.
    /// </summary>
    public SettingDialogTests() : this(loggedIn: false) { }

    private SettingDialogTests(bool loggedIn)
    {
        _rig = new SyncRig(loggedIn);
        SocialLoginSettings.Provider = new ScriptedSocialProvider();
        DialogTemplates.Register(_rig.Host.Runtime);
    }

    public void Dispose() => _rig.Dispose();

    private SettingDialog Open()
    {
        DialogManager.ShowDialog(SettingDialog.TemplateName);
        // Lets the dialog finish opening before a test clicks in it.
        _rig.Host.RunFor(0.6f);
        return Assert.IsType<SettingDialog>(DialogManager.Top);
    }

    private void Click(Button? button)
    {
        _rig.Host.Click(button!.GameObject);
        // One frame passes after each click, so its effects are there when the test reads them.
        _rig.Host.Step();
    }

    /// <summary>
    /// Scripts a successful login in which only the first-login flag varies. That flag parts the
    /// new account, which gets the bonus, from the returning player, who gets the sync choice or a
    /// download.
    /// </summary>
    private void ServeLogin(bool firstLogin) => _rig.Server.Reply(ApiUserLogin.PathName, 200,
        "{\"code\":0,\"msg\":\"\",\"data\":{\"authType\":1,\"userId\":\"31\",\"name\":\"Ann Lee\",\"session\":\"S-1\",\"isFirstLogin\":"
        + (firstLogin ? "true" : "false") + "}}");

    /// <summary>
    /// Keeps only the settings dialog's own events, in the order sent, and joins action and value,
    /// as in music/False. An event without a value ends in the slash, as show/ does.
    /// </summary>
    private List<string> SettingsEvents => _rig.Platform.Calls
        .Where(c => c.Method == "sendEvents" && (string?)c.Args[0] == SettingDialog.EventCategory)
        .Select(c => $"{c.Args[1]}/{c.Args[2]}").ToList();

    [Fact]
    public void The_switches_change_music_and_sound_at_once_and_are_kept_for_the_next_run()
    {
        // Notifications start out on, so the click further down switches them off and sends 0 to
        // the platform.
        _rig.Platform.Answers["isNotificationOn"] = _ => true;
        SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
        _rig.Host.Step();
        var music = Engine.Audio.Music;
        var dialog = Open();
        Assert.False(dialog.closeMusicImage!.ActiveSelf);
        Assert.StartsWith("V ", dialog.version!.Content, StringComparison.Ordinal);

        Click(dialog.musicButton);
        Assert.True(music.Mute);
        Assert.True(music.IsPlaying, "the track stops instead of only going quiet");
        Assert.False(dialog.musicStateImage!.IsOn);
        Assert.True(dialog.closeMusicImage.ActiveSelf);

        Click(dialog.soundButton);
        Assert.False(GameOptions.Instance.IsSoundOn);
        Assert.True(dialog.closeSoundImage!.ActiveSelf);

        Click(dialog.notificationButton);
        Assert.Equal(0, _rig.Platform.Last("setIsNotificationOn")[0]);
        Assert.True(dialog.notificationCloseImage!.ActiveSelf);

        Click(dialog.closeButton);
        // The whole sequence is compared, so a missing, doubled or misplaced event fails. The
        // first entry comes from opening the dialog.
        Assert.Equal(new[] { "show/", "music/False", "sound/False", "notify/False", "close/" }, SettingsEvents);

        // A new run reads the switches back; opening the dialog there keeps the music muted.
        LocalPrefs.Save();
        _rig.Host.Restart();
        Assert.False(GameOptions.Instance.IsBgMusicOn);
        Assert.False(GameOptions.Instance.IsSoundOn);
    }

    [Fact]
    public void A_new_accounts_login_here_grants_the_bonus_once_in_the_run_and_opens_no_sync_choice()
    {
        ServeLogin(firstLogin: true);
        // Taken before the login, so the bonus is checked as a difference and not against a fixed
        // balance.
        int coins = ConsumableManager.GetCredits();
        var dialog = Open();
        Assert.True(dialog.firstLoginCoins!.ActiveSelf);
        // While the login button is there, the sync button stands beside it, off the middle.
        Assert.Equal(SettingDialogTemplate.PairedSyncX, dialog.dataSyncButton!.RectTransform!.AnchoredPosition.X);

        Click(dialog.loginButton!.loginBtn!.Button);
        // This wait ends with the login itself; the settling after it gives the dialog time to
        // react to it.
        _rig.RunUntil(() => UserAuthManager.IsLoggedIn(AuthType.Facebook));
        _rig.Settle(30);

        // The login button is gone, so the sync button moves to the middle rather than stand alone on one side.
        Assert.False(dialog.loginButton.GameObject.ActiveSelf);
        Assert.Equal(0f, dialog.dataSyncButton.RectTransform.AnchoredPosition.X);

        Assert.Equal(coins + SettingDialog.FirstLoginCoins, ConsumableManager.GetCredits());
        // Set together with the grant; a returning player's login leaves it false.
        Assert.True(AppGlobals.IsAddFbLoginFreeCoins);
        Assert.False(dialog.firstLoginCoins.ActiveSelf);
        // A new account has no earlier progress to choose between, so the login must not lead to
        // the choice dialog.
        Assert.False(DialogManager.IsDialogShowing(SynchronizeScr.ChooseSyncDialogName));
        Assert.Contains("login_success/True", SettingsEvents);

        // Another first-login announcement in the same run (another screen's login) grants nothing more.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_SUCCESS, UserAuthManager.GetLoginUserInfo()!);
        _rig.Settle();
        Assert.Equal(coins + SettingDialog.FirstLoginCoins, ConsumableManager.GetCredits());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returning_player_gets_the_sync_choice_or_a_direct_download_when_logging_in_from_sync(bool fromSyncButton)
    {
        ServeLogin(firstLogin: false);
        // Served in both cases, so a download that does not happen cannot be put down to a missing
        // reply.
        _rig.ServeCloudCopy("{}");
        var dialog = Open();

        // Both buttons log the player in, as the sync button needs a login first; only what
        // follows differs.
        Click(fromSyncButton ? dialog.dataSyncButton : dialog.loginButton!.loginBtn!.Button);
        _rig.RunUntil(() => UserAuthManager.IsLoggedIn(AuthType.Facebook));
        _rig.Settle(30);

        // From the login button the player is asked and nothing is downloaded; from the sync
        // button the download starts without asking.
        Assert.Equal(!fromSyncButton, DialogManager.IsDialogShowing(SynchronizeScr.ChooseSyncDialogName));
        bool downloaded = _rig.Server.Requests.Any(r => r.Url.AbsolutePath.EndsWith(ApiUserDataDownload.PathName, StringComparison.Ordinal));
        Assert.Equal(fromSyncButton, downloaded);
        Assert.False(AppGlobals.IsAddFbLoginFreeCoins);
        Assert.Contains("login_success/False", SettingsEvents);
    }

    [Fact]
    public void A_logged_in_players_sync_button_downloads_the_cloud_copy_and_closes_the_settings()
    {
        // Saved before the dialog opens, so it shows the logged-in layout: no bonus coins, and the
        // sync button in the middle.
        UserAuthManager.SaveUserInfo(new UserInfo { Id = SyncRig.UserId, AuthType = AuthType.Facebook, Name = "Ann" });
        _rig.ServeCloudCopy("{}");
        var dialog = Open();
        Assert.False(dialog.firstLoginCoins!.ActiveSelf);
        Assert.Equal(0f, dialog.dataSyncButton!.RectTransform!.AnchoredPosition.X);

        Click(dialog.dataSyncButton);
        // Ends as soon as the download request has reached the server; the settings must be closed
        // by then, with no choice dialog in their place.
        _rig.RunUntil(() => _rig.Server.Requests.Any(r => r.Url.AbsolutePath.EndsWith(ApiUserDataDownload.PathName, StringComparison.Ordinal)));

        Assert.False(DialogManager.IsDialogShowing(SettingDialog.TemplateName));
        Assert.False(DialogManager.IsDialogShowing(SynchronizeScr.ChooseSyncDialogName));
    }

    /// <summary>
    /// Without a server either button gives the offline tip, logged in or not. With one that
    /// answers 500, the tip names the action that failed, login or sync.
    /// </summary>
    [Theory]
    [InlineData("login", false, false, ServerSettings.OfflineTip)]
    [InlineData("sync", false, false, ServerSettings.OfflineTip)]
    [InlineData("sync", true, false, ServerSettings.OfflineTip)]
    [InlineData("login", false, true, LoginButton.FailedTip)]
    [InlineData("sync", true, true, SynchronizeScr.SyncFailedTip)]
    public void Without_a_game_server_log_in_and_sync_say_the_game_is_offline_and_a_real_failure_asks_to_retry(
        string button, bool loggedIn, bool serverSet, string expectedTip)
    {
        // Both requests answer with status 500, so what the player sees comes from a server that
        // was reached and failed.
        if (serverSet)
        {
            _rig.Server.Reply(ApiUserLogin.PathName, 500, "");
            _rig.Server.Reply(ApiUserDataDownload.PathName, 500, "");
        }
        else ServerSettings.BaseUrl = "";
        if (loggedIn) UserAuthManager.SaveUserInfo(new UserInfo { Id = SyncRig.UserId, AuthType = AuthType.Facebook, Name = "Ann" });
        var dialog = Open();

        Click(button == "login" ? dialog.loginButton!.loginBtn!.Button : dialog.dataSyncButton);
        // The failure arrives some frames after the click, so the test waits for any tip and only
        // then compares its text; a wrong tip fails the comparison and not the wait.
        _rig.RunUntil(() => _rig.ShownTip is not null);

        Assert.Equal(expectedTip, _rig.ShownTip);
    }

    [Fact]
    public void Rate_us_opens_the_rating_from_home_and_the_music_row_opens_the_music_choice()
    {
        var dialog = Open();
        Click(dialog.rateButton);
        _rig.Host.RunFor(0.6f);
        // The key tells the rating dialog where it was opened from, which is home in this case.
        Assert.Equal(RateUsContext.HomeKey, Assert.IsType<RateUsDialog>(DialogManager.Top).key);
        // Closes the rating the way the back key would, so the settings are on top again for the
        // next click. The 0.3 s gives it time to go.
        DialogManager.ProcessEscapeRequest();
        _rig.Host.RunFor(0.3f);

        Click(dialog.musicSelectButton);
        Assert.IsType<MusicSelectDialog>(DialogManager.Top);
        // The click on the music row is also reported as a real-time event, apart from the
        // settings events read elsewhere.
        Assert.Contains(_rig.Platform.Calls, c => c.Method == "sendRealTimeEvents" && (string?)c.Args[1] == "music_select_clicked");
    }
}
