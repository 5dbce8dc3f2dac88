using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>The free-coins video closed before its end: no coins this time, and the dialog says why.</summary>
public sealed class FreeCoinsFailedDialog : DialogBase
{
    public Button? okButton;
    public Button? closeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        okButton?.OnClick.AddListener(CloseDialog);
        closeButton?.OnClick.AddListener(CloseDialog);
    }

    public override void Dispose()
    {
        okButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    private void CloseDialog() => Close(true, true);
}
