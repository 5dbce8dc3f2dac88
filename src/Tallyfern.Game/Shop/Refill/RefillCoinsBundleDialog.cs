using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Rows;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// "RefillCoinsBundleDialog": a player whose last purchase was a bundle and who runs short is offered three bundles
/// around it, and a way to the whole shop. A purchase leaves the dialog open; the goods are granted centrally.
/// </summary>
public sealed class RefillCoinsBundleDialog : DialogBase<RefillCoinsContext>
{
    public const string MoreLogName = "refill_bundle";

    public Button? moreButton;
    public Button? closeButton;
    public ShopPackageItem? refillCoinsBundleItem1;
    public ShopPackageItem? refillCoinsBundleItem2;
    public ShopPackageItem? refillCoinsBundleItem3;

    public List<ShopUnit> purchaseProps = new();

    public IEnumerable<ShopPackageItem> Items =>
        new[] { refillCoinsBundleItem1, refillCoinsBundleItem2, refillCoinsBundleItem3 }.OfType<ShopPackageItem>();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        purchaseProps = RefillOffers.GetBundlePayableUnits().ToList();
        moreButton?.OnClick.AddListener(OnMoreClicked);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        var rows = new[] { refillCoinsBundleItem1, refillCoinsBundleItem2, refillCoinsBundleItem3 };
        for (int i = 0; i < rows.Length && i < purchaseProps.Count; i++)
        {
            var product = purchaseProps[i];
            rows[i]?.SetData(product, ShopProducts.MoneyText(product.Price), () => OnBuyItemClicked(product));
        }
        RealTimeEventLogger.LogRefill("bundle_dialog_show");
        UserBehaviorReporter.recordUserBehavior("Refill_bundle_dialog_show");
        DelayedTask.Schedule(ShopDialog.PlacesLogDelay, LogPlaces, this);
    }

    /// <summary>Where its packs are once laid out, for the scripts that play the game by its log.</summary>
    private void LogPlaces()
    {
        foreach (var item in Items)
            if (item.buyButton.IsAlive()) Log.Info($"Bundle refill: the '{item.payableUnit.Sku}' pack is at {ScreenPoints.Of(item.buyButton)}.");
        if (moreButton.IsAlive()) Log.Info($"Bundle refill: its more-offers button is at {ScreenPoints.Of(moreButton)}.");
    }

    public override void Dispose()
    {
        if (moreButton.IsAlive()) moreButton.OnClick.RemoveAllListeners();
        if (closeButton.IsAlive()) closeButton.OnClick.RemoveAllListeners();
        foreach (var item in Items) item.Dispose();
        base.Dispose();
    }

    public void OnBuyItemClicked(ShopUnit product)
    {
        CheckoutReport.Checkout(product, CheckoutReport.RefillCategory, CheckoutReport.BundleTable);
        RealTimeEventLogger.LogRefill("bundle_dialog_" + product.Sku + "_clk");
        UserBehaviorReporter.recordUserBehavior("Refill_sku_" + product.Sku + "_clk");
    }

    public void OnMoreClicked()
    {
        DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, MoreLogName, isAllExpand: true), DialogShowMode.kStack);
        RealTimeEventLogger.LogRefill("bundle_dialog_more_clk");
        UserBehaviorReporter.recordUserBehavior("Refill_more_clk");
        Close(true, true);
    }
}
