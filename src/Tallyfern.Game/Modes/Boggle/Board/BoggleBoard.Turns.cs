using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Scoreboard;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>
/// The turns: after every move the scoreboard says where the game stands, a banner shows whose turn it is (or the
/// last step, or overtime), and the turn timer runs from 30 seconds; the end of the game opens the result dialog.
/// </summary>
public sealed partial class BoggleBoard
{
    public const string YourTurnCaption = "Your turn";
    public const string OpponentTurnCaption = "Opponent's turn";
    public const string FinalStepCaption = "Final step!";
    public const string OvertimeCaption = "Overtime!";
    public const float EnableDelay = 0.5f;
    public const float EndTailSeconds = 0.5f;

    /// <summary>Asks the scoreboard where the game stands after a move and goes on from there.</summary>
    public void CheckGameState()
    {
        var state = showArea?.CheckOver(playerStep, robotStep) ?? BoggleGameState.Playing;
        switch (state)
        {
            case BoggleGameState.PlayingLastStep when !isOverTime:
                ShowMessage(finalStep_Sprite, FinalStepCaption, ShowTurnTip, playSound: false);
                break;
            case BoggleGameState.Draw when !HasUnplayedWord():
                // Nothing is left to play on this board, so overtime could never end: the tie stands.
                ShowGameOverDialog();
                break;
            case BoggleGameState.Draw:
                isOverTime = true;
                ShowMessage(blitzStep_Sprite, OvertimeCaption, ShowTurnTip, playSound: false);
                break;
            case BoggleGameState.PlayerWin or BoggleGameState.RobotWin:
                ShowGameOverDialog();
                break;
            default:
                ShowTurnTip();
                break;
        }
    }

    /// <summary>
    /// The banner of the side whose turn it is; the dice tint for it half a second later. The turn's timer starts when
    /// the banner has gone, and so does the opponent's move.
    /// </summary>
    public void ShowTurnTip()
    {
        bool mine = isYourTurn;
        timer = TimerOff;
        ShowMessage(mine ? isYourTurn_Sprite : isOpponentTurn_Sprite, mine ? YourTurnCaption : OpponentTurnCaption, () =>
        {
            if (mine)
            {
                showArea?.SetTurn(BoggleSide.Player);
                LogPlayerTurn();
            }
            else showArea?.SetTurn(BoggleSide.Robot, RobotShowAnswer);
            timer = TurnSeconds;
        }, playSound: mine);
        DelayedTask.Schedule(EnableDelay, () => SetAllEnable(isYourTurn), this);
    }

