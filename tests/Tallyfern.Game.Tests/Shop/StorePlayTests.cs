/*
 * Plays purchases from the tap on a pack to the saved balance, with the simulated store answering
 * at once, on its sheet, at the next start or not at all. StorePlay starts the game in a level and
 * opens the shop or the refill; the tests then answer the store, run frames and read the balance,
 * the pending purchases and the loading panel. Those live in static managers shared by the scenes,
 * so a purchase can be followed across a closed dialog, a scene change or a restart. Frames must
 * run after each answer before its effects are checked.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Offers;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Shop;

/// <summary>Purchases played through the real scenes: the shop from the level's coin counter, the store's sheet, the grants.</summary>
public sealed class StorePlayTests
{
    /// <summary>
    /// Counts the letter cells shown on the whole board; an answer whose cells are null counts as
    /// zero. Comparing two counts tells whether a hint revealed something.
    /// </summary>
    private static int ShownCells(StorePlay play) => play.Player.Board.wordAnswers.Sum(a => a.letterCells?.Count(c => c.IsShown) ?? 0);

    [Fact]
    public void Coins_bought_on_the_store_sheet_from_a_refill_are_granted_once_and_a_cancelled_pack_says_so()
    {
        // The earlier coin_5 purchase makes a hint without coins open the refill, and it centres
        // the packs on offer around that product.
        using var play = new StorePlay(SimulatedStoreMode.Ask, coins: 0, boughtBefore: "coin_5");
        var refill = play.OpenRefill();
        Assert.Equal(["coin_5", "coin_10", "coin_20"], refill.purchaseProps.Select(p => p.Sku));

        play.TapBuy(refill, "coin_5");
        var sheet = StoreConfirmScreen.Current!;
        Assert.Equal("Buy 1000 Coins for $4.99?", sheet.Question.Content);
        Assert.True(ScenesController.Instance!.IsLoading);
        // The sheet takes the touches meant for the refill beneath it.
        play.Host.Click(refill.refillCoinsItem2!.buyButton!.GameObject);
        // A tap that got through to the refill would start another purchase, so a single pending
        // entry shows that only coin_5 is under way.
        Assert.Single(PaymentController.Instance!.Pending);

        play.Host.Click(sheet.BuyButton.GameObject);
        play.Host.RunFor(0.5f);
        Assert.Equal(1000, ConsumableManager.GetCredits());
        // The stored value is checked beside the live one: a grant held only in memory would be
        // lost at the next start.
        Assert.Equal(1000, PlayerPrefs.GetInt("usr_credit_amount"));
        Assert.Empty(PaymentController.Instance!.Pending);
        Assert.False(ScenesController.Instance!.IsLoading);
        Assert.Same(refill, DialogManager.Top);
        // The sheet still shows its outcome for a while and takes the touches meant for the
        // refill, so it has to go before the next pack is tapped.
        play.Host.RunFor(StoreConfirmScreen.OutcomeSeconds);

        play.TapBuy(refill, "coin_10");
        play.Host.PressBack();
        play.Host.RunFor(0.5f);
        Assert.True(play.Game.Log.Contains("Toast: " + ApplicationStart.PurchaseCancelledToast));
        Assert.False(play.Game.Log.Contains("Toast: " + ApplicationStart.PurchaseFailedToast));
        // The back key answered the sheet, not the refill.
        Assert.Same(refill, DialogManager.Top);
        // Still the 1000 from coin_5: the cancelled coin_10 added nothing.
        Assert.Equal(1000, ConsumableManager.GetCredits());
        Assert.DoesNotContain(play.Game.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_store_sheet_outlasts_a_scene_change_and_the_answer_leaves_the_new_scene_s_panel_alone()
    {
        using var play = new StorePlay(SimulatedStoreMode.Ask, coins: 0, boughtBefore: "coin_2");
        play.TapBuy(play.OpenRefill(), "coin_2");
        var sheet = StoreConfirmScreen.Current!;

        // The purchase is still unanswered here, so its sheet and its pending entry have to
        // survive the level scene.
        SceneNavigator.GotoHomeScene(false);
        play.Game.RunUntilIdle();
        Assert.Equal("Home", play.Game.ActiveScene);
        Assert.Same(sheet, StoreConfirmScreen.Current);
        // Something of the new scene waits behind the panel when the store answers.
        ScenesController.Instance!.ShowLoadingPanel();

        play.Host.Click(sheet.BuyButton.GameObject);
        play.Host.RunFor(0.5f);
        Assert.Equal(300, ConsumableManager.GetCredits());
        // The count is exactly the one panel shown above. An answer that hid a panel without
        // checking whose it was would bring it to 0 and uncover the new scene too early.
        Assert.Equal(1, ScenesController.Instance.LoadingPanelCount);
        Assert.True(ScenesController.Instance.IsLoading);
    }

    [Fact]
    public void A_purchase_the_store_completes_at_the_next_start_is_granted_then_once()
    {
        // The test makes the folder itself because the purchase must outlive a restart. StorePlay
        // deletes only a folder it created, so this one is removed in the finally block, after the
        // game using it is disposed.
        var folder = StartedGame.NewFolder();
        try
        {
            int coins;
            using (var play = new StorePlay(SimulatedStoreMode.NextStart, folder, coins: 0, boughtBefore: "coin_5"))
            {
                // The balance before the purchase is the base for the later checks, which
                // therefore test what was added and not a fixed total.
                coins = ConsumableManager.GetCredits();
                play.TapBuy(play.OpenRefill(), "coin_10");
                // The store stays silent in this run: the loading panel gives way after the time-out.
                play.Host.RunFor(PaymentController.DefaultTimeoutSeconds + 1f);
                Assert.False(ScenesController.Instance!.IsLoading);
                // The time-out ends only the waiting: nothing is granted, and the purchase can
                // still be completed later.
                Assert.Equal(coins, ConsumableManager.GetCredits());

                play.Host.Restart();
                Assert.True(play.Game.RunUntilSettled());
                play.Host.RunFor(0.5f);
                // The restart lets the store complete coin_10, worth 2200 coins, and the emptied
                // pending list keeps a further start from granting it again.
                Assert.Equal(coins + 2200, ConsumableManager.GetCredits());
                Assert.Empty(PaymentController.Instance!.Pending);

                // Killed in the middle of the coins' flight: the balance was saved with the purchase forgotten.
                play.Host.Kill();
                Assert.True(play.Game.RunUntilSettled());
                play.Host.RunFor(0.5f);
                // A purchase still remembered after the kill would be granted twice, giving coins
                // + 4400; a balance not yet saved would give only coins.
                Assert.Equal(coins + 2200, ConsumableManager.GetCredits());
                Assert.Empty(PaymentController.Instance!.Pending);
            }
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void Free_hints_bought_in_the_shop_are_used_at_once_in_the_level()
    {
        using var play = new StorePlay(SimulatedStoreMode.Succeed, coins: 0, pastLevel40: true);
        var shop = play.OpenShop();
        play.TapBuy(shop, "vip_100_discount1");
        play.Host.RunFor(0.5f);
        // The player is on level 41 with no free range stored, so the order's 100 levels end at 41
        // + 100 = 141.
        Assert.Equal(141, IAPGuideManager.GetPropFreeExpireLevel());
        Assert.True(IAPGuideManager.IsPropFree());

        // The toast over the shop says through which level, then both go.
        var toast = Assert.Single(DialogLayer.Current.GameObject.GetComponentsInChildren<ShopLevelOrderSuccessDialog>());
        Assert.Equal("Your hints are free through level 141", toast.summaryText!.Content);
        play.Host.Click(toast.okButton!.GameObject);
        play.Host.Step();
        play.Host.Click(shop.closeButton!.GameObject);
        play.Host.RunFor(0.6f);
        // Taken just before the hint, so that letters already on the board don't count as
        // revealed.
        int shown = ShownCells(play);
        play.Host.Click(MainHud.instance!.hintButton!.GameObject);
        play.Host.RunFor(1.5f);
        Assert.False(DialogManager.IsDialogShowing(ShopDialogNames.Shop));
        Assert.True(ShownCells(play) > shown);
        // The player had neither coins nor hints, so the revealed letter can only come from the
        // free range, and the stock stays at zero, not below it.
        Assert.Equal(0, ConsumableManager.GetHints());
    }

    [Fact]
    public void The_back_key_closes_the_shop_during_a_free_hints_purchase_and_the_later_answer_still_gives_them()
    {
        // The store gives no answer of its own in this mode, which leaves the purchase open until
        // the test posts the success message itself.
        using var play = new StorePlay(SimulatedStoreMode.Silent, coins: 0, pastLevel40: true);
        var shop = play.OpenShop();
        play.TapBuy(shop, "vip_100_discount1");
        play.Host.PressBack();
        play.Host.RunFor(0.6f);
        Assert.False(DialogManager.IsDialogShowing(ShopDialogNames.Shop));

        // The store answers after the shop has gone.
        PlatformMessages.Post(PlatformReceivers.Payment, PlatformMessageNames.PaymentSuccess, "vip_100_discount1");
        play.Host.RunFor(0.5f);
        Assert.Equal(141, IAPGuideManager.GetPropFreeExpireLevel());
        // The success toast hangs on the dialog layer and not on the shop, so it appears although
        // the shop that started the purchase is closed.
        Assert.Single(DialogLayer.Current.GameObject.GetComponentsInChildren<ShopLevelOrderSuccessDialog>());
        Assert.True(IAPGuideManager.IsPropFree());
    }
}
