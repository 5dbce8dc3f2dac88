using System.Collections;
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Transitions;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.LevelClear;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Social.Growth;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// The main puzzle scene's controller. It puts each level on the pan and the board, records a finished level
/// with the catalogue and the skill model, opens the level clear dialog and then plays the next level in the
/// same scene behind the blind transition.
/// </summary>
public sealed class MainController : GameController<WordLevelInfo, AnswerInfo>
{
    public const string LevelClearDialogName = "LevelClearDialog";
    public const string StarRecordKey = OwedClearRewards.StarRecordKey;
    public const string RecordEnterLevelKey = PrefKeys.RECORD_CURRENT_ENTER_LEVEL;
    public const string PostcardLevelKey = PrefKeys.MISSION_POSTCARD_LEVEL;
    public const string PostcardEntriesKey = PrefKeys.ENTER_POSTCARD_MISSION_COUNT;
    public const string UserPostcardKey = PrefKeys.USER_CURRENT_POSTCARD_NUM;
    public const string ThisLevelPostcardKey = PrefKeys.THIS_LEVEL_POSTCARD_NUM;
    public const float GameMusicDelaySeconds = 0.7f;

    public Pan.Pan? pan;
    public WordRegion? board;

    /// <summary>The first launch's cover, shown over the first level until its curtain opens.</summary>
    public Splash.MainPageSplash? mainPageSplash;

    public bool IsInLastUnlockedLevel;
    public GameProgressInfo? currentProgressInfo;
    public AbTestGroup levelGroupMode;
    public int totalRetryTimes;
    public float UserInLevelScore;
    public bool isShowLevelClear;

    private EventSubscriptions? _ownEvents;

