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
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Board.StandIns;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// The scene controller the word-puzzle scenes share: it starts a level, masks input while the level enters and
/// ends, runs the end of a level off the board's "gameWillFinish" and the pan's "gameDisFinish", answers the hint
/// button, flies found extra words to the extra-words button (which slides in and out with each level) and counts
/// the level's stars. The subclasses record the level and open their result in the two completion hooks. A scene
/// plays many levels, so everything per level starts again in <c>WillLoad</c>; from "gameWillFinish" until the
/// result closes the back key does nothing, and a hint asked for with every answer shown takes, buys and raises
/// nothing.
/// </summary>
public abstract class GameController<TLevel, TAnswer> : BaseController<MainSceneContext>
    where TLevel : LevelInfo<TAnswer>
    where TAnswer : AnswerInfo
{
    public const string HintFreeGuideKey = "hint_free_guide";
    public const string HintFreeChanceKey = "hint_free_chance";
    public const string RateUsDialogName = "RateUsDialog";
    public const float RateUsDelay = 1f;
    public const string FlyingWordName = "FlyingExtraWord";
    public const float BonusSlideSeconds = 0.35f;
    public const float BonusShowWait = 1.25f;
    public const float BonusHideWait = 1f;
    public const string CoinTapBehaviour = "Play_head_coins";
    public const string CoinTapShopSource = "game_coin";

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

    /// <summary>The page's coin counter; each level gives it the names its taps are logged under.</summary>
    public CreditCanvas? creditCanvas;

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

    private EventSubscriptions? _events;
    private Tweener? _bonusSlide;
    private Sequence? _bonusPulse;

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
            .Add(GuideManager.EventBus.AddEventListener(AppEventNames.GUIDE_PROGRESS, HaveGuide));
    }

    public override void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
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
        ShowBonusButtonAnim();

        currentLevelOrdinal = LevelController.Instance?.CurrentLevel ?? 1;
        gameLevelInfo = GetLevelInfo();
        gameLevelInfo?.Check(currentLevelOrdinal);
        CheckProgress();
        starsInThisLevel = SumStars(gameLevelInfo);

        UpdateHintLabel();
        TryShowRateUs();
        if (creditCanvas.IsAlive())
        {
            creditCanvas!.setLogName(CoinTapBehaviour);
            creditCanvas.setEventLogName(CoinTapShopSource);
        }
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

    public abstract TLevel? GetLevelInfo();

    public virtual void OnGameCompletionBefore()
    {
    }

    public virtual void OnGameCompletionAfter()
    {
    }

    /// <summary>Whether every answer of the level is shown on the board.</summary>
    protected abstract bool IsEveryAnswerShown();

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
        HideBonusButtonAnim();
    }

    public virtual void OnGameDidFinish()
    {
        isGameCompleting = false;
        maskPanel?.SetActive(false);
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

    /// <summary>
    /// A copy of the word preview swells over the pan, then shrinks into the extra-words button, which pulses as it
    /// lands. Scene objects can't be cloned, so the copy is a new pill built like the preview and given its letters.
    /// </summary>
    public void AnimateBonus(GameObject? template)
    {
        if (!bonusEndPoint.IsAlive()) return;
        if (!effectLayer.IsAlive() || !bonusBeginPoint.IsAlive())
        {
            Log.Error("The extra-word flight has no layer or starting point in this scene; the word does not fly.");
            return;
        }
        var copy = CopyOfPreview(template);
        var rt = copy.RectTransform!;
        var centre = new Vector2(0.5f, 0.5f);
        rt.SetAnchors(centre, centre);
        bonusBeginPoint!.SetAnchors(centre, centre);
        var t = copy.Transform;
        t.Position = bonusBeginPoint.Position;
        var target = extraWordFlyTarget;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(3f, 3f, 1f), 0.3f))
            .Append(t.ScaleTo(Vector3.One, 0.3f))
            .Append(FlyTo(t, target, 0.5f))
            .Join(t.ScaleTo(new Vector3(0f, 0f, 1f), 0.5f))
            .InsertCallback(1f, () => PulseBonusButton(1.1f, Ease.InQuad, Ease.OutQuad))
            .OnComplete(() =>
            {
                GameObject.Destroy(copy);
                if (target.IsAlive()) target!.GameObject.SetActive(true);
                LocalPrefs.SetInt(GameRules.ExtraWordButtonKey, 1);
                LocalPrefs.Save();
            })
            .SetTarget(copy);
    }

    private GameObject CopyOfPreview(GameObject? template)
    {
        var source = template.IsAlive() ? template!.GetComponent<WordPreviewItem>() ?? template.GetComponentInChildren<WordPreviewItem>() : null;
        var layer = effectLayer!.GameObject;
        return (source.IsAlive() ? source!.CopyTo(layer, FlyingWordName) : PanTemplate.BuildPreviewItem(layer, FlyingWordName)).GameObject;
    }

    /// <summary>
    /// A coin bonus rises from a point and flies to the extra-words button, where its coins are paid. Coins are
    /// never lost: without a scene to fly in they are paid at once, and a flight cut short pays them as it goes.
    /// </summary>
    public void FlyExtraWordBonus(int coins, RectTransform? from)
    {
        if (coins <= 0) return;
        var bonus = effectLayer.IsAlive() && extraWordFlyTarget.IsAlive() && from.IsAlive() && extraWordPrefab is { } path
            ? Templates.Instantiate(path, effectLayer!.Transform)
            : null;
        if (bonus is null)
        {
            ConsumableManager.AddCredits(coins, true, true);
            return;
        }
        bonus.GetComponent<ExtraWordBonus>()?.SetCount(coins);
        var owed = bonus.AddComponent<OwedCredits>();
        owed.amount = coins;
        var t = bonus.Transform;
        t.Position = from!.Position;
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(FlyTo(t, extraWordFlyTarget, 1f))
            .Join(t.ScaleTo(Vector3.One, 0.5f))
            .OnComplete(() =>
            {
                GameObject.Destroy(bonus);
                owed.Pay();
            })
            .SetTarget(bonus);
    }

    /// <summary>
    /// Moves a flying object onto a target that may itself be moving (the button slides in and out); a target
    /// destroyed on the way leaves the flight to end where the target was last seen.
    /// </summary>
    private static Tweener FlyTo(Transform flyer, RectTransform? target, float duration)
    {
        var start = flyer.Position;
        var end = target.IsAlive() ? target!.Position : start;
        return Tweens.To(static () => 0f, progress =>
            {
                if (target.IsAlive()) end = target!.Position;
                flyer.Position = Vector3.Lerp(start, end, progress);
            }, 1f, duration, flyer)
            .OnStart(() => start = flyer.Position);
    }

    /// <summary>The extra-words button swells and settles; a new pulse takes over from one still running.</summary>
    private void PulseBonusButton(float peak, Ease up, Ease down)
    {
        if (!bonusEndPoint.IsAlive()) return;
        var t = bonusEndPoint!;
        _bonusPulse?.Kill();
        _bonusPulse = Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(peak, peak, 1f), 0.2f).SetEase(up))
            .Append(t.ScaleTo(Vector3.One, 0.2f).SetEase(down))
            .SetTarget(t);
    }

    /// <summary>The extra-words button waits off the left edge, then slides to where it rests.</summary>
    public void ShowBonusButtonAnim()
    {
        if (!bonusEndPoint.IsAlive()) return;
        var t = bonusEndPoint!;
        _bonusSlide?.Kill();
        t.AnchoredPosition = new Vector2(-bonusButtonSize.X / 2f, bonusButtonPos.Y);
        _bonusSlide = t.AnchorMoveXTo(bonusButtonPos.X, BonusSlideSeconds).SetDelay(BonusShowWait).SetEase(Ease.OutBack);
    }

    /// <summary>The extra-words button slides back off the left edge.</summary>
    public void HideBonusButtonAnim()
    {
        if (!bonusEndPoint.IsAlive()) return;
        var t = bonusEndPoint!;
        _bonusSlide?.Kill();
        _bonusSlide = t.AnchorMoveXTo(-t.Size.X / 2f, BonusSlideSeconds).SetDelay(BonusHideWait).SetEase(Ease.InBack);
    }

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
            GameServices.Get<IPropServices>().SetPropConsumed();
        }
        else
        {
            // The ask-help branch waits for the teams; until then a player without hints or coins gets the shop.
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
