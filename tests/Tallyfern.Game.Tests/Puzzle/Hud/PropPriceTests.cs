using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Hud;

/// <summary>
/// The props pressed on the HUD of a real main page, a player past level 40: from stock, bought with coins, the
/// shop when coins are short, and free. Each press changes the coins and counts as the price table says.
/// </summary>
public sealed class PropPriceTests
{
    private static int ShownCells(MainScenePlayer player) => player.Board.wordAnswers.Sum(a => a.letterCells?.Count(c => c.IsShown) ?? 0);

    [Theory]
    // big hints, coins, free → big hints after, coins after, shop opened
    [InlineData(1, 0, false, 0, 0, false)]
    [InlineData(0, 100, false, 0, 0, false)]
    [InlineData(0, 99, false, 0, 99, true)]
    [InlineData(0, 0, true, 0, 0, false)]
    public void TheBigHintUsesStockBuysForAHundredOrOpensTheShop(int big, int coins, bool free, int bigAfter, int coinsAfter, bool shop) =>
        HudScene.Play((game, player, hud) =>
        {
            int shownBefore = ShownCells(player);
            Assert.True(hud.bigHintView!.State.Interactable);
            Assert.Equal(big == 0 && !free, hud.bigHintView.State.PriceImageShown);
            game.Host.Click(hud.bigHintButton!.GameObject);
            game.Host.RunFor(0.5f);
            Assert.Equal(bigAfter, ConsumableManager.GetBigHints());
            Assert.Equal(coinsAfter, ConsumableManager.GetCredits());
            Assert.Equal(shop, DialogManager.IsDialogShowing(ShopDialogNames.Shop));
            Assert.Equal(!shop, ShownCells(player) > shownBefore);
        }, coins, bigHints: big, free: free);

    [Theory]
    // hammers, coins, free → hammers after, coins after, choosing, shop opened
    [InlineData(2, 0, false, 2, 0, true, false)]
    [InlineData(0, 80, false, 1, 0, true, false)]
    [InlineData(0, 79, false, 0, 79, false, true)]
    [InlineData(0, 0, true, 0, 0, true, false)]
    public void TheHammerOpensTheChoiceFromStockBuysForEightyOrOpensTheShop(int bombs, int coins, bool free, int bombsAfter, int coinsAfter,
        bool choosing, bool shop) =>
        HudScene.Play((game, player, hud) =>
        {
            game.Host.Click(hud.bombButton!.GameObject);
            game.Host.RunFor(0.5f);
            Assert.Equal(bombsAfter, ConsumableManager.GetBombs());
            Assert.Equal(coinsAfter, ConsumableManager.GetCredits());
            Assert.Equal(choosing, hud.hammer!.IsChoosing);
            Assert.Equal(shop, DialogManager.IsDialogShowing(ShopDialogNames.Shop));
            // Sent shops leave the button ready for the next press.
            Assert.Equal(!choosing, hud.isHammerHintComplete);
        }, coins, bombs: bombs, free: free);

    [Fact]
    public void ABigHintWithNothingLeftToRevealLeavesTheButtonWorkingInThisLevelAndTheNext()
    {
        HudScene.Play((game, player, hud) =>
        {
            // The level picked for the player may chain a letter; freed first, every answer can be swiped.
            foreach (var box in player.Pan.letterBoxes.Where(b => b.IsFrozen).ToList()) player.Pan.UnfreezeByHammer(box);
            var hidden = player.HiddenAnswers();
            foreach (var word in hidden.Take(hidden.Count - 1)) player.Swipe(word);
            // The last answer is being revealed when the big hint is pressed: the board has nothing left for it.
            player.SwipeWithoutWaiting(hidden[^1]);
            game.Host.Step(0.05f);
            hud.OnBigHintClicked();
            Assert.Equal(2, ConsumableManager.GetBigHints());
            Assert.True(hud.isBigHintComplete);

            Assert.True(game.Host.RunUntil(() => player.ClearDialog is not null, 10f));
            player.Continue();
            player.WaitUntilPlayable(42);
            game.Host.Click(hud.bigHintButton!.GameObject);
            game.Host.RunFor(0.5f);
            Assert.Equal(1, ConsumableManager.GetBigHints());
        }, coins: 0, bigHints: 2);
    }

    [Fact]
    public void TheBadgesShowTheStockAndPricesOfAPlayerPastLevelForty() =>
        HudScene.Play((game, player, hud) =>
        {
            Assert.Equal("3", hud.hintView!.countText!.Content);
            Assert.True(hud.hintView.State.CountShown);
            Assert.True(hud.bombView!.State.PriceShown);
            Assert.Equal("80", hud.bombView.priceText!.Content);
            Assert.Equal("2", hud.bigHintView!.countText!.Content);
            Assert.True(hud.extraButton!.GameObject.ActiveSelf);
            Assert.True(hud.freehintButton!.GameObject.ActiveSelf);
            ConsumableManager.AddBombs(4, true, true);
            Assert.Equal("4", hud.bombView.countText!.Content);
            Assert.False(hud.bombView.State.PriceShown);
        }, coins: 500, hints: 3, bigHints: 2);

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(0, 50, 0, 0)]
    public void AHintFromStockOrBoughtForFiftyLandsOnTheBoard(int hints, int coins, int hintsAfter, int coinsAfter) =>
        HudScene.Play((game, player, hud) =>
        {
            int shownBefore = ShownCells(player);
            Assert.True(GameServices.Get<IBoardServices>().HintEffectsPresent);
            game.Host.Click(hud.hintButton!.GameObject);
            game.Host.RunFor(1.5f);
            Assert.Equal(hintsAfter, ConsumableManager.GetHints());
            Assert.Equal(coinsAfter, ConsumableManager.GetCredits());
            Assert.Equal(shownBefore + 1, ShownCells(player));
        }, coins, hints: hints);

    [Fact]
    public void TheHintBadgeShowsWhatTheNextTapTakes() =>
        HudScene.Play((game, player, hud) =>
        {
            var view = hud.hintView!;
            // Hints granted without a word to the counters (a reward's flight still on its way) show as stock all the same.
            ConsumableManager.Hints.Grant(2);
            game.Host.Step();
            Assert.Equal((true, false, "2"), (view.State.CountShown, view.State.PriceShown, view.countText!.Content));
            game.Host.Click(hud.hintButton!.GameObject);
            game.Host.RunFor(1.5f);
            game.Host.Click(hud.hintButton.GameObject);
            game.Host.RunFor(1.5f);
            Assert.Equal((0, 500), (ConsumableManager.GetHints(), ConsumableManager.GetCredits()));
            Assert.Equal((false, true, "50"), (view.State.CountShown, view.State.PriceImageShown, view.priceText!.Content));

            // The level's free hint waits: the tag says free, and the tap takes nothing.
            LocalPrefs.SetBool(PropPrices.HintFreeChanceKey, true);
            game.Host.Step();
            Assert.Equal((true, false), (view.State.FreeShown, view.State.PriceImageShown));
            game.Host.Click(hud.hintButton.GameObject);
            game.Host.RunFor(1.5f);
            Assert.Equal(500, ConsumableManager.GetCredits());
            Assert.Equal((false, true), (view.State.FreeShown, view.State.PriceImageShown));
        }, coins: 500);
}
