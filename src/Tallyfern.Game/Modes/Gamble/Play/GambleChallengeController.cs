using System.Collections;
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Modes.Gamble.Board;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;
using Tallyfern.Game.Modes.Gamble.Pan;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Dialogs;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Modes.Gamble.Play;

/// <summary>
/// The "GambleWord" scene's controller: one scene entry plays one chapter of a Gamble play. It shows the chapter's
/// word levels one after another on the board and pan, runs the chapter's countdown on the server clock (the other
/// half of the class), lets the player pass over the chapter's spare words and shuffle, and ends in the chapter
/// clear dialog or, when time runs out, the failure dialog, never both: the word that completes the chapter stops
/// the countdown as soon as it is solved, and a time-up stops the chapter. Continuing into the next chapter enters
/// the same scene again, so every entry starts the controller, board and pan afresh. The back key with no dialog
/// open ends the play; the pause button leaves it for Home as it stands.
/// </summary>
public sealed partial class GambleChallengeController : GameController<WordLevelInfo, AnswerInfo>
{
    public const float MusicDelaySeconds = 0.7f;

    public GambleWordDisplayZone? board;
    public GambleOperatingZone? pan;
    public Button? passButton;
    public Button? shuffleButton;
    public Button? pauseButton;

    /// <summary>The notice flashed when no pass is possible.</summary>
    public CanvasGroup? passBg;

    public int leftPassChance;
    public int correctAnswerNum;

    private EventSubscriptions? _events;
    private Sequence? _passNotice;

    /// <summary>The time ran out in this chapter: a word finishing its clearing afterwards changes nothing.</summary>
    private bool _timeUp;

    private static GambleLevelDataManager? Manager => GambleLevelDataManager.Instance;

