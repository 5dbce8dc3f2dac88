/*
 * Feeds store answers to the payment controller through PaymentRig and checks what is granted,
 * reported and kept pending. Buy starts a purchase; Success, Failure or Cancel then answers for a
 * SKU, which need not be the latest one or one that was asked for. An answer is matched to a
 * pending purchase by its SKU, and a match grants or drops just that purchase. Tests also follow
 * the shared loading panel count, because other parts of the game show the same panel.
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Offers;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Shop;

public sealed class PaymentControllerTests : IDisposable
{
    private readonly PaymentRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_started_purchase_is_granted_once_whatever_the_letter_case_of_the_answer()
    {
        using var turkish = new CultureScope("tr-TR");
        int coins = ConsumableManager.GetCredits();
        _rig.Buy("hint_pack_1");
        _rig.Buy("coin_5");
        Assert.Equal(new[] { "hint_pack_1", "coin_5" }, _rig.Asked);

        // The first purchase's answer, after a second purchase was started, is for the first.
        _rig.Success("HINT_PACK_1");
        Assert.Equal(10, ConsumableManager.GetHints());
        Assert.Equal("HINT_PACK_1", Assert.Single(_rig.Succeeded).Sku);
        Assert.Equal("coin_5", Assert.Single(_rig.Payments.Pending).Product.Sku);

        // Of these three answers only the last has a pending purchase: the first repeats a granted
        // one and coin_40 was never started. Hints therefore stay at 10 and the credits grow by
        // 1000 alone.
        _rig.Success("HINT_PACK_1");
        _rig.Success("coin_40");
        _rig.Success("COIN_5");
        Assert.Equal(10, ConsumableManager.GetHints());
        Assert.Equal(coins + 1000, ConsumableManager.GetCredits());
        Assert.Equal(2, _rig.Succeeded.Count);
        Assert.Empty(_rig.Payments.Pending);
        Assert.False(LocalPrefs.HasKey(PendingPurchases.PrefKey));
        // The SKU is stored as the purchase was started, although the answer came as COIN_5.
        Assert.Equal("coin_5", MonetizationRules.GetLastPurchaseSku());
        Assert.True(IAPGuideManager.GetIsPurchased());
        // Four answers lead to two reports, one for each grant. The prices keep the decimal point,
        // although Turkish writes a comma.
        Assert.Equal(new[] { "1.99", "4.99" },
            _rig.Side.Calls.Where(c => c.Method == "purchaseSuccess").Select(c => (string)c.Args[0]!));
        // Every sale the store reported is settled once its grant is saved, a repeated or unasked one too, so the store stops reporting it.
        Assert.Equal(new[] { "hint_pack_1", "HINT_PACK_1", "coin_40", "coin_5" }, _rig.Consumed);
    }

    [Fact]
    public void An_owned_ad_removal_that_no_purchase_asked_for_is_ignored()
    {
        _rig.Buy("coin_5");
        _rig.Success("no_ads");
        Assert.Empty(_rig.Succeeded);
        Assert.Equal("coin_5", Assert.Single(_rig.Payments.Pending).Product.Sku);
        // The unasked answer must not uncover the screen while coin_5 is still waiting.
        Assert.True(_rig.Payments.IsCovering);

        _rig.Buy("no_ads");
        _rig.Success("no_ads");
        // The same SKU is accepted once a purchase has asked for it, and coin_5 stays pending
        // beside it.
        Assert.True(Assert.Single(_rig.Succeeded).Product.IsNoAdUnit());
        Assert.Equal("coin_5", Assert.Single(_rig.Payments.Pending).Product.Sku);
    }

    [Theory]
    [InlineData(false, ApplicationStart.PurchaseFailedToast)]
    [InlineData(true, ApplicationStart.PurchaseCancelledToast)]
    public void A_failure_or_a_cancel_gives_nothing_and_says_which_plainly_while_the_reports_keep_the_price(bool cancelled, string toast)
    {
        // German formatting would write the price as 4,99, while the three reports checked below
        // need 4.99.
        using var german = new CultureScope("de-DE");
        int coins = ConsumableManager.GetCredits();
        _rig.Buy("hammer_pack_2");
        if (cancelled) _rig.Cancel("hammer_pack_2");
        else _rig.Failure("hammer_pack_2");

        Assert.Equal((coins, 0), (ConsumableManager.GetCredits(), ConsumableManager.GetBombs()));
        Assert.Equal(new[] { toast }, _rig.Toasts);
        Assert.Equal(("hammer_pack_2", cancelled), (Assert.Single(_rig.Failed).Sku, _rig.Failed[0].Cancelled));
        var cancel = _rig.Side.Calls.Single(c => c.Method == "sendEvent" && Equals(c.Args[0], "purchase_cancel"));
        Assert.Equal("4.99", JsonDocument.Parse((string)cancel.Args[1]!).RootElement.GetProperty("price").GetString());
        Assert.Contains(_rig.Side.Calls, c => c.Method == "logEvent" && Equals(c.Args[0], "fb_mobile_purchase_failed") && Equals(c.Args[1], "4.99"));
        Assert.Contains(_rig.Side.Calls, c => c.Method == "sendRealTimeEvents" && Equals(c.Args[1], "4.99") && Equals(c.Args[2], "failure"));
        Assert.Empty(_rig.Payments.Pending);
    }

    [Fact]
    public void The_payments_hold_one_show_of_the_loading_panel_and_give_back_only_their_own()
    {
        // The login shows the panel too.
        _rig.Scenes.ShowLoadingPanel();
        _rig.Buy("coin_2");
        _rig.Buy("coin_5");
        // One show belongs to the login and one to the payments. The second purchase adds none, or
        // the count would be 3.
        Assert.Equal(2, _rig.Scenes.LoadingPanelCount);

        _rig.Success("no_ads");
        _rig.Failure("coin_20");
        _rig.Success("coin_2");
        // None of the three answers releases the panel: two match no purchase, and coin_2 is not
        // the latest one started.
        Assert.Equal(2, _rig.Scenes.LoadingPanelCount);

        // The purchase the screen waits for is answered: the login's show stays.
        _rig.Failure("coin_5");
        Assert.Equal(1, _rig.Scenes.LoadingPanelCount);
        Assert.True(_rig.Scenes.IsLoading);
    }

    [Fact]
    public void A_silent_store_uncovers_the_screen_after_the_time_out_and_a_late_answer_still_grants()
    {
        int coins = ConsumableManager.GetCredits();
        _rig.Buy("coin_10");
        _rig.Host.Host.RunFor(PaymentController.DefaultTimeoutSeconds - 1f);
        Assert.True(_rig.Scenes.IsLoading);

        // One second short of the time-out plus 1.5 seconds ends half a second after it.
        _rig.Host.Host.RunFor(1.5f);
        Assert.False(_rig.Scenes.IsLoading);
        Assert.Equal(0, _rig.Scenes.LoadingPanelCount);
        Assert.True(_rig.Host.Log.Contains("has not answered the purchase of 'coin_10'", LogLevel.Warning));

        // The time-out ends the wait on screen but not the purchase, so the pack's 2200 coins
        // still arrive. The panel count must stay at 0, since the payments have already given back
        // their show.
        _rig.Success("coin_10");
        Assert.Equal(coins + 2200, ConsumableManager.GetCredits());
        Assert.Equal(0, _rig.Scenes.LoadingPanelCount);
    }

    [Fact]
    public void A_level_order_gives_free_hints_the_discount_and_one_toast_wherever_it_was_bought()
    {
        PlayerProgress.PassedUpTo(29);
        _rig.Buy("vip_100_discount1");
        _rig.Success("vip_100_discount1");

        // 29 levels passed puts the player at level 30, and 30 + 100 = 130.
        Assert.Equal(130, IAPGuideManager.GetPropFreeExpireLevel());
        Assert.True(IAPGuideManager.IsNewUserLevelDisountPurchased());
        Assert.Equal(1, _rig.FreeModes);
        var toast = Assert.Single(DialogLayer.Current.GameObject.GetComponentsInChildren<ShopLevelOrderSuccessDialog>());
        Assert.Equal("Your hints are free through level 130", toast.summaryText!.Content);
        Assert.Empty(DialogManager.Showing);

        _rig.Host.Host.Click(toast.okButton!.GameObject);
        _rig.Buy("vip_100");
        _rig.Success("vip_100");
        // The second order extends the first from its end, 130 + 100 = 230; counting from level 30
        // again would give 130.
        Assert.Equal(230, IAPGuideManager.GetPropFreeExpireLevel());
        Assert.Equal(2, _rig.FreeModes);
    }

    [Fact]
    public void Unreadable_stored_purchases_are_reported_and_count_as_none()
    {
        // The JSON breaks off in the middle of an entry, so it cannot be parsed. Load has to
        // return an empty list and log an error instead of throwing.
        LocalPrefs.SetString(PendingPurchases.PrefKey, "[{\"id\":1,\"sku\":");
        var purchases = PendingPurchases.Load();
        Assert.Empty(purchases.Items);
        Assert.True(_rig.Host.Log.Contains("unanswered purchases are unreadable", LogLevel.Error));
    }
}
