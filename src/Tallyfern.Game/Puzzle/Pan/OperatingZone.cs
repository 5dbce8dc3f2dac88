using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// The round letter pan shared by the word modes: lays the level's tiles on a circle, flies them in and out,
/// shuffles them, answers the recognizer's selection with scale and colour, shakes a wrong word, feeds the word
/// preview, and keeps the chained and decoy letters of a level. The mode's pan says where the letter order of a
/// level is kept. One concern to a file: OperatingZone.Layout, .Shuffle, .Selection, .WrongWord, .LevelEnd,
/// .Frozen, .Decoys and .LetterOrder.
/// </summary>
/// <remarks>
/// Decoy letters are a level's extra tiles that belong to no answer, to be blown up with the hammer. The game
/// calls them "decoy" in its own names; the names it shares with its level files, progress records, guides and
/// labels keep their older words for the same thing: removable (<c>removableLetters</c>, <c>removedLetters</c>,
/// <c>IsRemovableLetter</c>, <c>RemoveableBoxRepresent</c>, <c>AddRemovableLettersAnim</c>), illusory
/// (<c>HasIllusoryLetters</c>, <c>IllusoryGuide</c>, <c>IllusoryLettersWillShow</c>), useless
/// (<c>hasUselessLetters</c>, <c>RemoveUselessGuide</c>, "Useless letters: {0}", "useless_word_show") and obstruct
/// (<c>ObstructLetters</c>, "obstruct_letters", <c>SetObstructLettersNum</c>, <c>OobstructLettersTip</c>). Guide keys
/// and sound constants follow the guide or clip they name.
/// </remarks>
public abstract partial class OperatingZone<TAnswer> : Behaviour, ILetterBoxHost where TAnswer : class, ILevelAnswer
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
    private EventSubscriptions? _events;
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
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.GAME_WILL_FINISH, OnGameWillFinish)
            .On(AppEventNames.CHANGE_WORDPREVIEW_INDEXES, OnWordPreviewIndexesChange)
            .On(AppEventNames.CHANGE_LETTER_STATE, OnLetterStateChanged)
            .On(AppEventNames.CLEAR_LETTER_SELECTION_STATE, ClearLettersSelection)
            .On(AppEventNames.REQUEST_SHUFFLE, OnRequestShuffle)
            .On(AppEventNames.HAMMER_SELECTING, OnHammerSelect)
            .On(AppEventNames.IS_HAMMER_HINT_OVER_PAN_REC, IsCurrentHammerHintOver)
            .On(AppEventNames.CHECK_ANSWER_FAILED, OnCheckAnswerFailed)
            .On(AppEventNames.ANSWER_MATCHED, OnAnswerMatched);
        recognizer?.Initialize();
        _initialized = true;
    }

    public virtual void Deinitialize()
    {
        if (!_initialized) return;
        _initialized = false;
        KillTween();
        _events?.Dispose();
        _events = null;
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

    /// <summary>The letters the pan shows now, in level order: the level's letters less the decoys not on it.</summary>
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

    // ---- Queries -----------------------------------------------------------------------------------------

    public List<LetterBox> GetLetterBoxesWithWord(string? word)
    {
        var found = new List<LetterBox>();
        GetLetterBoxesWithWord(word, found);
        return found;
    }

    /// <summary>The same into a list of the caller's (cleared first), for a hint that shows again and again.</summary>
    public void GetLetterBoxesWithWord(string? word, List<LetterBox> found)
    {
        found.Clear();
        if (string.IsNullOrEmpty(word)) return;
        foreach (char c in word)
        {
            foreach (var box in letterBoxes)
            {
                if (Holds(found, box) || box.Letter.Length != 1) continue;
                if (char.ToUpperInvariant(box.Letter[0]) != char.ToUpperInvariant(c)) continue;
                found.Add(box);
                break;
            }
        }
    }

    private static bool Holds(List<LetterBox> boxes, LetterBox box)
    {
        for (int i = 0; i < boxes.Count; i++)
            if (ReferenceEquals(boxes[i], box)) return true;
        return false;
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
}