    /// <summary>
    /// A banner across the board: it bounces in after 0.3 s, stands, shrinks away and calls back, 2.6 s in all. It
    /// runs apart from the board's own sequence.
    /// </summary>
    public void ShowMessage(Sprite? sprite, string caption, Action? then, bool playSound)
    {
        _bannerSeq?.Kill();
        if (TurnTip is not { } banner)
        {
            then?.Invoke();
            return;
        }
        if (sprite is not null) banner.Sprite = sprite;
        if (TurnTipText is { } text) text.Content = caption;
        var t = banner.Transform;
        t.LocalScale = Vector3.Zero;
        _bannerSeq = Tweens.Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                if (playSound) SoundHelper.PlaySoundEffect(SoundNames.Boggle_Player_Turn);
            })
            .Append(t.ScaleTo(1f, 0.8f).SetEase(Ease.OutBounce))
            .AppendInterval(0.8f)
            .Append(t.ScaleTo(0f, 0.2f))
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                _bannerSeq = null;
                then?.Invoke();
            })
            .SetTarget(this);
    }

    /// <summary>
    /// Each frame: the turn's seconds run down on the countdown. When the player's run out, the drag in hand is
    /// called off and the turn passes, counting as the player's step; the opponent's turn is never cut short.
    /// </summary>
    private void UpdateTimer()
    {
        if (timer >= 0f)
        {
            timer -= Time.DeltaTime;
            showArea?.CountDownTime(timer, TurnSeconds);
        }
        if (timer > 0f || timer <= TimerOff) return;
        timer = TimerOff;
        showArea?.CountDownTime(0f, TurnSeconds);
        if (!isYourTurn) return;
        playerStep++;
        isYourTurn = false;
        SubmitDrawnWord(false);
        CheckGameState();
    }

    /// <summary>
    /// Where each die sits on the canvas and the dearest words still to play, so a smoke run can drag one with the mouse.
    /// Written once a turn, never per frame.
    /// </summary>
    private void LogPlayerTurn()
    {
        var dice = new System.Text.StringBuilder();
        foreach (var tile in _boardLetterBoxs)
        {
            if (!tile.IsAlive() || tile.RectTransform is not { } rt) continue;
            var at = Screen.WorldToScreen(rt.WorldCenter);
            dice.Append(CultureInfo.InvariantCulture, $" {tile.letter}{tile.id.X}{tile.id.Y}@{at.X:F0},{at.Y:F0}");
        }
        var words = vaildsWords.Where(w => !foundedWords.ContainsKey(w.word)).OrderByDescending(w => w.score).Select(w => w.word).Distinct().Take(12);
        Log.Info($"Boggle: your turn, step {(playerStep + 1).ToString(CultureInfo.InvariantCulture)}; words {string.Join(",", words)}; dice{dice}.");
    }

    /// <summary>The player's turn is over: no more input, and the timer stops so it cannot end the turn a second time.</summary>
    private void EndPlayerTurn()
    {
        isYourTurn = false;
        timer = TimerOff;
    }

    private bool HasUnplayedWord()
    {
        foreach (var w in vaildsWords)
            if (!foundedWords.ContainsKey(w.word)) return true;
        return false;
    }

    /// <summary>The dice roll away, the result dialog opens, and half a second later the page goes back to its entry view behind it.</summary>
    public void ShowGameOverDialog()
    {
        // The duel is decided: a player's win is owed from now, whatever closes the game before the result pays it.
        if (showArea is { } scores && scores.robotoScore <= scores.playScore) BoggleWinReward.Owe();
        StopAllRoutines();
        _bannerSeq?.Kill();
        _bannerSeq = null;
        timer = TimerOff;
        showArea?.CountDownTime(0f, TurnSeconds);
        seq?.Kill();
        seq = Tweens.Sequence()
            .AppendCallback(() =>
            {
                SoundHelper.PlaySoundEffect(SoundNames.Boggle_Letter_Disappear);
                for (int i = 0; i < RowCount; i++)
                    for (int m = 0; m < ColCount; m++)
                        _boardLetterBoxs[i, m].LetterHideAnim((i + m) * RevealStepSeconds);
            })
            .AppendInterval((col + row - 1) * RevealStepSeconds + RevealTailSeconds)
            .AppendInterval(EndTailSeconds)
            .AppendCallback(OpenResultDialog)
            .AppendInterval(EndTailSeconds)
            .AppendCallback(() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.BOGGLE_GO_START))
            .SetTarget(this);
    }

    private void OpenResultDialog()
    {
        var area = showArea;
        var context = new BoggleResContext
        {
            Score = area?.playScore ?? 0,
            FindCount = area?.playFoundNum ?? 0,
            RobotoScore = area?.robotoScore ?? 0,
            RobotoFindCount = area?.robotoFoundNum ?? 0,
            headUrl = area?.playerInfo?.Picture ?? "",
            name = area?.playerInfo?.Name ?? "",
            robotoUrl = area?.robotoInfo?.Picture ?? "",
            robotoname = area?.robotoInfo?.Name ?? "",
        };
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Boggle: the duel is over, {context.Score} to {context.RobotoScore}."));
        DialogManager.ShowDialog(BoggleDialogNames.Result, context, DialogShowMode.kStack);
    }

    private void OnRestartBoggle()
    {
        SetBoardLetters();
        showArea?.Init(true);
        timer = TurnSeconds;
    }
}
