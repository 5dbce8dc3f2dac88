using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Hud;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.Common.Score;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// The frame of rounds the word-tap games share. Each round the board shows one level's words; one tap decides it,
/// and from round 2 a countdown limits the time. A win scores 10, a wrong tap or a time-out costs one of three hearts,
/// and the last heart ends the game: the banner, the continue offer (once a game and install), then the result,
/// whose restart plays a new game in the same scene. Any dialog freezes the countdown, also one that opens while a
/// round starts behind it; each round is decided once, whatever its board reports after.
/// </summary>
/// <remarks>A game derives from this with its <see cref="Game"/> and plugs its board in as <see cref="operatingZone"/>.</remarks>
public abstract partial class WordTapController : BaseController<MiniGameSceneContext>
{
    public const int TotalRounds = 3;
    public const int RoundScore = 10;
    public const float SlideOutSeconds = 0.4f;
    public const float SlideInSeconds = 0.35f;
    public const float AllReadyDelay = 0.3f;
    public const string LoadFailedTip = "This game could not be loaded. Please try again later.";

    public Text? scoreText, scoreLabel, bestScoreText, bestScoreLabel, guideText;
    public Image? mask;
    public RectTransform? gameOverImage;
    public Image[] hearts = [];
    public string loseHeartTemplate = LoseHeart.TemplatePath;
    public IWordTapBoard? operatingZone;
    public FrameTimer? timer;
    public Slider? progressBar;
    public Image? heartInProgressBar;
    public Button? homeButton, pauseButton;

    public MiscLevel? levelInfo;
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
    private IMiscLevelLoader? _loader;

    /// <summary>Counts rounds shown, so a step left over from an earlier round finds it gone.</summary>
    private int _round;

    private bool _roundDecided;
    private bool _roundEnded;
    private bool _gameOver;

    /// <summary>The game: its mode, keys, loader, countdown column and the table of where the three differ.</summary>
    public abstract WordTapGame Game { get; }

    protected ModeBestScore Best => _best ??= new ModeBestScore(Game.BestScoreKey);

    public bool IsGameOver => _gameOver;

    /// <summary>The round shown has had its one result.</summary>
    protected bool IsRoundDecided => _roundDecided;

