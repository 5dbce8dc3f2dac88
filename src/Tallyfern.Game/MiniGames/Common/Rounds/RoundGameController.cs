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

namespace Tallyfern.Game.MiniGames.Common.Rounds;

/// <summary>
/// The frame of rounds the word-tap and picture games share. Each round shows one level on the game's board; round 1
/// waits for the player and later rounds count down. A won round scores 10, a wrong answer or a time-out costs one of
/// three hearts, and the last heart ends the game: the banner, the continue offer (one revive a game), then the
/// result, whose restart plays a new game in the same scene. Any dialog freezes the countdown, also one open as a
/// round starts; each round is decided once, whatever its board reports after, so an answer given behind the banner
/// or a dialog never counts.
/// </summary>
/// <remarks>
/// A game derives from this through its family (word-tap or picture), which lays the rounds out on its board; what
/// the games differ in besides is the <see cref="Rules"/> they bring.
/// </remarks>
public abstract partial class RoundGameController : BaseController<MiniGameSceneContext>
{
    public const int TotalRounds = 3;
    public const int RoundScore = 10;
    public const string LoadFailedTip = "This game could not be loaded. Please try again later.";

    public Text? scoreText, scoreLabel, bestScoreText, bestScoreLabel, guideText;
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

    /// <summary>Counts rounds shown, so a step left over from an earlier round finds it gone.</summary>
    private int _round;

    private bool _roundDecided;
    private bool _roundEnded;
    private bool _gameOver;

    /// <summary>This game has had its revive.</summary>
    private bool _revived;

    /// <summary>The game's mode, keys, countdown and the rules it plays the frame by.</summary>
    public abstract RoundGameRules Rules { get; }

    protected ModeBestScore Best => _best ??= new ModeBestScore(Rules.BestScoreKey);

    public bool IsGameOver => _gameOver;

    /// <summary>Whether the round on the board has had its one result.</summary>
    public bool IsRoundDecided => _roundDecided;

    /// <summary>The number of the round on the board among all shown in this scene, for steps that finish later.</summary>
    protected int RoundShown => _round;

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
        InitializeGame();
    }

    /// <summary>Where a game listens to events of its own.</summary>
    protected virtual void OnInitializeEvents(EventSubscriptions events)
    {
    }

    /// <summary>The last step of <see cref="Initialize"/>: the board's set-up, or the level file's loading.</summary>
    protected abstract void InitializeGame();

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

    /// <summary>A new game: score, hearts and round 1; also what a restart from the result runs first.</summary>
    public override void WillLoad()
    {
        timer?.Stop();
        KillGameOver();
        _gameOver = false;
        _revived = false;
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

    public override void DidLoad()
    {
        if (!LevelsLoaded)
        {
            TipController.ShowTip(LoadFailedTip);
            SceneNavigator.GotoHomeScene(true);
            return;
        }
        ShowFirstRound();
        var ads = GameServices.Get<IModeVideoAds>();
        ads.Load(VideoAdPlace.NewModeRevive);
        ads.Load(VideoAdPlace.NewModeReward);
    }

    /// <summary>Whether the game's level file could be read; a game that cannot be played sends the player home.</summary>
    protected abstract bool LevelsLoaded { get; }

    /// <summary>A new game's first round (a new level, or the last game's again where the game keeps it).</summary>
    protected abstract void ShowFirstRound();

    /// <summary>The round after one that ended with hearts left: always a new level.</summary>
    protected abstract void ShowNextRound();

    /// <summary>After a revive: the level of the lost round again, untimed.</summary>
    protected abstract void ShowRevivedRound();

    /// <summary>The time ran out on an undecided round: the board closes and the round is lost.</summary>
    protected abstract void OnRoundTimedOut();

    /// <summary>Where a won round's "+10" pops (world), or null for the middle of the scene.</summary>
    protected virtual System.Numerics.Vector3? ScoreAt => null;

    /// <summary>As a round is decided, before the heart or the score.</summary>
    protected virtual void OnRoundDecided(bool won)
    {
    }

    public void RefreshHearts() => MiniGameRounds.RefreshHearts(hearts, remainingRounds);

    /// <summary>Opens a round for its one result: the countdown bar full, its heart shown, the instruction in round 1.</summary>
    protected void BeginRound()
    {
        _round++;
        _roundDecided = false;
        _roundEnded = false;
        if (progressBar is not null) progressBar.Value = 1f;
        heartInProgressBar?.SetAlpha(1f);
        guideText.SetActive(roundLevel == 1);
    }

    /// <summary>Starts the round's countdown; held paused when a dialog is open, so closing the last one starts it.</summary>
    public void StartRoundTimer()
    {
        duration = countDownTime = RoundLimit();
        if (timer is null) return;
        timer.Play();
        if (DialogManager.IsDialogShowing()) timer.Pause();
    }

    /// <summary>The time limit of the round on the board, from the game's table by the round's number.</summary>
    protected virtual float RoundLimit() => Rules.RoundSeconds(roundLevel);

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
        OnRoundTimedOut();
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
            NumberAnim.instance?.Show(RoundScore, ScoreAt);
        }
        Log.Info($"{Rules.Mode} round {roundLevel} is {(won ? "won" : "lost")}: score {score}, hearts {remainingRounds}.");
    }

    public void OnRoundFinished(bool won)
    {
        if (_roundEnded || _gameOver || !_roundDecided) return;
        _roundEnded = true;
        roundLevel++;
        if (remainingRounds <= 0) ShowGameOver();
        else ShowNextRound();
    }

    protected void ShowScore() => SetText(scoreText, score);

    protected static void SetText(Text? text, int value) => MiniGameRounds.SetNumber(text, value);

    protected void KillGameOver()
    {
        gameOverTweener?.Kill();
        gameOverTweener = null;
    }
}
