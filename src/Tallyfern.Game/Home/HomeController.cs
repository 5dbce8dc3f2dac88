using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.Page;
using Tallyfern.Game.Home.Plugins;
using Tallyfern.Game.Home.TreasureHunt;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Shop.Videos;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home;

/// <summary>
/// The Home scene's controller. It owns the home page's widgets and runs the arrival sequence when the player
/// comes back from a level (the star bar fills or the mission collect plays, the play button squashes and the
/// level counter moves on, a newly unlocked chapter is revealed, the crown or mission dialog may follow); the
/// play button leads into the next main level. The back key closes the top dialog or asks to quit.
/// Input blocked for a chapter unlock always comes back: when the play button's animation does not run (a step
/// guide is running, or no stars came), the unlock waits for the guide to end instead of being lost.
/// Widgets of features that are not in the game are absent and skipped.
/// </summary>
public sealed partial class HomeController : BaseController<HomeSceneContext>
{
    public const float PlayGuardSeconds = 0.8f;
    public const string SmallMissionSpriteChangeKey = PrefKeys.IS_SMALL_MISSION_SPRITE_CHANGE;

    public HomeBackground? background;
    public Button? chapterListButton;
    public Button? consecutivePerfectButton;
    public Button? playButton;
    public RectTransform? leftEventButtons;
    public RectTransform? rightEventButtons;
    public IPlayModeEntryController? playModeEntryController;
    public GameObject? crossChallengeEntry;
    public IDailyChallengeEntry? dailyChallengeEntry;
    public Text? levelText;
    public Text? showLevelText;
    public Text? timingText;
    public IHomeChestView? chestView;
    public GameObject? chestViewObject;
    public HomeStarInfo? homeStarInfo;
    public UIParticleSystem? playButtonParticle;
    public GameObject? stars;
    public TreasureHuntButton? treasureHuntButton;
    public IPerfactCountEnter? perfactCountEnter;
    public GameObject? specialOffEntry;
    public ISmallMissionEntry? smallMissionEntry;
    public GameObject? smallMissionEntryObject;

    /// <summary>Only its length is read: the postcard mission's id must not exceed it.</summary>
    public IReadOnlyList<string> missionSprites = [];

    public IMissionCollectAnim? missionCollect;

    public bool isDoingTransition;
    public int currentLevel;
    public bool isNewChapterUnlocked;
    public int currentStarNum;
    public bool isFinish;
    public bool isAutoShowPerfectCountDialog;
    public bool isProgressDialogShow;
    private readonly FreeCoinsVideoOutcome _freeCoinsVideo = new();

    private EventSubscriptions? _events;
    private Sequence? _propItemBounce;
    private float _levelTextY;
    private bool _levelTextYKnown;

    public override bool CanPopQuitDialog() => true;

    private HomeSceneContext Context => selfContext ?? new HomeSceneContext();

    private static MissionController? Missions => MissionController.Instance;

