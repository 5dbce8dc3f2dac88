using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>The shop dialog's "more" row: asks the dialog to show every product row it holds.</summary>
public sealed class ShopAddMoreItem : Behaviour
{
    public Button? button;

    protected override void Start() => button?.OnClick.AddListener(OnAddMoreClicked);

    protected override void OnDestroy()
    {
        if (button.IsAlive()) button.OnClick.RemoveAllListeners();
    }

    public void OnAddMoreClicked()
    {
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_ALL_BUY_ITEM);
        AppGlobals.PlatformAPI.ReportRealTimeEvent("shop", "add_more_clk", "");
    }
}
