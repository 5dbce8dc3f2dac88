using System.Globalization;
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
using Tallyfern.Game.MiniGames.Common.Hud;
using Tallyfern.Game.MiniGames.Common.Score;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.MiniGames.Picture;

/// <summary>
/// The frame of rounds the picture games share (Find word, Pic2Word, Lenovo). Each round shows one level on the
/// game's board; from round 2 a countdown limits the time. A won round scores 10, a wrong answer or a time-out costs
/// one of three hearts, and the last heart ends the game: the banner, the continue offer, then the result, whose
/// restart plays a new game in the same scene. Any dialog freezes the countdown, also one open as a round starts;
/// each round is decided once, and on a time-out the board stops taking input, so an answer given behind the
/// banner or a dialog never scores or costs a heart.
/// </summary>
public abstract partial class PictureRoundController : BaseController<MiniGameSceneContext>
{
    public const int TotalRounds = 3;
    public const int RoundScore = 10;
    public const string LoadFailedTip = "This game could not be loaded. Please try again later.";

    public Text? scoreText, scoreLabel, bestScoreText, bestScoreLabel;
    public Image? mask;
    public RectTransform? gameOverImage;
    public Image[] hearts = [];
    public string loseHeartTemplate = LoseHeart.TemplatePath;
    public FrameTimer? timer;
    public Slider? progressBar;
    public Image? heartInProgressBar;
    public Button? homeButton, pauseButton;

    public int score;
    public float totalTime;
    public int correctCount;
    public int totalRounds = TotalRounds;
    public int remainingRounds;
    public float duration;
    public float countDownTime;
    public int roundLevel = 1;
    public Sequence? gameOverTweener;

    private ModeBestScore? _best;
    private EventSubscriptions? _events;
    private Action<float, float>? _timerHandler;
    private bool _roundDecided;
    private bool _roundEnded;
    private bool _gameOver;

    public abstract PictureGame Game { get; }

    protected ModeBestScore Best => _best ??= new ModeBestScore(Game.BestScoreKey);

    public bool IsGameOver => _gameOver;

    /// <summary>Whether the round on the board has been decided (answered or timed out).</summary>
    public bool IsRoundDecided => _roundDecided;

    /// <summary>Loads the game's level file; false when it cannot be played.</summary>
    protected abstract bool LoadLevels();

    /// <summary>Takes the loader's next level as the current one; the current one stays when <paramref name="takeNext"/> is false.</summary>
    protected abstract void TakeLevel(bool takeNext);

    /// <summary>Lays the current level out on the board.</summary>
    protected abstract void ShowLevel();

    /// <summary>The time ran out: the board stops taking input (and Pic2Word's board reports the lost round itself).</summary>
    protected abstract void CloseBoard();

    /// <summary>Whether the board reports a time-out itself (Pic2Word); otherwise the frame sends both round events.</summary>
    protected virtual bool BoardReportsTimeOut => false;

    /// <summary>As a round is decided, before the heart or the score (Lenovo shows its mark here).</summary>
    protected virtual void OnRoundDecided(bool won)
    {
    }

    /// <summary>Every round's set-up before its level is shown (Find word hides its block mask).</summary>
    protected virtual void OnRoundStarting()
    {
    }

    /// <summary>Round 1 and later rounds (Pic2Word shows its instruction only in round 1).</summary>
    protected virtual void OnRoundShown(bool firstRound)
    {
    }

    protected virtual void OnInitializeEvents(EventSubscriptions events)
    {
    }

