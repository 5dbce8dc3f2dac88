using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>
/// A Jackpot play whose result is won and the game killed before the player takes it: a chapter won as its last
/// word is taken or while its clear dialog asks, a time-up's consolation while the failure dialog shows, or what
/// leaving would pay after the player continued. The next start pays it once; a claim already made is not paid again.
/// </summary>
public sealed class GambleClosingTests : IDisposable
{
    private readonly GambleScenePlayer _player = new(level: 45);

    public void Dispose() => _player.Dispose();

    public enum Moment
    {
        AsTheChaptersLastWordIsTaken,
        WhileTheClearDialogAsks,
        WhileTheClaimsCoinsFly,
        WhileTheFailureDialogShows,
        InTheChapterContinuedInto,
    }

    [Theory]
    // What the next start has paid: chapter 1's 25 coins, or chapter 3's 100 a time-up or a leave keeps from chapter 5 on.
    [InlineData(Moment.AsTheChaptersLastWordIsTaken, 25)]
    [InlineData(Moment.WhileTheClearDialogAsks, 25)]
    [InlineData(Moment.WhileTheClaimsCoinsFly, 25)]
    [InlineData(Moment.WhileTheFailureDialogShows, 100)]
    [InlineData(Moment.InTheChapterContinuedInto, 100)]
    public void AResultWonIsPaidOnceWhenTheGameIsKilledBeforeThePlayerTakesIt(Moment moment, int paid)
    {
        _player.BeginPlay();
        int coins = ConsumableManager.GetCredits();
        var host = _player.Host;
        switch (moment)
        {
            case Moment.AsTheChaptersLastWordIsTaken:
                for (int word = AppGlobals.GambleLevel; word < _player.Manager.GetCurLevelTargetWordCount(); word++) _player.SolveWord();
                _player.Swipe(_player.CurrentWord);
                host.RunFor(0.3f);
                Assert.Null(DialogManager.Top);
                break;
            case Moment.WhileTheClearDialogAsks:
                _player.WinChapter();
                break;
            case Moment.WhileTheClaimsCoinsFly:
                var clear = _player.WinChapter();
                clear.ClaimAction();
                host.RunFor(0.2f);
                Assert.Equal(SceneNames.GambleWord, _player.Game.ActiveScene);
                break;
            case Moment.WhileTheFailureDialogShows:
                AppGlobals.GambleChapter = 5;
                _player.RunOutOfTime();
                break;
            case Moment.InTheChapterContinuedInto:
                AppGlobals.GambleChapter = 4;
                _player.WinChapter().ContinueAction();
                Assert.True(host.RunUntil(() => AppGlobals.GambleChapter == 5, 8f), "The play never continued into chapter 5.");
                _player.WaitUntilPlayable(1);
                break;
        }
        Assert.Equal(coins, ConsumableManager.GetCredits() - (moment == Moment.WhileTheClaimsCoinsFly ? paid : 0));

        _player.Game.KillAndStart();
        Assert.Equal(coins + paid, ConsumableManager.GetCredits());
        Assert.Equal(0, GambleOwedReward.Owed);

        _player.Game.KillAndStart();
        Assert.Equal(coins + paid, ConsumableManager.GetCredits());
        Assert.DoesNotContain(_player.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
