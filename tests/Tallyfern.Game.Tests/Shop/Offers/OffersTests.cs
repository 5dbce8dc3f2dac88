/*
 * Opens the offer dialogs over PaymentRig's store and follows each one until it is bought, runs
 * out or is replaced by another purchase. A tap on a buy button records the asked SKU in the rig,
 * and the test then supplies the store's answer with Success. Countdowns depend on the hand-moved
 * server clock, but the dialogs notice a change when host time runs, so tests advance the clock
 * first and the host after it.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Offers;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Shop.Offers;

/// <summary>The free-hints offer, the special offer with its countdowns and the floating button, over the payment rig's store.</summary>
public sealed class OffersTests : IDisposable
{
    private readonly PaymentRig _rig = new();
    private readonly ManualServerClock _clock;
    /// <summary>
    /// Counts the events that hide the floating button; an offer that ends is expected to send
    /// exactly one.
    /// </summary>
    private int _hidden;

    public OffersTests()
    {
        _clock = ManualServerClock.Install(_rig.Host.Runtime);
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.HIDE_FLOAT_IAP_GUIDE, () => _hidden++);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Checks that the dialog was accepted, lets it settle for 0.6 seconds and returns it as the
    /// expected type from the top of the stack.
    /// </summary>
    private T Open<T>(string name) where T : DialogBase
    {
        Assert.NotEqual(0, DialogManager.ShowDialog(name, null, DialogShowMode.kStack));
        _rig.Host.Host.RunFor(0.6f);
        return Assert.IsType<T>(DialogManager.Top);
    }

    /// <summary>
    /// Steps the host once after the click, unlike Open. A test that needs a dialog to have closed
    /// runs more time itself.
    /// </summary>
    private void Tap(Button? button)
    {
        _rig.Host.Host.Click(button!.GameObject);
        _rig.Host.Host.Step();
    }

    [Fact]
    public void The_new_player_s_offer_comes_once_at_level_20_and_its_purchase_is_their_first_free_hints()
    {
        // With 19 levels passed the player stands at level 20, where the new player's price
        // applies.
        PlayerProgress.PassedUpTo(19);
        var first = Open<ShopLevelOrderGuideDialog>(ShopDialogNames.LevelOrderGuide);
        Assert.Equal(("$0.99", ShopLevelOrderGuideDialog.NewUserSummary), (first.priceText!.Content, first.summaryText!.Content));
        Assert.True(IAPGuideManager.IsNewUserLevelOrderGuideShow());
        Tap(first.closeButton);
        _rig.Host.Host.RunFor(0.6f);

        // Showing the offer once uses it up, even without a purchase: the second opening asks
        // $1.99. Its text says level 0 because no free hints have been bought.
        var again = Open<ShopLevelOrderGuideDialog>(ShopDialogNames.LevelOrderGuide);
        Assert.Equal(("$1.99", "Your free hints end at level 0"), (again.priceText!.Content, again.summaryText!.Content));
        // Coins bought elsewhere end the offer, with no free-hints toast.
        _rig.Buy("coin_2");
        _rig.Success("coin_2");
        _rig.Host.Host.RunFor(0.6f);
        Assert.False(DialogManager.IsDialogShowing(ShopDialogNames.LevelOrderGuide));
        Assert.Empty(DialogLayer.Current.GameObject.GetComponentsInChildren<ShopLevelOrderSuccessDialog>());
    }

    [Fact]
    public void A_free_hints_offer_bought_gives_a_hundred_levels_once_and_tells_a_first_buyer_so()
    {
        PlayerProgress.PassedUpTo(19);
        var guide = Open<ShopLevelOrderGuideDialog>(ShopDialogNames.LevelOrderGuide);
        Tap(guide.buyButton);
        Assert.Equal(["vip_100_discount1"], _rig.Asked);
        _rig.Success("vip_100_discount1");
        _rig.Host.Host.RunFor(0.6f);

        // The hundred levels count from the level being played: 19 passed makes 20, and 20 + 100 =
        // 120.
        Assert.Equal(120, IAPGuideManager.GetPropFreeExpireLevel());
        Assert.True(IAPGuideManager.IsNewUserLevelDisountPurchased());
        // The toast is looked up by component under the dialog layer because DialogManager does
        // not list it among its showing dialogs.
        var toast = Assert.Single(DialogLayer.Current.GameObject.GetComponentsInChildren<ShopLevelOrderSuccessDialog>());
        Assert.True(toast.selfContext!.IsFirstVipStatus);
        Assert.Equal(1, _rig.FreeModes);
        Assert.False(DialogManager.IsDialogShowing(ShopDialogNames.LevelOrderGuide));
    }

    [Fact]
    public void After_a_mission_s_order_the_special_offer_counts_it_down_and_ends_with_it()
    {
        TimedRewardClock.RecordSpecialOrderEndTime(FeatureConstantsOrder);
        IAPGuideManager.SetIapGuideSource(IAPGuideManager.SourceReward);
        var offer = Open<IAPGuideDialog>(ShopDialogNames.IapGuide);
        // The server clock moves one second and the label goes from one hour to 00:59:59. The 1.2
        // seconds of host time serve to refresh it and do not count against the offer.
        _clock.Advance(1);
        _rig.Host.Host.RunFor(1.2f);
        Assert.Same(offer, DialogManager.Top);
        Assert.Equal("special_offer", offer.specialSku);
        Assert.Equal("00:59:59", offer.timeText!.Content);

        // Together with the earlier second this passes the end of the order, so the dialog has to
        // close by itself.
        _clock.Advance(FeatureConstantsOrder);
        _rig.Host.Host.RunFor(0.6f);
        Assert.False(DialogManager.IsDialogShowing(ShopDialogNames.IapGuide));
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void The_guide_s_offer_counts_its_window_in_hours_and_its_purchase_ends_both_orders()
    {
        IAPGuideManager.SetIapGuideSource(IAPGuideManager.SourceGuide);
        // 172800 seconds are 48 hours, and the label keeps them as hours instead of turning them
        // into days.
        Tallyfern.Game.Framework.Storage.LocalPrefs.SetInt(IAPGuideManager.KEY_IAP_GUIDE_END_TIME, (int)_clock.Seconds + 172800);
        // Both orders are given an end time here, so the two zeros at the end can come only from
        // the purchase.
        TimedRewardClock.RecordSpecialOrderEndTime(FeatureConstantsOrder);
        ChapterRewardManager.RecordSpecialOrderEndTime(1800, isSuperBundle: false);
        var offer = Open<IAPGuideDialog>(ShopDialogNames.IapGuide);
        Assert.Equal("48:00:00", offer.timeText!.Content);
        int coins = ConsumableManager.GetCredits();

        Tap(offer.continueButton);
        Assert.Equal(["special_offer_new"], _rig.Asked);
        _rig.Success("special_offer_new");
        _rig.Host.Host.RunFor(0.6f);
        Assert.Equal(coins + 1000, ConsumableManager.GetCredits());
        Assert.False(DialogManager.IsDialogShowing(ShopDialogNames.IapGuide));
        Assert.Equal(1, _hidden);
        Assert.Equal((0, 0), (TimedRewardClock.GetSpecialOrderEndTime(), ChapterRewardManager.GetSpecialOrderEndTime()));
    }

    [Fact]
    public void A_right_edge_floating_button_slides_in_from_beyond_its_place_and_settles_there()
    {
        var entry = FloatIAPGuideTemplate.BuildHomeEntry();
        entry.Transform.SetParent(DialogLayer.Current.Transform, worldPositionStays: false);
        var button = entry.GetComponentInChildren<FloatIAPGuideButton>(includeInactive: true)!;
        // The resting place is read before the entry is activated, because activation moves the
        // button out to the start of its slide.
        var rest = button.rect!.AnchoredPosition;
        entry.SetActive(true);
        _rig.Host.Host.Step();
        Assert.True(button.rect.AnchoredPosition.X > rest.X + FloatIAPGuideButton.SlideDistance);
        // The extra 0.1 seconds carry the run past the end of the slide, where the position has to
        // equal the resting place exactly.
        _rig.Host.Host.RunFor(FloatIAPGuideButton.SlideDelay + FloatIAPGuideButton.SlideSeconds + 0.1f);
        Assert.Equal(rest, button.rect.AnchoredPosition);

        TimedRewardClock.RecordSpecialOrderEndTime(FeatureConstantsOrder);
        _rig.Host.Host.Click(button.btn!.GameObject);
        _rig.Host.Host.RunFor(0.6f);
        Assert.IsType<IAPGuideDialog>(DialogManager.Top);
    }

    private const int FeatureConstantsOrder = Tallyfern.Game.Home.FeatureConstants.SPECIAL_ORDER_LIMITED_TIME;
}
