/*
 * Follows mission rewards into the level screen. Two tests play a level through HudScene, collect
 * a reward, let the host run so that the buttons refresh, and read labels, prices and badges back
 * from the HUD. The third puts a PropOff on a bare host to see it without a level. Boost times
 * come from the manual server clock, which is installed before a boost is granted.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Puzzle.Hud;

namespace Tallyfern.Game.Tests.Home.Boosts;

/// <summary>The missions' boosts act in a level being played, as the chapters' do: free hints, the lower price, the badges.</summary>
public sealed class MissionBoostsInLevelTests
{
    [Fact]
    public void RightAfterTheUnlimitedHintsRewardAHintTapIsFreeAndSpendsNothing() =>
        HudScene.Play((game, player, hud) =>
        {
            ManualServerClock.Install(game.Runtime, followHost: true);
            MissionRewards.CollectReward(MissionRewards.RewardFor(2, 0));
            game.Host.RunFor(0.1f);
            Assert.Equal("10:00", hud.hintButtonComponent!.countDownText!.Content);
            Assert.False(hud.hintView!.priceBadge!.ActiveSelf);

            // Shown letters are summed over the whole board, so it does not matter which cell the
            // hint opens.
            int shown = player.Board.wordAnswers.Sum(a => a.letterCells!.Count(c => c.IsShown));
            hud.OnHintButtonPressed();
            game.Host.RunFor(1.5f);
            Assert.Equal(shown + 1, player.Board.wordAnswers.Sum(a => a.letterCells!.Count(c => c.IsShown)));
            // No hint in stock and all 10 coins still there: the tap was paid by the boost. Ten
            // coins would not cover even the reduced price of 25 seen in the next test.
            Assert.Equal((0, 10), (ConsumableManager.GetHints(), ConsumableManager.GetCredits()));
            Assert.True(hud.hintButtonComponent.IsBoosting);
        }, coins: 10);

    [Fact]
    public void TheMissionDiscountShowsItsBadgesOnUnlockedPropsAndTheLowerHintPrice() =>
        HudScene.Play((game, player, hud) =>
        {
            var clock = ManualServerClock.Install(game.Runtime, followHost: true);
            // The badge is checked before the reward as well, so its later appearance is due to
            // the discount.
            Assert.False(Badge(hud.hintView!.GameObject).ActiveSelf);
            MissionRewards.CollectReward(MissionRewards.RewardFor(3, 500));
            game.Host.RunFor(0.2f);
            Assert.True(Badge(hud.hintView.GameObject).ActiveSelf);
            Assert.True(Badge(hud.bombView!.GameObject).ActiveSelf);
            Assert.True(Badge(hud.bigHintView!.GameObject).ActiveSelf);
            // Half of the usual 50, which returns below once the discount is over.
            Assert.Equal("25", hud.hintView.priceText!.Content);
            Assert.Equal("30:00", hud.hintButtonComponent!.countDownText!.Content);

            // 1800 seconds is the full 30 minutes of the boost, and at its end second it no longer
            // runs. The short run afterwards gives the HUD frames to notice.
            clock.Advance(1800);
            game.Host.RunFor(0.2f);
            Assert.False(Badge(hud.hintView.GameObject).ActiveSelf);
            Assert.Equal("50", hud.hintView.priceText.Content);

            // The chapters' discount lowers the price too, but the badges are the missions' own.
            ChapterRewardManager.RecordDiscountPropEndTime(600);
            game.Host.RunFor(0.2f);
            Assert.False(Badge(hud.hintView.GameObject).ActiveSelf);
            Assert.Equal("25", hud.hintView.priceText.Content);
        }, coins: 500);

    [Fact]
    public void NoBadgeShowsOnAPropStillLockedForThePlayer()
    {
        using var host = new GameTestHost();
        ManualServerClock.Install(host.Runtime);
        // A mission discount is running, so a missing badge cannot be put down to a missing boost.
        TimedRewardClock.RecordDiscountPropEndTime(1800);
        var badge = new GameObject("PropOff");
        badge.SetActive(false);
        var off = new GameObject("Hammer").AddComponent<PropOff>();
        off.offImg = badge;
        off.propType = PropOff.Hammer;
        host.Host.RunFor(0.1f);
        Assert.False(badge.ActiveSelf);
        // A prop type of zero must leave the badge hidden too.
        off.propType = 0;
        host.Host.RunFor(0.1f);
        Assert.False(badge.ActiveSelf);
    }

    /// <summary>
    /// Looks the badge up by name among the button's children; a button without one fails the test
    /// with a null reference.
    /// </summary>
    private static GameObject Badge(GameObject button) => button.Transform.Find("PropOff")!.GameObject;
}
