using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Hud;

namespace Tallyfern.Game.MiniGames.Common.Rounds;

public abstract partial class RoundGameController
{
    public const string GameOverSound = MiniGameRounds.GameOverSound;
    public const float MaskAlpha = MiniGameRounds.MaskAlpha;

    /// <summary>
    /// The game is over: its best and its coins are stored at once, then the banner bounces in over a darkening mask
    /// and the continue offer or the result opens.
    /// </summary>
    public void ShowGameOver()
    {
        _gameOver = true;
        ModeResultCoins.GameEnded(Best, new ModeContext(Rules.Mode) { from = Rules.From, score = score, time = totalTime, wordNum = correctCount });
        KillGameOver();
        gameOverTweener = MiniGameRounds.PlayGameOver(this, gameOverImage, mask, ShowGameOverDialog);
    }

    public void ShowGameOverDialog()
    {
        gameOverTweener = null;
        mask.SetActive(false);
        gameOverImage?.GameObject.SetActive(false);
        if (CanContinue) ShowContinueDialog();
        else ShowRestartDialog();
    }

    /// <summary>
    /// A game offers one revive: after it, the next game over goes to the result. A game whose stored flag is set
    /// (a revive of it was paid out before, in the word-tap games) offers none.
    /// </summary>
    public bool CanContinue => !_revived && !LocalPrefs.GetBool(Rules.ContinueFlagKey);

    public void ShowContinueDialog()
    {
        var context = new ModeContinueContext(Rules.Mode) { from = Rules.From, score = score, time = totalTime, wordNum = correctCount };
        context.callback = () => Continue(context);
        if (Rules.ChecksBestBeforeContinue) Best.Check(context, score);
        DialogManager.ShowDialog(ModeDialogNames.Continue, context, DialogShowMode.kReplaceCurrent);
    }

    public void Continue(ModeContinueContext context)
    {
        if (context.isContinue) ReviveGame();
        else ShowRestartDialog();
    }

    public void ShowRestartDialog()
    {
        var context = new ModeContext(Rules.Mode) { score = score, time = totalTime, wordNum = correctCount, callback = Restart };
        Best.Check(context, score);
        DialogManager.ShowDialog(ModeDialogNames.Result, context, DialogShowMode.kReplaceCurrent);
    }

    /// <summary>A new game in the same scene.</summary>
    private void Restart()
    {
        WillLoad();
        DidLoad();
    }

    /// <summary>
    /// After a paid-out continue: full hearts and round 1 again, on the level of the lost round, untimed. The score,
    /// the rounds won and the time go on, so the result counts the whole game.
    /// </summary>
    public void ReviveGame()
    {
        ModeResultCoins.GameGoesOn();
        timer?.Stop();
        KillGameOver();
        _gameOver = false;
        _revived = true;
        remainingRounds = totalRounds;
        roundLevel = 1;
        RefreshHearts();
        mask.SetActive(false);
        ShowRevivedRound();
    }

    // ---- Pause --------------------------------------------------------------------------------------------

    /// <summary>The home button: the pause dialog in place of any other.</summary>
    public void OnHomeClicked()
    {
        SoundHelper.Button();
        OpenHomePause();
    }

    private void OpenHomePause()
    {
        var context = new ModePauseContext(Rules.Mode);
        PrepareHomePause(context);
        DialogManager.ShowDialog(ModeDialogNames.Pause, context, DialogShowMode.kReplaceCurrent);
    }

    /// <summary>The pause of the home button and the back key: what resume gives back (Whac-a-mole freezes its moles).</summary>
    protected virtual void PrepareHomePause(ModePauseContext context)
    {
    }

    /// <summary>The pause button: the pause dialog over whatever is showing.</summary>
    public void OnPauseClicked()
    {
        if (!CanPause) return;
        DialogManager.ShowDialog(ModeDialogNames.Pause, new ModePauseContext(Rules.Mode), DialogShowMode.kStack);
    }

    /// <summary>Whether the pause button answers now (Tooth: only once its tutorial is done).</summary>
    protected virtual bool CanPause => true;

    /// <summary>The back key: the open dialog answers it (pause resumes, the offer declines, the result goes Home); otherwise as the home button.</summary>
    public override void OnEscape()
    {
        if (DialogManager.IsDialogShowing())
        {
            DialogManager.ProcessEscapeRequest();
            return;
        }
        OpenHomePause();
    }

    public void OnDialogOpened() => timer?.Pause();

    public void OnDialogsAllCleared()
    {
        if (countDownTime > 0f) timer?.Resume();
    }
}
