/*
 * Plays a level with 120 coins and follows the top bar's counter through a reward and a purchase.
 * Both tests get the counter from PageCounter, then let frames run, since the label and the flying
 * coins change over time. The reward test watches every frame for passing effects, while the
 * purchase test compares the stored balance with the label and then taps the counter.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Puzzle.Hud;

/// <summary>The coin counter in the level page's top bar: it shows the coins, rewards fly into it, a spend counts it down.</summary>
public sealed class CoinCounterTests
{
    private static CreditCanvas PageCounter()
    {
        // Single fails on an empty list and on a second entry alike, so a counter left registered
        // by another page would show up here.
        var counter = Assert.Single(CreditCanvas.Canvases);
        Assert.Equal(CreditCanvasScene.Game, counter.scence);
        return counter;
    }

    [Fact]
    public void TheLevelPageShowsTheCoinsAndACoinRewardFliesIntoItsCounter() =>
        HudScene.Play((game, player, hud) =>
        {
            var counter = PageCounter();
            Assert.Equal("120", counter.amountLabel!.Content);

            var flight = AddCreditsAction.AddCredits(25, "free_hint")!;
            var icon = counter.LandingPoint.Position;
            // The closest approach and the largest scale are collected over all 240 frames,
            // because both have passed by the end: the scale must be back at 1 by then.
            float nearest = float.MaxValue, biggest = 1f;
            for (int frame = 0; frame < 240; frame++)
            {
                game.Host.Step();
                foreach (var coin in flight.Coins)
                    nearest = MathF.Min(nearest, Vector3.Distance(coin.Transform.Position, icon));
                biggest = MathF.Max(biggest, counter.Transform.LocalScale.X);
            }

            Assert.True(nearest < 0.3f, $"no coin came near the counter's coin (nearest {nearest} world units)");
            Assert.True(biggest > 1.1f, "the counter did not pulse as the coins landed");
            Assert.Equal(1f, counter.Transform.LocalScale.X, 3);
            // 120 coins plus the reward of 25 make 145, in the counter's number and in its label.
            Assert.Equal(145, counter.ShownAmount);
            Assert.Equal("145", counter.amountLabel.Content);
        }, coins: 120);

    [Fact]
    public void BuyingAHintCountsTheCounterDownAndATapOnItOpensTheShopWithTheGamePagesLogNames() =>
        HudScene.Play((game, player, hud) =>
        {
            var counter = PageCounter();
            game.Host.Click(hud.hintButton!.GameObject);
            game.Host.RunFor(0.5f);
            // The player has no hints in stock, so the press buys one for 50 coins: 120 - 50 = 70.
            Assert.Equal(70, ConsumableManager.GetCredits());
            Assert.Equal("70", counter.amountLabel!.Content);

            string? shopSource = null;
            // The shop opener is replaced before the tap, so the tap only records the source name
            // it passes.
            FakeRewardServices.Install().OpenShopDialog = source => shopSource = source;
            game.Host.Click(counter.GameObject);
            Assert.Equal("game_coin", shopSource);
            Assert.Equal("Play_head_coins", counter.logName);
        }, coins: 120);
}
