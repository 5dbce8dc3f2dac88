using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// "RefillCoinsDialog": a player who has paid before and runs short is offered three packs, of coins (around the last
/// pack they bought) or of the one prop they wanted, and a way to the whole shop. A purchase leaves the dialog open;
/// the goods are granted centrally. It goes at once when closed.
/// </summary>
public sealed class RefillCoinsDialog : DialogBase<RefillCoinsContext>
{
    public const string MoreLogName = "refill_coins";

    public Text? title;
    public Button? moreButton;
    public Button? closeButton;
    public RefillCoinsItem? refillCoinsItem1;
    public RefillCoinsItem? refillCoinsItem2;
    public RefillCoinsItem? refillCoinsItem3;

    public List<ShopUnit> purchaseProps = new();
    /// <summary>The prefix of this dialog's refill reports ("coin_dialog", "hint_dialog"…).</summary>
    public string source = "";
    public string firebaseLogSource = "";

    public RefillOrderType OrderType => selfContext?.OderType ?? RefillOrderType.Coin;

    public IEnumerable<RefillCoinsItem> Items => new[] { refillCoinsItem1, refillCoinsItem2, refillCoinsItem3 }.OfType<RefillCoinsItem>();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        InitPurchaseProps(OrderType);
        moreButton?.OnClick.AddListener(OnMoreClicked);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        InitItem();
        RealTimeEventLogger.LogRefill(source + "_show");
        UserBehaviorReporter.recordUserBehavior(firebaseLogSource);
        DelayedTask.Schedule(ShopDialog.PlacesLogDelay, LogPlaces, this);
    }

    /// <summary>Where its packs are once laid out, for the scripts that play the game by its log.</summary>
    private void LogPlaces()
    {
        foreach (var item in Items)
            if (item.buyButton.IsAlive()) Log.Info($"Refill: the '{item.payableUnit.Sku}' pack is at {ScreenPoints.Of(item.buyButton)}.");
        if (moreButton.IsAlive()) Log.Info($"Refill: its more-offers button is at {ScreenPoints.Of(moreButton)}.");
    }

    public override void Dispose()
    {
        if (moreButton.IsAlive()) moreButton.OnClick.RemoveAllListeners();
        if (closeButton.IsAlive()) closeButton.OnClick.RemoveAllListeners();
        foreach (var item in Items) item.Dispose();
        base.Dispose();
    }

    private void InitPurchaseProps(RefillOrderType type)
    {
        purchaseProps = RefillOffers.Products(type).ToList();
        (string heading, source, firebaseLogSource) = type switch
        {
            RefillOrderType.Bomb => ("REFILL", "bomb_dialog", "Refill_bomb_dialog_show"),
            RefillOrderType.Hint => ("REFILL", "hint_dialog", "Refill_hint_dialog_show"),
            RefillOrderType.Bighint => ("REFILL", "bighint_dialog", "Refill_bighint_dialog_show"),
            _ => ("REFILL COINS", "coin_dialog", "Refill_coins_dialog_show"),
        };
        if (title is not null) title.Content = heading;
    }

    private void InitItem()
    {
        var rows = new[] { refillCoinsItem1, refillCoinsItem2, refillCoinsItem3 };
        for (int i = 0; i < rows.Length && i < purchaseProps.Count; i++)
        {
            var product = purchaseProps[i];
            rows[i]?.SetData(OrderType, product, ShopProducts.MoneyText(product.Price), () => OnBuyItemClicked(product));
        }
    }

    public void OnBuyItemClicked(ShopUnit product)
    {
        CheckoutReport.Checkout(product, CheckoutReport.RefillCategory, CheckoutReport.RefillTable);
        RealTimeEventLogger.LogRefill(source + "_" + product.Sku + "_clk");
        UserBehaviorReporter.recordUserBehavior("Refill_sku_" + product.Sku + "_clk");
    }

    public void OnMoreClicked()
    {
        DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, MoreLogName, isAllExpand: true), DialogShowMode.kStack);
        RealTimeEventLogger.LogRefill(source + "_more_clk");
        UserBehaviorReporter.recordUserBehavior("Refill_more_clk");
        Close(true, true);
    }
}
