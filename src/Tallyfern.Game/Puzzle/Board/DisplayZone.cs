using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Help;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// The answer board of the word modes: judges every swiped word (new answer, answer again, new or known extra
/// word, wrong word), keeps the combo and miss counts, the compliments, the level's end score and the completion
/// test. The hints, the hammer and the saved cells are in the other half of the class.
/// </summary>
public abstract partial class DisplayZone<TAnswer> : Behaviour where TAnswer : AnswerInfo
{
    public const string ContinuationErrorKey = PrefKeys.COUTINUATION_ERROR_COUNT;
    public const string MainMissCountKey = PrefKeys.CURRENT_LEVEL_MISS_COUNT;

    public static readonly Color NewWordColor = new(0f, 1f, 0.1412f, 1f);
    public static readonly Color RepeatColor = new(1f, 0.60785f, 0f, 1f);
    public static readonly Color WrongColor = new(0.894f, 0.365f, 0.29f, 1f);

    public RectTransform? myRectTransform;
    public int currentLevelOrdinal;
    public LevelInfo<TAnswer>? levelInfo;
    public GameProgressInfo? progressInfo;
    public List<WordAnswer> wordAnswers = new();
    public int numAnswers;
    public int comboMiss;
    public int miss;
    public readonly Dictionary<string, int> swipedWords = new(StringComparer.Ordinal);
    public bool isNewProgress;
    public readonly List<ComplimentKind> firstTypes = new();
    public readonly List<ComplimentKind> secondTypes = new();
    public int totalScore;
    public GameType gameType;

    /// <summary>The compliment draws; the shared generator unless a test fixes it.</summary>
    public Random? random;

    private IDisplayZoneLayout<TAnswer>? _layout;
    private readonly AnswerShake _shake = new();
    private Vector2? _areaBaseSize;
    private EventSubscriptions? _events;

    /// <summary>Set once this set-up has ended its level, so a late delayed step cannot end it again.</summary>
    private bool _finished;

    /// <summary>Set once this set-up has scored its level: two reveals finishing together score it once.</summary>
    private bool _scored;

    /// <summary>The saved board came back with every answer shown: the level ends when it is ready.</summary>
    private bool _endWhenReady;

    /// <summary>Counts the set-ups; a delayed step of an earlier level finds it changed and does nothing.</summary>
    protected int setupId;

    public IDisplayZoneLayout<TAnswer>? Layout => _layout;

    public int Combo { get; protected set; }

    /// <summary>Wrong words in this level over all plays of it.</summary>
    public int TotalMiss { get; protected set; }

    /// <summary>Where <see cref="TotalMiss"/> is kept; each mode keeps its own, so one mode's misses never lower another's score.</summary>
    protected virtual string MissCountKey => MainMissCountKey;

    public bool IsFinished => _finished;

    protected Random Rng => random ?? RandomUtil.Shared;

    protected override void Awake()
    {
        myRectTransform ??= RectTransform;
    }

