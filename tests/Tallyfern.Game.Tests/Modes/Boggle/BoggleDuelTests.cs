/*
 * Plays Boggle from Home's button to the paid-out result, with clicks and drags on the real page
 * against the local opponent. BogglePlayer starts the game and offers the steps, and the host's
 * clock moves only when a test runs it. Coins carry the check through the duel: 500 at the start,
 * 450 once the stake of 50 is in, 550 when the pot of 100 is won.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Scoreboard;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>Whole duels through the real Boggle page: Home's button, the match, turns with drags, the result.</summary>
public sealed class BoggleDuelTests : IDisposable
{
    /// <summary>
    /// The later credit checks of 450 and 550 follow from these 500 coins.
    /// </summary>
    private readonly BogglePlayer _player = new(coins: 500);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void With_no_game_server_the_local_opponent_is_there_as_soon_as_the_match_dialog_has_come_in()
    {
        var p = _player;
        p.EnterFromHome();
        p.Host.Click(p.Page.enterButton!.GameObject);
        var match = Assert.IsType<BoggleMatchDialog>(DialogManager.Top);
        // Just past the reveal time, so an opponent that came any later would fail the test.
        p.Host.RunFor(BoggleMatchDialog.LocalRevealSeconds + 0.1f);
        Assert.True(Tallyfern.Game.Modes.Boggle.Opponent.LocalOpponent.IsLocal(match.Opponent));
        Assert.Equal(BoggleScoreRules.DisplayName(match.Opponent!.Name), match.robotoName!.Content);
        Assert.Equal("Guest 1216", match.playerName!.Content);
    }

    [Fact]
    public void A_duel_from_home_is_played_with_drags_against_the_opponent_and_the_winner_takes_the_pot()
    {
        var p = _player;
        p.EnterFromHome();
        Assert.Equal("0", p.Page.playerWinCountText!.Content);
        p.StartDuel();
        // The stake is in the pot; the opponent is a local one, named on the scoreboard.
        Assert.Equal(450, ConsumableManager.GetCredits());
        // Kept for the whole test, because the final scores are read from it after the page has
        // gone back to its entry view.
        var area = p.Board.showArea!;
        Assert.NotEqual("", area.bogglePlayerInfo!.robotName!.Content);
        Assert.Equal("Guest 1216", area.bogglePlayerInfo.playerName!.Content);

        // The cap of 20 turns makes a duel that never ends fail at the result check below instead
        // of looping forever.
        int turns = 0;
        while (p.Top<BoggleResDialog>() is null && turns++ < 20)
        {
            p.WaitForPlayerTurn();
            // The opponent moved first: one step ahead of the player at every turn of the player's.
            Assert.Equal(p.Board.robotStep, p.Board.playerStep + 1);
            var word = p.BestUnplayedWord();
            // Read before the drag, so the rise can only be compared with the score of earlier
            // turns.
            int score = area.playScore;
            p.DragWord(word);
            Assert.True(area.playScore > score, $"{word} did not score.");
            Assert.Contains(word, area.playerWordsText!.Content);
            // The turn after the drag belongs to the opponent, and either side's move may end the
            // duel, so both the next turn and the result end the wait.
            Assert.True(p.Host.RunUntil(() => p.Board.isYourTurn || p.Top<BoggleResDialog>() is not null, 20f));
        }

        var result = Assert.IsType<BoggleResDialog>(DialogManager.Top);
        Assert.Equal(area.playScore, (int)result.selfContext!.Score);
        Assert.Equal(area.robotoScore, (int)result.selfContext.RobotoScore);
        Assert.True(area.robotFindWords.Count > 0, "The opponent never played.");
        // Winning takes both reaching the goal score and being ahead of the opponent.
        Assert.True(area.playScore >= BoggleDictionaryGoal && area.playScore > area.robotoScore, "The player with the dearest words should win.");
        // Behind the dialog the page is back at its entry view.
        Assert.True(p.Host.RunUntil(() => p.Page.IsEntryViewActive, 3f));

        // The pot is paid while the result is showing, not when it opens, so credits and counters
        // are read only after IsPaidOut.
        Assert.True(p.Host.RunUntil(() => result.IsPaidOut, 5f));
        Assert.Equal(550, ConsumableManager.GetCredits());
        Assert.Equal(1, LocalPrefs.GetInt(BoggleKeys.WinCount));
        Assert.Equal(1, LocalPrefs.GetInt(BoggleKeys.GiftProgress));
        Assert.Equal(1, LocalPrefs.GetInt(BoggleKeys.Ability));

        p.Host.RunFor(5f);
        p.Host.Click(result.backButton!.GameObject);
        Assert.True(p.Host.RunUntil(() => DialogManager.Top is null, 3f));
        // The same label read 0 before the duel, so the page must have refreshed it from the
        // stored win count.
        Assert.Equal("1", p.Page.playerWinCountText.Content);
        Assert.Equal("1/10", p.Page.rewardProgressText!.Content);
    }

    private const int BoggleDictionaryGoal = Tallyfern.Game.Modes.Boggle.Words.BoggleDictionary.GOAL_SCORE;
}