    public override void Initialize()
    {
        base.Initialize();
        gameType = GameType.GambleChallenge;
        _events ??= new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.CLICK_DICT, OnDictionaryClicked)
            .On(AppEventNames.ANSWER_MATCHED, OnAnswerMatched);
        pan?.Initialize();
        board?.Initialize();
        passButton?.OnClick.AddListener(OnPassClicked);
        shuffleButton?.OnClick.AddListener(OnShuffleButtonClicked);
        pauseButton?.OnClick.AddListener(OnPauseClicked);
    }

    public override void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        if (pan.IsAlive()) pan!.Deinitialize();
        if (board.IsAlive()) board!.Deinitialize();
        passButton?.OnClick.RemoveAllListeners();
        shuffleButton?.OnClick.RemoveAllListeners();
        pauseButton?.OnClick.RemoveAllListeners();
        StopWarningAnimation();
        _passNotice?.Kill();
        IsCountDownOver = true;
        base.Deinitialize();
    }

    /// <summary>A chapter's entry; entering the scene again for the next chapter runs it again, so it starts everything over.</summary>
    public override void WillLoad()
    {
        TriggerManager.Check(TriggerStage.WillEnterLevel);
        StopWarningAnimation();
        gameCompleted = false;
        isGameCompleting = false;
        _timeUp = false;
        leftPassChance = 0;
        correctAnswerNum = 0;
        board?.ResetCounters();
        var manager = Manager;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.GAMBLE_PROGRESS_CHANGE, (0, manager?.GetCurLevelTotalWordCount() ?? 0));
        canPopQuitDialog = true;
        maskPanel?.SetActive(true);
        Compliment.instance?.Hide();

        gameLevelInfo = GetLevelInfo();
        // The player's own chapter picture behind the night sky; the top label names the Jackpot chapter, the words having no names.
        if (background.IsAlive()) background!.OnEnter(LevelController.Instance?.CurrentLevel ?? 1);
        if (levelHud.IsAlive())
        {
            levelHud!.untitledCaption = ChapterCaption(AppGlobals.GambleChapter);
            levelHud.SetInfo(gameLevelInfo);
        }
        leftPassChance = manager?.GetCurLevelPassChanceNum() ?? 0;
        if (gameLevelInfo is { } level)
        {
            board?.SetLayout(NewLayout(level), true);
            pan?.SetInfo(level, false);
        }
        else Log.Error($"Gamble chapter {AppGlobals.GambleChapter} has no word {AppGlobals.GambleLevel} to play; the play ends.");
        // A chapter always runs against a stored end; one entered without (no play began it) gets its time now.
        if (manager is not null && manager.GetChallengeCountdownEndTime() == 0) manager.RecordChallengeCountdownEndTime();
        ResetCountdownDisplay();
        IsCountDownOver = gameLevelInfo is null;
        JackpotEventLogger.LogChallengeEnter();
    }

    public static string ChapterCaption(int chapter) => "Chapter " + chapter.ToString(CultureInfo.InvariantCulture);

    public override IEnumerator DoAsyncAction() => LevelController.Instance?.CheckLevel() ?? base.DoAsyncAction();

    public override void DidLoad()
    {
        if (gameLevelInfo is null)
        {
            EndPlayAndGoHome();
            return;
        }
        Setup();
    }

    private void Setup()
    {
        if (!LocalPrefs.GetBool(PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW)) LocalPrefs.SetBool(PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW, true);
        DelayedTask.Schedule(MusicDelaySeconds, static () => SoundHelper.ChangeBackgroundMusic(SoundNames.GAMBLE_GAME_BGM), this);
        pan?.AnimBoxes();
        board?.CheckRevealedAnswers();
    }

    public override WordLevelInfo? GetLevelInfo()
    {
        gameType = GameType.GambleChallenge;
        var level = Manager?.GetGameLevelInfo(AppGlobals.GambleChapter, AppGlobals.GambleLevel - 1);
        currentLevelOrdinal = level?.id ?? 0;
        return level;
    }

    protected override bool IsEveryAnswerShown() => board.IsAlive() && board!.IsAllShown();

    public override void OnAllReady()
    {
        base.OnAllReady();
        TriggerManager.Check(TriggerStage.DidEnterLevel);
        LogReadyWord();
    }

    /// <summary>
    /// The word that completes the chapter stops the countdown the moment the board takes it, before its reveal and
    /// clearing: solved in time, it wins, whatever the clock does meanwhile.
    /// </summary>
    private void OnAnswerMatched(IReadOnlyList<WordAnswer> answers)
    {
        if (!_timeUp && !IsCountDownOver && IsEveryAnswerShown() && IsChaptersLastWord()) IsCountDownOver = true;
    }

    private bool IsChaptersLastWord() => correctAnswerNum + 1 >= (Manager?.GetCurLevelTargetWordCount() ?? 0);

    public override void OnGameCompletionBefore()
    {
        base.OnGameCompletionBefore();
        TriggerManager.Check(TriggerStage.WillExitLevel);
        if (!_timeUp && IsChaptersLastWord()) IsCountDownOver = true;
    }

    public override void OnGameCompletionAfter()
    {
        base.OnGameCompletionAfter();
        TriggerManager.Check(TriggerStage.DidExitLevel);
    }

    /// <summary>A solved word's letters are cleared: the chapter is won, or the next word comes.</summary>
    public override void OnGameDidFinish()
    {
        base.OnGameDidFinish();
        if (_timeUp) return;
        var manager = Manager;
        int target = manager?.GetCurLevelTargetWordCount() ?? 0;
        if (IsChaptersLastWord())
        {
            correctAnswerNum = target;
            IsCountDownOver = true;
            Log.Info($"Gamble chapter {AppGlobals.GambleChapter.ToString(CultureInfo.InvariantCulture)} is won.");
            DialogManager.ShowDialog(GambleDialogNames.LevelClear,
                new GambleLevelClearContext(currentLevelOrdinal, gameLevelInfo), DialogShowMode.kStack);
            manager?.ResetChallengeCountdownEndTime();
        }
        else
        {
            correctAnswerNum++;
            DispatchProgress();
            ChangeWordLevel();
        }
        StopWarningAnimation();
    }

    /// <summary>The chapter's next word level takes the board and pan.</summary>
    public void ChangeWordLevel()
    {
        AppGlobals.GambleLevel++;
        var level = Manager?.GetGameLevelInfo(AppGlobals.GambleChapter, AppGlobals.GambleLevel - 1);
        if (level is null)
        {
            Log.Error($"Gamble chapter {AppGlobals.GambleChapter} has no word {AppGlobals.GambleLevel}; the play ends.");
            EndPlayAndGoHome();
            return;
        }
        gameLevelInfo = level;
        currentLevelOrdinal = level.id;
        board?.SetLayout(NewLayout(level), false);
        pan?.SetInfo(level, true);
        board?.CheckRevealedAnswers();
        LogReadyWord();
    }

    private static NormalDisplayZoneLayout<AnswerInfo> NewLayout(WordLevelInfo level)
    {
        var layout = new NormalDisplayZoneLayout<AnswerInfo>(level);
        layout.SetGameMode(GameType.GambleChallenge);
        return layout;
    }

    private void DispatchProgress() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.GAMBLE_PROGRESS_CHANGE,
        (correctAnswerNum, (Manager?.GetCurLevelTargetWordCount() ?? 0) + leftPassChance));

    // ---- Buttons ------------------------------------------------------------------------------------------

    /// <summary>Passes over the word while the chapter has passes left and this is not its last word; else flashes the notice.</summary>
    public void OnPassClicked()
    {
        if (leftPassChance <= 0 || Manager?.IsFinalWordInLevel() != false) FlashPassNotice();
        else
        {
            leftPassChance--;
            ChangeWordLevel();
            DispatchProgress();
        }
        JackpotEventLogger.LogPassClick();
    }

    private void FlashPassNotice()
    {
        if (passBg is not { } notice) return;
        _passNotice?.Kill();
        notice.GameObject.SetActive(true);
        notice.Alpha = 0f;
        _passNotice = Tweens.Sequence()
            .Append(notice.FadeTo(1f, 0.3f))
            .AppendInterval(1f)
            .Append(notice.FadeTo(0f, 0.3f))
            .OnComplete(() => notice.GameObject.SetActive(false))
            .SetTarget(notice);
    }

    public void OnShuffleButtonClicked()
    {
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_SHUFFLE);
        JackpotEventLogger.LogShuffleWordClick();
    }

    /// <summary>Leaves for Home; the play's countdown, draw and date stay as they are.</summary>
    public void OnPauseClicked()
    {
        IsCountDownOver = true;
        SceneNavigator.GotoHomeScene(true);
        JackpotEventLogger.LogChallengeExit();
    }

    /// <summary>With a dialog open the key is the dialog's (the result dialogs ignore it); otherwise it ends the play without a reward.</summary>
    public override void OnEscape()
    {
        if (DialogManager.IsDialogShowing())
        {
            DialogManager.ProcessEscapeRequest();
            return;
        }
        EndPlayAndGoHome();
        JackpotEventLogger.LogChallengeExit();
    }

    /// <summary>The play is over without a reward: its countdown, draw and date are stored and Home is entered.</summary>
    private void EndPlayAndGoHome()
    {
        IsCountDownOver = true;
        SceneNavigator.GotoHomeScene(true);
        if (Manager is { } manager)
        {
            manager.ResetChallengeCountdownEndTime();
            manager.RecordLevelDataUsed(true);
            manager.RecordLastPlayDate();
        }
    }

    /// <summary>The definitions of the words the board shows.</summary>
    public void OnDictionaryClicked()
    {
        var words = GetShowAnswers();
        if (words.Count > 0) DialogManager.ShowDialog(DictionaryDialog.DialogTemplateName, new DictionaryContext(words), DialogShowMode.kStack);
    }

    public List<string> GetShowAnswers()
    {
        var words = new List<string>();
        if (!board.IsAlive()) return words;
        foreach (var answer in board!.wordAnswers)
            if (answer.IsShown && answer.answerInfo?.word is { } word) words.Add(word);
        return words;
    }

    /// <summary>The word to find and where each tile sits on the canvas, so a smoke run can play it with real drags. Once a word.</summary>
    private void LogReadyWord()
    {
        if (!pan.IsAlive() || !board.IsAlive() || gameLevelInfo is null) return;
        var tiles = new System.Text.StringBuilder();
        for (int k = 0; k < pan!.letterBoxes.Count && k < pan.letterPositions.Count; k++)
        {
            var at = Screen.WorldToScreen(new System.Numerics.Vector2(pan.letterPositions[k].X, pan.letterPositions[k].Y));
            tiles.Append(CultureInfo.InvariantCulture, $" {pan.letterBoxes[k].Letter}@{at.X:F0},{at.Y:F0}");
        }
        var hidden = new List<string>();
        foreach (var answer in board!.wordAnswers)
            if (!answer.IsShown && answer.answerInfo?.word is { Length: > 0 } word) hidden.Add(word);
        Log.Info($"Gamble chapter {AppGlobals.GambleChapter.ToString(CultureInfo.InvariantCulture)} word {AppGlobals.GambleLevel.ToString(CultureInfo.InvariantCulture)} " +
            $"is ready: answers {string.Join(",", hidden)}; tiles{tiles}.");
    }
}
