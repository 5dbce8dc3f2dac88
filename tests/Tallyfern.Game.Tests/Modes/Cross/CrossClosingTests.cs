using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Modes.Cross.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>
/// The day's crossword won and the game closed at once: quit as its last word is taken, or killed before the win
/// dialog, while it shows, or while the streak waits to pay. The next start has the win counted, the day's coins
/// paid once and the day closed until the next one.
/// </summary>
public sealed class CrossClosingTests : IDisposable
{
    private readonly CrossScenePlayer _player = new(clockStart: CrossScenePlayer.Unix("2026-03-05T15:00:00"));

    public void Dispose() => _player.Dispose();

    public enum Moment
    {
        QuitAsTheLastWordIsTaken,
        BeforeTheWinDialog,
        WhileTheWinShows,
        BeforeTheCoinsFly,
    }

    [Theory]
    [InlineData(Moment.QuitAsTheLastWordIsTaken)]
    [InlineData(Moment.BeforeTheWinDialog)]
    [InlineData(Moment.WhileTheWinShows)]
    [InlineData(Moment.BeforeTheCoinsFly)]
    public void AWonPuzzleIsCountedAndPaidOnceWhenTheGameClosesBeforeItsCoinsFly(Moment moment)
    {
        _player.Enter();
        int coins = ConsumableManager.GetCredits();
        _player.SwipeEveryWord();
        var host = _player.Host;
        switch (moment)
        {
            case Moment.QuitAsTheLastWordIsTaken:
                host.RunFor(0.2f);
                Assert.False(_player.Controller.gameCompleted);
                host.Restart();
                break;
            case Moment.BeforeTheWinDialog:
                Assert.True(host.RunUntil(() => _player.Controller.gameCompleted, 5f), "The puzzle never ended.");
                Assert.Null(DialogManager.Top);
                host.Kill();
                break;
            case Moment.WhileTheWinShows:
                Assert.True(host.RunUntil(() => DialogManager.Top is CrossChallengeWinDialog, 5f), "The win dialog did not open.");
                host.Kill();
                break;
            case Moment.BeforeTheCoinsFly:
                Assert.True(host.RunUntil(() => DialogManager.Top is CrossChallengeRewardDialog, 8f), "The streak dialog did not follow.");
                Assert.Equal(coins, ConsumableManager.GetCredits());
                host.Kill();
                break;
        }
        Assert.True(_player.Game.RunUntilSettled(), "The game did not start again.");

        AssertWonAndPaidOnce(coins);
        Assert.Contains(_player.Game.Log.Lines, l => l.Message.Contains("The daily crossword's day 1 granted 25 coins.", StringComparison.Ordinal));

        // Once more: nothing is paid again, and the streak opened from Home shows the day done.
        _player.Game.KillAndStart();
        AssertWonAndPaidOnce(coins);
        SceneNavigator.GotoHomeScene(true);
        _player.WaitForScene(SceneNames.Home);
        DialogManager.ShowDialog(CrossDialogNames.Reward, new CrossRewardContext(false, true), DialogShowMode.kStack);
        var streak = Assert.IsType<CrossChallengeRewardDialog>(DialogManager.Top);
        Assert.Equal((1, false), (streak.shownDay, streak.isReward));
        _player.Host.RunFor(1f);
        Assert.Equal(coins + 25, ConsumableManager.GetCredits());
        Assert.DoesNotContain(_player.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static void AssertWonAndPaidOnce(int coins)
    {
        Assert.Equal(1, CrossDataManager.ChallengeLevelCount);
        Assert.Equal(coins + 25, ConsumableManager.GetCredits());
        Assert.Equal(1, LocalPrefs.GetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, 0));
        Assert.Equal(0, CrossDayReward.OwedDay);
        Assert.False(CrossDataManager.CountinueToPlay(), "The day's puzzle is open again.");
    }
}
