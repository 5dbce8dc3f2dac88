using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Hud;

namespace Tallyfern.Game.MiniGames.Picture;

public abstract partial class PictureRoundController
{
    public const string GameOverSound = MiniGameRounds.GameOverSound;
    public const float MaskAlpha = MiniGameRounds.MaskAlpha;

    /// <summary>The banner bounces in over a darkening mask, then the continue offer opens.</summary>
    public void ShowGameOver()
    {
        _gameOver = true;
        KillGameOver();
        gameOverTweener = MiniGameRounds.PlayGameOver(this, gameOverImage, mask, ShowGameOverDialog);
    }

    /// <summary>
    /// The continue offer, unless "is_emoji_show_continue" is set. Nothing sets it: one flag shared by three games
    /// would take the offer from all of them, so each game over offers a revive.
    /// </summary>
    public void ShowGameOverDialog()
    {
        gameOverTweener = null;
        mask.SetActive(false);
        gameOverImage?.GameObject.SetActive(false);
        if (LocalPrefs.GetBool(PrefKeys.IS_EMOJI_SHOW_CONTINUE)) ShowRestartDialog();
        else ShowContinueDialog();
    }

    public void ShowContinueDialog()
    {
        var context = new ModeContinueContext(Game.Mode) { from = Game.From, score = score, time = totalTime, wordNum = correctCount };
        context.callback = () => Continue(context);
        if (Game.ChecksBestBeforeContinue) Best.Check(context, score);
        DialogManager.ShowDialog(ModeDialogNames.Continue, context, DialogShowMode.kReplaceCurrent);
    }

    public void Continue(ModeContinueContext context)
    {
        if (context.isContinue) ReviveGame();
        else ShowRestartDialog();
    }

    public void ShowRestartDialog()
    {
        var context = new ModeContext(Game.Mode) { score = score, time = totalTime, wordNum = correctCount, callback = Restart };
        Best.Check(context, score);
        DialogManager.ShowDialog(ModeDialogNames.Result, context, DialogShowMode.kReplaceCurrent);
    }

    /// <summary>A new game in the same scene.</summary>
    private void Restart()
    {
        WillLoad();
        DidLoad();
    }

    /// <summary>After a paid-out continue: full hearts and round 1 again, on the level of the lost round, untimed.</summary>
    public void ReviveGame()
    {
        timer?.Stop();
        KillGameOver();
        _gameOver = false;
        remainingRounds = totalRounds;
        roundLevel = 1;
        RefreshHearts();
        mask.SetActive(false);
        RefreshLevel(takeNext: false);
    }

    /// <summary>The home button: the pause dialog in place of any other.</summary>
    public void OnHomeClicked()
    {
        SoundHelper.Button();
        OpenHomePause();
    }

    private static void OpenHomePause(PlayMode mode) =>
        DialogManager.ShowDialog(ModeDialogNames.Pause, new ModePauseContext(mode) { Callback = static () => { } }, DialogShowMode.kReplaceCurrent);

    private void OpenHomePause() => OpenHomePause(Game.Mode);

    /// <summary>The pause button: the pause dialog over whatever is showing.</summary>
    public void OnPauseClicked() =>
        DialogManager.ShowDialog(ModeDialogNames.Pause, new ModePauseContext(Game.Mode), DialogShowMode.kStack);

    /// <summary>The back key: the open dialog answers it; otherwise as the home button without its sound.</summary>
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
