using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Pools;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan.StandIns;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// The round letter pan shared by the word modes: lays the level's tiles on a circle, flies them in and out,
/// shuffles them, answers the recognizer's selection with scale and colour, shakes a wrong word, feeds the word
/// preview, and keeps the chained and illusory letters of a level. The mode's pan says where the letter order
/// of a level is kept.
/// </summary>
public abstract class OperatingZone<TAnswer> : Behaviour, ILetterBoxHost where TAnswer : class, ILevelAnswer
{
    public const float SmallRadius = 260f;
    public const float LargeRadius = 280f;
    public const int MaxShuffleDraws = 16;

    public RectTransform? centerPoint;
    public PanRecognizer? recognizer;

    /// <summary>Where tiles come from and go back to; the page's shared tile pool when it has one.</summary>
    public ObjectPooler<LetterBox>? boxPooler;

    public List<LetterBox> letterBoxes = new();
    public List<LetterBox> visibleLetterBoxes = new();
    public List<Vector3> letterAnchoredPositions = new();
    public List<Vector3> letterPositions = new();
    public List<int> indexes = new();

    public IPanProgress? progressInfo;
    public int currentLevelOrdinal;
    public LevelInfo<TAnswer>? levelInfo;
    public int numLetters;
    public float Radius = SmallRadius;
    public Vector3 originPosition;
    public bool isRefreshed;
    public LetterEffectType letterEffectType = LetterEffectType.None;
    public Sequence? tweener;
    public string currentLetters = "";
    public LetterBox? RemoveableBoxRepresent;
    public float letterBoxMultiple = 1f;
    public Vector2 boxSize = new(160f, 184f);

    private readonly List<char> _frozenPool = new();
    private readonly List<LetterBox> _decoyCopies = new();
    private readonly List<Vector3> _oldStartPoints = new();
    private readonly PreviewTextCache _previewTexts = new();
    private bool _initialized;

    public bool IsShuffling
    {
        get => recognizer?.IsShuffling ?? false;
        set
        {
            if (recognizer is { } r) r.IsShuffling = value;
        }
    }

    protected override void Awake() => recognizer ??= GetComponent<PanRecognizer>();

    public virtual void Initialize()
    {
        letterBoxes = new List<LetterBox>();
        visibleLetterBoxes = new List<LetterBox>();
        letterAnchoredPositions = new List<Vector3>();
        letterPositions = new List<Vector3>();
        indexes = new List<int>();
        boxPooler ??= new ObjectPooler<LetterBox>(new MonoBuilder<LetterBox>(LetterBoxTemplate.Build));
        var d = AppGlobals.EventDispatcher;
        d.AddEventListener<AppEvent<int>>(AppEventNames.GAME_WILL_FINISH, OnGameWillFinish);
        d.AddEventListener<AppListEvent<int>>(AppEventNames.CHANGE_WORDPREVIEW_INDEXES, OnWordPreviewIndexesChange);
        d.AddEventListener<AppEvent<int, bool>>(AppEventNames.CHANGE_LETTER_STATE, OnLetterStateChanged);
        d.AddEventListener<AppEventBase>(AppEventNames.CLEAR_LETTER_SELECTION_STATE, ClearLettersSelection);
        d.AddEventListener<AppEventBase>(AppEventNames.REQUEST_SHUFFLE, OnRequestShuffle);
        d.AddEventListener<AppEvent<bool>>(AppEventNames.HAMMER_SELECTING, OnHammerSelect);
        d.AddEventListener<AppEvent<bool>>(AppEventNames.IS_HAMMER_HINT_OVER_PAN_REC, IsCurrentHammerHintOver);
        d.AddEventListener<AppEvent<string, int[]>>(AppEventNames.CHECK_ANSWER_FAILED, OnCheckAnswerFailed);
        d.AddEventListener<AppListEvent<WordAnswer>>(AppEventNames.ANSWER_MATCHED, OnAnswerMatched);
        recognizer?.Initialize();
        _initialized = true;
    }

