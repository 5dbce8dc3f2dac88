/*
 * Plays the Boggle page through BogglePlayer and checks what surrounds a duel: the gift, the
 * stake, the pay-out, rematches, the back key and Home's entry button. Each test starts its own
 * game, with coins, level and stored numbers written to the prefs file before launch. Most tests
 * then enter from Home and click real buttons. The result tests open the result dialog directly
 * with chosen scores, so no duel has to be played and no stake is taken first. Coins, stored
 * counts and the reported events are the evidence.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Page;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>The Boggle page's entry view, its gift, the result dialog's pay-out, and the back key.</summary>
public sealed class BogglePageTests
{
    [Fact]
    public void Leaving_the_page_just_after_opening_the_gift_still_grants_its_coins_and_hint()
    {
        using var p = new BogglePlayer(coins: 100, prefs: ints => ints[""] = 10);
        p.EnterFromHome();
        Assert.True(p.Page.rewardButton!.Interactable);
        // A gift that can be opened animates its button, so the scale is away from 1 by now.
        Assert.NotEqual(1f, p.Page.rewardButton.Transform.LocalScale.X);
        int hints = ConsumableManager.GetHints();

        p.Host.Click(p.Page.rewardButton.GameObject);
        // The stored progress drops to 0 on the press itself while the label still reads 10/10.
        // The label follows the animation, so it must not be read as the stored state.
        Assert.Equal(0, LocalPrefs.GetInt(BoggleKeys.GiftProgress));
        Assert.Equal("10/10", p.Page.rewardProgressText!.Content);
        p.Host.RunFor(0.2f);
        // Back is pressed 0.2 seconds in, while the box is still opening, so the coins have to be
        // granted by leaving and not by the animation's end.
        p.Host.PressBack();
        Assert.True(p.Host.RunUntil(() => p.Game.ActiveScene == SceneNames.Home && p.Game.RunUntilSettledNow(), 10f));
        Assert.Equal(100 + BoggleGame.GiftCoins, ConsumableManager.GetCredits());
        Assert.Equal(hints + BoggleGame.GiftHints, ConsumableManager.GetHints());
    }

    [Fact]
    public void The_gift_opens_only_on_a_full_bar_and_flies_its_coins_and_hint_out_of_the_box()
    {
        using var p = new BogglePlayer(coins: 100, prefs: ints => ints[""] = 10);
        p.EnterFromHome();
        int hints = ConsumableManager.GetHints();
        p.Host.Click(p.Page.rewardButton!.GameObject);
        Assert.True(p.Page.giftBoxObj!.GameObject.ActiveSelf);
        // The bar stays full while the box opens, and empties as the gift is paid.
        p.Host.RunFor(1f);
        Assert.Equal("10/10", p.Page.rewardProgressText!.Content);
        p.Host.RunFor(4f);
        Assert.Equal("0/10", p.Page.rewardProgressText.Content);
        // The gift adds 40 coins to the 100, and one hint below.
        Assert.Equal(140, ConsumableManager.GetCredits());
        Assert.Equal(hints + 1, ConsumableManager.GetHints());
        // Tips shown to the player also land in the game's log, which is how a headless test can
        // read them.
        Assert.Contains(p.Game.Log.Lines, l => l.Message.Contains(BoggleGame.GiftTip, StringComparison.Ordinal));
        Assert.False(p.Page.giftBoxObj.GameObject.ActiveSelf);
        // A press on the empty bar gives nothing and says why.
        p.Host.Click(p.Page.rewardButton.GameObject);
        p.Host.RunFor(5f);
        Assert.Equal(140, ConsumableManager.GetCredits());
        // The tip counts what is missing from a bar of ten: at 0/10 that is 10.
        Assert.Contains(p.Game.Log.Lines, l => l.Message.Contains("Win 10 more duels to open the gift!", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_stake_the_play_button_opens_the_shop()
    {
        // 49 is one coin below the stake of 50, the closest balance that must be refused.
        using var p = new BogglePlayer(coins: 49);
        p.EnterFromHome();
        p.Host.Click(p.Page.enterButton!.GameObject);
        Assert.Equal(ShopDialogNames.Shop, DialogManager.Top?.DialogName);
        // The suffix of ent_clk tells whether the stake was there; the match tests see
        // ent_clk_True with 500 coins.
        Assert.Equal("ent_clk_False", p.Reports().Last());
        Assert.Equal(49, ConsumableManager.GetCredits());
    }

    /// <summary>
    /// The 10 to 10 row matters most: a tie is no win for the opponent, so the player gets the pot
    /// and the win is recorded, just as with 13 to 11.
    /// </summary>
    [Theory]
    [InlineData(13, 11, false)]
    [InlineData(11, 13, true)]
    [InlineData(10, 10, false)]
    public void The_result_pays_the_pot_to_the_winner_and_records_a_players_win_before_its_buttons_appear(int score, int robotScore, bool robotWins)
    {
        using var p = new BogglePlayer(coins: 450, prefs: ints =>
        {
            ints[BoggleKeys.WinCount] = 4;
            ints[""] = 9;
        });
        p.EnterFromHome();
        DialogManager.ShowDialog(BoggleDialogNames.Result, new BoggleResContext { Score = score, FindCount = 3, RobotoScore = robotScore, RobotoFindCount = 4, name = "Ann", robotoname = "Milo" });
        var result = Assert.IsType<BoggleResDialog>(DialogManager.Top);
        Assert.Equal(robotWins, result.isRobotoWin);
        Assert.Equal("3 Words", result.findCountText!.Content);
        // Until the pay-out is done there is no way out: the back button is hidden and the back
        // key leaves the same dialog on top.
        Assert.False(result.backButton!.GameObject.ActiveSelf);
        p.Host.PressBack();
        Assert.Same(result, DialogManager.Top);

        Assert.True(p.Host.RunUntil(() => result.IsPaidOut, 5f));
        Assert.True(result.backButton.GameObject.ActiveSelf);
        // The pot is 100, both stakes of 50. A win takes 450 to 550, and a loss pays nothing
        // because the stake is taken when a duel starts, not here.
        Assert.Equal(robotWins ? 450 : 550, ConsumableManager.GetCredits());
        Assert.Equal(robotWins ? 4 : 5, LocalPrefs.GetInt(BoggleKeys.WinCount));
        // A win moves the gift bar one step together with the win count; a loss leaves both alone.
        Assert.Equal(robotWins ? 9 : 10, LocalPrefs.GetInt(BoggleKeys.GiftProgress));
        // The totals go out with the win count before this game's win.
        Assert.Equal([robotWins ? "res_False" : "res_True", "total"], p.Reports().TakeLast(2));
        // Reports gives only the action names, so the payload is read from the recorded platform
        // call, where it is the third argument.
        var total = p.Platform.Calls.Last(c => c.Method == "sendRealTimeEvents" && (string?)c.Args[1] == "total").Args[2];
        Assert.Equal(robotWins ? "4@0" : "4@1", total);
    }

    [Fact]
    public void A_rematch_without_the_stake_goes_back_as_the_back_button_does()
    {
        using var p = new BogglePlayer(coins: 49);
        p.EnterFromHome();
        // The player loses 2 to 10 on purpose. A win would pay 100 and lift 49 coins above the
        // stake, and the rematch would then go ahead.
        DialogManager.ShowDialog(BoggleDialogNames.Result, new BoggleResContext { Score = 2, RobotoScore = 10 });
        var result = Assert.IsType<BoggleResDialog>(DialogManager.Top);
        Assert.True(p.Host.RunUntil(() => result.IsPaidOut, 5f));
        p.Host.RunFor(5f);
        p.Host.Click(result.rematchButton!.GameObject);
        // Both events go out. The list is sorted before comparing, so the test does not fix which
        // comes first.
        Assert.Equal(["res_back", "res_match"], p.Reports().TakeLast(2).Order());
        Assert.True(p.Host.RunUntil(() => DialogManager.Top is null, 3f));
        Assert.True(p.Page.IsEntryViewActive);
    }

    [Fact]
    public void A_rematch_with_the_stake_finds_a_new_opponent_in_place_of_the_result()
    {
        using var p = new BogglePlayer(coins: 300);
        p.EnterFromHome();
        DialogManager.ShowDialog(BoggleDialogNames.Result, new BoggleResContext { Score = 12, RobotoScore = 10 });
        var result = Assert.IsType<BoggleResDialog>(DialogManager.Top);
        Assert.True(p.Host.RunUntil(() => result.IsPaidOut, 5f));
        p.Host.RunFor(5f);
        p.Host.Click(result.rematchButton!.GameObject);
        Assert.IsType<BoggleMatchDialog>(DialogManager.Top);
        p.Host.RunFor(2f);
        // The result dialog is gone altogether, neither waiting under the match dialog nor still
        // sliding out.
        Assert.Single(DialogManager.Showing);
        Assert.Empty(DialogManager.Hiding);
        Assert.True(p.Host.RunUntil(() => p.Page.gamecontainer!.ActiveSelf && DialogManager.Top is null, 15f));
        // The win pays 100 on top of 300, and the rematch takes its own stake of 50, which leaves
        // 350.
        Assert.Equal(400 - 50, ConsumableManager.GetCredits());
    }

    [Fact]
    public void The_back_key_leaves_the_entry_view_for_home_but_not_a_game_and_the_rules_open_from_their_button()
    {
        using var p = new BogglePlayer(coins: 500);
        p.EnterFromHome();
        p.Host.Click(p.Page.howplay!.GameObject);
        Assert.IsType<BoggleHelpDialog>(DialogManager.Top);
        // With the rules open, the back key closes the dialog and the page stays.
        p.Host.PressBack();
        Assert.True(p.Host.RunUntil(() => DialogManager.Top is null, 2f));

        p.StartDuel();
        // During a duel the back key does nothing; only the board's own button, used below, offers
        // a way out.
        p.Host.PressBack();
        p.Host.RunFor(2f);
        Assert.Equal(SceneNames.Boggle, p.Game.ActiveScene);
        Assert.True(p.Page.gamecontainer!.ActiveSelf);

        p.Host.Click(p.Board.gobackBtn!.GameObject);
        p.Host.RunFor(0.6f);
        p.Host.Click(Assert.IsType<BoggleGoBackDialog>(DialogManager.Top).goHomeButton!.GameObject);
        // Leaving a duel ends on the page's entry view, not on Home. It takes another press of the
        // back key to change the scene.
        Assert.True(p.Host.RunUntil(() => p.Page.IsEntryViewActive && DialogManager.Top is null, 3f));
        p.Host.PressBack();
        Assert.True(p.Host.RunUntil(() => p.Game.ActiveScene == SceneNames.Home, 10f));
    }

    [Theory]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void Homes_boggle_button_shows_from_level_forty(int level, bool hidden)
    {
        // EnterFromHome is not used here: it presses the very button that level 39 hides, so the
        // test goes to Home by itself.
        using var p = new BogglePlayer(level: level);
        SceneNavigator.GotoHomeScene(true);
        Assert.True(p.Host.RunUntil(() => p.Game.ActiveScene == SceneNames.Home && p.Game.RunUntilSettledNow(), 15f));
        p.Host.RunFor(0.5f);
        // Inactive objects are included, otherwise the hidden button would not be found and Single
        // would throw instead of letting the next line check it.
        var entry = p.Host.Runtime.Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<BoggleEntry>(includeInactive: true)).Single();
        Assert.Equal(hidden, !entry.GameObject.ActiveInHierarchy);
    }
}
