/*
 * Puts a yes/no question in a dialog: both buttons close it, and only yes goes on to fetch the
 * server data through SynchronizeScr.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Data.Sync;

/// <summary>Asks whether to look for cloud progress; "yes" starts the download.</summary>
public sealed class ChooseSyncDialog : DialogBase
{
    public Button? NoButton;
    public Button? yesButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        NoButton?.OnClick.AddListener(No);
        yesButton?.OnClick.AddListener(Yes);
    }

    public override void Dispose()
    {
        // Undoes SetContext with the same method references, so a disposed dialog no longer
        // answers clicks.
        NoButton?.OnClick.RemoveListener(No);
        yesButton?.OnClick.RemoveListener(Yes);
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private void No() => Close(true, true);

    private void Yes()
    {
        Close(true, true);
        SynchronizeScr.Instance.GetServerData();
    }
}
