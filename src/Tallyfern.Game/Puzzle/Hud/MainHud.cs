using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Dialogs;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Props;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Puzzle.Hud;

/// <summary>
/// The prop and navigation buttons of a puzzle page: each prop shows its stock, lock, price or "free", and its
/// press uses the prop from stock, buys it with coins or opens the shop. The hammer's own steps are in
/// <see cref="HammerUseFlow"/>; the hint goes to the puzzle controller.
/// </summary>
public sealed class MainHud : Behaviour
{
    public const float LevelOrderGuideDelay = 1.5f;
    public const float DictSlideSeconds = 0.5f;

    public static MainHud? instance => GameServices.FindAlive<MainHud>();

    public PropButtonView? hintView;
    public PropButtonView? bigHintView;
    public PropButtonView? bombView;
    public Button? shuffleButton;
    public GameObject? ShuffleClock;
    public Button? pauseButton;
    public Button? extraButton;
    public Button? dictButton;
    public Button? freehintButton;
    public HintButton? hintButtonComponent;
    public GameObject? specialOfferEntry;
    public Hammer.Hammer? hammer;
    public bool crossChallenge;
    public int currentLevel;

    public bool isBigHintComplete = true;
    public bool isHammerHintComplete = true;
    public bool isInHammerGuiding;
    private readonly FreeCoinsVideoOutcome _freeCoinsVideo = new();

