using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// "RefillCoinsDialog": a player who has paid before and runs short is offered three packs, of coins (around the last
/// pack they bought) or of the one prop they wanted, and a way to the whole shop. A purchase leaves the dialog open;
/// the goods are granted centrally. It goes at once when closed.
/// </summary>
public sealed class RefillCoinsDialog : RefillDialogBase
{
    public const string MoreLogName = "refill_coins";

    public Text? title;
    public RefillCoinsItem? refillCoinsItem1;
    public RefillCoinsItem? refillCoinsItem2;
    public RefillCoinsItem? refillCoinsItem3;

    /// <summary>The prefix of this dialog's refill reports ("coin_dialog", "hint_dialog"…).</summary>
    public string source = "";
    public string firebaseLogSource = "";

    public RefillOrderType OrderType => selfContext?.OderType ?? RefillOrderType.Coin;

    public IEnumerable<RefillCoinsItem> Items => new[] { refillCoinsItem1, refillCoinsItem2, refillCoinsItem3 }.OfType<RefillCoinsItem>();

    protected override string PlacesLogName => "Refill";

    protected override IEnumerable<(Button? Buy, ShopUnit Unit)> PackButtons => Items.Select(item => (item.buyButton, item.payableUnit));

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        InitPurchaseProps(OrderType);
        InitItem();
        RealTimeEventLogger.LogRefill(source + "_show");
        UserBehaviorReporter.recordUserBehavior(firebaseLogSource);
    }

    protected override void DisposePacks()
    {
        foreach (var item in Items) item.Dispose();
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

    public override void OnMoreClicked()
    {
        OpenWholeShop(MoreLogName);
        RealTimeEventLogger.LogRefill(source + "_more_clk");
        UserBehaviorReporter.recordUserBehavior("Refill_more_clk");
        Close(true, true);
    }
}
