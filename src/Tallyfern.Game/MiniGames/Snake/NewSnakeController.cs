using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.MiniGames.Snake.Track;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.MiniGames.Snake;

/// <summary>
/// The Snake game: a game is one run on the player's ladder level. The words the snake eats are counted; when the
/// run ends the score is (words + the runs left on the track) × 10, the best score is kept, a won run moves the
/// ladder on (it stays on level 10 once there), and the result opens, whose restart plays the next game. Any dialog
/// freezes the timer and the snake; the pause button opens the pause dialog over whatever shows (over the result
/// it stacks, so that closing it returns to the result and its restart).
/// </summary>
public sealed class NewSnakeController : BaseController<MiniGameSceneContext>
{
    public const int TotalRounds = 1;
    public const int WordScore = 10;
    public const int MainLevelForContinue = 100;
    public const string LoadFailedTip = "This game could not be loaded. Please try again later.";

    public Text? scoreText, levelText;
    public NewSnakeOperatingZone? operatingZone;
    public RectTransform? effectLayer;
    public Func<RectTransform, RectTransform>? diamondImage;
    public FrameTimer? timer;
    public Button? pauseButton, continueButton;

    public readonly PlayMode currentMode = PlayMode.Snake;
    public int totalRounds = TotalRounds;
    public int remainingRounds;
    public float totalTime;
    public bool success;
    public int correctCount;
    public int score;

    private NewSnakeLevelLoader? _strategy;
    private EventSubscriptions? _events;
    private Action<float, float>? _timerHandler;
    private ModeBestScore? _best;
    private int _shownWords = -1;

    public NewSnakeLevelLoader? Strategy => _strategy;

    private ModeBestScore Best => _best ??= new ModeBestScore(Framework.Storage.PrefKeys.SNAKE_BEST_SCORE);

