using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Shop.Ads;

namespace Tallyfern.Game.Puzzle.Help;

/// <summary>
/// Adaptive in-level help of the main scene. A help score grows with wrong words, repeats and idleness and
/// shrinks with found words; once it reaches the run-wide trigger score the help fires with a probability,
/// pointing at the hint or big-hint button or sending the balloon. How the player reacts moves the trigger
/// score and the probability for the rest of the run. It also keeps the level's behaviour score for the skill
/// model. The prop buttons' attention animations and the balloon are seams (<see cref="IToolAttentionAnimation"/>,
/// <see cref="IHelpBalloon"/>) that the HUD fills.
/// </summary>
public sealed class ErrorGuideController : Behaviour
{
    public const int TRIGGERLEVEL = 3;
    public const string HintState = "Hint";
    public const string DiscoState = "Disco";
    private const int TriggerScoreCeiling = 10;
    private const int TriggerScoreFloor = 3;
    private const float IdleSeconds = 10f;
    private const float IdleBonus = 2f;
    private const int DiscoFromLevel = 30;
    private const int CoinsForBoughtHint = 200;

    private float _userHelpScore;
    private float _behaviourScore;
    private float _triggerProbability = 0.5f;
    private float _idleTime;
    private float _idleAddedScore;
    private bool _isToolAnimPlaying;
    private bool _useToolWhenAnimPlaying;

    public static ErrorGuideController? Instance => GameServices.FindAlive<ErrorGuideController>();

    public IToolAttentionAnimation? hintAni;
    public IToolAttentionAnimation? discoAni;
    private IHelpBalloon? _balloonBtn;

    /// <summary>The help balloon; its press is wired to <see cref="OnBalloonClicked"/> while it is set.</summary>
    public IHelpBalloon? balloonBtn
    {
        get => _balloonBtn;
        set
        {
            if (ReferenceEquals(_balloonBtn, value)) return;
            if (_balloonBtn is not null) _balloonBtn.Pressed -= OnBalloonClicked;
            _balloonBtn = value;
            if (_balloonBtn is not null && !IsDestroyed) _balloonBtn.Pressed += OnBalloonClicked;
        }
    }
    public Text? text1;
    public Text? text2;
    public Text? text3;

    /// <summary>The player used a hint tool in this visit to the scene.</summary>
    public bool usedHint;

    public int currentLevel;

    /// <summary>Where chance comes from; tests make it predictable.</summary>
    internal Random Random { get; set; } = new();

    public float UserHelpScore => _userHelpScore;

    public float BehaviourScore => _behaviourScore;

    public float TriggerProbability => _triggerProbability;

    public bool IsToolAnimPlaying => _isToolAnimPlaying;

