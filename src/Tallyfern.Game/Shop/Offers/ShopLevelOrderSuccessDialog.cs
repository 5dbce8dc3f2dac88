using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>
/// The toast after free hints were bought, from whichever screen: until which level hints are free now. Shown as a
/// toast, it is never on the dialog stack, so either button disposes it and destroys it.
/// </summary>
public sealed class ShopLevelOrderSuccessDialog : DialogBase<ShopLevelOrderSuccessContext>
{
    public const string SummaryFormat = "Your hints are free through level {0}";

    public Button? okButton;
    public Button? closeButton;
    public Text? summaryText;
    public Text? statusText;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        okButton?.OnClick.AddListener(CloseToast);
        closeButton?.OnClick.AddListener(CloseToast);
        if (summaryText is not null)
            summaryText.Content = string.Format(CultureInfo.InvariantCulture, SummaryFormat, IAPGuideManager.GetPropFreeExpireLevel());
        UserBehaviorReporter.recordUserBehavior("Level_order_success_show");
        if (okButton is not null) Log.Info($"The free-hints toast is open; its OK button is at {ScreenPoints.Of(okButton)}.");
    }

    public override void Dispose()
    {
        if (okButton.IsAlive()) okButton.OnClick.RemoveAllListeners();
        if (closeButton.IsAlive()) closeButton.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public void CloseToast()
    {
        Log.Info("The free-hints toast is closed.");
        Dispose();
        DestroySelf();
    }
}
