using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle;
using Tallyfern.Game.Modes.Boggle.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>
/// A duel won with drags, and the game killed before the result has paid the pot: while the dice roll away, or while
/// the result counts the pot across. The next start pays the win once: its pot, its win and its gift step.
/// </summary>
public sealed class BoggleClosingTests : IDisposable
{
    private readonly BogglePlayer _player = new(coins: 500);

    public void Dispose() => _player.Dispose();

    /// <summary>Plays the dearest word each turn until the duel ends, won (the dearest words win it).</summary>
    private void PlayToTheEnd()
    {
        var p = _player;
        p.EnterFromHome();
        p.StartDuel();
        for (int turns = 0; !BoggleWinReward.IsOwed && turns < 20; turns++)
        {
            Assert.True(p.Host.RunUntil(() => (p.Board.isYourTurn && p.Board.timer > 0f) || BoggleWinReward.IsOwed, 30f), "The player's turn never came.");
            if (BoggleWinReward.IsOwed) break;
            p.WaitForPlayerTurn();
            p.DragWord(p.BestUnplayedWord());
            Assert.True(p.Host.RunUntil(() => !p.Board.isYourTurn || BoggleWinReward.IsOwed, 20f));
        }
        Assert.True(BoggleWinReward.IsOwed, "The duel never ended with the player's win.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADuelWonIsPaidOnceWhenTheGameIsKilledBeforeTheResultPays(bool resultShowing)
    {
        var p = _player;
        PlayToTheEnd();
        if (resultShowing) Assert.True(p.Host.RunUntil(() => p.Top<BoggleResDialog>() is not null, 10f), "The result never opened.");
        Assert.False(p.Top<BoggleResDialog>() is { IsPaidOut: true });
        Assert.True(BoggleWinReward.IsOwed);
        Assert.Equal(450, ConsumableManager.GetCredits());

        p.Game.KillAndStart();
        Assert.Equal((550, 1, 1), (ConsumableManager.GetCredits(), LocalPrefs.GetInt(BoggleKeys.WinCount), LocalPrefs.GetInt(BoggleKeys.GiftProgress)));
        Assert.False(BoggleWinReward.IsOwed);
        p.Game.KillAndStart();
        Assert.Equal((550, 1), (ConsumableManager.GetCredits(), LocalPrefs.GetInt(BoggleKeys.WinCount)));
        Assert.DoesNotContain(p.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
