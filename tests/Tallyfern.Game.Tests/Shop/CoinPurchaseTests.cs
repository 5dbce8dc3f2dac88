/*
 * Drives coin purchases from the button a player taps to the credited balance, with StorePlay
 * running the game against a simulated store. The mode passed to StorePlay decides how a sale
 * goes: Ask puts up a confirmation sheet, Silent leaves the purchase unanswered. The tests tap a
 * way into the shop, buy a pack, then compare the credits with the purchases still pending in
 * PaymentController. The last two stop and start the game on one save folder, so what was stored
 * before the stop decides what happens after it.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Shop;

/// <summary>
/// A player without coins buys them where the game asks for them, on the simulated store's sheet, and every sale
/// is credited exactly once: a burst of taps on Buy, a kill right after the store's answer, a start that still holds
/// a purchase.
/// </summary>
public sealed class CoinPurchaseTests
{
    /// <summary>
    /// Adds up the visible letter cells over the board's answers, counting an answer without cells
    /// as zero. Comparing two results shows whether a hint revealed a letter.
    /// </summary>
    private static int ShownCells(StorePlay play) => play.Player.Board.wordAnswers.Sum(a => a.letterCells?.Count(c => c.IsShown) ?? 0);

    /// <summary>
    /// Runs 0.6 seconds after the click, so that a dialog the tap opens or closes has settled
    /// before the caller looks at DialogManager.Top.
    /// </summary>
    private static void Tap(StorePlay play, Button? button)
    {
        play.Host.Click(button!.GameObject);
        play.Host.RunFor(0.6f);
    }

    [Theory]
    [InlineData("hint")]
    [InlineData("hammer")]
    [InlineData("coin counter")]
    public void A_player_with_no_coins_buys_coins_in_the_shop_a_level_opens_and_then_pays_with_them(string from)
    {
        using var play = new StorePlay(SimulatedStoreMode.Ask, coins: 0, pastLevel40: true);
        var hud = MainHud.instance!;
        // With no hints or hammers in stock and no coins to pay for one, the tapped button has to
        // lead to the shop.
        Assert.Equal((0, 0, 0), (ConsumableManager.GetCredits(), ConsumableManager.GetHints(), ConsumableManager.GetBombs()));
        Tap(play, from switch
        {
            "hint" => hud.hintButton,
            "hammer" => hud.bombButton,
            _ => play.Player.Controller.creditCanvas!.triggerButton,
        });

        var shop = Assert.IsType<ShopDialog>(DialogManager.Top);
        var pack = shop.Rows.coinItems.Single(r => r.payableUnit.Sku == "coin_5");
        Assert.Equal(("$4.99", "1000"), (pack.priceText!.Content, pack.creditText!.Content));
        play.TapBuy(shop, "coin_5");
        Assert.Equal("Buy 1000 Coins for $4.99?", StoreConfirmScreen.Current!.Question.Content);
        play.BuyOnSheet();
        Assert.Equal(1000, ConsumableManager.GetCredits());
        Assert.Empty(PaymentController.Instance!.Pending);

        Tap(play, shop.closeButton);
        // Counted after the shop has closed and before the hint is bought, so any increase comes
        // from the hint.
        int shown = ShownCells(play);
        // The coin counter case has nothing to pay for and ends with the purchase; the other two
        // tap the same button again, now with 1000 coins.
        if (from == "hint")
        {
            Tap(play, hud.hintButton);
            play.Host.RunFor(1f);
            Assert.Equal(1000 - 50, ConsumableManager.GetCredits());
            Assert.True(ShownCells(play) > shown);
        }
        else if (from == "hammer")
        {
            Tap(play, hud.bombButton);
            // The 80 coins are gone (1000 to 920) while the hammer is still waiting for its target
            // to be chosen.
            Assert.Equal(1000 - 80, ConsumableManager.GetCredits());
            Assert.True(hud.hammer!.IsChoosing);
        }
        Assert.DoesNotContain(play.Game.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Below_the_shop_s_level_home_s_coin_counter_offers_the_coin_refill_and_its_pack_is_bought()
    {
        using var play = new StorePlay(SimulatedStoreMode.Ask, coins: 0, level: 3);
        SceneNavigator.GotoHomeScene(false);
        play.Game.RunUntilIdle();
        Assert.Equal(SceneNames.Home, play.Game.ActiveScene);
        var counter = Tallyfern.Game.Data.Rewards.CreditCanvas.Canvases.Last();
        Tap(play, counter.triggerButton);

        var refill = Assert.IsType<RefillCoinsDialog>(DialogManager.Top);
        Assert.Equal(["coin_2", "coin_5", "coin_10"], refill.purchaseProps.Select(p => p.Sku));
        Assert.Equal("$1.99", refill.refillCoinsItem1!.priceText!.Content);
        play.TapBuy(refill, "coin_2");
        play.BuyOnSheet();
        Assert.Equal(300, ConsumableManager.GetCredits());
    }

    [Fact]
    public void Six_quick_taps_on_the_sheet_s_buy_buy_one_pack()
    {
        using var play = new StorePlay(SimulatedStoreMode.Ask, coins: 0, pastLevel40: true);
        Tap(play, play.Player.Controller.creditCanvas!.triggerButton);
        var shop = Assert.IsType<ShopDialog>(DialogManager.Top);
        play.TapBuy(shop, "coin_5");
        // The screen point is taken once, before the first tap, because the sheet may be gone by a
        // later one. The later taps then land on the same spot, whatever is there.
        var buy = HeadlessHost.ScreenPointOf(StoreConfirmScreen.Current!.BuyButton.GameObject);

        // Six taps 0.12 seconds apart span about 0.7 seconds, so taps keep arriving after the
        // first one has been accepted.
        for (int tap = 0; tap < 6; tap++)
        {
            play.Host.Click(buy);
            play.Host.RunFor(0.12f);
        }
        play.Host.RunFor(StoreConfirmScreen.OutcomeSeconds);
        Assert.Equal(1000, ConsumableManager.GetCredits());
        // The balance alone could hide a second sale that was not credited, so the store's own log
        // line is counted too.
        Assert.Single(play.Game.Log.Lines, l => l.Message.Contains("Simulated store: purchase of", StringComparison.Ordinal));
        Assert.False(SimulatedScreen.IsShowing);
        Assert.Empty(PaymentController.Instance!.Pending);
    }

    [Fact]
    public void A_kill_right_after_the_store_s_answer_credits_the_pack_at_the_next_start_and_only_then()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // The game is created inside the try, so it is disposed at the end of that block,
            // before the finally deletes the folder it saves to.
            using var play = new StorePlay(SimulatedStoreMode.Ask, folder, coins: 0, pastLevel40: true);
            Tap(play, play.Player.Controller.creditCanvas!.triggerButton);
            play.TapBuy(Assert.IsType<ShopDialog>(DialogManager.Top), "coin_5");
            // Clicks the button directly and runs no time afterwards, which leaves the game no
            // chance to handle the answer before the kill.
            play.Host.Click(StoreConfirmScreen.Current!.BuyButton.GameObject);
            // The store has answered; the game dies before the answer reaches it.
            play.Host.Kill();
            Assert.True(play.Game.RunUntilSettled());
            play.Host.RunFor(1f);
            Assert.Equal(1000, ConsumableManager.GetCredits());
            Assert.Empty(PaymentController.Instance!.Pending);
            Assert.False(File.Exists(Path.Combine(folder, StoreLedger.FileName)), "the settled sale is still kept by the store");

            // The second start finds the sale already settled: a repeated grant would show here as
            // 2000 coins.
            play.Host.Kill();
            Assert.True(play.Game.RunUntilSettled());
            // Runs one second past the point where a held purchase is announced, so a missing
            // toast means that nothing was held.
            play.Host.RunFor(PaymentController.HeldAnswerSeconds + 1f);
            Assert.Equal(1000, ConsumableManager.GetCredits());
            Assert.DoesNotContain(play.Game.Log.Lines, l => l.Message.Contains(PaymentController.StillWaitingToast, StringComparison.Ordinal));
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void A_start_that_holds_a_purchase_the_store_has_not_answered_tells_the_player_once()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // The silent store leaves coin_2 pending, and the shared folder carries it over the
            // restart.
            using var play = new StorePlay(SimulatedStoreMode.Silent, folder, coins: 0, pastLevel40: true);
            Tap(play, play.Player.Controller.creditCanvas!.triggerButton);
            play.TapBuy(Assert.IsType<ShopDialog>(DialogManager.Top), "coin_2");
            play.Host.Restart();
            Assert.True(play.Game.RunUntilSettled());
            play.Host.RunFor(PaymentController.HeldAnswerSeconds + 1f);
            Assert.Single(play.Game.Log.Lines, l => l.Message == "Toast: " + PaymentController.StillWaitingToast);
            // Telling the player does not give the purchase up: it stays pending and can still be
            // answered.
            Assert.Equal("coin_2", Assert.Single(PaymentController.Instance!.Pending).Product.Sku);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }
}