    public override void Initialize()
    {
        SoundHelper.ChangeBackgroundMusic(SoundNames.MINI_GAME_BG);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.ROUND_WILL_FINISH, OnRoundWillFinish)
            .On(AppEventNames.ROUND_FINISHED, OnRoundFinished)
            .On(AppEventNames.DIALOG_OPENED, OnDialogOpened)
            .On(AppEventNames.DIALOGS_ALL_CLEARED, OnDialogsAllCleared);
        OnInitializeEvents(_events);
        _timerHandler ??= OnTimerUpdated;
        if (timer is not null) timer.onTimeUpdated += _timerHandler;
        homeButton?.OnClick.AddListener(OnHomeClicked);
        pauseButton?.OnClick.AddListener(OnPauseClicked);
        _loaded = LoadLevels();
    }

    private bool _loaded;

    public override void Deinitialize()
    {
        SoundHelper.ChangeBackgroundMusic(SoundNames.CURRENT_GAME_BGM);
        _events?.Dispose();
        _events = null;
        if (timer is not null && _timerHandler is not null) timer.onTimeUpdated -= _timerHandler;
        homeButton?.OnClick.RemoveAllListeners();
        pauseButton?.OnClick.RemoveAllListeners();
        KillGameOver();
    }

    public override void WillLoad()
    {
        timer?.Stop();
        KillGameOver();
        _gameOver = false;
        Best.NewGame();
        score = 0;
        foreach (var text in new[] { scoreText, scoreLabel, bestScoreText, bestScoreLabel }) text.SetActive(true);
        SetText(scoreText, score);
        SetText(bestScoreText, Best.Shown);
        totalTime = 0f;
        correctCount = 0;
        remainingRounds = totalRounds;
        roundLevel = 1;
        OnRoundShown(firstRound: true);
        RefreshHearts();
        mask.SetActive(false);
        gameOverImage?.GameObject.SetActive(false);
    }

    public override void DidLoad()
    {
        if (!_loaded)
        {
            TipController.ShowTip(LoadFailedTip);
            SceneNavigator.GotoHomeScene(true);
            return;
        }
        RefreshLevel(takeNext: true);
        OnFirstRoundShown();
        var ads = GameServices.Get<IModeVideoAds>();
        ads.Load(VideoAdPlace.NewModeRevive);
        ads.Load(VideoAdPlace.NewModeReward);
    }

    /// <summary>After a game's first level is on the board (the guides start here).</summary>
    protected virtual void OnFirstRoundShown()
    {
    }

    public void RefreshHearts() => MiniGameRounds.RefreshHearts(hearts, remainingRounds);

    /// <summary>Lays out the next round: a new level or, after a revive, the lost one again; later rounds are timed.</summary>
    public void RefreshLevel(bool takeNext)
    {
        _roundDecided = false;
        _roundEnded = false;
        if (progressBar is not null) progressBar.Value = 1f;
        heartInProgressBar?.SetAlpha(1f);
        OnRoundStarting();
        TakeLevel(takeNext);
        ShowLevel();
        OnRoundShown(roundLevel == 1);
        if (roundLevel > 1) StartRoundTimer();
    }

    /// <summary>Starts the round's countdown; held paused while a dialog is open, so closing the last one starts it.</summary>
    public void StartRoundTimer()
    {
        duration = countDownTime = PictureCountdown.Seconds(roundLevel, Game.CountdownColumn);
        if (timer is null) return;
        timer.Play();
        if (DialogManager.IsDialogShowing()) timer.Pause();
    }

    private void OnTimerUpdated(float delta, float frameTime)
    {
        countDownTime -= delta;
        if (countDownTime <= 0f)
        {
            OnTimeUp();
            return;
        }
        totalTime += delta;
        if (progressBar is not null) progressBar.Value = Math.Clamp(countDownTime / duration, 0f, 1f);
    }

    public void OnTimeUp()
    {
        countDownTime = 0f;
        timer?.Stop();
        if (progressBar is not null) progressBar.Value = 0f;
        if (_roundDecided || _gameOver) return;
        CloseBoard();
        if (BoardReportsTimeOut) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, false);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, false);
    }

    public void OnRoundWillFinish(bool won)
    {
        if (_roundDecided || _gameOver) return;
        _roundDecided = true;
        timer?.Stop();
        OnRoundDecided(won);
        if (!won)
        {
            remainingRounds--;
            heartInProgressBar?.SetAlpha(0f);
            if (heartInProgressBar is not null) GameObject.Runtime.Templates.Instantiate(loseHeartTemplate, heartInProgressBar.Transform);
            RefreshHearts();
        }
        else
        {
            score += RoundScore;
            SetText(scoreText, score);
            correctCount++;
            NumberAnim.instance?.Show(RoundScore);
        }
        Log.Info($"{Game.Mode} round {roundLevel} is {(won ? "won" : "lost")}: score {score}, hearts {remainingRounds}.");
    }

    public void OnRoundFinished(bool won)
    {
        if (_roundEnded || _gameOver || !_roundDecided) return;
        _roundEnded = true;
        roundLevel++;
        if (remainingRounds <= 0) ShowGameOver();
        else RefreshLevel(takeNext: true);
    }

    protected static void SetText(Text? text, int value) => MiniGameRounds.SetNumber(text, value);

    protected void KillGameOver()
    {
        gameOverTweener?.Kill();
        gameOverTweener = null;
    }
}