    public override void Initialize()
    {
        base.Initialize();
        gameType = GameType.Main;
        _ownEvents ??= new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.RECOGNIZE_STATE_CHANGED, OnRecognizeStateChanged)
            .On(AppEventNames.OUT_GAME_PAGE, OnOutGamePage)
            .On(AppEventNames.CLICK_DICT, OnDictionaryClicked)
            .On(AppEventNames.CLEAR_DIALOG_CLOSED, OnClearDialogClosed);
        pan?.Initialize();
        board?.Initialize();
        totalRetryTimes = 0;
    }

    public override void Deinitialize()
    {
        _ownEvents?.Dispose();
        _ownEvents = null;
        if (pan.IsAlive()) pan!.Deinitialize();
        if (board.IsAlive()) board!.Deinitialize();
        base.Deinitialize();
        // Leaving the scene: wrong words of the level in play are written now.
        UserStatRecorder.Instance.SaveIfChanged();
    }

    /// <summary>The periodic save also writes the level's answer statistics, at most once a save round.</summary>
    public override void Save()
    {
        base.Save();
        UserStatRecorder.Instance.SaveIfChanged();
    }

    protected override void OnApplicationPause()
    {
        base.OnApplicationPause();
        UserStatRecorder.Instance.SaveIfChanged();
    }

    protected override DisplayZone<AnswerInfo>? AnswerBoard => board;

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        UserStatRecorder.Instance.SaveIfChanged();
    }

    public override WordLevelInfo? GetLevelInfo()
    {
        gameType = GameType.Main;
        return LevelController.Instance?.GetCurrentLevelInfo();
    }

    public override void CheckProgress()
    {
        base.CheckProgress();
        currentProgressInfo = LevelController.Instance?.GetLevelProgress();
        PlacePostcardStars();
    }

    /// <summary>Rolls the postcard star letters once per level entry, never on a guide level or twice on one level.</summary>
    public void PlacePostcardStars()
    {
        if (LocalPrefs.GetInt(RecordEnterLevelKey, 0) == currentLevelOrdinal) return;
        LocalPrefs.SetInt(RecordEnterLevelKey, currentLevelOrdinal);
        LocalPrefs.Save();
        if (gameType != GameType.Main || AppGlobals.IsGuideLevel(currentLevelOrdinal) || !PostcardMission.IsShowPostCard()) return;
        if (LocalPrefs.GetInt(PostcardLevelKey, 0) == currentLevelOrdinal || gameLevelInfo is not { } level) return;
        int entries = LocalPrefs.GetInt(PostcardEntriesKey, 0) + 1;
        LocalPrefs.SetInt(PostcardEntriesKey, entries);
        LocalPrefs.SetInt(UserPostcardKey, 0);
        int count = PostcardStars.Roll(entries, new Random(PostcardStars.CreateRandomSeed()).Next(100));
        LocalPrefs.SetInt(ThisLevelPostcardKey, count);
        if (count > 0)
        {
            LocalPrefs.SetInt(PostcardLevelKey, currentLevelOrdinal);
            PostcardStars.Place(level, count, new Random(PostcardStars.CreateRandomSeed()));
        }
        LocalPrefs.Save();
    }

    public override void UpdateHintLabel()
    {
        if (LocalPrefs.GetBool(HintFreeGuideKey, true) && currentLevelOrdinal == 4)
        {
            LocalPrefs.SetBool(HintFreeChanceKey, true);
            LocalPrefs.Save();
        }
    }

    /// <summary>A level's entry, on scene load and again for each next level: pan and board are set afresh.</summary>
    public override void WillLoad()
    {
        isShowLevelClear = false;
        // Decided per level: a tutorial, chained or decoy level earlier in the visit must not hide a later prompt.
        haveGuide = false;
        levelGroupMode = LevelController.Instance?.CurrentLevelGroupTestingMode ?? AbTestGroup.None;
        // Before anything reads the mission (the postcard roll, the extra-word button): the last level's units count now.
        MissionController.Instance?.CommitLevelProgress();
        TriggerManager.Check(TriggerStage.WillEnterLevel);
        // Main levels have no names: the top label shows the level's number, which the base start puts there.
        if (levelHud.IsAlive()) levelHud!.untitledCaption = LevelCaption(LevelController.Instance?.CurrentLevel ?? 1);
        base.WillLoad();
        var catalogue = LevelController.Instance;
        IsInLastUnlockedLevel = catalogue?.IsInLastUnlockedLevel(currentLevelOrdinal) ?? false;
        if (gameLevelInfo is not { } level)
        {
            Log.Error($"Level {currentLevelOrdinal} has no level to play.");
            // An empty board could never be won: the shipped levels are lost, and the program says so and ends.
            catalogue?.StopForLostLevels();
            return;
        }
        UserStatRecorder.Instance.Check(currentLevelOrdinal, level, null);
        HelpController()?.EnterLevel(currentLevelOrdinal);
        var progress = currentProgressInfo ?? new GameProgressInfo { currentLevel = currentLevelOrdinal, levelId = level.id };
        currentProgressInfo = progress;
        if (board.IsAlive())
        {
            board!.isInLastUnlockedLevel = IsInLastUnlockedLevel;
            board.SetLayout(new NormalDisplayZoneLayout<AnswerInfo>(level), progress);
        }
        if (pan.IsAlive()) pan!.SetInfo(progress, level, false);
        UserInLevelScore = catalogue?.UserData.UserAbility ?? 0f;
        if (mainPageSplash.IsAlive())
            mainPageSplash!.GameObject.SetActive(GameRules.IsFirstLaunch && !LocalPrefs.GetBool(PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW));
        AppGlobals.PlatformAPI.HidePlatformSplash();
        // Ready by the time the level clear may show it.
        if (GameRules.ShouldLoadInterstialAd(currentLevelOrdinal)) AdService.LoadAd(AdPlacement.Interstitial);
        IAPGuideManager.ShowIAPGuide();
    }

    public static string LevelCaption(int order) => "Level " + order.ToString(CultureInfo.InvariantCulture);

    public override IEnumerator DoAsyncAction() => LevelController.Instance?.CheckLevel() ?? base.DoAsyncAction();

    /// <summary>The first launch opens its first level from behind the splash's curtain; every later level starts at once.</summary>
    public override void DidLoad()
    {
        // The first level is open: from now on a start is no longer the first launch.
        GameRules.MarkFirstLaunchUsed();
        if (mainPageSplash.IsAlive() && mainPageSplash!.GameObject.ActiveSelf) mainPageSplash.ShowAnim(Setup);
        else Setup();
    }

    private void Setup()
    {
        if (!LocalPrefs.GetBool(PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW)) LocalPrefs.SetBool(PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW, true);
        // The level's music comes in a moment after its tiles start to appear.
        DelayedTask.Schedule(GameMusicDelaySeconds, static () => SoundHelper.ChangeBackgroundMusic(SoundNames.CURRENT_GAME_BGM), this);
        GuideManager.TriggerGuide();
        if (pan.IsAlive() && gameLevelInfo is not null) pan!.AnimBoxes();
        else maskPanel?.SetActive(false);
        if (board.IsAlive()) board!.CheckRevealedAnswers();
        PreloadFreeHintVideo();
    }

    /// <summary>Asks for the free-coins video while the level starts, so the button's video is ready when pressed.</summary>
    private void PreloadFreeHintVideo()
    {
        if (AdBridge.Instance is not { } ads || ads.IsAdLoaded(AdPlacement.FreeCoins)) return;
        if (GameRules.ShouldShowFreeHint(currentLevelOrdinal) && MonetizationRules.IsVideoAdEnable()) ads.LoadAd(AdPlacement.FreeCoins);
    }

    /// <summary>The first launch's splash covers the level until it goes, a moment after the tiles are in.</summary>
    public override bool TakesInput => base.TakesInput && !(mainPageSplash.IsAlive() && mainPageSplash!.GameObject.ActiveSelf);

    public override void OnAllReady()
    {
        base.OnAllReady();
        // A board that came back full ends its level now (the board does it): no hint or guide over it.
        if (IsEveryAnswerShown()) return;
        LogReadyLevel();
        if (board.IsAlive()) board!.ShowSwipeToFormAWord();
        TriggerManager.Check(TriggerStage.DidEnterLevel);
    }

    /// <summary>
    /// The hidden answers and where each free tile sits on the canvas, so a smoke run can play the level with real drags.
    /// Written once a level, never per frame.
    /// </summary>
    private void LogReadyLevel()
    {
        if (!pan.IsAlive() || !board.IsAlive()) return;
        StopRoutine(_logReady);
        _logReady = StartRoutine(LogOnceTilesRest(currentLevelOrdinal));
    }

    private Routine? _logReady;

    /// <summary>
    /// Waits until the tiles stand still in their places (a level with decoys gathers and lays them out again
    /// after it is ready) before it says where they are.
    /// </summary>
    private IEnumerator LogOnceTilesRest(int level)
    {
        var last = new System.Numerics.Vector3[pan!.letterBoxes.Count];
        int still = 0;
        for (float waited = 0f; waited < 10f && still < 12; waited += Time.UnscaledDeltaTime)
        {
            bool moved = false;
            for (int i = 0; i < last.Length && i < pan.letterBoxes.Count; i++)
            {
                var at = pan.letterBoxes[i].Transform.Position;
                if (at != last[i]) moved = true;
                last[i] = at;
            }
            still = moved || pan.IsShuffling ? 0 : still + 1;
            yield return null;
        }
        if (!pan.IsAlive() || !board.IsAlive() || level != currentLevelOrdinal) yield break;
        Log.Info(ReadyLevelLine.Of("Level " + level.ToString(CultureInfo.InvariantCulture), pan.letterBoxes, board!.wordAnswers));
    }

    protected override bool IsEveryAnswerShown() => board.IsAlive() && board!.wordAnswers.Count > 0 && board.IsAllShown();

    public override void OnGameCompletionBefore()
    {
        base.OnGameCompletionBefore();
        TriggerManager.Check(TriggerStage.WillExitLevel);
    }

    /// <summary>
    /// Records the finished level: skill model, then in one save the catalogue (which moves on) with everything the
    /// level gives, then analytics.
    /// </summary>
    public override void OnGameCompletionAfter()
    {
        base.OnGameCompletionAfter();
        TriggerManager.Check(TriggerStage.DidExitLevel);
        string levelName = LevelController.GetLevelName(currentLevelOrdinal, gameLevelInfo);
        var catalogue = LevelController.Instance;
        var recorder = UserStatRecorder.Instance;
        try
        {
            recorder.Finish(UserInLevelScore);
            recorder.Save();
            catalogue?.UserData.UpdateUserAbility(recorder.GetPotentialAbility());
            catalogue?.UserData.Save();
            recorder.SendStatistic(levelName);
        }
        catch (Exception ex)
        {
            // The skill model must never cost the player the level itself.
            Log.Error($"The skill model failed on {levelName}: {ex.Message}");
        }
        int stars = WholeStars(starsInThisLevel);
        int crownStars = RecordFinish(stars, catalogue);
        Log.Info($"Level {currentLevelOrdinal.ToString(CultureInfo.InvariantCulture)} cleared with {stars.ToString(CultureInfo.InvariantCulture)} stars.");
        if (crownStars >= 0) ConversionEventTracker.LogCrownFinish(crownStars);

        var stats = LevelPlayStats.Instance;
        string detail = string.Format(CultureInfo.InvariantCulture, "{0}@{1}@{2}@{3}@{4}@{5}@{6}",
            miss, stats.GetUseHintCount(currentLevelOrdinal, GameType.Main), stats.GetUseBigHintCount(currentLevelOrdinal, GameType.Main),
            stats.GetUseBombCount(currentLevelOrdinal, GameType.Main), stars, ConsumableManager.GetCredits(),
            stats.GetShuffleCount(currentLevelOrdinal, GameType.Main));
        if (levelGroupMode == AbTestGroup.B) detail += "@B";
        AppGlobals.PlatformAPI.ReportRealTimeEvent("level_finish", levelName, detail);

        int inChapter = LocalPrefs.GetInt(PrefKeys.CURRENT_LEVEL_IN_CHAPTER, 0) + 1;
        LocalPrefs.SetInt(PrefKeys.CURRENT_LEVEL_IN_CHAPTER, inChapter);
        LocalPrefs.Save();
        AppGlobals.PlatformAPI.ReportRealTimeEvent("chapter_progress",
            string.Format(CultureInfo.InvariantCulture, "{0}_{1}", LocalPrefs.GetInt(PrefKeys.CURRENT_CHAPTER, 0), inChapter),
            string.Format(CultureInfo.InvariantCulture, "{0}_{1}", currentLevelOrdinal, stars));
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OUT_GAME_PAGE, true);
    }

    /// <summary>
    /// The finish and everything the level gives go into one save: a game closed before the clear dialog (which
    /// credits the stars and the word chest's words, and leads Home to a chapter's unlock) would otherwise have moved
    /// on without them for good. The mission's unit, the growth statistics and a running crown event's stars are
    /// stored here; the stars, the words and a chapter unlock are recorded as owed, for the dialog or the next start
    /// to give. Answers the crown event's new count, or -1.
    /// </summary>
    private int RecordFinish(int stars, LevelController? catalogue)
    {
        using (LocalPrefs.BatchSaves())
        {
            if (!PostcardMission.IsActive() && PassLevelMission.IsActive())
                MissionController.Instance?.RecordCurLevelMissionProgress(PassLevelMission.GetMissionId(), 1);
            // What the clear dialog will credit, as it will see it: the word chest counts the level's answers once
            // Home shows its chests.
            int words = FeatureEntryRules.ShouldShowHomeChest() ? gameLevelInfo?.NumAnswers ?? 0 : 0;
            LevelClearDialog.ChapterEntry(catalogue, ConsumableManager.GetStars(), stars, out _, out bool unlocksChapter);
            OwedClearRewards.Record(stars, words);
            catalogue?.FinishLevel(currentLevelOrdinal, gameLevelInfo, HelpController()?.GetLevelBehaviorScore() ?? 0f);
            bool firstPassed = currentLevelOrdinal == (catalogue?.MaxPassedLevel ?? 0);
            if (firstPassed && unlocksChapter) PendingChapterUnlock.Record();
            RecordGrowthStats(stars);
            int crown = firstPassed ? PerfectCountRecord.CollectFirstPass(stars, catalogue?.CurrentLevel ?? 0) : -1;
            LocalPrefs.Save();
            return crown;
        }
    }

    public override void OnGameDidFinish()
    {
        base.OnGameDidFinish();
        if (!gameCompleted || isShowLevelClear) return;
        ShowLevelClear();
    }

    /// <summary>The finished level's words and stars for the growth page; a fault there never holds up the finish.</summary>
    private void RecordGrowthStats(int stars)
    {
        try
        {
            IReadOnlyCollection<string> answers = gameLevelInfo is null ? Array.Empty<string>() : gameLevelInfo.answerInfos.Keys;
            LevelGrowthStats.Record(currentLevelOrdinal, stars, answers, currentProgressInfo?.extraWords, UserStatRecorder.Instance);
        }
        catch (Exception ex)
        {
            Log.Error($"The growth statistics of level {currentLevelOrdinal.ToString(CultureInfo.InvariantCulture)} were not recorded: {ex.Message}");
        }
    }

    /// <summary>Opens the level clear dialog, which credits the stars and words the finish recorded as owed.</summary>
    public void ShowLevelClear()
    {
        int stars = WholeStars(starsInThisLevel);
        isShowLevelClear = true;
        var catalogue = LevelController.Instance;
        var context = new LevelClearContext(currentLevelOrdinal == (catalogue?.MaxPassedLevel ?? 0), currentLevelOrdinal, gameLevelInfo, stars, 0, 0)
        {
            AnswerCount = gameLevelInfo?.NumAnswers ?? 0,
            Action = () => isShowLevelClear = false,
        };
        context.playOpenSound = false;
        DialogManager.ShowDialog(LevelClearDialogName, context, DialogShowMode.kStack);
    }

    /// <summary>
    /// The back key leaves the level, except from the last answer until the clear dialog closes: the level is being
    /// finished and celebrated, and the dialog credits its stars.
    /// </summary>
    public override void OnEscape()
    {
        if (DialogManager.ProcessEscapeRequest()) return;
        if (isShowLevelClear || gameCompleted || isGameCompleting || IsEveryAnswerShown()) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OUT_GAME_PAGE, false);
        SceneNavigator.GotoHomeScene(true);
    }

    private void OnClearDialogClosed() => DoTransition();

    /// <summary>The next level behind the blind: entry steps run again once it covers the screen.</summary>
    private void DoTransition()
    {
        var transition = TransController.Instance?.OnTransition(TransitionKind.Blind);
        if (transition is null)
        {
            EnterNextLevel();
            return;
        }
        transition.OnEnterCallback = t =>
        {
            EnterNextLevel();
            t.OnExit();
        };
        transition.OnExitCallback = t => t.DestroySelf();
    }

    private void EnterNextLevel()
    {
        try
        {
            WillLoad();
            DidLoad();
        }
        catch (Exception ex)
        {
            Log.Error($"The next level failed to start: {ex}");
            maskPanel?.SetActive(false);
        }
    }

    private void OnRecognizeStateChanged(bool recognized)
    {
        if (recognized) totalRetryTimes++;
    }

    /// <summary>A level finished or left: its word tries and the skill model's view of it, then the milestones a finish reaches.</summary>
    private void OnOutGamePage(bool finished)
    {
        var recorder = UserStatRecorder.Instance;
        string levelName = LevelController.GetLevelName(currentLevelOrdinal, gameLevelInfo);
        string detail = string.Format(CultureInfo.InvariantCulture, "{0}@{1}@{2}@{3:0.##}@{4:0.##}@{5:0.##}@{6:0.##}",
            finished ? 1 : 0, totalRetryTimes, recorder.GetPotentialAbility() > 0f ? 1 : 0, UserInLevelScore,
            finished ? LevelController.Instance?.UserData.UserAbility ?? 0f : 0f, gameLevelInfo?.Difficulty ?? 0f,
            finished ? HelpController()?.GetLevelBehaviorScore() ?? 0f : 0f);
        AppGlobals.PlatformAPI.ReportRealTimeEvent("retry_score", levelName, detail);
        if (finished)
        {
            UserBehaviorReporter.recordUserBehavior("level_finish");
            ConversionEventTracker.OnLevelFinish(currentLevelOrdinal);
        }
        else UserBehaviorReporter.recordUserBehavior("retry");
    }
}