    private bool _initialized;
    private EventSubscriptions? _events;
    private int _enteredLevel = -1;
    private BadgeInputs _shown;
    public Button? hintButton => hintView?.button;
    public Button? bigHintButton => bigHintView?.button;
    public Button? bombButton => bombView?.button;

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
    }

    protected override void Start()
    {
        Initialize();
        EnterLevel(LevelController.Instance?.CurrentLevel ?? 1);
    }

    protected override void OnDestroy()
    {
        Deinitialize();
        GameObject.Runtime.RemoveService(this);
    }

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        ConsumableManager.AddHintsListener(OnHintsChanged);
        ConsumableManager.AddBombsListener(OnBombsChanged);
        ConsumableManager.AddBigHintsListener(OnBigHintsChanged);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.UPDATE_PROPS, OnUpdateProps)
            .On(AppEventNames.USE_BIGHINT_FOR_FREE, OnUseBigHintForFree)
            .On(AppEventNames.FREECOINS_VIDEO_LOADED, OnFreeHintVideoLoaded)
            .On(AppEventNames.FREECOINS_VIDEO_REWARDED, _freeCoinsVideo.OnRewarded)
            .On(AppEventNames.FREECOINS_VIDEO_CLOSED, _freeCoinsVideo.OnClosed)
            .On(AppEventNames.SHOW_FLOAT_IAP_GUIDE, OnShowFloatIapGuide)
            .On(AppEventNames.SHOW_IAP_GUIDE_IN_GAME, ShowIAPGuide)
            .On(AppEventNames.HIDE_FLOAT_IAP_GUIDE, OnHideFloatIapGuide)
            .On(AppEventNames.ACTIVE_DIC_WORD, ActiveDicButton)
            .On(AppEventNames.PROP_FREE_MODE, ActiveFreeMode)
            .On(AppEventNames.GAME_IS_READY, OnLevelReady);
        extraButton?.GameObject.GetComponent<Effects.ExtraButton>()?.Init();
        shuffleButton?.OnClick.AddListener(OnShuffleClicked);
        hintButton?.OnClick.AddListener(OnHintButtonPressed);
        bombButton?.OnClick.AddListener(OnHammerClicked);
        bigHintButton?.OnClick.AddListener(OnBigHintClicked);
        pauseButton?.OnClick.AddListener(OnPauseClicked);
        extraButton?.OnClick.AddListener(OnExtraWordsClicked);
        dictButton?.OnClick.AddListener(OnDictClicked);
        freehintButton?.OnClick.AddListener(OnFreeHintClicked);
    }

    public void Deinitialize()
    {
        if (!_initialized) return;
        _initialized = false;
        ConsumableManager.RemoveHintsListener(OnHintsChanged);
        ConsumableManager.RemoveBombsListener(OnBombsChanged);
        ConsumableManager.RemoveBigHintsListener(OnBigHintsChanged);
        _events?.Dispose();
        _events = null;
        foreach (var b in new[] { shuffleButton, hintButton, bombButton, bigHintButton, pauseButton, extraButton, dictButton, freehintButton })
            if (b.IsAlive()) b!.OnClick.RemoveAllListeners();
    }

    /// <summary>The next level in the same scene announces itself when its tiles are in.</summary>
    private void OnLevelReady()
    {
        int level = LevelController.Instance?.CurrentLevel ?? currentLevel;
        if (level != _enteredLevel) EnterLevel(level);
        // The last level's mission units are committed as a level starts: the label reads the mission afresh.
        extraButton?.GameObject.GetComponent<Effects.ExtraButton>()?.Init();
        ShowExtraWordsBadge();
        // A level resumed with answers already found offers their definitions at once, not only after the next find.
        if (AnyAnswerShown()) ActiveDicButton();
    }

    private static bool AnyAnswerShown()
    {
        if (WordRegion.instance is not { } board) return false;
        foreach (var answer in board.wordAnswers)
            if (answer.IsShown) return true;
        return false;
    }

    public void EnterLevel(int level)
    {
        _enteredLevel = level;
        currentLevel = level;
        // A big hint or hammer left half-way in the last level must not leave its button dead in this one.
        isBigHintComplete = true;
        isHammerHintComplete = true;
        extraButton?.GameObject.SetActive(level > 1);
        specialOfferEntry?.SetActive(false);
        RefreshBadges();
        InitDicLogo();
        dictButton?.GameObject.SetActive(false);
        freehintButton?.GameObject.SetActive(GameRules.ShouldShowFreeHint(level));
        if (ShuffleClock is not null) ShuffleClock.SetActive(GameRules.IsLockShuffle());
        if (shuffleButton is not null) shuffleButton.Interactable = !GameRules.IsLockShuffle();
        if (IAPGuideManager.ShouldShowLevelOrderGuide(level))
            DelayedTask.Schedule(LevelOrderGuideDelay, () => DialogManager.ShowDialog(PropDialogNames.ShopLevelOrderGuide, null, DialogShowMode.kStack), this);
    }

    /// <summary>What the three badges were last drawn from; a frame that finds any of it changed draws them again.</summary>
    private readonly record struct BadgeInputs(int Hints, int Bombs, int BigHints, bool Free, bool HintFreeChance,
        bool InfiniteHint, bool Discount, int HammerPrice);

    private BadgeInputs ReadBadgeInputs() => new(
        ConsumableManager.GetHints(), ConsumableManager.GetBombs(), ConsumableManager.GetBigHints(), IAPGuideManager.IsPropFree(),
        LocalPrefs.GetBool(PropPrices.HintFreeChanceKey, false),
        TimedBoosts.IsRunning(BoostKind.InfiniteHint), TimedBoosts.IsRunning(BoostKind.DiscountProp),
        crossChallenge ? BuyPropGroupDialog.PriceNow(BuyPropType.Bomb) : PropPrices.Hammer);

    /// <summary>
    /// The badges follow whatever changes what a tap takes, also what no event announces (a grant that lands
    /// without telling the counters, a boost or free levels that start or end, the level's free hint being used).
    /// </summary>
    protected override void LateUpdate()
    {
        if (_initialized && ReadBadgeInputs() != _shown) RefreshBadges();
    }

    /// <summary>
    /// All three prop badges from the current stocks, locks and free state, each price the one the next tap takes: a
    /// pending free hint and free levels show "free", unlimited hints show no price in a main level, and in the
    /// crossword (which has no unlimited hints) an empty hammer shows the price of the hammer group its tap offers.
    /// </summary>
    public void RefreshBadges()
    {
        var now = ReadBadgeInputs();
        _shown = now;
        bool hintPriceAllowed = crossChallenge || !now.InfiniteHint;
        hintView?.Apply(PropBadgeState.Decide(now.Hints, GameRules.IsLockHint(), hintPriceAllowed, now.Free || now.HintFreeChance), now.Hints);
        hintView?.SetPrice(now.Discount ? PropPrices.HintDiscount : PropPrices.Hint);
        bombView?.Apply(PropBadgeState.Decide(now.Bombs, GameRules.IsLockBomb(), true, now.Free), now.Bombs);
        bombView?.SetPrice(now.HammerPrice);
        bigHintView?.Apply(PropBadgeState.Decide(now.BigHints, GameRules.IsLockBigHint(), true, now.Free), now.BigHints);
        bigHintView?.SetPrice(PropPrices.BigHint);
    }

    private void OnHintsChanged(int before, int after) => RefreshBadges();

    private void OnBombsChanged(int before, int after) => RefreshBadges();

    private void OnBigHintsChanged(int before, int after) => RefreshBadges();

    private void OnUpdateProps() => RefreshBadges();

    public void ActiveFreeMode()
    {
        if (IAPGuideManager.IsPropFree()) RefreshBadges();
    }

    public void InitDicLogo()
    {
        if (dictButton?.GameObject.Transform.Find("Icon") is RectTransform icon) icon.AnchoredPosition = new Vector2(0f, icon.Size.Y);
    }

    public void ActiveDicButton()
    {
        if (currentLevel <= 3 || dictButton is null || dictButton.GameObject.ActiveSelf) return;
        dictButton.GameObject.SetActive(true);
        if (dictButton.GameObject.Transform.Find("Icon") is RectTransform icon) icon.AnchorMoveTo(Vector2.Zero, DictSlideSeconds);
    }

    // ---- Prop buttons ---------------------------------------------------------------------------------

    public void OnShuffleClicked()
    {
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_SHUFFLE);
        LevelPlayStats.Instance.RecordUseShuffle(currentLevel, GameType.Main);
    }

    public void OnHintButtonPressed()
    {
        if (hintButtonComponent is { IsBoosting: true }) return;
        // The controller starts the cooldown ring when it uses a hint of an infinite-hint period.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_HINT_BUTTON_CLICKED);
    }

    public void OnBigHintClicked()
    {
        if (!isBigHintComplete) return;
        UserBehaviorReporter.recordUserBehavior("Play_super_hint");
        var d = AppGlobals.EventDispatcher;
        if (IAPGuideManager.IsPropFree())
        {
            d.DispatchEventWith(AppEventNames.SHOW_BIG_HINT, PropPrices.BoardBigHint);
            HelpUsed();
            return;
        }
        int stock = ConsumableManager.GetBigHints();
        if (stock <= 0 && ConsumableManager.GetCredits() >= PropPrices.BigHint)
        {
            UserBehaviorReporter.recordUserBehavior("Play_buy_superhint");
            SoundHelper.PlaySound(SoundNames.COINS_COST);
            ConsumableManager.AddBigHints(1, true, true);
            ConsumableManager.AddCredits(-PropPrices.BigHint, "buy_superhint", true, true);
            d.DispatchEventWith(AppEventNames.SHOW_BIG_HINT, PropPrices.BoardBigHint);
            IAPGuideManager.SetPropCosumed();
            HelpUsed();
        }
        else if (stock <= 0)
        {
            PropShop.Open(PropUseType.BigHint);
        }
        else
        {
            isBigHintComplete = false;
            d.DispatchEventWith(AppEventNames.SHOW_BIG_HINT, PropPrices.BoardBigHint);
            if (ConsumableManager.GetBigHints() == stock)
            {
                // Nothing was left to reveal: no light show will come to hand the button back.
                isBigHintComplete = true;
            }
            else
            {
                LevelPlayStats.Instance.RecordBigHintLevel(currentLevel, GameType.Main);
                HelpUsed();
            }
        }
        PressReport("click_bighint", currentLevel);
    }

    private void OnUseBigHintForFree()
    {
        if (ConsumableManager.GetBigHints() <= 0) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_BIG_HINT, PropPrices.BoardBigHint);
        LevelPlayStats.Instance.RecordBigHintLevel(currentLevel, GameType.Main);
    }

    public void OnHammerClicked()
    {
        if (isHammerHintComplete)
        {
            isHammerHintComplete = false;
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.USE_HAMMER, isInHammerGuiding);
        }
        else
        {
            SoundHelper.Close();
            if (hammer.IsAlive()) hammer!.HideSelectViewAnim(HammerHintComplete);
            else HammerHintComplete();
        }
    }

    public void HammerHintComplete() => isHammerHintComplete = true;

    /// <summary>Hides the hammer once a seasoned player's pan has no chain and no decoy left to strike.</summary>
    public void ShowHammerButton()
    {
        if ((LevelController.Instance?.MaxPassedLevel ?? 0) > 8 && Pan.Pan.instance is { IsShowHammerButton: false }) bombButton?.GameObject.SetActive(false);
    }

    public void BigHintComplete() => isBigHintComplete = true;

    public void OnFreeHintClicked()
    {
        int shuffles = LevelPlayStats.Instance.GetShuffleCount(currentLevel, GameType.Main);
        if (!MonetizationRules.IsVideoAdEnable())
        {
            DialogManager.ShowDialog(PropDialogNames.VideoFailureReminder, null, DialogShowMode.kStack);
            return;
        }
        if (LocalPrefs.GetBool(FreeHintVideo.ExplainedKey, true)) DialogManager.ShowDialog(PropDialogNames.FreeCoins, null, DialogShowMode.kStack);
        else FreeHintVideo.TryWatch(currentLevel, shuffles);
        PressReport("click_freecoins_btn", currentLevel);
        UserBehaviorReporter.recordUserBehavior("Play_free_hint");
    }

    private void OnFreeHintVideoLoaded(VideoAdPlace place)
    {
        if (place != VideoAdPlace.FreeCoins) return;
        if (MonetizationRules.IsAdLimitMode() && MonetizationRules.IsVideoAdEnable())
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_FREECOINS_BTN_ANIM);
    }

    // ---- Navigation and offers ------------------------------------------------------------------------

    public void OnPauseClicked()
    {
        // Once the level is ending the catalogue has moved on: leaving now would skip the level clear.
        if (SceneNavigator.CurrentController is Controllers.MainController { isGameCompleting: true } or Controllers.MainController { gameCompleted: true }) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OUT_GAME_PAGE, false);
        SceneNavigator.GotoHomeScene(true);
        PressReport("click_GoHome", currentLevel);
        UserBehaviorReporter.recordUserBehavior("Play_head_pause");
    }

    /// <summary>
    /// The extra-words button's star says there are words in its list: the list holds the words of the level in
    /// play, so a new level starts without the star until it has words of its own (a found word's flight lights it).
    /// </summary>
    public void ShowExtraWordsBadge()
    {
        if (extraButton?.Transform.Find(MainHudTemplate.FlyTargetName) is not { } star) return;
        star.GameObject.SetActive(Dialogs.ExtraWordDialog.WordsOfLevel(crossChallenge) is { Count: > 0 });
    }

    public void OnExtraWordsClicked()
    {
        DialogManager.ShowDialog(PropDialogNames.ExtraWord, new ExtraWordContext(crossChallenge), DialogShowMode.kStack);
        PressReport("click_extra", currentLevel);
        UserBehaviorReporter.recordUserBehavior("Play_extra_entry");
    }

    public void OnDictClicked() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLICK_DICT);

    private void OnShowFloatIapGuide()
    {
        specialOfferEntry?.SetActive(true);
        UserBehaviorReporter.recordUserBehavior("iap_float_btn_show");
        IAPGuideEventLogger.LogFloatShow();
    }

    public void ShowIAPGuide()
    {
        specialOfferEntry?.SetActive(true);
        IAPGuideManager.SetIapGuideSource(IAPGuideManager.SourceGuide);
        DelayedTask.Schedule(LevelOrderGuideDelay, () => DialogManager.ShowDialog(PropDialogNames.IapGuide, null, DialogShowMode.kStack), this);
        UserBehaviorReporter.recordUserBehavior("iap_float_btn_show");
        IAPGuideEventLogger.LogFloatShow();
    }

    private void OnHideFloatIapGuide() => specialOfferEntry?.SetActive(false);

    private static void HelpUsed()
    {
        if (ErrorGuideController.Instance is { } help && help.IsAlive()) help.UseLevelTools();
    }

    /// <summary>The "game_page" report of a press: the level and its shuffle count.</summary>
    public static void PressReport(string action, int level)
    {
        string value = level.ToString(CultureInfo.InvariantCulture) + "@" +
            LevelPlayStats.Instance.GetShuffleCount(level, GameType.Main).ToString(CultureInfo.InvariantCulture);
        AppGlobals.PlatformAPI.ReportEvent("game_page", action, value);
    }
}
