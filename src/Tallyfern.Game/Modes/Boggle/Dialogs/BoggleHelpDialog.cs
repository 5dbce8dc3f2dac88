/*
 * Closes the rules dialog with the same animated close from either of its two buttons.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>The rules of the duel, on a page inside the dialog.</summary>
public sealed class BoggleHelpDialog : DialogBase
{
    public Button? closeButton, okButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(CloseAnimated);
        okButton?.OnClick.AddListener(CloseAnimated);
    }

    /// <summary>
    /// Clears every listener on both buttons, not just the ones SetContext added, before the base
    /// class disposes the rest.
    /// </summary>
    public override void Dispose()
    {
        closeButton?.OnClick.RemoveAllListeners();
        okButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private void CloseAnimated() => Close(true, true);
}
