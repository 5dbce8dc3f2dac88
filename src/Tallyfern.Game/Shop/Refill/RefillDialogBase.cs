using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// What the two refill dialogs have in common: three packs to buy, a close button, and a button to the whole shop
/// opened on every section. A purchase leaves the dialog open; the goods are granted centrally.
/// </summary>
public abstract class RefillDialogBase : DialogBase<RefillCoinsContext>
{
    public Button? moreButton;
    public Button? closeButton;

    public List<ShopUnit> purchaseProps = new();

    /// <summary>How the log names this dialog when it says where its packs are.</summary>
    protected abstract string PlacesLogName { get; }

    /// <summary>Each pack's buy button and what it sells.</summary>
    protected abstract IEnumerable<(Button? Buy, ShopUnit Unit)> PackButtons { get; }

    protected abstract void DisposePacks();

    public abstract void OnMoreClicked();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        moreButton?.OnClick.AddListener(OnMoreClicked);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        DelayedTask.Schedule(ShopDialog.PlacesLogDelay, LogPlaces, this);
    }

    /// <summary>Where its packs are once laid out, for the scripts that play the game by its log.</summary>
    private void LogPlaces()
    {
        foreach (var (buy, unit) in PackButtons)
            if (buy.IsAlive()) Log.Info($"{PlacesLogName}: the '{unit.Sku}' pack is at {ScreenPoints.Of(buy)}.");
        if (moreButton.IsAlive()) Log.Info($"{PlacesLogName}: its more-offers button is at {ScreenPoints.Of(moreButton)}.");
    }

    public override void Dispose()
    {
        if (moreButton.IsAlive()) moreButton.OnClick.RemoveAllListeners();
        if (closeButton.IsAlive()) closeButton.OnClick.RemoveAllListeners();
        DisposePacks();
        base.Dispose();
    }

    /// <summary>The whole shop, every section open, over this dialog; the shop's report names this dialog.</summary>
    protected static void OpenWholeShop(string logName) =>
        DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, logName, isAllExpand: true), DialogShowMode.kStack);
}
