using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Dialogs;

namespace Tallyfern.Game.MiniGames.Picture;

public abstract partial class PictureRoundController
{
    public const string GameOverSound = "mini_game_over";
    public const float MaskAlpha = 0.4f;

    /// <summary>The banner bounces in over a darkening mask, then the continue offer opens.</summary>
    public void ShowGameOver()
    {
        _gameOver = true;
        KillGameOver();
        var sequence = Tweens.Sequence().SetTarget(this);
        if (gameOverImage is { } banner)
        {
            banner.GameObject.SetActive(true);
            banner.LocalScale = new Vector3(0f, 0f, 1f);
            sequence.Append(banner.ScaleTo(new Vector3(1.13f, 1.13f, 1f), 0.27f));
            sequence.Append(banner.ScaleTo(new Vector3(0.9f, 0.9f, 1f), 0.15f));
            sequence.Append(banner.ScaleTo(Vector3.One, 0.25f));
        }
        if (mask is not null)
        {
            mask.SetAlpha(0f);
            mask.GameObject.SetActive(true);
            sequence.Insert(0f, mask.FadeTo(MaskAlpha, 0.25f));
        }
        SoundHelper.PlaySound(GameOverSound);
        sequence.AppendInterval(0.2f);
        sequence.AppendCallback(ShowGameOverDialog);
        gameOverTweener = sequence;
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
