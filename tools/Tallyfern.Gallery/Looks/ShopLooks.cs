/*
 * Lists the looks of the shop and its offers, each made of timed steps that open a dialog, switch
 * the tab or press a button, closed by an idle step at the moment to show. Shop and Offer differ
 * only in the saved values Player gives them: Offer's player also has a running purchase guide.
 * Dialogs are opened directly by name with the context they need, so no look has to click its way
 * there.
 */
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Offers;
using Tallyfern.Game.Shop.Props;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>The shop page and dialog, the store's sheet, the refills, the offers and the free-hints toast, over Home.</summary>
internal static class ShopLooks
{
    /// <summary>
    /// Builds a new dictionary on each call, so the offer values added for one look can't leak into
    /// another.
    /// </summary>
    private static Dictionary<string, int> Player(bool offer)
    {
        // Free hints through level 120, so the status line shows.
        var ints = LookPlayers.At(41, 100, 500,
            (IAPGuideManager.KEY_PROP_FREE_EXPIRE_LEVEL, 120), (IAPGuideManager.KEY_IS_NEW_USER_DISCOUNT_PURCHASED, 1));
        // The guide's end is set 100000 seconds, nearly 28 hours, after the moment the list is
        // built, so the window is still open when the look runs.
        if (!offer) return ints;
        // Inside the purchase guide's window: Home shows the floating offer.
        ints[IAPGuideManager.KEY_IAP_GUIDE_END_TIME] = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 100000;
        // Set together with the end time; offer-float-home has no action of its own and relies on
        // these saved values alone.
        ints[IAPGuideManager.KEY_IAP_GUIDE_ENABLE_SHOW] = 1;
        return ints;
    }

    private static void Open(string name, DialogContextBase? context) => DialogManager.ShowDialog(name, context, DialogShowMode.kStack);

    /// <summary>
    /// Sends the tab bar's selection event with index 0, the shop's place at the left end of the
    /// bar.
    /// </summary>
    private static void ShopTab() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (0, true, "tab"));

    /// <summary>The simulated store's sheet, asking about a coin pack.</summary>
    private static void Sheet() => new ScreenPurchaseConfirmer().Confirm("coin_5", "Buy 1000 Coins for $4.99?", static _ => { });

    private static Look Shop(string name, params (float, Action)[] steps) => new(name, steps) { Ints = Player(offer: false) };

    private static Look Offer(string name, params (float, Action)[] steps) => new(name, steps) { Ints = Player(offer: true) };

    /// <summary>
    /// Both page looks send the same tab event and differ only in age: 2.5 seconds for shop-page,
    /// 1.05 for shop-page-coins. Where a look has two actions, the second needs the first: the
    /// show-all event at 1.0 follows the dialog opened at 0.5, and the buy press at 0.8 needs the
    /// sheet from 0.5, being skipped if no sheet is current. The hammer look opens the prop group
    /// of BuyPropType.Bomb.
    /// </summary>
    public static IEnumerable<Look> All() =>
    [
        Shop("shop-page", (0.5f, ShopTab), (3.0f, Nothing)),
        Shop("shop-page-coins", (0.5f, ShopTab), (1.55f, Nothing)),
        Shop("shop-dialog", (0.5f, () => Open(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, "game_props"))), (1.5f, Nothing)),
        Shop("shop-dialog-all", (0.5f, () => Open(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, "game_props"))),
            (1.0f, () => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_ALL_BUY_ITEM)), (1.5f, Nothing)),
        Shop("shop-sheet", (0.5f, () => Sheet()), (1.0f, Nothing)),
        Shop("shop-sheet-bought", (0.5f, () => Sheet()), (0.8f, () => StoreConfirmScreen.Current?.BuyButton.OnClick.Invoke()), (1.0f, Nothing)),
        Shop("shop-refill-coins", (0.5f, () => Open(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Coin))), (1.5f, Nothing)),
        Shop("shop-refill-hints", (0.5f, () => Open(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Hint))), (1.5f, Nothing)),
        Shop("shop-refill-bundle", (0.5f, () => Open(ShopDialogNames.RefillCoinsBundle, null)), (1.5f, Nothing)),
        Shop("shop-free-hints-toast",
            (0.5f, () => DialogManager.ShowDialog(ShopDialogNames.LevelOrderSuccess, new ShopLevelOrderSuccessContext(false), DialogShowMode.kToast)),
            (1.5f, Nothing)),
        Offer("offer-free-hints", (0.5f, () => Open(ShopDialogNames.LevelOrderGuide, null)), (1.5f, Nothing)),
        Offer("offer-special", (0.5f, () => Open(ShopDialogNames.IapGuide, null)), (1.5f, Nothing)),
        Offer("offer-float-home", (2.5f, Nothing)),
        Offer("offer-buy-hammer", (0.5f, () => Open(ShopDialogNames.BuyPropGroup, new BuyPropGroupContext(BuyPropType.Bomb))), (1.5f, Nothing)),
    ];
}