    public override void Initialize()
    {
        SoundHelper.ChangeBackgroundMusic(SoundNames.MINI_GAME_BG);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.ROUND_WORD, OnRoundWord)
            .On(AppEventNames.ROUND_WILL_FINISH, OnRoundWillFinish)
            .On(AppEventNames.ROUND_FINISHED, OnRoundFinished)
            .On(AppEventNames.DIALOG_OPENED, OnDialogOpened)
            .On(AppEventNames.DIALOGS_ALL_CLEARED, OnDialogsAllCleared)
            .On(AppEventNames.ADD_DIAMONDS_ACTION, OnAddDiamondsAction);
        _timerHandler ??= OnTimerUpdated;
        if (timer is not null) timer.onTimeUpdated += _timerHandler;
        pauseButton?.OnClick.AddListener(OnPauseClicked);
        continueButton?.OnClick.AddListener(OnContinueClicked);
        _strategy = new NewSnakeLevelLoader();
        operatingZone?.Initialize();
    }

    public override void Deinitialize()
    {
        SoundHelper.ChangeBackgroundMusic(SoundNames.CURRENT_GAME_BGM);
        if (timer is not null && _timerHandler is not null) timer.onTimeUpdated -= _timerHandler;
        pauseButton?.OnClick.RemoveAllListeners();
        continueButton?.OnClick.RemoveAllListeners();
        operatingZone?.Deinitialize();
        _strategy?.Dispose();
        _strategy = null;
        _events?.Dispose();
        _events = null;
    }

    /// <summary>A new game on the current ladder level (also after each result).</summary>
    public override void WillLoad()
    {
        timer?.Stop();
        _strategy?.LoadLevels();
        if (levelText is not null)
            levelText.Content = string.Format(CultureInfo.InvariantCulture, "Level: {0}", _strategy?.GetGameLevelOrdinal() ?? 1);
        success = false;
        correctCount = 0;
        ShowWords();
        score = 0;
        totalTime = 0f;
        remainingRounds = totalRounds;
        Best.NewGame();
        continueButton.SetActive(false);
    }

    public override void DidLoad()
    {
        if (_strategy is null || _strategy.Failed)
        {
            TipController.ShowTip(LoadFailedTip);
            SceneNavigator.GotoHomeScene(true);
            return;
        }
        RefreshLevel();
        var ads = GameServices.Get<IModeVideoAds>();
        ads.Load(VideoAdPlace.NewModeRevive);
        ads.Load(VideoAdPlace.NewModeReward);
    }

    public void RefreshLevel()
    {
        timer?.Play();
        if (_strategy?.GetGameLevel() is { } level)
        {
            operatingZone?.StartRun(level, remainingRounds);
            Log.Info($"Snake level {_strategy.GetGameLevelOrdinal()} starts: {level.Lines.Count} lines, the snake {level.InitLength} long.");
        }
        // A game begun behind a dialog waits for it, as a run does for any dialog.
        if (DialogManager.IsDialogShowing()) OnDialogOpened();
    }

    private void OnTimerUpdated(float delta, float frameTime) => totalTime += delta;

    public void OnRoundWord((bool Matched, string Word) word)
    {
        if (!word.Matched) return;
        correctCount++;
        ShowWords();
    }

    public void OnRoundWillFinish(bool won)
    {
        timer?.Stop();
        success = won;
        if (!won) remainingRounds--;
    }

    public void OnRoundFinished(bool won) => FinishGame();

    public void FinishGame()
    {
        if (success) _strategy?.MoveToNext();
        score = (correctCount + (operatingZone?.remainingCount ?? 0)) * WordScore;
        var context = new ModeContext(currentMode)
        {
            score = score,
            time = totalTime,
            wordNum = correctCount,
            isTrySuccess = success,
            callback = StartNewGame,
        };
        ModeResultCoins.GameEnded(Best, context);
        Log.Info($"Snake level {_strategy?.GetGameLevelOrdinal() ?? 0} {(success ? "won" : "lost")} with {correctCount} words: {score} points.");
        DialogManager.ShowDialog(ModeDialogNames.Result, context, DialogShowMode.kReplaceCurrent);
    }

    private void StartNewGame()
    {
        WillLoad();
        DidLoad();
    }

    /// <summary>The back key: the open dialog answers it (pause resumes, the result goes Home); otherwise the pause dialog.</summary>
    public override void OnEscape()
    {
        if (DialogManager.IsDialogShowing())
        {
            DialogManager.ProcessEscapeRequest();
            return;
        }
        DialogManager.ShowDialog(ModeDialogNames.Pause, new ModePauseContext(currentMode), DialogShowMode.kReplaceCurrent);
    }

    /// <summary>The pause dialog; over another dialog it stacks, so the one below (the result and its restart) stays.</summary>
    public void OnPauseClicked()
    {
        SoundHelper.Button();
        var mode = DialogManager.IsDialogShowing() ? DialogShowMode.kStack : DialogShowMode.kReplaceCurrent;
        DialogManager.ShowDialog(ModeDialogNames.Pause, new ModePauseContext(currentMode), mode);
    }

    /// <summary>After a won run, a player still early in the main puzzle goes back to it; otherwise a new game.</summary>
    public void OnContinueClicked()
    {
        SoundHelper.Button();
        if (success && SceneNavigator.CurrentLevel() < MainLevelForContinue && (_strategy?.GetGameLevelOrdinal() ?? 0) > 0)
        {
            SceneNavigator.GotoMainScene(true);
            return;
        }
        StartNewGame();
    }

    public void OnDialogOpened()
    {
        timer?.Pause();
        if (operatingZone is { IsPlaying: true } zone) zone.Pause();
    }

    public void OnDialogsAllCleared()
    {
        timer?.Resume();
        operatingZone?.Resume();
        // A run that ended without its result's restart (the result closed another way) can still go on.
        if (operatingZone is { isGameEnded: true }) continueButton.SetActive(true);
    }

    /// <summary>The flourish of an eaten word: a gem pops up from the head and shrinks away (no currency).</summary>
    public void OnAddDiamondsAction(Vector3 position)
    {
        if (effectLayer is null || diamondImage is null) return;
        var gem = diamondImage(effectLayer);
        gem.Position = position;
        gem.LocalScale = new Vector3(0f, 0f, 1f);
        var image = gem.GetComponent<Image>();
        image?.SetAlpha(0f);
        float y = gem.AnchoredPosition.Y;
        var sequence = Tweens.Sequence().SetTarget(this);
        if (image is not null) sequence.Append(image.FadeTo(1f, 0.1f));
        sequence.Insert(0f, gem.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.InOutBounce));
        sequence.Insert(0f, gem.AnchorMoveYTo(y + 180f, 0.3f));
        sequence.AppendInterval(0.3f);
        sequence.Append(gem.ScaleTo(new Vector3(0f, 0f, 1f), 0.3f).SetEase(Ease.InOutElastic));
        sequence.Join(gem.AnchorMoveYTo(y + 130f, 0.3f));
        sequence.AppendCallback(() => GameObject.Destroy(gem.GameObject));
    }

    private void ShowWords()
    {
        if (scoreText is null || _shownWords == correctCount) return;
        _shownWords = correctCount;
        scoreText.Content = string.Format(CultureInfo.InvariantCulture, "Words: {0}", correctCount);
    }
}