    public virtual void Initialize()
    {
        if (_events is not null) return;
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.GAME_IS_READY, OnLevelReady)
            .On(AppEventNames.OPERATION_BEGAN, OnOperationBegan)
            .On(AppEventNames.CHECK_ANSWER, OnCheckAnswer)
            .On(AppEventNames.OPERATION_CANCELED, OnOperationCanceled)
            .On(AppEventNames.SHOW_HINT, OnShowNormalHint)
            .On(AppEventNames.SHOW_BIG_HINT, OnShowBigHint)
            .On(AppEventNames.SHOW_HAMMER_HINT, OnShowHammerHint);
    }

    public virtual void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        if (_layout is { } layout)
        {
            layout.Recycle();
            layout.Dispose();
            _layout = null;
        }
    }

    protected override void OnDestroy()
    {
        if (_events is not null) Deinitialize();
    }

    /// <summary>Puts a level on the board: lines built and placed, counters reset, saved cells restored.</summary>
    public void SetLayout(IDisplayZoneLayout<TAnswer> layout, GameProgressInfo progress)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(progress);
        WordPreview.instance?.SetActive(false);
        // One board serves every level of a visit: the bags start full for each level, not topped up.
        firstTypes.Clear();
        firstTypes.AddRange(new[] { ComplimentKind.Yes, ComplimentKind.Great, ComplimentKind.Cool });
        secondTypes.Clear();
        secondTypes.AddRange(new[] { ComplimentKind.Yes, ComplimentKind.Amazing, ComplimentKind.Awesome });
        LocalPrefs.SetInt(ContinuationErrorKey, 0);

        if (_layout is { } old)
        {
            old.Recycle();
            old.Dispose();
        }
        _shake.Stop();
        _layout = layout;
        progressInfo = progress;
        progress.Check();
        var area = myRectTransform ??= RectTransform!;
        // Each layout grows the area from its size as the scene made it, never from the last level's.
        _areaBaseSize ??= area.SizeDelta;
        area.SizeDelta = _areaBaseSize.Value;
        layout.SetParent(area);
        layout.BuildAnswers();
        layout.Layout();

        currentLevelOrdinal = progress.currentLevel;
        levelInfo = layout.GetLevelInfo();
        numAnswers = levelInfo.NumAnswers;
        wordAnswers = layout.GetAnswers();
        totalScore = ComputeTotalScore();

        // A level ended by a hint scores, and forgets its misses, a moment later; a board that comes sooner must not
        // start with the finished level's misses.
        if (_finished && !_scored) LocalPrefs.SetInt(MissCountKey, 0);
        Combo = 0;
        comboMiss = 0;
        miss = 0;
        _finished = false;
        _scored = false;
        _endWhenReady = false;
        setupId++;
        TotalMiss = Math.Max(0, LocalPrefs.GetInt(MissCountKey, 0));
        swipedWords.Clear();
        RestoreProgress();
    }

    /// <summary>The level's full score: 10 points a letter for each answer of two letters or more.</summary>
    protected virtual int ComputeTotalScore()
    {
        int sum = 0;
        if (levelInfo is { } level)
            foreach (var answer in level.answerInfos.Values) sum += AnswerInfo.GetScores(answer.word?.Length ?? 0, 0, 0, 0);
        return sum;
    }

    /// <summary>Announces the answers already revealed (a resumed level), then lets the board appear.</summary>
    public void CheckRevealedAnswers()
    {
        var shown = new List<WordAnswer>();
        foreach (var answer in wordAnswers)
            if (answer.IsShown) shown.Add(answer);
        if (shown.Count > 0) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ANSWER_MATCHED, shown);
        OnSetup();
        _layout?.PlayAppearAnimation(null);
    }

    public List<WordAnswer> GetWordAnswers() => _layout?.GetAnswers() ?? new List<WordAnswer>();

    public virtual void OnSetup() { }

    public virtual void OnCheckOperation() { }

    public virtual void OnCorrect(ComplimentKind kind) { }

    public virtual void OnMiss(string word)
    {
        comboMiss++;
        miss++;
        TotalMiss++;
        LocalPrefs.SetInt(MissCountKey, TotalMiss);
        // Kept in memory: the scene writes it with its next periodic save, or sooner when it is left or paused.
        if (gameType == GameType.Main) UserStatRecorder.Instance.Error(word.Length);
    }

    public virtual void OnMatchAnswers(List<WordAnswer> answers) { }

    public virtual void OnFinishGame() => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.GAME_WILL_FINISH, miss);

    public virtual void OnHint() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.MOVE_COMPLETED);

    public virtual void OnOperationBegan() { }

    public virtual void OnCheckAnswer(SwipedWord swiped)
    {
        var word = swiped.Word ?? "";
        var indexes = swiped.Indexes ?? Array.Empty<int>();
        if (word.Length < 2)
        {
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.RECOGNIZE_STATE_CHANGED, false);
            LineDrawer.instance?.Clear();
            WordPreview.instance?.FadeOut();
            return;
        }
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.RECOGNIZE_STATE_CHANGED, true);
        CheckAnswer(word, indexes);
    }

    public virtual void OnOperationCanceled()
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.RECOGNIZE_STATE_CHANGED, true);
        LineDrawer.instance?.Clear();
        WordPreview.instance?.FadeOut();
    }

    public virtual void OnUpdateRemainingTryCount() { }

    public abstract void SaveLevelProgress();

    public abstract void ClearLevelProgress();

    public virtual bool canShowMakeIt() => IsAllShown();

    /// <summary>
    /// Judges one swiped word of two letters or more, in this order: a hidden answer (or any answer on an endless
    /// level) is revealed; a shown one flashes again and breaks the combo (not on guide levels); a word of no answer
    /// length or not in the dictionary is wrong; anything else is a new or a known extra word.
    /// </summary>
    public void CheckAnswer(string word, int[] indexes)
    {
        OnCheckOperation();
        swipedWords[word] = swipedWords.TryGetValue(word, out var n) ? n + 1 : 1;
        bool endless = levelInfo?.isEndless == true;
        WordAnswer? match = null;
        foreach (var answer in wordAnswers)
            if (AnswerInfo.Equals(answer.answerInfo?.word, word))
            {
                match = answer;
                break;
            }

        if (match is not null && (endless || !match.IsShown)) NewAnswer(match);
        else if (match is not null) AnswerAgain(match);
        else if (!HasAnswerOfLength(word.Length) || !GameServices.Get<IBoardServices>().IsDictionaryWord(word)) WrongWord(word, indexes);
        else if (!GameServices.Get<IBoardServices>().ExtraWordExists(word)) NewExtraWord(word);
        else ExtraWordAgain(word);
    }

    private void NewAnswer(WordAnswer answer)
    {
        LocalPrefs.SetInt(ContinuationErrorKey, 0);
        SoundHelper.PlaySoundEffect(SoundNames.TRUE_WORD);
        LineDrawer.instance?.End(NewWordColor);
        float delay = _layout?.MoveAnim(answer.answerInfo?.word ?? "") ?? 0f;
        int setup = setupId;
        answer.ShowAnswer(() =>
        {
            // A reveal still running when the board took another level belongs to that level, not this one.
            if (setup != setupId) return;
            Combo++;
            updateStarprogressWhenCorrect(answer);
            ShowCompliment();
            comboMiss = 0;
        }, delay);
        // Stored as the word is taken, not when its reveal lands most of a second later: a game closed in between
        // must still have the answer (the last one included, which the next entry then finishes).
        SaveLevelProgress();
        MatchAnswers(new List<WordAnswer> { answer });
        WordPreview.instance?.SetResult(PreviewResult.Yes, null);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ACTIVE_DIC_WORD);
    }

    private void AnswerAgain(WordAnswer answer)
    {
        LocalPrefs.SetInt(ContinuationErrorKey, 0);
        LineDrawer.instance?.End(RepeatColor);
        if (levelInfo?.isGuideLevel != true)
        {
            Combo = 0;
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.COMBO_CHANGED, Combo);
        }
        var follow = () =>
        {
            SoundHelper.PlaySoundEffect(SoundNames.OLDWORD);
            ShowRepeatAnim(answer);
        };
        if (WordPreview.instance is { } preview) preview.SetResult(PreviewResult.Repeat, follow);
        else follow();
    }

    private void WrongWord(string word, int[] indexes)
    {
        LocalPrefs.SetInt(ContinuationErrorKey, LocalPrefs.GetInt(ContinuationErrorKey, 0) + 1);
        Combo = 0;
        SoundHelper.Error();
        OnMiss(word);
        int level = progressInfo?.currentLevel ?? currentLevelOrdinal;
        LevelPlayStats.Instance.RecordIllegalLevel(level, gameType);
        GameServices.Get<IBoardServices>().RecordPlayErrorCount(level);
        var d = AppGlobals.EventDispatcher;
        d.DispatchEventWith(AppEventNames.SCORE_CHANGED, progressInfo?.scores ?? 0);
        LineDrawer.instance?.End(WrongColor);
        d.DispatchEventWith(AppEventNames.GAME_TRY_WRONG_ANSWER, (miss, comboMiss));
        d.DispatchEventWith(AppEventNames.CHECK_ANSWER_FAILED, new SwipedWord(word, indexes));
        WordPreview.instance?.SetResult(PreviewResult.Wrong, null);
        Help()?.Error();
    }

    private void NewExtraWord(string word)
    {
        LocalPrefs.SetInt(ContinuationErrorKey, 0);
        RememberExtraWord(word);
        SoundHelper.PlaySoundEffect(SoundNames.EXTRA_WORD);
        LineDrawer.instance?.End(NewWordColor);
        GameServices.Get<IBoardServices>().AddExtraWord(word, currentLevelOrdinal);
        WordPreview.instance?.SetResult(PreviewResult.Bonus, null);
        Help()?.Extra();
    }

    private void ExtraWordAgain(string word)
    {
        LocalPrefs.SetInt(ContinuationErrorKey, 0);
        RememberExtraWord(word);
        LineDrawer.instance?.End(RepeatColor);
        var follow = () =>
        {
            SoundHelper.PlaySoundEffect(SoundNames.OLD_EXTRA_WORD);
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.EXTRA_WORD_REPEAT);
            Help()?.Repeat();
        };
        if (WordPreview.instance is { } preview) preview.SetResult(PreviewResult.Repeat, follow);
        else follow();
    }

    /// <summary>
    /// Lists the word in the level's record and stores the record at once: a word found last before the app is
    /// closed must still be listed, and counted, after a restart.
    /// </summary>
    private void RememberExtraWord(string word)
    {
        if (progressInfo is not { } progress) return;
        progress.extraWords ??= new List<string>();
        if (progress.extraWords.Contains(word)) return;
        progress.extraWords.Add(word);
        StoreProgress(progress);
    }

    /// <summary>Writes the level's record where its mode keeps it (the main levels' file unless a mode says otherwise).</summary>
    protected virtual void StoreProgress(GameProgressInfo progress) => GameServices.Get<IBoardServices>().SaveProgress(progress);

    private bool HasAnswerOfLength(int length)
    {
        foreach (var answer in wordAnswers)
            if ((answer.answerInfo?.word?.Length ?? -1) == length) return true;
        return false;
    }

    /// <summary>The cells of an answer found again flash and shake.</summary>
    public void ShowRepeatAnim(WordAnswer answer)
    {
        _shake.Play(answer);
        Help()?.Repeat();
    }

    public void MatchAnswers(List<WordAnswer> answers)
    {
        OnMatchAnswers(answers);
        if (gameType == GameType.Main)
        {
            foreach (var answer in answers)
                if (answer.answerInfo?.word is { } w) UserStatRecorder.Instance.Correct(w);
            UserStatRecorder.Instance.Save();
        }
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ANSWER_MATCHED, answers);
    }

    public void ShowCompliment() => ShowComplimentByCombo(false);

    public void ShowComplimentByCombo(bool fromHint)
    {
        SoundHelper.Correct(Combo);
        if (levelInfo?.isEndless != true && !fromHint)
        {
            if (Combo == 1)
            {
                if (LocalPrefs.GetInt(ContinuationErrorKey, 0) > 2) Compliment(Rng.Next(2) == 0 ? ComplimentKind.Great : ComplimentKind.Yes);
            }
            else if (Combo is 2 or 3) Draw(firstTypes, refill: false);
            else if (Combo >= 4) Draw(secondTypes, refill: true);
        }
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.COMBO_CHANGED, Combo);
        CheckGameComplete();
    }

    private void Draw(List<ComplimentKind> bag, bool refill)
    {
        if (bag.Count == 0 && refill) bag.AddRange(new[] { ComplimentKind.Yes, ComplimentKind.Amazing, ComplimentKind.Awesome });
        if (bag.Count == 0) return;
        int i = Rng.Next(bag.Count);
        var kind = bag[i];
        bag.RemoveAt(i);
        Compliment(kind);
    }

    private void Compliment(ComplimentKind kind)
    {
        OnCorrect(kind);
        GameServices.Get<IBoardServices>().ShowCompliment(kind);
    }

    /// <summary>The end score, once every answer is shown: fewer wrong words in the level keep more of it.</summary>
    public void updateStarprogressWhenCorrect(WordAnswer answer)
    {
        if (_scored || !IsAllShown() || progressInfo is not { } progress) return;
        _scored = true;
        progress.scores = EndScore(TotalMiss, wordAnswers.Count, totalScore);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SCORE_CHANGED, progress.scores);
        TotalMiss = 0;
        LocalPrefs.SetInt(MissCountKey, 0);
    }

    public static int EndScore(int totalMiss, int answers, int total)
    {
        float factor = totalMiss > 2 * answers ? 0.3f
            : totalMiss < (answers > 3 ? 3 : 2) ? 0.8f
            : 0.6f;
        return (int)(factor * total);
    }

    /// <summary>
    /// Ends the level once every answer is shown, and only once per set-up. The cells were stored when the word or
    /// the reveal was taken, so an unfinished board has nothing left to store here.
    /// </summary>
    public void CheckGameComplete()
    {
        if (_finished) return;
        bool all = IsAllShown();
        if (all)
        {
            _finished = true;
            ClearLevelProgress();
            OnFinishGame();
        }
        Help()?.Correct(all);
    }

    /// <summary>
    /// A board that came back with every answer shown (the game closed between the last answer and the level's end)
    /// ends its level once the tiles are in, as the last answer would have.
    /// </summary>
    private void OnLevelReady()
    {
        if (!_endWhenReady) return;
        _endWhenReady = false;
        if (_finished || !IsAllShown()) return;
        updateStarprogressWhenCorrect(wordAnswers[^1]);
        CheckGameComplete();
    }

    public void FinishGame()
    {
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_CANCEL_OPERATION);
        OnFinishGame();
    }

    /// <summary>A developer's line (debug level: not in a player's log) of the misses so far.</summary>
    public void ReportCurrentMiss() => Log.Debug("current miss:" + miss.ToString(CultureInfo.InvariantCulture));

    protected static ErrorGuideController? Help() => ErrorGuideController.Instance is { } h && h.IsAlive() ? h : null;
}