    /// <summary>The run-wide trigger score.</summary>
    public static int TriggerScore
    {
        get => AppGlobals._helpTriggerScore;
        private set => AppGlobals._helpTriggerScore = value;
    }

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        bool showInfo = AppGlobals._showHelpTestInfo;
        foreach (var text in new[] { text1, text2, text3 })
            if (text.IsAlive()) text.GameObject.SetActive(showInfo);
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        if (_balloonBtn is not null) _balloonBtn.Pressed -= OnBalloonClicked;
        GameObject.Runtime.RemoveService(this);
    }

    /// <summary>
    /// A new level starts. Nothing is cleared: the help and behaviour scores, the used-hint mark and the idle clock
    /// start when the scene opens and carry on through the levels of that visit.
    /// </summary>
    public void EnterLevel(int level)
    {
        currentLevel = level;
        RefreshTexts();
        Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"help: level {level}, ability {GameMaster.userData.UserAbility}, difficulty {LevelController.Instance?.GetCurrentLevelInfo()?.Difficulty ?? 0f}"));
    }

    public void Error()
    {
        _userHelpScore += 1f;
        _behaviourScore += 1f;
        TryTriggerHelp();
    }

    public void Repeat()
    {
        _userHelpScore += 1f;
        _behaviourScore += 1f;
        TryTriggerHelp();
    }

    public void Extra()
    {
        _behaviourScore += 0.5f;
        _userHelpScore = MathF.Max(0f, _userHelpScore - 2f);
        TryTriggerHelp();
    }

    public void Correct(bool levelComplete)
    {
        if (levelComplete) UpdateTryLimit();
        float trigger = TriggerScore;
        float d = trigger - _userHelpScore;
        _userHelpScore = d > 0f && trigger > 0f ? _userHelpScore * (1f - d / trigger) : _userHelpScore * 0.5f;
        RefreshTexts();
    }

    /// <summary>The level's behaviour on the skill model's scale: 0 on guide levels, else −1 … 1.</summary>
    public float GetLevelBehaviorScore() =>
        AppGlobals.IsGuideLevel(currentLevel) ? 0f : BehaviorScore(_behaviourScore, GameMaster.userData.UserTryLimit, usedHint);

    /// <summary>1 above 0.825 of the try limit, a sine ramp below it (0 at half), 0 for a hinted level well below it.</summary>
    internal static float BehaviorScore(float score, float tryLimit, bool usedHint)
    {
        float limit = tryLimit * 0.825f;
        if (usedHint && score < 2f * limit / 3f) return 0f;
        if (score > limit) return 1f;
        // A try limit of 0 would divide by zero and hand the skill model a NaN.
        if (limit <= 0f) return 0f;
        return MathF.Sin((2f * score - limit) / limit * MathF.PI / 2f);
    }

    /// <summary>The player used a hint or a big hint.</summary>
    public void UseLevelTools()
    {
        if (_isToolAnimPlaying)
        {
            _triggerProbability = 0.5f;
            _useToolWhenAnimPlaying = true;
            Report("use_btn_trigger");
        }
        else
        {
            int lowered = TriggerScore - 1;
            TriggerScore = lowered <= 2 ? TriggerScoreFloor : lowered;
        }
        RefreshTexts();
        hintAni?.ResetToStart(HintState);
        discoAni?.ResetToStart(DiscoState);
        usedHint = true;
    }

    /// <summary>A tool attention animation ended; two seconds later the help judges whether it was ignored.</summary>
    public void ToolsGuideAnimEnd()
    {
        if (IsDestroyed) return;
        DelayedTask.Schedule(2f, AfterToolAnimation, this);
    }

    private void AfterToolAnimation()
    {
        _isToolAnimPlaying = false;
        if (!_useToolWhenAnimPlaying)
        {
            _triggerProbability = 0.3f;
            TriggerScore += 2;
            Log.Debug(string.Create(CultureInfo.InvariantCulture, $"help: tool animation ignored, trigger score {TriggerScore}"));
        }
        else
        {
            _useToolWhenAnimPlaying = false;
        }
        RefreshTexts();
    }

    public void UseHintDialogTools()
    {
        _triggerProbability = 0.5f;
        usedHint = true;
        RefreshTexts();
    }

    public void NotUseHintDialogTools()
    {
        _triggerProbability = 0.3f;
        TriggerScore += 2;
        RefreshTexts();
    }

    public void OnBalloonClicked()
    {
        balloonBtn?.Stop();
        Report("balloon_click");
    }

    protected override void Update()
    {
        if (currentLevel < TRIGGERLEVEL || DialogManager.IsDialogShowing()) return;
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0))
        {
            _idleTime = 0f;
            return;
        }
        if (_idleAddedScore >= IdleBonus) return;
        _idleTime += Time.DeltaTime;
        if (_idleTime < IdleSeconds) return;
        _idleTime = 0f;
        _idleAddedScore = IdleBonus;
        _userHelpScore += IdleBonus;
        _behaviourScore += IdleBonus;
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"help: idle bonus, help score {_userHelpScore}"));
        TryTriggerHelp();
    }

    private void TryTriggerHelp()
    {
        int trigger = TriggerScore;
        if (currentLevel < TRIGGERLEVEL || trigger > TriggerScoreCeiling || _userHelpScore < trigger)
        {
            RefreshTexts();
            return;
        }
        float r = Random.NextSingle();
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"help: draw {r} against {_triggerProbability}"));
        if (r < _triggerProbability)
        {
            ShowHelp();
            _userHelpScore = 0f;
            _idleAddedScore = 0f;
        }
        else
        {
            _triggerProbability += 0.05f;
        }
        RefreshTexts();
    }

    private void ShowHelp()
    {
        if (ConsumableManager.GetHints() >= 1)
        {
            hintAni?.Play(HintState);
            MarkToolAnimation();
            Report("hint_trigger");
            return;
        }
        if (ConsumableManager.GetBigHints() >= 1)
        {
            // Below the big hint's tutorial level the player gets no help at all, even with big hints in stock.
            if (currentLevel < DiscoFromLevel) return;
            discoAni?.Play(DiscoState);
            MarkToolAnimation();
            Report("disco_trigger");
            return;
        }
        if (ConsumableManager.GetCredits() >= CoinsForBoughtHint)
        {
            hintAni?.Play(HintState);
            return;
        }
        if (GameRules.IsShowHelpFloat()) ShowFloatHint();
    }

    private void MarkToolAnimation()
    {
        _isToolAnimPlaying = true;
        _useToolWhenAnimPlaying = false;
    }

    private void ShowFloatHint()
    {
        if (balloonBtn is not { } balloon || balloon.IsFlying) return;
        balloon.Fly(HelpBalloonFlight.Plan(balloon.RestPosition, Random), OnBalloonFlightEnded);
        if (AdBridge.Instance is { } ads && !ads.IsAdLoadedWhenShow(AdPlacement.ErrorFeedback)) ads.LoadAd(AdPlacement.ErrorFeedback);
        Report("balloon_trigger");
    }

    private void OnBalloonFlightEnded()
    {
        if (IsDestroyed) return;
        balloonBtn?.Stop();
        NotUseHintDialogTools();
    }

    private void UpdateTryLimit()
    {
        if (AppGlobals.IsGuideLevel(currentLevel)) return;
        if (_behaviourScore > GameMaster.userData.UserTryLimit) GameMaster.userData.UpdateUserTryLimit(_behaviourScore);
    }

    private void Report(string action) => AppGlobals.PlatformAPI.ReportEvent("help", action, currentLevel);

    private void RefreshTexts()
    {
        if (!AppGlobals._showHelpTestInfo) return;
        if (text1.IsAlive()) text1.Content = string.Create(CultureInfo.InvariantCulture, $"user score:{_userHelpScore}");
        if (text2.IsAlive()) text2.Content = string.Create(CultureInfo.InvariantCulture, $"触发score:{TriggerScore}");
        if (text3.IsAlive()) text3.Content = string.Create(CultureInfo.InvariantCulture, $"触发概率:{_triggerProbability}");
    }
}