    public override void Initialize()
    {
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.HIDE_PERFECT_COUNT_BUTTON, HidePerfectCountEntry)
            .On(AppEventNames.ON_CHEST_REWARD_COLLECTED, () => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_CHEST_COLLECT))
            .On(AppEventNames.FREECOINS_VIDEO_REWARDED, _freeCoinsVideo.OnRewarded)
            .On(AppEventNames.FREECOINS_VIDEO_CLOSED, _freeCoinsVideo.OnClosed)
            .On(AppEventNames.SHOW_FLOAT_IAP_GUIDE, OnShowFloatIapGuide)
            .On(AppEventNames.HIDE_FLOAT_IAP_GUIDE, () => specialOffEntry?.SetActive(false))
            .On(AppEventNames.DEBLOCKING_NEW_MISSION, OnDeblockingNewMission)
            .On(AppEventNames.DEBLOCKING_DAILY_CHALLENGE, OnDeblockingDailyChallenge)
            .On(AppEventNames.ADD_PROP_ACTION, OnAddPropItem)
            .On(AppEventNames.LOGIN_SUCCESS, OnLoginSuccess);
        playModeEntryController?.Init();
        playButton?.OnClick.AddListener(OnPlayClicked);
        chapterListButton?.OnClick.AddListener(OnChapterListClicked);
        consecutivePerfectButton?.OnClick.AddListener(OnPerfectCountClicked);

        SoundHelper.ChangeBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
        specialOffEntry?.SetActive(ChapterRewardManager.IsInSpecialOrderEnableTime() || IAPGuideManager.ShouldIAPGuideShow());
        RefreshSmallMissionEntry();
        InputBlocker.Hide();
    }

    public override void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        playModeEntryController?.Dispose();
        playButton?.OnClick.RemoveListener(OnPlayClicked);
        chapterListButton?.OnClick.RemoveListener(OnChapterListClicked);
        consecutivePerfectButton?.OnClick.RemoveListener(OnPerfectCountClicked);
        chestView?.Dispose();
        StopAllRoutines();
        KillTweens();
        // Whatever the arrival was doing, the next scene gets its input.
        InputBlocker.Hide();
    }

    public override void DidLoad()
    {
        CheckPerfectCount();
        treasureHuntButton?.CheckStatus(Context.IsFirstPassed);
    }

    /// <summary>Into the next main level; a second press within <see cref="PlayGuardSeconds"/> changes nothing but is reported.</summary>
    public void OnPlayClicked()
    {
        if (!isDoingTransition)
        {
            LevelController.Instance?.HandleMissedPlayRecord(true);
            isDoingTransition = true;
            DelayedTask.Schedule(0f, () => SceneNavigator.GotoMainScene(true), this);
            DelayedTask.Schedule(PlayGuardSeconds, () => isDoingTransition = false, this);
            KillTweens();
        }
        AppGlobals.PlatformAPI.ReportEvent("home_page", "click_play", ConsumableManager.GetBasicInfo());
        UserBehaviorReporter.recordUserBehavior("Home_start");
    }

    public void OnChapterListClicked()
    {
        ShowChapterList(false);
        AppGlobals.PlatformAPI.ReportEvent("home_page", "click_chapter", "");
        UserBehaviorReporter.recordUserBehavior("Home_bg");
    }

    private void ShowChapterList(bool animated) =>
        DialogManager.ShowDialog(ChapterListDialog.TemplateName, new ChapterListContext(currentLevel, animated), DialogShowMode.kStack);

    /// <summary>Stops the controller's own animations and the chest and mission widgets' ones.</summary>
    private void KillTweens()
    {
        Tweens.Kill(this);
        IsPlayButtonAnimating = false;
        chestView?.KillTweener();
        missionCollect?.KillTweener();
    }

    /// <summary>The play button bounces as a reward item flies into it.</summary>
    private void OnAddPropItem()
    {
        if (!playButton.IsAlive()) return;
        var button = playButton.Transform;
        _propItemBounce?.Kill();
        var s = Tweens.Sequence().SetTarget(this);
        (float X, float Y)[] steps = [(1.1f, 0.95f), (1f, 1f), (1.05f, 0.975f), (1f, 1f), (1.025f, 0.9875f), (1f, 1f), (1f, 1f)];
        float y = LevelTextY();
        for (int i = 0; i < steps.Length; i++)
        {
            s.Append(button.ScaleTo(new Vector3(steps[i].X, steps[i].Y, 1f), 0.08f));
            if (levelText is not null && i is >= 2 and <= 5) s.Join(levelText.Transform.LocalMoveYTo(i % 2 == 0 ? y - 7f : y, 0.08f));
        }
        _propItemBounce = s;
    }

    private float LevelTextY()
    {
        if (!_levelTextYKnown && levelText is not null)
        {
            _levelTextY = levelText.Transform.LocalPosition.Y;
            _levelTextYKnown = true;
        }
        return _levelTextY;
    }

    private void SetLevelTexts(int level)
    {
        string text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        if (levelText is not null) levelText.Content = text;
        if (showLevelText is not null) showLevelText.Content = text;
    }

    /// <summary>The mission entry shows exactly while missions have an entry; one about to open gets its closed halves first.</summary>
    private void RefreshSmallMissionEntry()
    {
        bool shown = Missions?.IsShowMissionEntry() ?? false;
        smallMissionEntryObject?.SetActive(shown && smallMissionEntry is not null);
        if (shown && smallMissionEntry is not null && smallMissionEntry.GetShowSmallMissionEntry()) smallMissionEntry.InitTopAndBottomScale();
    }

    private void OnDeblockingNewMission()
    {
        RefreshSmallMissionEntry();
        GameRules.SetMissionEntryShow(true);
    }

    private void OnDeblockingDailyChallenge()
    {
        if (dailyChallengeEntry is not null)
        {
            crossChallengeEntry?.SetActive(true);
            dailyChallengeEntry.ShowFirstShowAnim();
        }
        GameRules.SetDailyChallengeEntryShow(true);
    }

    private void OnShowFloatIapGuide()
    {
        specialOffEntry?.SetActive(true);
        UserBehaviorReporter.recordUserBehavior("iap_float_btn_show");
        IAPGuideEventLogger.LogFloatShow();
    }

    private void OnLoginSuccess(UserInfo _)
    {
        if (UserAuthManager.GetLoginUserInfo() is null) return;
        bool reach = FeatureEntryRules.ReachChestView();
        chestViewObject?.SetActive(reach && chestView is not null);
        FeatureEntryRules.UpdateHomeChestStartShowState(reach ? 1 : 0);
    }
}
