using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Gamble.Board;

/// <summary>
/// The Gamble board: the current word level's answer line, laid out by the main puzzle's column layout, and the
/// judge of every swiped word. It relays the recognizer's word itself (the scene has no other relay, so each swipe
/// is checked once): a new answer is revealed with a crowd sound, "answerMatched" and, once every answer shows,
/// "gameWillFinish"; an answer swiped again shakes and counts nothing; anything else is wrong and the pan shakes
/// it. It counts the chapter's solved words (the target's word plays "Gamble_Win") and the runs of solved and
/// wrong words that pick the crowd's sound; the controller starts the counts again with every chapter.
/// </summary>
public sealed class GambleWordDisplayZone : Behaviour
{
    public RectTransform? myRectTransform;
    public GambleNewWordsAnim? newWordsAnim;

    public LevelInfo<AnswerInfo>? levelInfo;
    public List<WordAnswer> wordAnswers = new();
    public int correctAnswerNum;
    public int continueCorrectAnswer;
    public int continueWrongAnswer;

    /// <summary>The crowd's draws; the shared generator unless a test fixes it.</summary>
    public Random? random;

    private IDisplayZoneLayout<AnswerInfo>? layout;
    private readonly AnswerShake _shake = new();
    private System.Numerics.Vector2? _areaBaseSize;
    private EventSubscriptions? _events;

    public static GambleWordDisplayZone? instance => GameServices.FindAlive<GambleWordDisplayZone>();

    public IDisplayZoneLayout<AnswerInfo>? Layout => layout;

