/*
 * Plays duels on the real page and checks that a turn ends exactly once, whichever way it ends: a
 * word, a hint, a pass, the timer or leaving. The constructor enters the page and starts a duel,
 * so 50 of the 500 coins are already staked when a test begins. The opponent moves first, and the
 * two step counters show whose turn has been counted. Some tests set up rare situations by writing
 * to the board's played words, steps or scores, and timing matters there because the opponent's
 * move is already scheduled.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle;
using Tallyfern.Game.Modes.Boggle.Board;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>The turns of a duel on the real page: the timer, the hint and pass, drags that score nothing, overtime and leaving.</summary>
public sealed class BoggleTurnTests : IDisposable
{
    /// <summary>
    /// The stored ability starts at 2 so that a counted loss shows as 1; from 0 it could not go
    /// lower and the loss would not be seen.
    /// </summary>
    private readonly BogglePlayer _p = new(coins: 500, prefs: ints => ints[BoggleKeys.Ability] = 2);

    public BoggleTurnTests()
    {
        _p.EnterFromHome();
        _p.StartDuel();
    }

    public void Dispose() => _p.Dispose();

    private BoggleBoard Board => _p.Board;

    private BoggleShowArea Area => Board.showArea!;

    private HeadlessHost Host => _p.Host;

    [Fact]
    public void A_hint_with_half_a_second_left_and_a_word_with_one_second_left_each_count_one_step_and_the_opponent_moves_next()
    {
        _p.WaitForPlayerTurn();
        // The opponent has opened the game, so it is one step ahead whenever the player is to
        // move.
        Assert.Equal((0, 1), (Board.playerStep, Board.robotStep));
        Assert.True(Host.RunUntil(() => Board.timer <= 0.5f, 31f));
        Host.Click(Board.hintBtn!.GameObject);
        // The hint ends the turn on the click, before its word is laid out. The timer goes to its
        // off value, so the half second left cannot run out and count another step.
        Assert.Equal(Board.TimerOffValue(), Board.timer);
        Assert.False(Board.isYourTurn);
        // The hint's word is laid out letter by letter well past the turn's end, which must not count a second time.
        Host.RunFor(2f);
        Assert.Equal(1, Board.playerStep);
        Assert.Single(Area.playerFindWords);
        Assert.True(Host.RunUntil(() => Board.robotStep == 2, 15f), "The opponent did not move after the hint.");
        Assert.Equal(1, Board.playerStep);

        _p.WaitForPlayerTurn();
        Assert.True(Host.RunUntil(() => Board.timer <= 1f, 31f));
        _p.DragWord(_p.BestUnplayedWord());
        Assert.Equal(2, Board.playerStep);
        Assert.Equal(2, Area.playerFindWords.Count);
        Host.RunFor(2f);
        Assert.Equal(2, Board.playerStep);
        // With steps level at 2 the scores may already decide the game, so a result dialog is as
        // good an outcome as the opponent's third move.
        Assert.True(Host.RunUntil(() => Board.robotStep == 3 || _p.Top<BoggleResDialog>() is not null, 15f));
    }

    [Fact]
    public void The_turn_running_out_mid_drag_calls_the_drag_off_and_passes_the_turn()
    {
        _p.WaitForPlayerTurn();
        var path = Board.FindWordPath(_p.BestUnplayedWord())!;
        Host.Down(_p.ScreenOf(path[0]));
        Host.Move(_p.ScreenOf(path[1]));
        Assert.Equal(2, Board.drawLetterIds.Count);
        // The pointer stays down without moving while the timer runs out, so only the timeout can
        // end this drag.
        Assert.True(Host.RunUntil(() => !Board.isYourTurn, 31f));
        Assert.Empty(Board.drawLetterIds);
        Assert.All(path.Take(2), c => Assert.Same(Board.Tile(c).whiteSprite, Board.Tile(c).bgImage!.Sprite));
        Assert.Equal(PreviewResult.Wrong, Board.wordPreview!.Result);
        // Running out of time counts as a step, though no word is scored.
        Assert.Equal(1, Board.playerStep);
        Assert.Empty(Area.playerFindWords);
        // The late release finds no drag to finish, and the opponent's turn goes ahead.
        Host.Up();
        Assert.True(Host.RunUntil(() => Board.robotStep == 2, 15f), "The opponent did not take its turn.");
    }

    [Fact]
    public void Taps_far_dice_and_the_opponents_words_score_nothing_and_the_turn_goes_on_and_a_q_die_reads_qu()
    {
        // The board must have its own words before they are replaced, and the rigging must come
        // before the opponent's opening move so that its word is taken from these letters.
        Assert.True(Host.RunUntil(() => Board.vaildsWords.Count > 0, 5f));
        _p.RigBoard("QITE ARTS CXXX XXXX");
        _p.WaitForPlayerTurn();
        var played = Area.robotFindWords.Single().word;

        // One die is a one-letter word: wrong.
        _p.Drag([new BoggleCell(3, 3)]);
        Assert.Equal(PreviewResult.Wrong, Board.wordPreview!.Result);
        // A die two cells away does not join the path: C·T spells nothing, and the drag goes on from C.
        Host.Down(_p.ScreenOf(new BoggleCell(2, 0)));
        // Cells are given as row and column, so this jumps from column 0 to column 2 of the same
        // row and only the first die stays in the path.
        Host.Move(_p.ScreenOf(new BoggleCell(2, 2)));
        Assert.Single(Board.drawLetterIds);
        Host.Up();
        // The opponent's word is a repeat, pointed out in its list.
        _p.DragWord(played, settle: 0.1f);
        Assert.Contains("<color=#FFFF00>" + played + "</color>", Area.robotWordsText!.Content);
        Assert.Equal(PreviewResult.Repeat, Board.wordPreview.Result);
        Assert.True(Board.isYourTurn);
        // After a wrong word, a broken path and a repeat, the player has still used no step.
        Assert.Equal(0, Board.playerStep);

        // Q, I, T spell QUIT.
        var quit = played == "QUIT" ? "QUITE" : "QUIT";
        _p.Drag(quit == "QUIT" ? [new(0, 0), new(0, 1), new(0, 2)] : [new(0, 0), new(0, 1), new(0, 2), new(0, 3)]);
        Assert.Equal(quit, Area.playerFindWords.Single().word);
        Assert.Equal(1, Board.playerStep);
        Assert.False(Board.isYourTurn);
    }

    [Fact]
    public void A_tie_after_equal_steps_goes_to_overtime_and_with_no_word_left_the_tie_ends_the_game()
    {
        _p.WaitForPlayerTurn();
        Area.AddFindWords(new BoggleWord("TENPOINTS", 10), BoggleSide.Player);
        // The opponent's opening word has already scored, so only the difference is added: after
        // an opening worth 2 this word is worth 8, and both sides stand at 10.
        Area.AddFindWords(new BoggleWord("TENMORE", 10 - Area.robotoScore), BoggleSide.Robot);
        // The opponent is a step ahead at this point, which would leave the player a last step.
        // Level steps are what make 10 to 10 a tie.
        Board.playerStep = Board.robotStep;
        Board.isYourTurn = false;
        Board.CheckGameState();
        Assert.True(Board.isOverTime);
        Assert.Equal(BoggleBoard.OvertimeCaption, Board.TurnTipText!.Content);

        // Every word played and still level: no overtime can end it, so the game does.
        Assert.True(Host.RunUntil(() => Board.seq is not null && !Board.isYourTurn && Area.robotoThink!.GameObject.ActiveSelf, 10f));
        // The words are marked as played while the opponent is thinking, so it finds nothing to
        // answer with and its turn passes to the player.
        foreach (var w in Board.vaildsWords) Board.foundedWords[w.word] = w.score;
        Assert.True(Host.RunUntil(() => Board.isYourTurn && Board.timer > 0f, 15f));
        Board.OnPassClicked();
        // The pass counts as the player's step and levels the counters again, so the tie is judged
        // anew, now with no word left to break it.
        Assert.Equal(Board.robotStep, Board.playerStep);
        Assert.True(Host.RunUntil(() => _p.Top<BoggleResDialog>() is not null, 5f), "The tie with no word left did not end the game.");
        Assert.False(_p.Top<BoggleResDialog>()!.isRobotoWin);
    }

    [Fact]
    public void The_hint_with_no_word_left_does_nothing_and_the_turn_stays()
    {
        _p.WaitForPlayerTurn();
        // Marking each of the board's words as played leaves the hint nothing to pick, and then it
        // must not cost the player the turn.
        foreach (var w in Board.vaildsWords) Board.foundedWords[w.word] = w.score;
        Host.Click(Board.hintBtn!.GameObject);
        Assert.True(Board.isYourTurn);
        Assert.Equal(0, Board.playerStep);
        Assert.True(Board.timer > 0f);
    }

    [Fact]
    public void Leaving_during_the_opponents_pass_counts_a_loss_returns_no_stake_and_leaves_the_next_game_untouched()
    {
        _p.WaitForPlayerTurn();
        _p.DragWord(_p.BestUnplayedWord());
        // The opponent thinks; with every word played it will pass, two seconds later.
        Assert.True(Host.RunUntil(() => Area.robotoThink!.GameObject.ActiveSelf, 5f));
        foreach (var w in Board.vaildsWords) Board.foundedWords[w.word] = w.score;
        // The thinking sign going off means the pass is now pending. Leaving has to happen inside
        // those two seconds to catch it.
        Assert.True(Host.RunUntil(() => !Area.robotoThink!.GameObject.ActiveSelf, 6f));
        Host.Click(Board.gobackBtn!.GameObject);
        var leave = Assert.IsType<BoggleGoBackDialog>(DialogManager.Top);
        Host.RunFor(0.6f);
        Host.Click(leave.goHomeButton!.GameObject);
        Assert.True(Host.RunUntil(() => _p.Page.IsEntryViewActive && DialogManager.Top is null, 3f));
        // The ability has gone from 2 to 1, a loss, and the 450 below shows that the stake is not
        // given back.
        Assert.Equal(1, LocalPrefs.GetInt(BoggleKeys.Ability));
        Assert.Equal(450, ConsumableManager.GetCredits());
        Assert.Contains("back_yes", _p.Reports());

        // The pass that was due never lands on the page left behind.
        Host.RunFor(3f);
        // Leaving reset both counters, and they are still 0 after the moment when the pass was
        // due.
        Assert.Equal((0, 0), (Board.playerStep, Board.robotStep));
        Assert.Equal(Board.TimerOffValue(), Board.timer);

        _p.StartDuel();
        _p.WaitForPlayerTurn();
        Assert.Equal((0, 1), (Board.playerStep, Board.robotStep));
        // The second duel takes a stake of its own, 450 down to 400.
        Assert.Equal(400, ConsumableManager.GetCredits());
    }
}

internal static class BoggleBoardTestExtensions
{
    /// <summary>
    /// Lets a test name the stopped timer's value through the board at hand; the instance is not
    /// used, as the value belongs to the class.
    /// </summary>
    public static float TimerOffValue(this BoggleBoard _) => BoggleBoard.TimerOff;
}
