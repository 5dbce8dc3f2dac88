/*
 * Runs the settings dialog: its buttons flip options, call the platform, open other dialogs or
 * start the cloud sync. SetContext wires the buttons, draws the rows from GameOptions and the
 * login state, and subscribes to the login events; Dispose undoes the wiring. A toggle writes the
 * option first and then refreshes its row from it, so GameOptions stays the source of what is
 * shown. A sync asked for while logged out goes through the login button, and OnLoginSuccess
 * decides what follows.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>
/// The settings of the home screen: music, sound and notification switches, feedback, sharing, rating, the music
/// choice, the version, and the social login with the cloud copy of the progress. A first social login made here
/// earns the login bonus, once a run whichever screen sees the login.
/// </summary>
public sealed class SettingDialog : DialogBase
{
    public const string TemplateName = "SettingDialog";
    /// <summary>
    /// MusicSelectDialog.TemplateName and its template path derive from this constant, so the name
    /// opened here and the name registered change together.
    /// </summary>
    public const string MusicSelectDialogName = "MusicSelectDialog";
    public const string EventCategory = "settings_dialog";
    /// <summary>
    /// Both the amount OnLoginSuccess grants and the figure on the login button's badge, so the two
    /// cannot differ.
    /// </summary>
    public const int FirstLoginCoins = 200;

    public Button? musicButton;
    public Button? soundButton;
    public Button? contactButton;
    public Button? shareButton;
    public Button? rateButton;
    public Button? notificationButton;
    public Button? closeButton;
    public Button? musicSelectButton;
    public Button? dataSyncButton;
    public LoginButton? loginButton;

    public SettingSwitch? musicStateImage;
    public SettingSwitch? soundStateImage;
    public SettingSwitch? notificationStateImage;
    public GameObject? closeMusicImage;
    public GameObject? closeSoundImage;
    public GameObject? notificationCloseImage;
    /// <summary>
    /// The template points this and notificationCloseImage at the same stroke, and
    /// RefreshNotificationRow gives both the same state.
    /// </summary>
    public GameObject? closeNotificationImage;
    public GameObject? firstLoginCoins;
    public Text? version;

    /// <summary>
    /// Null until SetContext has run; kept so that Dispose can end the subscriptions.
    /// </summary>
    private EventSubscriptions? _events;

    /// <summary>
    /// Call it once per instance: it adds listeners and takes out subscriptions that stay until
    /// Dispose.
    /// </summary>
    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        musicButton?.OnClick.AddListener(ToggleMusic);
        soundButton?.OnClick.AddListener(ToggleSound);
        contactButton?.OnClick.AddListener(ContactUs);
        shareButton?.OnClick.AddListener(Share);
        rateButton?.OnClick.AddListener(Rate);
        notificationButton?.OnClick.AddListener(ToggleNotification);
        closeButton?.OnClick.AddListener(CloseDialog);
        musicSelectButton?.OnClick.AddListener(OpenMusicSelect);
        dataSyncButton?.OnClick.AddListener(DataSync);

        RefreshSoundRow();
        // This also applies the mute, so opening the dialog brings the music in line with the
        // stored option.
        RefreshMusicRow();
        if (version is not null) version.Content = string.Format(CultureInfo.InvariantCulture, "V {0}", VersionName());
        RefreshNotificationRow();
        RefreshLoginRow();
        // The login button counts as shown while there is no Facebook login, whatever other login
        // exists.
        PlaceSyncButton(!UserAuthManager.IsLoggedIn(AuthType.Facebook));

        Report("show", "");
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.LOGIN_SUCCESS, OnLoginSuccess)
            .On(AppEventNames.LOGIN_SUCCESS_SETACTIVE, PlaceSyncButton)
            .On(AppEventNames.LOGOUT_SETACTIVE, PlaceSyncButton);
    }

    public override void Dispose()
    {
        // Removes every listener on these buttons, whoever added it. The login button is left out
        // because this class adds none to it.
        foreach (var button in new[] { musicButton, soundButton, contactButton, shareButton, rateButton, notificationButton, closeButton,
                     musicSelectButton, dataSyncButton })
            button?.OnClick.RemoveAllListeners();
        _events?.Dispose();
        // Sent on disposal rather than from CloseDialog, so it also covers a close made by
        // DataSync; "Setting_close" is recorded for the close button alone.
        Report("close", "");
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private static GameOptions Options => GameOptions.Instance;

    private void ToggleMusic()
    {
        SoundHelper.Button();
        Options.IsBgMusicOn = !Options.IsBgMusicOn;
        RefreshMusicRow();
        // Reads the option after the flip, so the new state is sent: switching music off reports
        // "False" here and records "Setting_music_off" below.
        Report("music", OnOff(Options.IsBgMusicOn));
        UserBehaviorReporter.recordUserBehavior("Setting_music_" + (Options.IsBgMusicOn ? "on" : "off"));
    }

    private void ToggleSound()
    {
        Options.IsSoundOn = !Options.IsSoundOn;
        // The click sounds only when it turned the sound on, so switching it off is silent.
        SoundHelper.Button();
        RefreshSoundRow();
        Report("sound", OnOff(Options.IsSoundOn));
        UserBehaviorReporter.recordUserBehavior("Setting_sound_" + (Options.IsSoundOn ? "on" : "off"));
    }

    private void ToggleNotification()
    {
        SoundHelper.Button();
        Options.IsNotificationOn = !Options.IsNotificationOn;
        RefreshNotificationRow();
        Report("notify", OnOff(Options.IsNotificationOn));
        UserBehaviorReporter.recordUserBehavior("setting_Notify_" + (Options.IsNotificationOn ? "on" : "off"));
    }

    private void ContactUs()
    {
        SoundHelper.Button();
        // Guarded logs a platform failure and returns, so the click is still reported and
        // recorded.
        Guarded("feedback", () => AppGlobals.PlatformAPI.ContactUs());
        Report("contactus", "");
        UserBehaviorReporter.recordUserBehavior("Setting_feedback");
    }

    private void Share()
    {
        SoundHelper.Button();
        Guarded("share", () => AppGlobals.PlatformAPI.ShareGame());
        Report("share", "");
        UserBehaviorReporter.recordUserBehavior("Setting_share");
    }

    private void Rate()
    {
        DialogManager.ShowDialog(RateUsDialog.TemplateName, new RateUsContext(RateUsContext.HomeKey), DialogShowMode.kStack);
        Report("rateus", "");
        UserBehaviorReporter.recordUserBehavior("Setting_rateus");
    }

    private void OpenMusicSelect()
    {
        DialogManager.ShowDialog(MusicSelectDialogName, null, DialogShowMode.kStack);
        Guarded("music choice report", () => AppGlobals.PlatformAPI.ReportRealTimeEvent(EventCategory, "music_select_clicked", ""));
    }

    private void CloseDialog()
    {
        UserBehaviorReporter.recordUserBehavior("Setting_close");
        Close(true, true);
    }

    /// <summary>
    /// Logged out, it starts a login and leaves the dialog open, because the login event is heard
    /// here only until Dispose. Logged in, it asks for the cloud copy and closes.
    /// </summary>
    private void DataSync()
    {
        SoundHelper.Button();
        if (!UserAuthManager.IsLoggedIn())
        {
            if (loginButton is not null) loginButton.DataSyncLogin();
            else Log.Error("The settings dialog has no login button to log in for the cloud copy.");
            return;
        }
        SynchronizeScr.Instance.GetServerData();
        Close(true, true);
    }

    /// <summary>
    /// Handles one of three cases: a first login earns the bonus, a returning login made for a sync
    /// fetches the cloud copy at once, and any other returning login is asked whether to look for
    /// one.
    /// </summary>
    private void OnLoginSuccess()
    {
        var user = UserAuthManager.GetLoginUserInfo();
        // Missing user info counts as a returning player, so no bonus is granted on a guess.
        bool first = user?.IsFirstLogin ?? false;
        if (first)
        {
            firstLoginCoins?.SetActive(false);
            // The home bar and the rank list grant the same bonus on their own logins; the flag keeps it to one per run.
            if (!AppGlobals.IsAddFbLoginFreeCoins)
            {
                // Set before the grant, so a login handled while the coins are being added already
                // finds the bonus taken.
                AppGlobals.IsAddFbLoginFreeCoins = true;
                AddCreditsAction.AddCredits(FirstLoginCoins, false, null, null, false);
            }
        }
        else if (AppGlobals.IsLoginFromSync) SynchronizeScr.Instance.GetServerData();
        else SynchronizeScr.Instance.ChooseSyncDataDialog();
        Report("login_success", OnOff(first));
    }

    private void RefreshSoundRow()
    {
        soundStateImage?.Show(Options.IsSoundOn);
        closeSoundImage?.SetActive(!Options.IsSoundOn);
    }

    /// <summary>The music keeps running while switched off, only muted, so switching it on resumes in place.</summary>
    private void RefreshMusicRow()
    {
        SoundHelper.MuteBackgroundMusic(!Options.IsBgMusicOn);
        closeMusicImage?.SetActive(!Options.IsBgMusicOn);
        musicStateImage?.Show(Options.IsBgMusicOn);
    }

    private void RefreshNotificationRow()
    {
        bool off = !Options.IsNotificationOn;
        notificationStateImage?.Show(!off);
        notificationCloseImage?.SetActive(off);
        closeNotificationImage?.SetActive(off);
    }

    /// <summary>The sync button sits beside the login button, and alone in the middle once the login button hides.</summary>
    private void PlaceSyncButton(bool loginShown)
    {
        // Without a button or its rect there is nothing to place. Only X is changed below; the
        // height set by the template is kept.
        if (dataSyncButton?.RectTransform is not { } rect) return;
        rect.AnchoredPosition = new Vector2(loginShown ? SettingDialogTemplate.PairedSyncX : 0f, rect.AnchoredPosition.Y);
    }

    /// <summary>
    /// The badge advertises the bonus while no Facebook login exists.
    /// </summary>
    private void RefreshLoginRow() => firstLoginCoins?.SetActive(!UserAuthManager.IsLoggedIn(AuthType.Facebook));

    private static string VersionName()
    {
        // Has its own try because Guarded cannot hand back a value; a failure is logged and the
        // dialog still opens.
        try { return AppGlobals.PlatformAPI.GetVersionName(); }
        catch (Exception e)
        {
            Log.Error($"The version name could not be read: {e.Message}");
            return "";
        }
    }

    private static string OnOff(bool value) => value ? "True" : "False";

    private static void Report(string action, string value) =>
        Guarded("settings report", () => AppGlobals.PlatformAPI.ReportEvent(EventCategory, action, value));

    /// <summary>
    /// Keeps a failing platform call from breaking the button handler or the open and close around
    /// it. It catches what the call throws before returning, not work that fails later.
    /// </summary>
    private static void Guarded(string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"The {what} call to the platform failed: {e.Message}"); }
    }
}
