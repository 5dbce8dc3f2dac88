using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>
/// What the shop page and the shop dialog share: the purchase guide's level-order list as rows (the status line,
/// the free-hints offers, the ad removal) and what a bought product changes in them. The free hints themselves,
/// their toast and the HUD's free mode are granted once per purchase by <see cref="ApplicationStart"/>, which hears
/// the purchase first; a screen only updates what it shows.
/// </summary>
public sealed class ShopOfferList
{
    /// <summary>The offers that stay in the list once free hints were bought: the full-price one (and a longer one, which no list sells).</summary>
    private static readonly string[] ShownAfterLevelOrder = [ShopProducts.LevelOrderSku, "vip_1000_discount1"];

    public List<ShopUnit> purchaseProps = new();
    public List<ShopLevelItem> shopLevelItems = new();
    public ShopRemoveItem? removeAdItem;
    public ShopStatusItem? shopStatusItem;

    public void InitPurchaseProps() => purchaseProps = IAPGuideManager.GetShopLevelOrderList();

    /// <summary>Builds the rows under the list's content: the status line first, then the products in list order.</summary>
    public void InitItem(Transform content, Action<ShopUnit> onBuy)
    {
        shopStatusItem = ShopRowTemplates.Instantiate<ShopStatusItem>(ShopRowTemplates.StatusItem, content);
        shopStatusItem?.SetStatusInfo();
        shopLevelItems = new List<ShopLevelItem>();
        foreach (var product in purchaseProps)
        {
            var unit = product;
            if (product.IsLevelOrder)
            {
                var row = ShopRowTemplates.Instantiate<ShopLevelItem>(ShopRowTemplates.LevelItem, content);
                if (row is null) continue;
                row.SetData(unit, () => onBuy(unit));
                shopLevelItems.Add(row);
                row.GameObject.SetActive(unit.IsEnterShow);
            }
            else if (product.IsNoAdUnit())
            {
                removeAdItem = ShopRowTemplates.Instantiate<ShopRemoveItem>(ShopRowTemplates.RemoveItem, content);
                removeAdItem?.SetData(unit, () => onBuy(unit));
            }
        }
    }

    /// <summary>The tap on a row: the purchase starts, with the shop's reports.</summary>
    public static void OnBuyItemClicked(ShopUnit product) =>
        CheckoutReport.Checkout(product, CheckoutReport.ShopCategory, CheckoutReport.ShopTable);

    /// <summary>
    /// A purchase succeeded (from any screen): a bought ad removal leaves the list, and once free hints are bought only
    /// the full-price offer stays, under a status line with the new last free level. <paramref name="adRemovalPlace"/>
    /// is where the screen reports the ad removal from.
    /// </summary>
    public void OnPaymentSucceed(ShopUnit product, string adRemovalPlace)
    {
        if (product.IsNoAdUnit())
        {
            removeAdItem?.GameObject.SetActive(false);
            AppGlobals.PlatformAPI.ReportRealTimeEvent("no_ad", adRemovalPlace, "success");
            return;
        }
        if (!product.GrantsFreeLevels) return;
        shopStatusItem?.SetStatusInfo();
        foreach (var row in shopLevelItems)
            if (row.IsAlive()) row.GameObject.SetActive(Array.IndexOf(ShownAfterLevelOrder, row.payableUnit.Sku) >= 0);
    }

    /// <summary>Logs where each shown offer's buy button is on the screen, for the scripts that play the game by its log.</summary>
    public void LogPlaces(string screen)
    {
        foreach (var row in shopLevelItems)
            if (row.IsAlive() && row.GameObject.ActiveInHierarchy && row.buyButton is { } buy)
                Log.Info($"{screen}: the '{row.payableUnit.Sku}' offer is at {ScreenPoints.Of(buy)}.");
        if (removeAdItem.IsAlive() && removeAdItem.GameObject.ActiveInHierarchy && removeAdItem.buyButton is { } remove)
            Log.Info($"{screen}: the '{removeAdItem.payableUnit.Sku}' offer is at {ScreenPoints.Of(remove)}.");
    }

    public void Dispose()
    {
        foreach (var row in shopLevelItems)
            if (row.IsAlive()) row.Dispose();
        if (removeAdItem.IsAlive()) removeAdItem.Dispose();
        shopLevelItems.Clear();
        purchaseProps.Clear();
    }
}
