using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>
/// What the shop page and the shop dialog share, as rows under the status line: the free coins of the watch-ad row
/// (while rewarded videos are offered), the coin packs (the larger ones behind a "more" row), then the purchase
/// guide's level-order list (the free-hints offers and the ad removal), and what a bought product changes in them.
/// Every player who opens the shop can buy coins here. The goods themselves, the free hints, their toast and the
/// HUD's free mode are granted once per purchase by <see cref="ApplicationStart"/>, which hears the purchase first;
/// a screen only updates what it shows.
/// </summary>
public sealed class ShopOfferList
{
    /// <summary>The offers that stay in the list once free hints were bought: the full-price one (and a longer one, which no list sells).</summary>
    private static readonly string[] ShownAfterLevelOrder = [ShopProducts.LevelOrderSku, "vip_1000_discount1"];

    public List<ShopUnit> purchaseProps = new();
    public List<ShopLevelItem> shopLevelItems = new();
    public ShopRemoveItem? removeAdItem;
    public ShopStatusItem? shopStatusItem;

    /// <summary>The coin packs, smallest first; those not shown on entry wait for the "more" row.</summary>
    public List<ShopBuyItem> coinItems = new();
    public WatchAdItem? watchAdItem;
    public ShopAddMoreItem? addMoreItem;

    public void InitPurchaseProps() => purchaseProps = IAPGuideManager.GetShopLevelOrderList();

    /// <summary>Builds the rows under the list's content: the status line, free coins, coin packs, then the products in list order.</summary>
    public void InitItem(Transform content, Action<ShopUnit> onBuy)
    {
        shopStatusItem = ShopRowTemplates.Instantiate<ShopStatusItem>(ShopRowTemplates.StatusItem, content);
        shopStatusItem?.SetStatusInfo();
        InitCoinItems(content, onBuy);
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

    private void InitCoinItems(Transform content, Action<ShopUnit> onBuy)
    {
        watchAdItem = ShopRowTemplates.Instantiate<WatchAdItem>(ShopRowTemplates.WatchAdItem, content);
        if (watchAdItem is not null)
        {
            watchAdItem.Init();
            // While no video may be offered its button would do nothing, so the row waits.
            watchAdItem.GameObject.SetActive(MonetizationRules.IsVideoAdEnable());
        }
        coinItems = new List<ShopBuyItem>();
        var pictures = ThemeSprites.Shop.CoinPacks;
        bool held = false;
        for (int i = 0; i < ShopProducts.CoinPacks.Count; i++)
        {
            var unit = ShopProducts.CoinPacks[i];
            var row = ShopRowTemplates.Instantiate<ShopBuyItem>(ShopRowTemplates.BuyItem, content);
            if (row is null) continue;
            row.SetData(unit, ShopProducts.MoneyText(unit.Price), () => onBuy(unit));
            if (row.iconImg?.GetComponent<Image>() is { } icon) icon.Sprite = DialogKit.Sprite(pictures[Math.Min(i, pictures.Count - 1)]);
            row.GameObject.SetActive(unit.IsEnterShow);
            held |= !unit.IsEnterShow;
            coinItems.Add(row);
        }
        if (!held) return;
        addMoreItem = ShopRowTemplates.Instantiate<ShopAddMoreItem>(ShopRowTemplates.AddMoreItem, content);
    }

    /// <summary>The player asked for every product: the packs held back show, and the "more" row goes.</summary>
    public void ShowAllPacks()
    {
        foreach (var row in coinItems)
            if (row.IsAlive()) row.GameObject.SetActive(true);
        if (addMoreItem.IsAlive()) addMoreItem.GameObject.SetActive(false);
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
        if (watchAdItem.IsAlive() && watchAdItem.GameObject.ActiveInHierarchy && watchAdItem.watchButton is { } watch)
            Log.Info($"{screen}: the free coins are at {ScreenPoints.Of(watch)}.");
        foreach (var row in coinItems)
            if (row.IsAlive() && row.GameObject.ActiveInHierarchy && row.buyButton is { } pack)
                Log.Info($"{screen}: the '{row.payableUnit.Sku}' offer is at {ScreenPoints.Of(pack)}.");
        if (addMoreItem.IsAlive() && addMoreItem.GameObject.ActiveInHierarchy && addMoreItem.button is { } more)
            Log.Info($"{screen}: its more-packs button is at {ScreenPoints.Of(more)}.");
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
        foreach (var row in coinItems)
            if (row.IsAlive()) row.Dispose();
        if (removeAdItem.IsAlive()) removeAdItem.Dispose();
        if (watchAdItem.IsAlive()) watchAdItem.Dispose();
        shopLevelItems.Clear();
        coinItems.Clear();
        purchaseProps.Clear();
    }
}
