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
/// the same scene again, so every entry starts the controller, board and pan afresh. The pause button and the back
/// key (with no dialog open) ask before the play is left, saying what the player gives up; leaving pays what a
/// time-up would (chapter 3's reward from chapter 4 on) and ends the play.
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

    /// <summary>The chapter's last word is in and its reward owed.</summary>
    private bool _chapterTaken;

    /// <summary>The cover over the board and pan while the leave question is open, so the clock can stand still.</summary>
    public GameObject? pauseCover;

    /// <summary>The words solved in this chapter, for the dictionary (the board shows none once a word is cleared).</summary>
    public readonly List<string> solvedWords = new();

    /// <summary>The dictionary's button, shown once the chapter has a solved word.</summary>
    public Button? dictButton;

    /// <summary>The leave question is open.</summary>
    private bool _leaveAsked;

    private static GambleLevelDataManager? Manager => GambleLevelDataManager.Instance;

    public override void Initialize()
    {
        base.Initialize();
        gameType = GameType.GambleChallenge;
        _events ??= new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.CLICK_DICT, OnDictionaryClicked)
            .On(AppEventNames.ANSWER_MATCHED, OnAnswerMatched)
            .On(AppEventNames.DIALOGS_ALL_CLEARED, OnDialogsAllCleared);
        dictButton?.OnClick.AddListener(OnDictButtonClicked);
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
        dictButton?.OnClick.RemoveAllListeners();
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
        _chapterTaken = false;
        _wordSolving = false;
        _flyInLeft = 0f;
        _heldLeft = -1;
        _leaveAsked = false;
        pauseCover?.SetActive(false);
        solvedWords.Clear();
        dictButton?.GameObject.SetActive(false);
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
        // The chapter's 90 s start when its first letters are in and the player can swipe (OnAllReady); until then
        // the clock shows them whole.
        if (coundownText.IsAlive()) coundownText!.Content = CountdownText(GambleLevelDataManager.COUNT_DOWN_TIME);
        IsCountDownOver = true;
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
        if (gameLevelInfo is not null && !_timeUp && Manager is { } manager && correctAnswerNum == 0 && AppGlobals.GambleLevel == 1)
        {
            manager.RecordChallengeCountdownEndTime();
            ResetCountdownDisplay();
            IsCountDownOver = false;
        }
        TriggerManager.Check(TriggerStage.DidEnterLevel);
        LogReadyWord();
    }

    /// <summary>
    /// The word that completes the chapter stops the countdown the moment the board takes it, before its reveal and
    /// clearing: solved in time, it wins, whatever the clock does meanwhile.
    /// </summary>
    private void OnAnswerMatched(IReadOnlyList<WordAnswer> answers)
    {
        if (_timeUp || IsCountDownOver || !IsEveryAnswerShown()) return;
        if (IsChaptersLastWord()) TakeChapter();
        // The word is solved: while it reveals and clears, and the next one flies in, the clock stands still.
        else _wordSolving = true;
        foreach (var answer in answers)
            if (answer.answerInfo?.word is { } word && !solvedWords.Contains(word)) solvedWords.Add(word);
        dictButton?.GameObject.SetActive(true);
    }

    private bool IsChaptersLastWord() => correctAnswerNum + 1 >= (Manager?.GetCurLevelTargetWordCount() ?? 0);

    public override void OnGameCompletionBefore()
    {
        base.OnGameCompletionBefore();
        TriggerManager.Check(TriggerStage.WillExitLevel);
        if (!_timeUp && IsChaptersLastWord()) TakeChapter();
    }

    /// <summary>
    /// The chapter's last word is in: the countdown stops, and the chapter's reward is the player's from now,
    /// whatever closes the game before the claim.
    /// </summary>
    private void TakeChapter()
    {
        IsCountDownOver = true;
        if (_chapterTaken) return;
        _chapterTaken = true;
        GambleOwedReward.Owe(Manager?.GetRewardByChapterId(AppGlobals.GambleChapter) ?? 0);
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
        _wordSolving = false;
        _flyInLeft = FlyInSeconds;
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

    /// <summary>The pause button: asks before the play is left.</summary>
    public void OnPauseClicked() => AskToLeave();

    /// <summary>With a dialog open the key is the dialog's (the result dialogs ignore it); otherwise it asks, as the pause button does.</summary>
    public override void OnEscape()
    {
        if (DialogManager.IsDialogShowing())
        {
            DialogManager.ProcessEscapeRequest();
            return;
        }
        AskToLeave();
    }

    public const string LeaveYes = "Leave";
    public const string LeaveNo = "Play on";

    /// <summary>What leaving gives up, in the player's coins: the reward won so far, and what of it a leave still pays.</summary>
    public static string LeaveMessage(int chapter, GambleLevelDataManager? manager)
    {
        int banked = chapter > 1 ? manager?.GetRewardByChapterId(chapter - 1) ?? 0 : 0;
        int kept = manager?.GetFinalRewardOnChallengeFailure() ?? 0;
        if (banked <= 0) return "Leave the Jackpot? This play ends here, and the next one costs " + Dialogs.GambleInfoDialog.PlayCost.ToString(CultureInfo.InvariantCulture) + " coins.";
        if (kept <= 0) return string.Format(CultureInfo.InvariantCulture, "Leave the Jackpot? You will lose the {0} coins you have won.", banked);
        return string.Format(CultureInfo.InvariantCulture, "Leave the Jackpot? Of the {0} coins you have won, you keep {1}.", banked, kept);
    }

    /// <summary>The leave question, over a cover that hides the board while the clock stands still.</summary>
    public void AskToLeave()
    {
        if (_leaveAsked || DialogManager.IsDialogShowing()) return;
        _leaveAsked = true;
        pauseCover?.SetActive(true);
        DialogManager.ShowDialog(GambleDialogNames.Confirm,
            new GambleConfirmContext(LeaveMessage(AppGlobals.GambleChapter, Manager), LeaveYes, LeaveNo, LeavePlay), DialogShowMode.kStack);
    }

    private void OnDialogsAllCleared()
    {
        if (!_leaveAsked) return;
        _leaveAsked = false;
        pauseCover?.SetActive(false);
    }

    /// <summary>The player leaves: what a time-up would pay is paid, then the play ends and Home is entered.</summary>
    public void LeavePlay()
    {
        IsCountDownOver = true;
        JackpotEventLogger.LogChallengeExit();
        int kept = Manager?.GetFinalRewardOnChallengeFailure() ?? 0;
        Log.Info($"The Jackpot is left in chapter {AppGlobals.GambleChapter.ToString(CultureInfo.InvariantCulture)}, keeping {kept.ToString(CultureInfo.InvariantCulture)} coins.");
        GambleOwedReward.Claim(kept, null, EndPlayAndGoHome);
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

    /// <summary>
    /// The definitions of the words solved in this chapter: the board clears each word as it is solved, so the words
    /// it shows are only ever the one being cleared.
    /// </summary>
    protected override void OnDictionaryClicked() => ShowDictionary(solvedWords.Count > 0 ? new List<string>(solvedWords) : GetShowAnswers());

    private void OnDictButtonClicked()
    {
        SoundHelper.Button();
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLICK_DICT);
    }

    public override List<string> GetShowAnswers()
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