    public override void Initialize()
    {
        SoundHelper.ChangeBackgroundMusic(SoundNames.MINI_GAME_BG);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.GAME_IS_READY, OnGameIsReady)
            .On(AppEventNames.ROUND_WILL_FINISH, OnRoundWillFinish)
            .On(AppEventNames.ROUND_FINISHED, OnRoundFinished)
            .On(AppEventNames.DIALOG_OPENED, OnDialogOpened)
            .On(AppEventNames.DIALOGS_ALL_CLEARED, OnDialogsAllCleared);
        OnInitializeEvents(_events);
        _timerHandler ??= OnTimerUpdated;
        if (timer is not null) timer.onTimeUpdated += _timerHandler;
        homeButton?.OnClick.AddListener(OnHomeClicked);
        pauseButton?.OnClick.AddListener(OnPauseClicked);
        InitializeBoard();
    }

    /// <summary>Where a game listens to events of its own (Tooth's tutorial).</summary>
    protected virtual void OnInitializeEvents(EventSubscriptions events)
    {
    }

    /// <summary>The board's <c>Initialize</c>; Tooth hands it the carriage first.</summary>
    protected virtual void InitializeBoard() => operatingZone?.Initialize();

    public override void Deinitialize()
    {
        SoundHelper.ChangeBackgroundMusic(SoundNames.CURRENT_GAME_BGM);
        _events?.Dispose();
        _events = null;
        if (timer is not null && _timerHandler is not null) timer.onTimeUpdated -= _timerHandler;
        homeButton?.OnClick.RemoveAllListeners();
        pauseButton?.OnClick.RemoveAllListeners();
        operatingZone?.Deinitialize();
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
        ShowScore();
        SetText(bestScoreText, Best.Shown);
        totalTime = 0f;
        correctCount = 0;
        remainingRounds = totalRounds;
        roundLevel = 1;
        guideText.SetActive(true);
        RefreshHearts();
        mask.SetActive(false);
        gameOverImage?.GameObject.SetActive(false);
    }

    public override IEnumerator DoAsyncAction()
    {
        _loader = Game.NewLoader();
        var load = MiscLevelManager.LoadLevels(_loader);
        while (load.MoveNext()) yield return load.Current;
    }

    public override void DidLoad()
    {
        if (_loader is MiscLevelLoader { Failed: true })
        {
            TipController.ShowTip(LoadFailedTip);
            SceneNavigator.GotoHomeScene(true);
            return;
        }
        RefreshLevel(takeNext: Game.TakesNextLevelOnLoad, slide: Game.Slides && !Game.TakesNextLevelOnLoad);
        var ads = GameServices.Get<IModeVideoAds>();
        ads.Load(VideoAdPlace.NewModeRevive);
        ads.Load(VideoAdPlace.NewModeReward);
    }

    public void RefreshHearts() => MiniGameRounds.RefreshHearts(hearts, remainingRounds);

    /// <summary>Lays out the next round: a new level or the same one again, sliding the old board out when asked.</summary>
    public void RefreshLevel(bool takeNext, bool slide = false)
    {
        _round++;
        _roundDecided = false;
        _roundEnded = false;
        if (progressBar is not null) progressBar.Value = 1f;
        heartInProgressBar?.SetAlpha(1f);
        if (takeNext || levelInfo is null) levelInfo = MiscLevelManager.GetNextLevel();
        guideText.SetActive(roundLevel == 1);
        var board = operatingZone;
        GameObject? copy = null;
        if (slide && Game.Slides && board?.myTransform is { } rect && rect.Transform.Parent is { } parent)
        {
            copy = board.CopyForSlide(parent);
            copy?.Transform.SetSiblingIndex(rect.Transform.GetSiblingIndex());
        }
        board?.SetData(levelInfo, roundLevel > 1);
        OnBoardSet();
        int round = _round;
        if (copy is not null && board?.myTransform is { } moving)
        {
            float w = moving.Rect.Width, y = moving.AnchoredPosition.Y;
            moving.AnchoredPosition = new Vector2(w, y);
            var outgoing = copy.RectTransform;
            if (outgoing is not null)
            {
                outgoing.AnchoredPosition = new Vector2(0f, y);
                outgoing.AnchorMoveTo(new Vector2(-w, y), SlideOutSeconds).OnComplete(() =>
                {
                    GameObject.Destroy(copy);
                    if (!Game.StartsOnGameIsReady && round == _round) OnAllReady();
                });
            }
            moving.AnchorMoveTo(new Vector2(0f, y), SlideInSeconds);
        }
        else if (!Game.StartsOnGameIsReady)
            DelayedTask.Schedule(AllReadyDelay, () => { if (round == _round) OnAllReady(); }, this);
    }

    /// <summary>After the board took the round's words (Tooth resets its pincer here).</summary>
    protected virtual void OnBoardSet()
    {
    }

    /// <summary>Whac-a-mole and Nail it: the words are laid out.</summary>
    public void OnGameIsReady()
    {
        if (!Game.StartsOnGameIsReady || _roundDecided || _gameOver) return;
        operatingZone?.ShowItems();
        if (Game.GuideFlagKey is { } guide && !LocalPrefs.GetBool(guide)) operatingZone?.ShowGuide();
        if (roundLevel > 1) StartRoundTimer();
    }

    /// <summary>Tooth's round start, once the board has slid in; the base shows the items and times later rounds.</summary>
    protected virtual void OnAllReady()
    {
        if (_roundDecided || _gameOver) return;
        operatingZone?.ShowItems();
        if (roundLevel >= 2) StartRoundTimer();
    }

    /// <summary>Starts the round's countdown; held paused when a dialog is open, so closing the last one starts it.</summary>
    public void StartRoundTimer()
    {
        duration = countDownTime = WordTapCountdown.Seconds(roundLevel, Game.ShortCountdown);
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
        operatingZone?.HideItems();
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
            ShowScore();
            correctCount++;
            NumberAnim.instance?.Show(RoundScore);
        }
        Log.Info($"{Game.Mode} round {roundLevel} {(won ? "won" : "lost")}: score {score}, hearts {remainingRounds}.");
    }

    /// <summary>As a round is decided (Tooth stops its carriage).</summary>
    protected virtual void OnRoundDecided(bool won)
    {
    }

    public void OnRoundFinished(bool won)
    {
        if (_roundEnded || _gameOver || !_roundDecided) return;
        _roundEnded = true;
        roundLevel++;
        if (remainingRounds <= 0) ShowGameOver();
        else RefreshLevel(takeNext: true, slide: Game.Slides);
    }

    private void ShowScore() => SetText(scoreText, score);

    protected static void SetText(Text? text, int value) => MiniGameRounds.SetNumber(text, value);

    protected void KillGameOver()
    {
        gameOverTweener?.Kill();
        gameOverTweener = null;
    }
}
