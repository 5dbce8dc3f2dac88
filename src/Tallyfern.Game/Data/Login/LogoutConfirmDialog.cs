/*
 * Turns the answer to a logout question into an action. SetContext wires the buttons and Dispose
 * unwires the same handlers, so the two must stay paired; only the yes button reaches
 * LogOutAction.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Data.Login;

/// <summary>Asks to confirm a logout; "yes" closes the dialog and lets the asking button log out.</summary>
public sealed class LogoutConfirmDialog : DialogBase<LogoutConfirmContext>
{
    public Button? closeButton;
    public Button? noButton;
    public Button? yesButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(Dismiss);
        noButton?.OnClick.AddListener(Dismiss);
        yesButton?.OnClick.AddListener(Confirm);
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(Dismiss);
        noButton?.OnClick.RemoveListener(Dismiss);
        yesButton?.OnClick.RemoveListener(Confirm);
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private void Dismiss() => Close(true, true);

    private void Confirm()
    {
        // Taken before Close, so the logout does not depend on what the context holds afterwards;
        // a missing context or button just closes the dialog.
        var button = selfContext?.button;
        Close(true, true);
        if (button.IsAlive()) button!.LogOutAction();
    }
}
