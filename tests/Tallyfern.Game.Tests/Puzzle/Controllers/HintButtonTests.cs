/*
 * Drives the hint button through a running game: each case sets the stored hints and coins to
 * exact amounts, dispatches the button's click event and reads back what was spent. The
 * constructor brings a new game to a playable level 1 and Dispose tears it down, so the cases do
 * not share a game. The outcome is read after one second of game time, from the wallet, the count
 * of SHOW_HINT events, the level's user data and the open dialog.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The hint button in a level being played: a stored hint first, then one bought for coins, else nothing is spent.</summary>
public sealed class HintButtonTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly MainScenePlayer _player;

    public HintButtonTests()
    {
        _player = new MainScenePlayer(_game);
        _player.WaitUntilPlayable(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The coin rows sit on both edges of the price: 50 coins buy a hint and leave 0, while 49 stay
    /// 49. With the discount running the same edge lies between 25 and 24.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0, 0, true)]
    [InlineData(0, 50, false, 0, 0, true)]
    [InlineData(0, 49, false, 0, 49, false)]
    [InlineData(0, 25, true, 0, 0, true)]
    [InlineData(0, 24, true, 0, 24, false)]
    public void AHintTapSpendsAStoredHintOrBuysOne(int hints, int coins, bool discount, int hintsAfter, int coinsAfter, bool revealed)
    {
        // These calls take a change, not a total, so the amount already held is subtracted: from 3
        // hints, a case that wants 0 adds -3.
        ConsumableManager.AddHints(hints - ConsumableManager.GetHints(), false, false);
        ConsumableManager.AddCredits(coins - ConsumableManager.GetCredits(), false, false);
        if (discount) TimedRewardClock.RecordDiscountPropEndTime(FeatureConstants.DISCOUNT_PROP_LIMITED_TIME);
        int shows = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.SHOW_HINT, _ => shows++);
        int usedBefore = LevelController.Instance!.UserData.HintUsedCount;

        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_HINT_BUTTON_CLICKED);
        _game.Host.RunFor(1f);

        Assert.Equal(hintsAfter, ConsumableManager.GetHints());
        Assert.Equal(coinsAfter, ConsumableManager.GetCredits());
        Assert.Equal(revealed ? 1 : 0, shows);
        // A used hint counts in the skill model; a player who can pay for none is sent to the shop.
        Assert.Equal(usedBefore + (revealed ? 1 : 0), LevelController.Instance.UserData.HintUsedCount);
        Assert.Equal(!revealed, DialogManager.IsDialogShowing(ShopDialogNames.Shop));
    }
}
