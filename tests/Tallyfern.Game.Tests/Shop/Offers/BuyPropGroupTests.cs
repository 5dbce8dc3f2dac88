/*
 * Buys groups of hammers and hints with coins through the prop dialog, at full price and under the
 * timed discount. Open sets the balance and shows the dialog, Buy taps its button, and the tests
 * compare credits, stock and labels afterwards. The discount runs on the hand-moved server clock,
 * while dialogs and labels need host time as well.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Props;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Shop.Offers;

/// <summary>The prop purchase dialog: coins for a group of one prop, half price under the discount, the shop when short.</summary>
public sealed class BuyPropGroupTests : IDisposable
{
    private readonly PaymentRig _rig = new();
    private readonly ManualServerClock _clock;
    private int _updates;

    public BuyPropGroupTests()
    {
        _clock = ManualServerClock.Install(_rig.Host.Runtime);
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.UPDATE_PROPS, () => _updates++);
    }

    public void Dispose() => _rig.Dispose();

    private BuyPropGroupDialog Open(BuyPropType type, int coins)
    {
        // Adds the difference to the present balance, which may be negative, so the dialog opens
        // with exactly the given coins whatever an earlier purchase left.
        ConsumableManager.AddCredits(coins - ConsumableManager.GetCredits(), true, true);
        Assert.NotEqual(0, DialogManager.ShowDialog(ShopDialogNames.BuyPropGroup, new BuyPropGroupContext(type), DialogShowMode.kStack));
        _rig.Host.Host.RunFor(0.6f);
        return Assert.IsType<BuyPropGroupDialog>(DialogManager.Top);
    }

    private void Buy(BuyPropGroupDialog dialog)
    {
        _rig.Host.Host.Click(dialog.BuyButton!.GameObject);
        _rig.Host.Host.RunFor(0.6f);
    }

    [Fact]
    public void Short_of_the_full_price_the_player_is_sent_to_the_shop_and_nothing_is_taken()
    {
        // 399 coins are one short of the price of 400.
        var dialog = Open(BuyPropType.Bomb, 399);
        Assert.Equal(("400", "x5", "Hammer"), (dialog.priceText!.Content, dialog.buyCount!.Content, dialog.title!.Content));
        Buy(dialog);
        var shop = Assert.IsType<ShopDialog>(Assert.Single(DialogManager.Showing).Dialog);
        Assert.Equal(ShopLinkType.BuyHammer, shop.selfContext!.LinkShopType);
        Assert.Equal((399, 0), (ConsumableManager.GetCredits(), ConsumableManager.GetBombs()));
        Assert.Equal(1, _updates);
    }

    [Fact]
    public void Under_the_discount_a_group_costs_half_and_when_it_ends_the_label_and_the_charge_are_the_full_price()
    {
        TimedRewardClock.RecordDiscountPropEndTime(600);
        // Half of 400 is 200, so the purchase takes the balance exactly to 0.
        var dialog = Open(BuyPropType.Bomb, 200);
        Assert.Equal("200", dialog.priceText!.Content);
        Assert.True(dialog.limitTimeImage!.ActiveSelf);
        Buy(dialog);
        Assert.Equal((0, 5), (ConsumableManager.GetCredits(), ConsumableManager.GetBombs()));
        Assert.True(IAPGuideManager.GetIsPropCosumed());

        var hints = Open(BuyPropType.Hint, 1000);
        Assert.Equal("100", hints.priceText!.Content);
        // One second past the 600 of the discount, with the dialog still open. The short run that
        // follows lets it refresh its label.
        _clock.Advance(601);
        _rig.Host.Host.RunFor(0.2f);
        Assert.Equal("200", hints.priceText.Content);
        Assert.False(hints.limitTimeImage!.ActiveSelf);
        Buy(hints);
        // The charge follows the new label: 1000 - 200 = 800, not the 900 that the price shown at
        // opening would leave.
        Assert.Equal((800, 4), (ConsumableManager.GetCredits(), ConsumableManager.GetHints()));
        Assert.Equal(2, _updates);
    }
}