    public virtual void Deinitialize()
    {
        if (!_initialized) return;
        _initialized = false;
        KillTween();
        var d = AppGlobals.EventDispatcher;
        d.RemoveEventListener<AppEvent<int>>(AppEventNames.GAME_WILL_FINISH, OnGameWillFinish);
        d.RemoveEventListener<AppListEvent<int>>(AppEventNames.CHANGE_WORDPREVIEW_INDEXES, OnWordPreviewIndexesChange);
        d.RemoveEventListener<AppEvent<int, bool>>(AppEventNames.CHANGE_LETTER_STATE, OnLetterStateChanged);
        d.RemoveEventListener<AppEventBase>(AppEventNames.CLEAR_LETTER_SELECTION_STATE, ClearLettersSelection);
        d.RemoveEventListener<AppEventBase>(AppEventNames.REQUEST_SHUFFLE, OnRequestShuffle);
        d.RemoveEventListener<AppEvent<bool>>(AppEventNames.HAMMER_SELECTING, OnHammerSelect);
        d.RemoveEventListener<AppEvent<bool>>(AppEventNames.IS_HAMMER_HINT_OVER_PAN_REC, IsCurrentHammerHintOver);
        d.RemoveEventListener<AppEvent<string, int[]>>(AppEventNames.CHECK_ANSWER_FAILED, OnCheckAnswerFailed);
        d.RemoveEventListener<AppListEvent<WordAnswer>>(AppEventNames.ANSWER_MATCHED, OnAnswerMatched);
        recognizer?.Deinitialize();
        foreach (var box in letterBoxes) Recycle(box);
        letterBoxes.Clear();
        visibleLetterBoxes.Clear();
    }

    protected override void OnDestroy() => Deinitialize();

    // ---- Level set-up ------------------------------------------------------------------------------------

    public void SetInfo(IPanProgress progress, LevelInfo<TAnswer> level, bool refreshed)
    {
        KillTween();
        progressInfo = progress ?? throw new ArgumentNullException(nameof(progress));
        levelInfo = level ?? throw new ArgumentNullException(nameof(level));
        isRefreshed = refreshed;
        currentLevelOrdinal = progress.currentLevel;
        IsShuffling = false;
        _previewTexts.Clear();
        originPosition = Center.TransformPoint(new Vector3(0f, 0f, 1f));
        ChangeLetters(newOrder: false, firstShow: true, keepOld: false);
    }

    /// <summary>The same, on the level catalogue's progress record of the level.</summary>
    public void SetInfo(Data.Catalogue.GameProgressInfo progress, LevelInfo<TAnswer> level, bool refreshed) =>
        SetInfo(new GameProgressPanView(progress), level, refreshed);

    public Sequence AnimBoxes() => ShowBoxes(true);

    public virtual void UpdateLetters(bool newOrder, bool show)
    {
        KillTween();
        IsShuffling = false;
        ChangeLetters(newOrder, firstShow: false, keepOld: false);
        if (show) ShowBoxes(false);
    }

    /// <summary>The letters the pan shows now, in level order: the level's letters less the illusory ones not on it.</summary>
    public string ShownLetters(bool firstShow)
    {
        var level = Level;
        string letters = level.letters;
        if (level.removableLetters.Length == 0) return letters;
        return TakeOut(letters, firstShow ? level.removableLetters : Progress.removedLetters);
    }

    protected void ChangeLetters(bool newOrder, bool firstShow, bool keepOld)
    {
        int oldCount = letterBoxes.Count;
        currentLetters = ShownLetters(firstShow);
        numLetters = currentLetters.Length;

        bool ordered = false;
        if (keepOld) ordered = TakeOrderFromOldTiles();
        if (!ordered)
        {
            _oldStartPoints.Clear();
            indexes.Clear();
            List<int>? stored = newOrder ? null : GetPanWordIndexes();
            if (stored is not null && IsPermutation(stored, numLetters))
            {
                indexes.AddRange(stored);
            }
            else
            {
                // One order is stored for whatever level is in play, so a new level with another letter count
                // finds the last level's order: that is normal, and the pan draws a new one.
                FreshOrder();
                SavePanWordIndexes();
            }
        }

        letterPositions.Clear();
        visibleLetterBoxes.Clear();
        if (oldCount != numLetters || letterAnchoredPositions.Count != numLetters)
        {
            foreach (var box in letterBoxes) Recycle(box);
            letterBoxes.Clear();
            CaluateLetterPositions();
        }
        InitLetterBoxes(firstShow);
        recognizer?.ResetMe();
        recognizer?.SetLetterBoxes(visibleLetterBoxes);
        SetChainStatus();
    }

