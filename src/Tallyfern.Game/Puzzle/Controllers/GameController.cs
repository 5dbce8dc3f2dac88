using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Levels;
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
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Board.StandIns;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// The scene controller the word-puzzle scenes share: it starts a level, masks input while the level enters and
/// ends, runs the end of a level off the board's "gameWillFinish" and the pan's "gameDisFinish", answers the hint
/// button and counts the level's stars. The subclasses record the level and open their result in the two
/// completion hooks.
/// </summary>
public abstract class GameController<TLevel, TAnswer> : BaseController<MainSceneContext>
    where TLevel : LevelInfo<TAnswer>
    where TAnswer : AnswerInfo
{
    public const string HintFreeGuideKey = "hint_free_guide";
    public const string HintFreeChanceKey = "hint_free_chance";
    public const string RateUsDialogName = "RateUsDialog";
    public const float RateUsDelay = 1f;

    /// <summary>Full-screen touch blocker shown while a level enters or ends.</summary>
    public GameObject? maskPanel;

    public int currentLevelOrdinal;
    public TLevel? gameLevelInfo;
    public bool isGameCompleting;
    public bool gameCompleted;
    public bool canPopQuitDialog;
    public int miss;
    public float starsInThisLevel;
    public bool haveGuide;
    public GameType gameType;

    private bool _listening;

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
        if (_listening) return;
        _listening = true;
        var d = AppGlobals.EventDispatcher;
        d.AddEventListener<AppEventBase>(AppEventNames.GAME_IS_READY, OnAllReady);
        d.AddEventListener<AppEvent<int>>(AppEventNames.GAME_WILL_FINISH, OnGameWillFinish);
        d.AddEventListener<AppEventBase>(AppEventNames.GAME_DID_FINISH, OnGameDidFinish);
        d.AddEventListener<AppEventBase>(AppEventNames.USE_HINT_FOR_FREE, OnUseHintForFree);
        d.AddEventListener<AppEventBase>(AppEventNames.USE_INFINITE_HINT, OnUseInfiniteHint);
        d.AddEventListener<AppEventBase>(AppEventNames.ON_HINT_BUTTON_CLICKED, OnHintClicked);
        GuideManager.EventBus.AddEventListener<AppEvent<TriggerStage>>(AppEventNames.GUIDE_PROGRESS, HaveGuide);
    }

    public override void Deinitialize()
    {
        if (_listening)
        {
            _listening = false;
            var d = AppGlobals.EventDispatcher;
            d.RemoveEventListener<AppEventBase>(AppEventNames.GAME_IS_READY, OnAllReady);
            d.RemoveEventListener<AppEvent<int>>(AppEventNames.GAME_WILL_FINISH, OnGameWillFinish);
            d.RemoveEventListener<AppEventBase>(AppEventNames.GAME_DID_FINISH, OnGameDidFinish);
            d.RemoveEventListener<AppEventBase>(AppEventNames.USE_HINT_FOR_FREE, OnUseHintForFree);
            d.RemoveEventListener<AppEventBase>(AppEventNames.USE_INFINITE_HINT, OnUseInfiniteHint);
            d.RemoveEventListener<AppEventBase>(AppEventNames.ON_HINT_BUTTON_CLICKED, OnHintClicked);
            GuideManager.EventBus.RemoveEventListener<AppEvent<TriggerStage>>(AppEventNames.GUIDE_PROGRESS, HaveGuide);
        }
        StopAllRoutines();
        isGameCompleting = false;
    }

    protected override void OnDestroy()
    {
        if (_listening) Deinitialize();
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
        Effects.Compliment.instance?.Hide();

        currentLevelOrdinal = LevelController.Instance?.CurrentLevel ?? 1;
        gameLevelInfo = GetLevelInfo();
        gameLevelInfo?.Check(currentLevelOrdinal);
        CheckProgress();
        starsInThisLevel = SumStars(gameLevelInfo);

        UpdateHintLabel();
        TryShowRateUs();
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

    public virtual void OnAllReady(AppEventBase e) => maskPanel?.SetActive(false);

    public abstract TLevel? GetLevelInfo();

    public virtual void OnGameCompletionBefore()
    {
    }

    public virtual void OnGameCompletionAfter()
    {
    }

    /// <summary>Whether every answer of the level is shown on the board.</summary>
    protected abstract bool IsEveryAnswerShown();

    private void OnGameWillFinish(AppEvent<int> e)
    {
        if (isGameCompleting) return;
        gameCompleted = true;
        miss = e.data;
        canPopQuitDialog = false;
        isGameCompleting = true;
        maskPanel?.SetActive(true);
        OnGameCompletionBefore();
        OnGameCompletionAfter();
    }

    public virtual void OnGameDidFinish(AppEventBase e)
    {
        isGameCompleting = false;
        maskPanel?.SetActive(false);
    }

    /// <summary>A level runs a tutorial, chains or decoys: no rate-us prompt over it.</summary>
    private void HaveGuide(AppEvent<TriggerStage> e)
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
    private void OnHintClicked(AppEventBase e)
    {
        // Nothing is left to reveal once every answer shows: take, buy and raise nothing.
        if (isGameCompleting || IsEveryAnswerShown()) return;
        UserBehaviorReporter.recordUserBehavior("Play_hint");
        var d = AppGlobals.EventDispatcher;
        if (gameType == GameType.Main && PropServices.IsInfiniteHintEnable())
        {
            d.DispatchEvent(AppEventNames.USE_INFINITE_HINT);
            d.DispatchEvent(AppEventNames.HINT_BUTTON_BOOST);
            return;
        }
        if (BoardServices.IsPropFree())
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
        int price = PropServices.IsDiscountPropEnable() ? PropPrices.HintDiscount : PropPrices.Hint;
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
            PropServices.SetPropConsumed();
        }
        else
        {
            // The ask-help branch waits for the teams; until then a player without hints or coins gets the shop.
            PropShop.Open(PropUseType.Hint, gameType == GameType.CrossChallenge ? "cross_props" : PropShop.GamePropsSource);
        }
        string value = currentLevelOrdinal.ToString(CultureInfo.InvariantCulture) + "@" +
            LevelPlayStats.Instance.GetShuffleCount(currentLevelOrdinal, GameType.Main).ToString(CultureInfo.InvariantCulture);
        AppGlobals.PlatformAPI.ReportEvent(gameType == GameType.CrossChallenge ? "cross_page" : "game_page", "click_hint", value);
    }

    private void OnUseHintForFree(AppEventBase e) => UseHintForFree(true);

    private void OnUseInfiniteHint(AppEventBase e) => UseHintForFree(false);

    /// <summary>Spends a hint on one letter; with every answer shown there is nothing to reveal, so nothing is spent.</summary>
    public void UseHintForFree(bool consume)
    {
        if (IsEveryAnswerShown()) return;
        SoundHelper.PlaySound(SoundNames.HINT);
        if (consume && !BoardServices.IsPropFree()) ConsumableManager.AddHints(-1, true, true);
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
