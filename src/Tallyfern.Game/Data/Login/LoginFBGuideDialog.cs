/*
 * Invites the player to log in and runs that login from its yes button. SetContext shows the
 * picture and attaches the listeners, and Dispose removes them. Yes starts a UserLogin whose
 * outcome arrives in Succeeded, which announces the login and closes the dialog, or in Failed,
 * which lets the player try again.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Data.Login;

/// <summary>The ranking page's invitation to log in socially, with the player's head picture.</summary>
public sealed class LoginFBGuideDialog : DialogBase<LoginFBGuideContext>
{
    public const string TemplateName = "LoginFBGuideDialog";
    /// <summary>
    /// Stored under LOG_IN_GUIDE once a login succeeds; a failed or dismissed invitation leaves
    /// that preference alone.
    /// </summary>
    public const string GuideFlags = "true/true/true/true/true";

    public Button? yesButton;
    public Button? closeButton;
    public RawImage? headImage;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (headImage is not null)
        {
            // A picture-less raw image would draw as a plain white square over the ring.
            var tex = selfContext?.Tex;
            // A missing picture leaves the texture already on the image, and the next line decides
            // visibility from the result.
            if (tex is not null) headImage.Texture = tex;
            headImage.GameObject.SetActive(headImage.Texture is not null);
        }
        closeButton?.OnClick.AddListener(Dismiss);
        yesButton?.OnClick.AddListener(Yes);
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(Dismiss);
        yesButton?.OnClick.RemoveListener(Yes);
        base.Dispose();
    }

    private void Dismiss() => Close(true, true);

    private void Yes()
    {
        // The button stays disabled from the press until Failed enables it, so a second tap can't
        // start another login.
        if (yesButton is { Interactable: false }) return;
        if (yesButton is not null) yesButton.Interactable = false;
        var login = UserLogin.Instantiate(Transform);
        login.OnLoginSuccess = Succeeded;
        // Both callbacks are set before Login is called, so that even an immediate outcome is
        // heard. FailureTip is read when the failure arrives, not now.
        login.OnLoginFail = message => Failed(message, login.FailureTip);
        login.Login(AuthType.Facebook, true);
        LoginReports.Report("rank", "login", "");
    }

    private void Succeeded(UserInfo user)
    {
        LocalPrefs.SetString(PrefKeys.LOG_IN_GUIDE, GuideFlags);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_SUCCESS, user);
        // The false payload hides each listening LoginButton, while LogOutButton ignores the
        // payload and shows itself.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_SUCCESS_SETACTIVE, false);
        LoginReports.Report("rank", "login_success", "");
        ConversionEventTracker.LogFBLogin();
        // The dialog may already be gone by now, through a listener of these events or a dismissal
        // during the login.
        if (!IsDestroyed) Close(true, true);
    }

    /// <summary>The yes button works again, and the tip says why it did not sign in (a button must never do nothing).</summary>
    private void Failed(string message, string tip)
    {
        // The button may not have outlived the login, but the event and the tip go out either way.
        if (yesButton.IsAlive()) yesButton!.Interactable = true;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_FAIL, message ?? "");
        TipController.ShowTip(tip);
    }
}