    private void InitLetterBoxes(bool firstShow)
    {
        BeginFrozenPass();
        bool decoysDue = DecoysDue;
        for (int k = 0; k < numLetters; k++)
        {
            bool isNew = k >= letterBoxes.Count;
            var box = isNew ? TakeTile() : letterBoxes[k];
            box.Index = indexes[k];
            SetBoxFrozenState(box, indexes[k]);
            box.SetLetter(LetterAt(indexes[k]), letterEffectType);
            box.Transform.LocalScale = Vector3.One;
            box.Transform.SetParent(Center, worldPositionStays: false);
            box.RectTransform!.AnchoredPosition = new Vector2(letterAnchoredPositions[k].X, letterAnchoredPositions[k].Y);
            if (decoysDue && firstShow) box.BeforeRemoveableLettersAppear();
            else box.AfterRemoveableLettersAppear();
            letterPositions.Add(box.Transform.Position);
            box.Transform.Position = k < _oldStartPoints.Count ? _oldStartPoints[k] : originPosition;
            visibleLetterBoxes.Add(box);
            if (isNew) letterBoxes.Add(box);
        }
        _oldStartPoints.Clear();
    }

    private void CaluateLetterPositions()
    {
        letterAnchoredPositions.Clear();
        Radius = GetRadios(numLetters);
        for (int k = 0; k < numLetters; k++)
        {
            float angle = (90f + k * (360f / numLetters)) * MathF.PI / 180f;
            letterAnchoredPositions.Add(new Vector3(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle), 0f));
        }
    }

    public virtual float GetRadios(int letters) => letters < 6 ? SmallRadius : LargeRadius;

    public virtual float GetLetterBoxMultiple() => 1f;

    public Sequence ShowBoxes(bool firstShow)
    {
        KillTween();
        var seq = NewTween();
        seq.AppendInterval(firstShow ? 0.5f : 0.15f).AppendCallback(SoundHelper.GameStart);
        letterBoxMultiple = GetLetterBoxMultiple();
        float start = seq.Duration;
        for (int k = 0; k < letterBoxes.Count && k < letterPositions.Count; k++)
        {
            var box = letterBoxes[k];
            SizeTile(box);
            box.Transform.Position = originPosition;
            seq.Insert(start, box.Transform.MoveTo(letterPositions[k], 0.3f));
        }
        seq.OnComplete(() => OnLetterBoxShowCompleted(firstShow));
        return seq;
    }

    private void OnLetterBoxShowCompleted(bool firstShow)
    {
        tweener = null;
        ChangeLetterEffect(letterEffectType);
        if (!firstShow) return;
        if (DecoysDue) ShowRemovableLetters();
        else AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);
    }

    // ---- Shuffle -----------------------------------------------------------------------------------------

    private void OnRequestShuffle(AppEventBase e) => OnShuffleClicked();

    public void OnShuffleClicked()
    {
        SoundHelper.PlaySound(SoundNames.SHUFFLE);
        OnEnterShuffle();
        Shuffle();
        UserBehaviorReporter.recordUserBehavior("Play_shuffle");
    }

    public virtual void OnEnterShuffle() { }

    public virtual void OnExitShuffle() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.MOVE_COMPLETED);

    public void Shuffle()
    {
        IsShuffling = true;
        ShuffleInPlace(letterPositions);
        var seq = NewTween();
        foreach (var box in letterBoxes)
        {
            seq.Insert(0f, box.Transform.MoveTo(originPosition, 0.2f));
            seq.Insert(0f, box.Transform.LocalRotateBy(new Vector3(0f, 0f, 720f), 0.2f));
        }
        seq.OnComplete(OnBoxesCollapsed);
    }

    private void OnBoxesCollapsed()
    {
        var next = GetShuffleWord(indexes);
        indexes.Clear();
        indexes.AddRange(next);
        SavePanWordIndexes();
        BoxexCollapsedAnim();
    }

    /// <summary>
    /// A new letter order that differs from the given one, drawn from the shared generator. A pan of fewer than two
    /// letters has no other order and keeps its own; should the draws keep coming back equal, the order turns by one.
    /// </summary>
    public static List<int> GetShuffleWord(IReadOnlyList<int> current)
    {
        var next = new List<int>(current);
        if (next.Count < 2) return next;
        for (int attempt = 0; attempt < MaxShuffleDraws; attempt++)
        {
            ShuffleInPlace(next);
            if (!SameOrder(next, current)) return next;
        }
        for (int i = 0; i < next.Count; i++) next[i] = current[(i + 1) % current.Count];
        return next;
    }

    /// <summary>Re-letters every tile for the current order and moves it to its slot.</summary>
    public Sequence BoxexCollapsedAnim()
    {
        var seq = NewTween();
        BeginFrozenPass();
        letterBoxMultiple = GetLetterBoxMultiple();
        for (int k = 0; k < letterBoxes.Count && k < letterPositions.Count && k < indexes.Count; k++)
        {
            var box = letterBoxes[k];
            box.HideEmoji();
            box.Index = indexes[k];
            SetBoxFrozenState(box, indexes[k]);
            SizeTile(box);
            box.SetLetter(LetterAt(indexes[k]), letterEffectType);
            box.AfterRemoveableLettersAppear();
            seq.Insert(0f, box.Transform.MoveTo(letterPositions[k], 0.2f));
        }
        SetChainStatus();
        foreach (var box in letterBoxes)
            if (box.chain is { IsShown: true } chain) chain.PlayIdelAni();
        seq.OnComplete(OnBoxesExpanded);
        return seq;
    }

    private void OnBoxesExpanded()
    {
        IsShuffling = false;
        OnExitShuffle();
    }

    // ---- Selection feedback ------------------------------------------------------------------------------

    private void OnLetterStateChanged(AppEvent<int, bool> e)
    {
        int k = e.Value.Item1;
        if (k < 0 || k >= letterBoxes.Count) return;
        var box = letterBoxes[k];
        box.SetSelected(e.Value.Item2);
        // Nothing keeps the tween, so it may go back to the pool: a pick while dragging then allocates none.
        box.Transform.ScaleTo(e.Value.Item2 ? 1.1f : 1f, 0.1f).SetRecyclable();
    }

    private void ClearLettersSelection(AppEventBase e)
    {
        foreach (var box in letterBoxes)
        {
            box.SetSelected(false);
            box.Transform.ScaleTo(1f, 0.1f);
        }
    }

    private void OnWordPreviewIndexesChange(AppListEvent<int> e)
    {
        if (WordPreview.instance is not { } preview) return;
        preview.SetLetters(PreviewText(e.data));
    }

    /// <summary>The letters of these slots; slots outside the order and letters beyond the level are skipped.</summary>
    public string PreviewText(IReadOnlyList<int> slots)
    {
        int levelLetters = levelInfo?.NumLetters ?? 0;
        Span<char> chars = stackalloc char[Math.Min(slots.Count, 64)];
        int n = 0;
        // Indexed: a foreach over the interface would box the list's enumerator on every pick.
        for (int i = 0; i < slots.Count; i++)
        {
            int s = slots[i];
            if (s < 0 || s >= indexes.Count || n >= chars.Length) continue;
            int li = indexes[s];
            if (li < 0 || li >= levelLetters || li >= currentLetters.Length) continue;
            chars[n++] = currentLetters[li];
        }
        return _previewTexts.Get(chars[..n]);
    }

    private void OnHammerSelect(AppEvent<bool> e)
    {
        if (recognizer is { } r) r.IsHammerSelecting = e.data;
    }

    private void IsCurrentHammerHintOver(AppEvent<bool> e)
    {
        if (recognizer is { } r) r.IsCurrentHammerHintOver = e.data;
    }

    public virtual void OnCheckAnswerFailed(AppEvent<string, int[]> e)
    {
        var seq = NewTween();
        foreach (var box in GetSelectedLetterBoxes())
        {
            if (box.bgImage?.RectTransform is { } bg)
            {
                float t = 0f;
                foreach (float to in ShakeXs) { seq.Insert(t, bg.AnchorMoveXTo(to, 0.09f)); t += 0.09f; }
            }
            float r = 0f;
            foreach (float z in ShakeAngles) { seq.Insert(r, box.Transform.LocalRotateTo(new Vector3(0f, 0f, z), 0.09f)); r += 0.09f; }
        }
        UserBehaviorReporter.recordUserBehavior("Play_error");
    }

    private static readonly float[] ShakeXs = { -5f, 0f, 5f, 0f };
    private static readonly float[] ShakeAngles = { 10f, -2f, 6f, 0f };

    // ---- End of level ------------------------------------------------------------------------------------

    public virtual void OnGameWillFinish(AppEvent<int> e)
    {
        KillTween();
        HideBoxes();
        recognizer?.HideOobstructLettersTipText();
        DelayedTask.Schedule(0.65f, () => SoundHelper.PlaySound(SoundNames.GAME_WIN), this);
    }

    public Sequence HideBoxes()
    {
        var seq = NewTween();
        seq.AppendInterval(0.9f);
        float start = seq.Duration;
        float end = start;
        for (int k = 0; k < letterBoxes.Count; k++)
        {
            var box = letterBoxes[k];
            float at = start + k * 0.1f;
            seq.Insert(at, box.Transform.ScaleTo(new Vector3(0f, 0f, 1f), 0.15f));
            seq.InsertCallback(at + 0.15f, box.PlayClearParticle);
            end = MathF.Max(end, at + 0.15f);
        }
        seq.InsertCallback(end + 0.2f, () => { });
        seq.OnComplete(() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_DID_FINISH));
        return seq;
    }

    // ---- Queries -----------------------------------------------------------------------------------------

    public List<LetterBox> GetLetterBoxesWithWord(string? word)
    {
        var found = new List<LetterBox>();
        if (string.IsNullOrEmpty(word)) return found;
        foreach (char c in word)
        {
            foreach (var box in letterBoxes)
            {
                if (found.Contains(box) || box.Letter.Length != 1) continue;
                if (char.ToUpperInvariant(box.Letter[0]) != char.ToUpperInvariant(c)) continue;
                found.Add(box);
                break;
            }
        }
        return found;
    }

    public List<LetterBox> GetSelectedLetterBoxes()
    {
        var selected = new List<LetterBox>();
        if (recognizer is null) return selected;
        foreach (int slot in recognizer.CurrentIndexes)
            if (slot >= 0 && slot < letterBoxes.Count) selected.Add(letterBoxes[slot]);
        return selected;
    }

    public void ChangeLetterEffect(LetterEffectType effect)
    {
        letterEffectType = effect;
        foreach (var box in letterBoxes) box.ShowEffect(effect);
    }

    public void KillTween()
    {
        tweener?.Kill();
        tweener = null;
    }

    // ---- Frozen letters ----------------------------------------------------------------------------------

    /// <summary>True when every answer still hidden needs a frozen letter: all that can be made without them are found.</summary>
    public bool IsShownAllUnFrozenWord()
    {
        var level = Level;
        if (!level.HasFrozen) return true;
        string frozen = level.frozenLetters!;
        foreach (var answer in PanServices.BoardAnswers())
        {
            if (answer.IsShown) continue;
            if (answer.Word is null || answer.Word.IndexOfAny(frozen.ToCharArray()) < 0) return false;
        }
        return true;
    }

    /// <summary>The matched answers travel with the event, but the thaw rule reads every answer of the board.</summary>
    public virtual void OnAnswerMatched(AppListEvent<WordAnswer> e)
    {
        TriggerManager.Check(TriggerStage.MatchAnswer);
        if (levelInfo is null || !levelInfo.HasFrozen || !IsShownAllUnFrozenWord()) return;
        foreach (var box in letterBoxes)
        {
            if (!box.IsFrozen) continue;
            box.SetFrozenState(false);
            box.DoFrozenBombAnim(true);
        }
    }

    /// <summary>The hammer broke a chain: no tile of this level is chained again.</summary>
    public void UnfreezeByHammer(LetterBox box)
    {
        if (levelInfo is { } level && progressInfo is { } progress) progress.unfrozenLetters = level.frozenLetters ?? "";
        box.SetFrozenState(false);
        box.DoFrozenBombAnim(true);
    }

    private void BeginFrozenPass()
    {
        _frozenPool.Clear();
        if (levelInfo is { HasFrozen: true } level) _frozenPool.AddRange(level.frozenLetters!);
    }

    /// <summary>Each frozen entry chains one tile: the first in slot order that shows its letter.</summary>
    private void SetBoxFrozenState(LetterBox box, int letterIndex)
    {
        bool frozen = false;
        if (_frozenPool.Count > 0 && letterIndex >= 0 && letterIndex < currentLetters.Length)
        {
            int entry = _frozenPool.IndexOf(currentLetters[letterIndex]);
            if (entry >= 0)
            {
                _frozenPool.RemoveAt(entry);
                frozen = progressInfo is { } p && p.unfrozenLetters.Length == 0 && !IsShownAllUnFrozenWord();
            }
        }
        box.IsFrozen = frozen;
        if (frozen) box.SetFrozenState(true);
    }

    private void SetChainStatus()
    {
        foreach (var box in letterBoxes) box.chain?.SetShown(box.IsFrozen);
    }

    // ---- Illusory letters --------------------------------------------------------------------------------

    public bool IsRemovableLetter(LetterBox? box) =>
        box is not null && levelInfo is { } level && level.removableLetters.Length > 0 && box.Letter.Length > 0
        && level.removableLetters.Contains(box.Letter, StringComparison.Ordinal);

    public bool IsShowHammerButton
    {
        get
        {
            foreach (var box in letterBoxes)
                if (box.IsFrozen) return true;
            return levelInfo is { } level && (progressInfo?.removedLetters.Length ?? 0) < level.removableLetters.Length;
        }
    }

    public void BoxesJumpAnim(LetterBox? except)
    {
        foreach (var box in letterBoxes)
            if (except is null || box.Index != except.Index) box.JumpAnim();
    }

    public LetterBox? GetRemoveableBoxRepresent() => RemoveableBoxRepresent;

    /// <summary>Decoys still to enter: the level has illusory letters and not all of them were destroyed.</summary>
    public bool DecoysDue =>
        levelInfo is { } level && level.removableLetters.Length > 0 && (progressInfo?.removedLetters.Length ?? 0) < level.removableLetters.Length;

    /// <summary>Decoys still in play, on the pan or about to enter.</summary>
    public int RemainingDecoys => levelInfo is { } level ? Math.Max(0, level.removableLetters.Length - (progressInfo?.removedLetters.Length ?? 0)) : 0;

    private void ShowRemovableLetters()
    {
        var level = Level;
        indexes.Add(indexes.Count);
        var stand = TakeTile();
        stand.Index = indexes[^1];
        stand.SetLetter(level.removableLetters[..1], LetterEffectType.None);
        stand.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        stand.Transform.SetParent(Center, worldPositionStays: false);
        stand.RectTransform!.AnchoredPosition = Vector2.Zero;
        SizeTile(stand);
        stand.BeforeRemoveableLettersAppear();
        if (stand.canvasGroup is { } group) group.Alpha = 0.1f;
        stand.ShowEmoji();
        RemoveableBoxRepresent = stand;

        KillTween();
        var seq = NewTween();
        seq.AppendInterval(0.2f);
        if (stand.canvasGroup is { } g) seq.Append(g.FadeTo(1f, 0.3f));
        seq.Append(stand.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutSine));
        seq.InsertCallback(0.5f, () => SoundHelper.PlaySound(SoundNames.USELESS_WORD_SHOW));
        if (GuideManager.IsGuideCompleted(GuideKeys.IllusoryLetters))
        {
            AddRemovableLettersAnim(false);
            return;
        }
        bool guideTakesOver = false;
        seq.InsertCallback(0.7f, () =>
        {
            // Only the guide at its first step shows the tutorial and calls back; a guide restored at any other
            // step ignores the stage, and the decoys must come in without it or the level never gets ready.
            guideTakesOver = GuideManager.Get(GuideKeys.IllusoryLetters) is { StepId: 1 };
            TriggerManager.Check(TriggerStage.IllusoryLettersWillShow);
        });
        seq.AppendCallback(() =>
        {
            if (guideTakesOver) return;
            tweener = null;
            AddRemovableLettersAnim(false);
        });
    }

    /// <summary>The decoys' entrance: copies of the stand-alone tile wobble in, then every tile gathers and the pan is rebuilt with them.</summary>
    public void AddRemovableLettersAnim(bool restart)
    {
        Sequence seq;
        if (restart || tweener is null || tweener.HasStarted || !tweener.IsActive)
        {
            if (restart) KillTween();
            seq = NewTween();
            if (restart) seq.AppendInterval(0.2f);
        }
        else
        {
            seq = tweener;
        }
        var stand = RemoveableBoxRepresent;
        int m = RemainingDecoys;
        _decoyCopies.Clear();
        for (int j = 0; j < m && stand.IsAlive(); j++)
        {
            var copy = TakeTile();
            copy.SetLetter(stand.Letter, LetterEffectType.None);
            copy.Transform.SetParent(stand.Transform.Parent, worldPositionStays: false);
            copy.RectTransform!.AnchoredPosition = stand.RectTransform!.AnchoredPosition;
            SizeTile(copy);
            copy.BeforeRemoveableLettersAppear();
            copy.ShowEmoji();
            if (copy.canvasGroup is { } cg) cg.Alpha = 1f;
            stand.GameObject.SetActive(false);
            _decoyCopies.Add(copy);
            float w = copy.RectTransform.SizeDelta.X;
            var t = copy.Transform;
            float x = copy.RectTransform.AnchoredPosition.X;
            if (j == 0)
            {
                t.LocalScale = Vector3.One;
                seq.Append(t.ScaleTo(1f, 0.2f));
                float[] xs = { x - 20f, x + 20f, x - 20f, x + 20f, x };
                float[] zs = { 12f, -12f, 12f, -12f, 0f };
                for (int s = 0; s < xs.Length; s++)
                {
                    seq.Append(t.LocalMoveXTo(xs[s], 0.07f));
                    seq.Join(t.LocalRotateTo(new Vector3(0f, 0f, zs[s]), 0.07f));
                }
            }
            else if (j == 1)
            {
                var first = _decoyCopies[0].Transform;
                float x0 = _decoyCopies[0].RectTransform!.AnchoredPosition.X;
                float x1 = x - (0.75f * w + 10f);
                copy.RectTransform.AnchoredPosition = new Vector2(x1, copy.RectTransform.AnchoredPosition.Y);
                t.LocalScale = new Vector3(0f, 0f, 1f);
                seq.Append(t.ScaleTo(0.5f, 0.2f));
                seq.Append(t.ScaleTo(0.85f, 0.35f).SetEase(Ease.OutBack));
                seq.Join(first.LocalMoveXTo(x0 + w / 3f, 0.35f).SetEase(Ease.OutBack));
                seq.Join(t.LocalMoveXTo(x1 + w / 6f, 0.35f).SetEase(Ease.OutBack));
                seq.AppendInterval(0.03f);
                seq.Append(t.ScaleXTo(0.5f, 0.15f).SetEase(Ease.InSine));
                seq.Join(first.LocalMoveXTo(x0, 0.15f).SetEase(Ease.InSine));
                seq.Join(t.LocalMoveXTo(x1, 0.15f).SetEase(Ease.InSine));
                seq.AppendInterval(0.1f);
                seq.Append(t.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack));
                seq.Join(first.LocalMoveXTo(x0 + 0.5f * w, 0.35f).SetEase(Ease.OutBack));
                seq.Join(t.LocalMoveXTo(x1 + 0.25f * w, 0.35f).SetEase(Ease.OutBack));
            }
        }
        var copies = _decoyCopies.ToArray();
        seq.AppendCallback(() =>
        {
            foreach (var c in copies) c.Transform.SetAsFirstSibling();
        });

        float gatherAt = m <= 0 ? 0.35f : m * 1.6f + 0.35f;
        GatherTime = gatherAt;
        for (int k = 0; k < letterBoxes.Count; k++)
        {
            var box = letterBoxes[k];
            seq.InsertCallback(gatherAt, box.HideEmoji);
            seq.Insert(gatherAt, box.Transform.MoveTo(originPosition, 0.2f));
            float z = -5f + (float)RandomUtil.Shared.NextDouble() * 10f;
            seq.Insert(gatherAt, box.Transform.LocalRotateTo(new Vector3(0f, 0f, z), 0.2f));
        }
        foreach (var c in copies) seq.Insert(gatherAt, c.Transform.MoveTo(originPosition, 0.2f));
        seq.InsertCallback(gatherAt + 0.2f, () =>
        {
            foreach (var c in copies)
            {
                c.HideEmoji();
                Recycle(c);
            }
            if (RemoveableBoxRepresent is { } s)
            {
                Recycle(s);
                RemoveableBoxRepresent = null;
            }
        });
        seq.InsertCallback(gatherAt + 0.4f, OnDecoysGathered);
    }

    /// <summary>When the latest decoy entrance gathers the tiles, from the start of its sequence.</summary>
    public float GatherTime { get; private set; }

    private void OnDecoysGathered()
    {
        tweener = null;
        ChangeLetters(newOrder: false, firstShow: false, keepOld: false);
        recognizer?.SetObstructLettersNum(DecoysOnPan);
        foreach (var box in letterBoxes) box.Transform.LocalEulerAngles = Vector3.Zero;
        BoxexCollapsedAnim();
        SoundHelper.PlaySound(SoundNames.SHUFFLE);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);
    }

    /// <summary>How many illusory tiles the pan shows now.</summary>
    public int DecoysOnPan => levelInfo is { } level ? Math.Max(0, numLetters + level.removableLetters.Length - level.NumLetters) : 0;

    /// <summary>Closes the gap an illusory tile left: the other tiles keep their letters and circular order.</summary>
    public void ReshowBoxes()
    {
        if (levelInfo is null) return;
        ChangeLetters(newOrder: false, firstShow: false, keepOld: true);
        var seq = NewTween();
        seq.InsertCallback(0f, () =>
        {
            recognizer?.SetObstructLettersNum(DecoysOnPan);
            BoxexCollapsedAnim();
        });
    }

    /// <summary>The order and start points from the tiles now on the pan; false when they cannot make one.</summary>
    private bool TakeOrderFromOldTiles()
    {
        _oldStartPoints.Clear();
        var taken = new bool[currentLetters.Length];
        var order = new List<int>(currentLetters.Length);
        foreach (var box in letterBoxes)
        {
            if (box.Letter.Length == 0) continue;
            int pos = -1;
            for (int i = 0; i < currentLetters.Length; i++)
            {
                if (taken[i] || currentLetters[i] != box.Letter[0]) continue;
                pos = i;
                break;
            }
            if (pos < 0) continue;
            taken[pos] = true;
            order.Add(pos);
            _oldStartPoints.Add(box.Transform.Position);
        }
        if (order.Count != currentLetters.Length)
        {
            _oldStartPoints.Clear();
            return false;
        }
        indexes.Clear();
        indexes.AddRange(order);
        return true;
    }

    // ---- Letter order kept per level ---------------------------------------------------------------------

    public abstract List<int>? GetPanWordIndexes();

    public abstract void SavePanWordIndexes();

    // ---- Helpers -----------------------------------------------------------------------------------------

    private RectTransform Center => centerPoint ?? RectTransform ?? throw new InvalidOperationException("The pan has no centre point.");

    private LevelInfo<TAnswer> Level => levelInfo ?? throw new InvalidOperationException("The pan has no level; SetInfo first.");

    private IPanProgress Progress => progressInfo ?? throw new InvalidOperationException("The pan has no progress; SetInfo first.");

    private string LetterAt(int index) => index >= 0 && index < currentLetters.Length ? LetterStrings.Of(currentLetters[index]) : "";

    private LetterBox TakeTile()
    {
        var box = (boxPooler ??= new ObjectPooler<LetterBox>(new MonoBuilder<LetterBox>(LetterBoxTemplate.Build))).Get();
        box.Host = this;
        return box;
    }

    private void Recycle(LetterBox box)
    {
        if (!box.IsAlive()) return;
        box.Recycle();
        boxPooler?.Put(box);
    }

    private void SizeTile(LetterBox box)
    {
        box.RectTransform!.SizeDelta = boxSize * letterBoxMultiple;
        if (box.chain is { } chain) chain.Transform.LocalScale = new Vector3(letterBoxMultiple * 1.08f, letterBoxMultiple * 1.08f, 1f);
    }

    private Sequence NewTween()
    {
        var seq = Tweens.Sequence().SetTarget(this);
        tweener = seq;
        return seq;
    }

    private void FreshOrder()
    {
        indexes.Clear();
        for (int i = 0; i < numLetters; i++) indexes.Add(i);
        ShuffleInPlace(indexes);
    }

    /// <summary>Fisher–Yates over the shared generator: per-call generators seeded from the clock repeat within a tick.</summary>
    public static void ShuffleInPlace<T>(IList<T> list)
    {
        var random = RandomUtil.Shared;
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static bool SameOrder(IReadOnlyList<int> a, IReadOnlyList<int> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    /// <summary>A stored order is used only when it names every letter exactly once.</summary>
    private static bool IsPermutation(List<int> order, int count)
    {
        if (order.Count != count) return false;
        Span<bool> seen = count <= 256 ? stackalloc bool[count] : new bool[count];
        foreach (int i in order)
        {
            if (i < 0 || i >= count || seen[i]) return false;
            seen[i] = true;
        }
        return true;
    }

    /// <summary>Removes, for each listed letter, its last occurrence, when it occurs.</summary>
    public static string TakeOut(string letters, string? remove)
    {
        if (string.IsNullOrEmpty(remove)) return letters;
        var result = new System.Text.StringBuilder(letters);
        foreach (char c in remove)
        {
            for (int i = result.Length - 1; i >= 0; i--)
            {
                if (result[i] != c) continue;
                result.Remove(i, 1);
                break;
            }
        }
        return result.ToString();
    }
}
