/*
 * Starts an infinite-hint period for a player with no hints and no coins, then presses the hint
 * twice within one cooldown. Counting the shown letters before and after tells whether a press
 * took effect.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Hud;

/// <summary>An infinite-hint period on a real main page: each hint starts a cooldown ring, presses during it do nothing.</summary>
public sealed class HintCooldownTests
{
    [Fact]
    public void EachHintOfTheInfinitePeriodStartsARingThatIgnoresPressesUntilFull() =>
        HudScene.Play((game, player, hud) =>
        {
            ManualServerClock.Install(game.Runtime);
            ChapterRewardManager.RecordInfiniteHintEndTime(125);
            game.Host.RunFor(0.1f);
            var timer = hud.hintButtonComponent!;
            // 125 seconds read as two minutes and five seconds.
            Assert.Equal("02:05", timer.countDownText!.Content);
            Assert.True(timer.hintProgress!.GameObject.ActiveSelf);

            int shown = player.Board.wordAnswers.Sum(a => a.letterCells!.Count(c => c.IsShown));
            hud.OnHintButtonPressed();
            game.Host.RunFor(1.5f);
            Assert.True(timer.IsBoosting);
            hud.OnHintButtonPressed();
            game.Host.RunFor(1.5f);
            // Two presses 1.5 seconds apart add one letter, so the second was ignored; the stock
            // also stays at zero.
            Assert.Equal(shown + 1, player.Board.wordAnswers.Sum(a => a.letterCells!.Count(c => c.IsShown)));
            Assert.Equal(0, ConsumableManager.GetHints());

            // Three seconds have passed since the first press, so one more full cycle carries the
            // ring past its end.
            game.Host.RunFor(timer.cycleTime);
            Assert.False(timer.IsBoosting);
            Assert.Equal(1f, timer.hintProgress.FillAmount, 3);
        }, coins: 0);
}
