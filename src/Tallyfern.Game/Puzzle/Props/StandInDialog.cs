using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// A plain dialog with a title, a close button and at most one action, standing in for a shop or video dialog
/// until that screen is built. What its buttons do is given by its template.
/// </summary>
public sealed class StandInDialog : DialogBase
{
    public Button? closeButton;
    public Button? actionButton;

    /// <summary>Runs when the action button is pressed, before the dialog closes.</summary>
    public Action? onAction;

    /// <summary>Runs once when the dialog closes by either button.</summary>
    public Action? onClosed;

    private bool _closed;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(CloseDialog);
        actionButton?.OnClick.AddListener(Act);
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveAllListeners();
        actionButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    private void Act()
    {
        onAction?.Invoke();
        CloseDialog();
    }

    private void CloseDialog()
    {
        if (_closed) return;
        _closed = true;
        onClosed?.Invoke();
        Close(true, true);
    }
}