    private Random Rng => random ?? RandomUtil.Shared;

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        myRectTransform ??= RectTransform;
    }

    public void Initialize()
    {
        if (_events is not null) return;
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.CHECK_ANSWER, OnCheckAnswer)
            .On(AppEventNames.OPERATION_ENDED, OnOperationEnded)
            .On(AppEventNames.OPERATION_CANCELED, OnOperationCanceled);
    }

    public void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        _shake.Stop();
        if (layout is { } old)
        {
            old.Recycle();
            old.Dispose();
            layout = null;
        }
        wordAnswers.Clear();
        GameObject.Runtime.RemoveService(this);
    }

    protected override void OnDestroy()
    {
        if (_events is not null) Deinitialize();
        GameObject.Runtime.RemoveService(this);
    }

    /// <summary>A new chapter: the solved and streak counts start again.</summary>
    public void ResetCounters()
    {
        correctAnswerNum = 0;
        continueCorrectAnswer = 0;
        continueWrongAnswer = 0;
    }

    /// <summary>Puts a word level on the board: the previous lines go back to the pool, the new one is built and placed.</summary>
    public void SetLayout(IDisplayZoneLayout<AnswerInfo> next, bool first)
    {
        ArgumentNullException.ThrowIfNull(next);
        WordPreview.instance?.SetActive(false);
        _shake.Stop();
        if (layout is { } old)
        {
            old.Recycle();
            old.Dispose();
        }
        layout = next;
        var area = myRectTransform ??= RectTransform!;
        // Every word lays out from the area the scene made, never from the last word's.
        _areaBaseSize ??= area.SizeDelta;
        area.SizeDelta = _areaBaseSize.Value;
        next.SetParent(area);
        next.BuildAnswers();
        next.Layout();
        levelInfo = next.GetLevelInfo();
        wordAnswers = next.GetAnswers();
    }

    /// <summary>A new word is on the board: what already shows is announced, the arrows sweep and the cells grow in.</summary>
    public void CheckRevealedAnswers()
    {
        List<WordAnswer>? shown = null;
        foreach (var answer in wordAnswers)
            if (answer.IsShown) (shown ??= new List<WordAnswer>()).Add(answer);
        if (shown is not null) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ANSWER_MATCHED, shown);
        newWordsAnim?.PlayGamebleNewWordsAnim();
        layout?.PlayJackpotAppearAnimation(null);
    }

    public bool IsAllShown()
    {
        if (wordAnswers.Count == 0) return false;
        foreach (var answer in wordAnswers)
            if (!answer.IsShown) return false;
        return true;
    }

    private void OnOperationEnded(SwipedWord swiped) => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHECK_ANSWER, swiped);

    private void OnOperationCanceled()
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.RECOGNIZE_STATE_CHANGED, true);
        LineDrawer.instance?.Clear();
        WordPreview.instance?.FadeOut();
    }

    private void OnCheckAnswer(SwipedWord swiped)
    {
        var d = AppGlobals.EventDispatcher;
        if ((swiped.Word?.Length ?? 0) < 2)
        {
            // A tap, not a swipe: the recognizer counts these to tell the player how to play.
            d.DispatchEventWith(AppEventNames.RECOGNIZE_STATE_CHANGED, false);
            LineDrawer.instance?.Clear();
            WordPreview.instance?.FadeOut();
            return;
        }
        d.DispatchEventWith(AppEventNames.RECOGNIZE_STATE_CHANGED, true);
        CheckAnswer(swiped);
    }

    /// <summary>Judges a swiped word against the board's answers.</summary>
    public void CheckAnswer(SwipedWord swiped)
    {
        WordAnswer? found = null;
        foreach (var answer in wordAnswers)
        {
            if (answer.answerInfo is { } info && AnswerInfo.Equals(info.word, swiped.Word))
            {
                found = answer;
                break;
            }
        }
        var preview = WordPreview.instance;
        if (found is null)
        {
            PlayWrongSound();
            LineDrawer.instance?.End(DisplayZone<AnswerInfo>.WrongColor);
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHECK_ANSWER_FAILED, swiped);
            preview?.SetResult(PreviewResult.Wrong, null);
            return;
        }
        LocalPrefs.SetInt(DisplayZone<AnswerInfo>.ContinuationErrorKey, 0);
        if (found.IsShown)
        {
            LineDrawer.instance?.End(DisplayZone<AnswerInfo>.RepeatColor);
            var repeat = found;
            void Shake()
            {
                PlayWrongSound();
                ShakeAnswer(repeat);
            }
            if (preview is not null) preview.SetResult(PreviewResult.Repeat, Shake);
            else Shake();
            return;
        }

        correctAnswerNum++;
        continueWrongAnswer = 0;
        if (correctAnswerNum == Manager()?.GetCurLevelTargetWordCount())
        {
            SoundHelper.PlaySound(SoundNames.GAMBLE_WIN);
            correctAnswerNum = 0;
        }
        else PlayCorrectSound();
        LineDrawer.instance?.End(DisplayZone<AnswerInfo>.NewWordColor);
        var solved = found;
        solved.ShowAnswer(() => OnAnswerShown(solved), 0f);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ANSWER_MATCHED, new List<WordAnswer> { solved });
        preview?.SetResult(PreviewResult.Yes, null);
    }

    private void OnAnswerShown(WordAnswer answer)
    {
        if (!this.IsAlive() || !wordAnswers.Contains(answer)) return;
        bool all = IsAllShown();
        if (all) OnFinishGame();
        Help()?.Correct(all);
    }

    private static void OnFinishGame() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.GAME_WILL_FINISH, 0);

    private void PlayCorrectSound()
    {
        continueCorrectAnswer++;
        int left = Manager()?.GetChallengeCountdownTimeLeft() ?? 0;
        SoundHelper.PlaySound(GambleCrowdSounds.Correct(continueCorrectAnswer, left, Rng));
        if (left > GambleCrowdSounds.CheerSecondsLeft && continueCorrectAnswer >= 3) continueWrongAnswer = 0;
    }

    private void PlayWrongSound()
    {
        continueWrongAnswer++;
        int left = Manager()?.GetChallengeCountdownTimeLeft() ?? 0;
        SoundHelper.PlaySound(GambleCrowdSounds.Wrong(continueWrongAnswer, left, Rng));
        if (left > GambleCrowdSounds.GroanSecondsLeft && continueWrongAnswer <= GambleCrowdSounds.PlainWrongRun) continueCorrectAnswer = 0;
    }

    /// <summary>The cells of an answer swiped again flash and shake, the last shake cut short.</summary>
    public void ShakeAnswer(WordAnswer answer)
    {
        _shake.Play(answer);
        Help()?.Repeat();
    }

    private static GambleLevelDataManager? Manager() => GambleLevelDataManager.Instance;

    private static ErrorGuideController? Help() => ErrorGuideController.Instance is { } h && h.IsAlive() ? h : null;
}
