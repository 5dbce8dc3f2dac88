/*
 * Follows the hint button of a running level when the player has no hints and only 20 coins.
 * InLevel starts Home with that state and enters the level, TapHint fires the button's event, and
 * the tests then look at which dialog is on top. The level and the stored "guide shown" mark
 * decide between the guide and the shop.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Help;
using Tallyfern.Game.Tests.Home;
using Tallyfern.Game.Tests.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>The hint button of a level, out of hints and coins past level 30: once, the guide to the team's free hints.</summary>
public sealed class AskHelpGuideTests
{
    /// <summary>
    /// The hint count is forced to 0 before the start, since a hint in stock would be a different
    /// case. The caller owns the returned home and must dispose it.
    /// </summary>
    private static (HomeScreen Home, MainScenePlayer Player) InLevel(int level, int coins)
    {
        var home = HomeScreen.Start(level, stars: 100, coins: coins, ints: new() { [PrefKeys.HINT_AMOUNT] = 0 });
        SceneNavigator.GotoMainScene(false);
        var player = new MainScenePlayer(home.Game);
        player.WaitUntilPlayable(level);
        return (home, player);
    }

    /// <summary>
    /// Sends the event without a click on the button, then gives the dialog a second to open.
    /// </summary>
    private static void TapHint(HeadlessHost host)
    {
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_HINT_BUTTON_CLICKED);
        host.RunFor(1f);
    }

    [Fact]
    public void The_guide_shows_once_and_its_free_hints_open_home_on_the_team_page()
    {
        var (home, _) = InLevel(35, coins: 20);
        // A deconstructed tuple cannot be declared with using, so a second variable takes over the
        // disposal.
        using var __ = home;
        TapHint(home.Host);
        var guide = Assert.IsType<AskHelpGuideDialog>(DialogManager.Top);
        // The mark is set by showing the guide, before either of its buttons is pressed.
        Assert.True(TeamLocalState.IsHelpGuideShown());
        home.Host.Click(guide.freeHintButton!.GameObject);
        Assert.True(home.Host.RunUntil(() => home.Game.Controller is HomeController && home.Game.RunUntilSettledNow(), 10f), "Home was not entered.");
        home.Host.RunFor(1f);
        Assert.Equal(HomeTabPages.TeamIndex, home.Tabs.selectedIndex);
        // The jump request has been used up by now; left set, it could send a later visit to Home
        // to the team page too.
        Assert.False(AppGlobals.IsJumpToHelpGuide);

        // Back in a level, the same tap opens the shop: the guide was shown on this device.
        SceneNavigator.GotoMainScene(false);
        new MainScenePlayer(home.Game).WaitUntilPlayable(35);
        TapHint(home.Host);
        Assert.True(DialogManager.IsDialogShowing(ShopDialogNames.Shop));
        Assert.False(DialogManager.IsDialogShowing(AskHelpGuideDialog.TemplateName));
    }

    [Fact]
    public void Its_buy_button_without_coins_opens_the_shop_on_hints()
    {
        var (home, _) = InLevel(35, coins: 20);
        using var __ = home;
        TapHint(home.Host);
        var guide = Assert.IsType<AskHelpGuideDialog>(DialogManager.Top);
        home.Host.Click(guide.buyButton!.GameObject);
        home.Host.RunFor(1f);
        Assert.True(DialogManager.IsDialogShowing(ShopDialogNames.Shop));
        // The coins are untouched: the button led to the shop and bought nothing.
        Assert.Equal(20, ConsumableManager.GetCredits());
    }

    [Fact]
    public void At_level_30_the_hint_button_opens_the_shop()
    {
        // Level 30 is the last one without the guide. The mark must stay unset, or the guide would
        // be lost for the levels where it is due.
        var (home, _) = InLevel(30, coins: 20);
        using var __ = home;
        TapHint(home.Host);
        Assert.True(DialogManager.IsDialogShowing(ShopDialogNames.Shop));
        Assert.False(TeamLocalState.IsHelpGuideShown());
    }
}
