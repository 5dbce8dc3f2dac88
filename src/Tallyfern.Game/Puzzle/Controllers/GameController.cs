using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Page;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Splash;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// The scene controller the word-puzzle scenes share: it starts a level, masks input while the level enters and
/// ends, runs the end of a level off the board's "gameWillFinish" and the pan's "gameDisFinish", answers the hint
/// button, flies found extra words to the extra-words button, slides that button and the free-coins button in and
/// out with each level, and counts the level's stars. The subclasses record the level and open their result in the two completion hooks. A scene
/// plays many levels, so everything per level starts again in <c>WillLoad</c>; from "gameWillFinish" until the
/// result closes the back key does nothing, and a hint asked for with every answer shown takes, buys and raises
/// nothing.
/// </summary>
public abstract partial class GameController<TLevel, TAnswer> : BaseController<MainSceneContext>
    where TLevel : LevelInfo<TAnswer>
    where TAnswer : AnswerInfo
{
    public const string HintFreeGuideKey = PrefKeys.HINT_FREE_GUIDE;
    public const string HintFreeChanceKey = PropPrices.HintFreeChanceKey;
    public const string RateUsDialogName = "RateUsDialog";
    public const float RateUsDelay = 1f;
    public const string FlyingWordName = "FlyingExtraWord";
    public const float BonusSlideSeconds = 0.35f;
    public const float BonusShowWait = 1.25f;
    public const float BonusHideWait = 1f;
    public const string CoinTapBehaviour = "Play_head_coins";
    public const string CoinTapShopSource = "game_coin";

    /// <summary>The picture behind the screen; it follows the player's chapter at every level's start.</summary>
    public GameBackground? background;

    /// <summary>Template path of the flying coin bonus (an <see cref="ExtraWordBonus"/>).</summary>
    public string? extraWordPrefab;

    /// <summary>Where a found extra word starts its flight: the word preview.</summary>
    public RectTransform? bonusBeginPoint;

    /// <summary>The extra-words button: it slides in from the left edge and pulses. Without it nothing flies or slides.</summary>
    public RectTransform? bonusEndPoint;

    /// <summary>Where flying words and coins land; switched on once the first word has landed.</summary>
    public RectTransform? extraWordFlyTarget;

    /// <summary>Parent of the flying objects, over the HUD.</summary>
    public RectTransform? effectLayer;

    /// <summary>Full-screen touch blocker shown while a level enters or ends.</summary>
    public GameObject? maskPanel;

    /// <summary>The label with the level's name (or its caption when it has none); optional.</summary>
    public LevelHudGroup? levelHud;

    /// <summary>The page's coin counter; each level gives it the names its taps are logged under.</summary>
    public CreditCanvas? creditCanvas;

    /// <summary>The free-coins (free-hint video) button: it slides in from the right edge; optional.</summary>
    public Button? freeCoinsButton;

    /// <summary>The banner that drops in when the running mission gains a unit; optional.</summary>
    public MissionProgress? missionProgressBg;

    public int currentLevelOrdinal;
    public TLevel? gameLevelInfo;
    public bool isGameCompleting;
    public bool gameCompleted;
    public bool canPopQuitDialog;
    public int miss;
    public float starsInThisLevel;
    public Vector2 bonusButtonSize;
    public Vector2 bonusButtonPos;
    public bool haveGuide;
    public GameType gameType;

    /// <summary>Where the free-coins button rests, from the right edge.</summary>
    public float initFreeCoinsBtnX = FreeCoinsRestX;

    private EventSubscriptions? _events;

    public override bool CanPopQuitDialog() => canPopQuitDialog;

    /// <summary>The back key closes the top dialog, else leaves for Home; never while the level is ending.</summary>
    public override void OnEscape()
    {
        if (DialogManager.ProcessEscapeRequest()) return;
        if (isGameCompleting) return;
        SceneNavigator.GotoHomeScene(true);
    }

    public override void Initialize()
    {
        if (_events is not null) return;
        // Where the button rests, taken before any slide has moved it.
        if (bonusEndPoint.IsAlive())
        {
            bonusButtonSize = bonusEndPoint!.Size;
            bonusButtonPos = bonusEndPoint.AnchoredPosition;
        }
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.GAME_IS_READY, OnAllReady)
            .On(AppEventNames.GAME_WILL_FINISH, OnGameWillFinish)
            .On(AppEventNames.GAME_DID_FINISH, OnGameDidFinish)
            .On(AppEventNames.USE_HINT_FOR_FREE, OnUseHintForFree)
            .On(AppEventNames.USE_INFINITE_HINT, OnUseInfiniteHint)
            .On(AppEventNames.ON_HINT_BUTTON_CLICKED, OnHintClicked)
            .On(AppEventNames.FIND_EXTRA_WORD, OnFindExtraWord)
            .On(AppEventNames.EXTRA_WORD_REPEAT, OnExtraWordRepeat)
            .On(AppEventNames.ADD_EXTRA_WORD_BONUS, OnAddExtraWordBonus)
            .On(AppEventNames.SHOW_FREECOINS_BTN_ANIM, ShowFreeCoinsAnim)
            .On(AppEventNames.HIDE_FREECOINS_BTN_ANIM, HideFreeCoinsAnim)
            .Add(GuideManager.EventBus.AddEventListener(AppEventNames.GUIDE_PROGRESS, HaveGuide));
    }

    public override void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        if (gameType == GameType.Main && missionProgressBg.IsAlive()) missionProgressBg!.Dispose();
        StopAllRoutines();
        isGameCompleting = false;
    }

    protected override void OnDestroy()
    {
        if (_events is not null) Deinitialize();
        base.OnDestroy();
    }

    /// <summary>The level start; every per-level flag starts over, since one scene plays many levels.</summary>
    public override void WillLoad()
    {
        miss = 0;
        gameCompleted = false;
        isGameCompleting = false;
        canPopQuitDialog = true;
        maskPanel?.SetActive(true);
        Compliment.instance?.Hide();
        if (GameRules.ShouldShowFreeHint(LevelController.Instance?.CurrentLevel ?? 1)) ShowFreeCoinsAnim();
        ShowBonusButtonAnim();

        currentLevelOrdinal = LevelController.Instance?.CurrentLevel ?? 1;
        gameLevelInfo = GetLevelInfo();
        gameLevelInfo?.Check(currentLevelOrdinal);
        CheckProgress();
        starsInThisLevel = SumStars(gameLevelInfo);
        if (background.IsAlive()) background!.OnEnter(currentLevelOrdinal);
        if (levelHud.IsAlive()) levelHud!.SetInfo(gameLevelInfo);

        UpdateHintLabel();
        TryShowRateUs();
        if (creditCanvas.IsAlive())
        {
            creditCanvas!.setLogName(CoinTapBehaviour);
            creditCanvas.setEventLogName(CoinTapShopSource);
        }
        if (missionProgressBg.IsAlive()) missionProgressBg!.Init();
        InputBlocker.Hide();
    }

    /// <summary>The level's stars: each answer's worth summed.</summary>
    public static float SumStars(LevelInfo<TAnswer>? level)
    {
        if (level is null) return 0f;
        float sum = 0f;
        foreach (var answer in level.answerInfos.Values) sum += AnswerInfo.ConvertDifficulty2Star(answer.score);
        return sum;
    }

    /// <summary>Whole stars from a star total, halves rounding up.</summary>
    public static int WholeStars(float stars) => float.IsFinite(stars) && stars > 0f ? (int)(stars + 0.5f) : 0;

    public virtual void CheckProgress()
    {
        if (gameLevelInfo is not null && LevelController.Instance is { } catalogue)
            catalogue.TryUpdateLevelProgress(currentLevelOrdinal, gameLevelInfo.id);
    }

    public virtual void UpdateHintLabel()
    {
    }

    public virtual void OnAllReady() => maskPanel?.SetActive(false);

    public override bool TakesInput => maskPanel is null || !maskPanel.ActiveSelf;

    public abstract TLevel? GetLevelInfo();

    public virtual void OnGameCompletionBefore()
    {
    }

    public virtual void OnGameCompletionAfter()
    {
    }

    /// <summary>Whether every answer of the level is shown on the board.</summary>
    protected abstract bool IsEveryAnswerShown();

    /// <summary>The mode's answer board, where it plays on the shared one (the Jackpot's board is its own).</summary>
    protected virtual DisplayZone<TAnswer>? AnswerBoard => null;

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        // The last answer is taken and its reveal still plays: the level ends now, so its finish and what it gives
        // are stored before the game closes, as they would have been a moment later.
        if (AnswerBoard is { } board && board.IsAlive() && !gameCompleted && IsEveryAnswerShown()) board.CheckGameComplete();
    }

    private void OnGameWillFinish(int misses)
    {
        if (isGameCompleting) return;
        gameCompleted = true;
        miss = misses;
        canPopQuitDialog = false;
        isGameCompleting = true;
        maskPanel?.SetActive(true);
        OnGameCompletionBefore();
        OnGameCompletionAfter();
        HideFreeCoinsAnim();
        HideBonusButtonAnim();
    }

    public virtual void OnGameDidFinish()
    {
        isGameCompleting = false;
        maskPanel?.SetActive(false);
        HideFreeCoinsAnim();
        HideBonusButtonAnim();
    }

    // ---- Extra words ----------------------------------------------------------------------------------

    /// <summary>A new extra word: its preview flies to the extra-words button, and the extra-word mission counts it.</summary>
    public virtual void OnFindExtraWord(GameObject preview)
    {
        AnimateBonus(preview);
        if (gameType == GameType.Main && ExtraWordMission.IsActive())
            MissionController.Instance?.RecordCurLevelMissionProgress(ExtraWordMission.GetMissionId(), 1);
        UserBehaviorReporter.recordUserBehavior("Play_extra_word");
    }

    public virtual void OnAddExtraWordBonus((int Credits, RectTransform From) bonus) => FlyExtraWordBonus(bonus.Credits, bonus.From);

    private void OnExtraWordRepeat() => PulseBonusButton(1.2f, Ease.OutSine, Ease.InSine);

    /// <summary>A level runs a tutorial, chains or decoys: no rate-us prompt over it.</summary>
    private void HaveGuide()
    {
        if (LevelController.Instance?.GetCurrentLevelInfo() is { } level && IsGuidedLevel(level)) haveGuide = true;
    }

    public static bool IsGuidedLevel(WordLevelInfo level) => level.HasChainLetters || level.HasIllusoryLetters || level.isGuideLevel;

    public void TryShowRateUs()
    {
        if (!GameRules.IsShowRateUs(currentLevelOrdinal) || haveGuide) return;
        if (gameLevelInfo is WordLevelInfo level && IsGuidedLevel(level)) return;
        DelayedTask.Schedule(RateUsDelay, () => DialogManager.ShowDialog(RateUsDialogName, new RateUsContext(RateUsContext.GameKey), DialogShowMode.kStack), this);
    }

    /// <summary>The hint button: the boost, free props, the free chance, a stored hint, one bought for coins, else the shop.</summary>
    private void OnHintClicked()
    {
        // Nothing is left to reveal once every answer shows: take, buy and raise nothing.
        if (isGameCompleting || IsEveryAnswerShown()) return;
        UserBehaviorReporter.recordUserBehavior("Play_hint");
        var d = AppGlobals.EventDispatcher;
        if (gameType == GameType.Main && TimedBoosts.IsRunning(BoostKind.InfiniteHint))
        {
            d.DispatchEvent(AppEventNames.USE_INFINITE_HINT);
            d.DispatchEvent(AppEventNames.HINT_BUTTON_BOOST);
            return;
        }
        if (IAPGuideManager.IsPropFree())
        {
            SoundHelper.PlaySound(SoundNames.HINT);
            d.DispatchEvent(AppEventNames.USE_HINT_FOR_FREE);
            return;
        }
        if (LocalPrefs.GetBool(HintFreeGuideKey, true))
        {
            LocalPrefs.SetBool(HintFreeGuideKey, false);
            LocalPrefs.Save();
        }
        int price = TimedBoosts.IsRunning(BoostKind.DiscountProp) ? PropPrices.HintDiscount : PropPrices.Hint;
        if (LocalPrefs.GetBool(HintFreeChanceKey, false))
        {
            LocalPrefs.SetBool(HintFreeChanceKey, false);
            LocalPrefs.Save();
            UpdateHintLabel();
            d.DispatchEvent(AppEventNames.USE_HINT_FOR_FREE);
        }
        else if (ConsumableManager.GetHints() > 0)
        {
            SoundHelper.PlaySound(SoundNames.HINT);
            d.DispatchEvent(AppEventNames.USE_HINT_FOR_FREE);
            HelpController()?.UseLevelTools();
        }
        else if (ConsumableManager.GetCredits() >= price)
        {
            UserBehaviorReporter.recordUserBehavior("Play_buy_hint");
            SoundHelper.PlaySound(SoundNames.COINS_COST);
            ConsumableManager.AddHints(1, true, true);
            ConsumableManager.AddCredits(-price, "buy_hint", true, true);
            d.DispatchEvent(AppEventNames.USE_HINT_FOR_FREE);
            HelpController()?.UseLevelTools();
            IAPGuideManager.SetPropCosumed();
        }
        else if (Social.Team.Help.AskHelpGuideDialog.ShouldOpen(gameType == GameType.Main, SceneNavigator.CurrentLevel()))
        {
            // Once per device, a player out of hints and coins hears that the team gives hints for free.
            DialogManager.ShowDialog(Social.Team.Help.AskHelpGuideDialog.TemplateName, null, DialogShowMode.kStack);
            Social.Team.TeamLocalState.SetHelpGuideShown(true);
        }
        else
        {
            PropShop.Open(PropUseType.Hint, gameType == GameType.CrossChallenge ? PropShop.CrossPropsSource : PropShop.GamePropsSource);
        }
        string value = currentLevelOrdinal.ToString(CultureInfo.InvariantCulture) + "@" +
            LevelPlayStats.Instance.GetShuffleCount(currentLevelOrdinal, GameType.Main).ToString(CultureInfo.InvariantCulture);
        AppGlobals.PlatformAPI.ReportEvent(gameType == GameType.CrossChallenge ? "cross_page" : "game_page", "click_hint", value);
    }

    private void OnUseHintForFree() => UseHintForFree(true);

    private void OnUseInfiniteHint() => UseHintForFree(false);

    /// <summary>Spends a hint on one letter; with every answer shown there is nothing to reveal, so nothing is spent.</summary>
    public void UseHintForFree(bool consume)
    {
        if (IsEveryAnswerShown()) return;
        SoundHelper.PlaySound(SoundNames.HINT);
        if (consume && !IAPGuideManager.IsPropFree()) ConsumableManager.AddHints(-1, true, true);
        var d = AppGlobals.EventDispatcher;
        d.DispatchEvent(AppEventNames.UPDATE_PROPS);
        d.DispatchEventWith(AppEventNames.SHOW_HINT, 0);
        LevelPlayStats.Instance.RecordUseHint(currentLevelOrdinal, gameType);
        LevelController.Instance?.UserData.RecordUsedProp(PropUseType.Hint);
        UserBehaviorReporter.recordUserBehavior("Play_use_hint");
    }

    protected static ErrorGuideController? HelpController() =>
        ErrorGuideController.Instance is { } h && h.IsAlive() ? h : null;
}
