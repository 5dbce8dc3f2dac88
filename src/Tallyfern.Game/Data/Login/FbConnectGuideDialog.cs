using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Login;

/// <summary>Opened where a feature needs a social login; holds a login button and closes itself once a login succeeds.</summary>
public sealed class FbConnectGuideDialog : DialogBase
{
    public const string TemplateName = "FbConnectGuideDialog";

    public Button? closeButton;

    private EventSubscription? _login;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(Dismiss);
        _login = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.LOGIN_SUCCESS, Dismiss);
        // Where its login button is, for the smoke runs that press it.
        Social.Team.TeamPlaces.Say(this, "the connect dialog's log in button", GetComponentInChildren<LoginButton>(), after: ShowSeconds);
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(Dismiss);
        _login?.Dispose();
        base.Dispose();
    }

    private void Dismiss() => Close(true, true);
}
