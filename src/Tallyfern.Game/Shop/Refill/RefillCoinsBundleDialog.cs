/*
 * Offers up to three bundles in fixed row slots and reports what the player does with them.
 * SetContext lets the base class wire the shared buttons, asks RefillOffers for the bundles, and
 * gives each row its product, price text and click action. A click on a row starts the checkout
 * and is then logged; the more button opens the whole shop and closes this dialog.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// "RefillCoinsBundleDialog": a player whose last purchase was a bundle and who runs short is offered three bundles
/// around it, and a way to the whole shop. A purchase leaves the dialog open; the goods are granted centrally.
/// </summary>
public sealed class RefillCoinsBundleDialog : RefillDialogBase
{
    public const string MoreLogName = "refill_bundle";

    public ShopPackageItem? refillCoinsBundleItem1;
    public ShopPackageItem? refillCoinsBundleItem2;
    public ShopPackageItem? refillCoinsBundleItem3;

    /// <summary>
    /// OfType drops unassigned slots, so callers need no null check, but positions can shift: with
    /// slot 2 empty, slot 3 comes second.
    /// </summary>
    public IEnumerable<ShopPackageItem> Items =>
        new[] { refillCoinsBundleItem1, refillCoinsBundleItem2, refillCoinsBundleItem3 }.OfType<ShopPackageItem>();

    protected override string PlacesLogName => "Bundle refill";

    protected override IEnumerable<(Button? Buy, ShopUnit Unit)> PackButtons => Items.Select(item => (item.buyButton, item.payableUnit));

    public override void SetContext(DialogContextBase? context)
    {
        // The base call wires the buttons and schedules the position log, which reads PackButtons
        // only when it runs, after the rows below are filled.
        base.SetContext(context);
        purchaseProps = RefillOffers.GetBundlePayableUnits().ToList();
        // The raw array is used instead of Items so that row i keeps matching product i even when
        // a slot is null.
        var rows = new[] { refillCoinsBundleItem1, refillCoinsBundleItem2, refillCoinsBundleItem3 };
        // Stops at the shorter of the two lists; with two bundles the third row is left as the
        // template built it.
        for (int i = 0; i < rows.Length && i < purchaseProps.Count; i++)
        {
            var product = purchaseProps[i];
            // The lambda captures the product local of this pass, so each row buys its own bundle.
            rows[i]?.SetData(product, ShopProducts.MoneyText(product.Price), () => OnBuyItemClicked(product));
        }
        RealTimeEventLogger.LogRefill("bundle_dialog_show");
        UserBehaviorReporter.recordUserBehavior("Refill_bundle_dialog_show");
    }

    protected override void DisposePacks()
    {
        foreach (var item in Items) item.Dispose();
    }

    public void OnBuyItemClicked(ShopUnit product)
    {
        CheckoutReport.Checkout(product, CheckoutReport.RefillCategory, CheckoutReport.BundleTable);
        RealTimeEventLogger.LogRefill("bundle_dialog_" + product.Sku + "_clk");
        UserBehaviorReporter.recordUserBehavior("Refill_sku_" + product.Sku + "_clk");
    }

    public override void OnMoreClicked()
    {
        // The shop is stacked above this dialog first, and only then does the dialog close itself.
        OpenWholeShop(MoreLogName);
        RealTimeEventLogger.LogRefill("bundle_dialog_more_clk");
        UserBehaviorReporter.recordUserBehavior("Refill_more_clk");
        Close(true, true);
    }
}
