using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Modes.Cross.Board;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Modes.Cross.Pan;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Monetization;

namespace Tallyfern.Game.Modes.Cross.Play;

/// <summary>
/// The "CrossChallenge" scene's controller: it takes today's crossword and its half-solved grid from
/// <see cref="CrossDataManager"/>, lays it on the board and its letters on the pan, opens the definitions of found
/// words, runs the hammer (a letter hint: every tile is an answer letter), reports the finished grid and opens the
/// win dialog, which counts the win. The puzzle's id is its ordinal for the statistics, set before they start on it.
/// </summary>
public sealed partial class CrossChallengeController : GameController<CrossLevelInfo, CrossAnswerInfo>
{
    public const string WinDialogName = "CrossChallengeWinDialog";
    public const string CoinLogName = "cross_coin";
    public const float GameMusicDelaySeconds = 0.7f;

    public CrossChallengeWordRegion? board;
    public CrossChallengePan? pan;
    public MainHud? hud;
    public GameProgressInfo? currentProgressInfo;

    private EventSubscriptions? _ownEvents;

    public static CrossChallengeController? Instance => GameServices.FindAlive<CrossChallengeController>();

    public override void Initialize()
    {
        GameObject.Runtime.SetService(this);
        base.Initialize();
        gameType = GameType.CrossChallenge;
        AppGlobals.PlatformAPI.ReportEvent("cross_page", "enter",
            (LevelController.Instance?.CurrentLevel ?? 1).ToString(CultureInfo.InvariantCulture) + "_" + CrossDataManager.ChallengeLevelCount.ToString(CultureInfo.InvariantCulture));
        pan?.Initialize();
        board?.Initialize();
        hud?.Initialize();
        // After the HUD's own handler, which hides the dictionary button as a level comes in.
        _ownEvents ??= new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.CLICK_DICT, OnDictionaryClicked)
            .On(AppEventNames.USE_HAMMER, OnUseHammer)
            .On(AppEventNames.HAMMER_LOCK_TARGET, OnUseHammerLockTarget)
            .On(AppEventNames.USE_HAMMER_COMPLETE, OnUseHammerComplete)
            .On(AppEventNames.GAME_IS_READY, OnTilesIn);
    }

    public override void Deinitialize()
    {
        _ownEvents?.Dispose();
        _ownEvents = null;
        if (pan.IsAlive()) pan!.Deinitialize();
        if (board.IsAlive()) board!.Deinitialize();
        base.Deinitialize();
        UserStatRecorder.Instance.SaveIfChanged();
        GameObject.Runtime.RemoveService(this);
    }

    public override CrossLevelInfo? GetLevelInfo()
    {
        gameType = GameType.CrossChallenge;
        return CrossDataManager.GetAvailableLevelInfo();
    }

    /// <summary>The crossword's own level start, in place of the shared one.</summary>
    public override void WillLoad()
    {
        miss = 0;
        gameCompleted = false;
        isGameCompleting = false;
        canPopQuitDialog = false;
        gameLevelInfo = GetLevelInfo();
        if (gameLevelInfo is not { } level)
        {
            Log.Error("There is no daily crossword to play; the game goes back Home.");
            DelayedTask.Schedule(0f, static () => SceneNavigator.GotoHomeScene(true), this);
            return;
        }
        CrossDataManager.SetLevelId(level.id);
        if (background.IsAlive()) background!.OnEnter(level.id);
        var progress = currentProgressInfo = CrossDataManager.GetLevelProgress() ?? new GameProgressInfo { levelId = level.id, currentLevel = level.id };
        currentLevelOrdinal = level.id;
        UserStatRecorder.Instance.Check(currentLevelOrdinal, null, level);
        if (pan.IsAlive()) pan!.SetLevel(progress, level.PanLevel());
        if (board.IsAlive()) board!.SetLayout(new CrossGridLayout(level), progress);
        if (hud.IsAlive())
        {
            hud!.crossChallenge = true;
            // The HUD's level decides which props and buttons it offers: the player's main level, not the puzzle's id.
            hud.EnterLevel(LevelController.Instance?.CurrentLevel ?? 1);
        }
        if (GameRules.ShouldShowFreeHint(currentLevelOrdinal)) ShowFreeCoinsAnim();
        ShowBonusButtonAnim();
        ActivateDictionaryWhenShown();
        if (AdBridge.Instance is { } ads && !ads.IsAdLoaded(AdPlacement.FreeCoins) && GameRules.ShouldShowFreeHint(currentLevelOrdinal) && MonetizationRules.IsVideoAdEnable())
            ads.LoadAd(AdPlacement.FreeCoins);
        if (creditCanvas.IsAlive())
        {
            creditCanvas!.setLogName(CoinLogName);
            creditCanvas.setEventLogName(CoinLogName);
        }
        InputBlocker.Hide();
    }

    public override void DidLoad()
    {
        DelayedTask.Schedule(GameMusicDelaySeconds, static () => SoundHelper.ChangeBackgroundMusic(SoundNames.CURRENT_GAME_BGM), this);
        GuideManager.TriggerGuide();
        if (gameLevelInfo is null) return;
        if (pan.IsAlive()) pan!.AnimBoxes();
        if (board.IsAlive()) board!.CheckRevealedAnswers();
    }

    /// <summary>The tiles are in: a restored grid offers its definitions (the HUD hid the button as the level came in).</summary>
    private void OnTilesIn()
    {
        ActivateDictionaryWhenShown();
        LogReady();
    }

    /// <summary>The hidden answers and where each tile sits on the canvas, so a smoke run can play the grid with real drags. Once a visit.</summary>
    private void LogReady()
    {
        if (!pan.IsAlive() || !board.IsAlive()) return;
        Log.Info(ReadyLevelLine.Of("Daily crossword " + currentLevelOrdinal.ToString(CultureInfo.InvariantCulture), pan!.letterBoxes, board!.wordAnswers));
    }

    protected override bool IsEveryAnswerShown() => board.IsAlive() && board!.wordAnswers.Count > 0 && board.IsAllShown();

    protected override Puzzle.Board.DisplayZone<CrossAnswerInfo>? AnswerBoard => board;

    /// <summary>
    /// The finished grid: the win counted (the next puzzle is the following one) and the day's reward owed, in one
    /// save, so a game closed before the streak dialog keeps both; then its report: wrong words, hints, three unused
    /// fields and the coins.
    /// </summary>
    public override void OnGameCompletionAfter()
    {
        base.OnGameCompletionAfter();
        using (LocalPrefs.BatchSaves())
        {
            CrossDataManager.Win(CrossDataManager.ChallengeLevelCount);
            CrossDayReward.OweForWin(ServerClock.LocalNow);
            LocalPrefs.Save();
        }
        var stats = LevelPlayStats.Instance;
        string detail = string.Format(CultureInfo.InvariantCulture, "{0}@{1}@0@0@0@{2}",
            stats.GetIllegalCount(currentLevelOrdinal, GameType.CrossChallenge), stats.GetUseHintCount(currentLevelOrdinal, GameType.CrossChallenge),
            ConsumableManager.GetCredits());
        AppGlobals.PlatformAPI.ReportRealTimeEvent("cross_level_finish", currentLevelOrdinal.ToString(CultureInfo.InvariantCulture), detail);
        Log.Info($"Daily crossword {currentLevelOrdinal.ToString(CultureInfo.InvariantCulture)} is complete.");
    }

    public override void OnGameDidFinish()
    {
        base.OnGameDidFinish();
        if (!gameCompleted) return;
        DialogManager.ShowDialog(WinDialogName, null, DialogShowMode.kStack);
    }

    private void ActivateDictionaryWhenShown()
    {
        if (hud.IsAlive() && board.IsAlive() && GetShowAnswers().Count > 0) hud!.ActiveDicButton();
    }
}
