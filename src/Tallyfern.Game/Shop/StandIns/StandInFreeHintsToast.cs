using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.StandIns;

/// <summary>
/// Stands in for the free-hints success toast until the level-order offers are built: it tells until which level
/// hints are free and goes when its button is pressed. Shown as a toast, it is never on the dialog stack, so it
/// disposes and destroys itself.
/// </summary>
public sealed class StandInFreeHintsToast : DialogBase
{
    public Button? okButton;
    public Button? closeButton;
    public Text? statusText;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        okButton?.OnClick.AddListener(CloseToast);
        closeButton?.OnClick.AddListener(CloseToast);
        if (statusText is not null) statusText.Content = $"Hints are free through level {IAPGuideManager.GetPropFreeExpireLevel()}.";
    }

    public override void Dispose()
    {
        okButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    private void CloseToast()
    {
        Dispose();
        DestroySelf();
    }
}
