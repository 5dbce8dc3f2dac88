/*
 * Extends the shared board logic with what the main mode needs: miss counts per answer, a guide
 * word, an idle timer, saved progress and the star pop. The overrides call the base first and then
 * add their own step, except for saving and clearing, which work on progressInfo directly.
 * Operations stop the idle timer, while checked answers and hints set it again through
 * ShowSwipeToFormAWord. The board registers itself as a service in Awake, and both Deinitialize
 * and OnDestroy remove it.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Home.Missions;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// The main mode's board: one per page. Adds the guide word, the per-answer miss counts, the star-collection pop,
/// the saving of the revealed cells through the level catalogue and the mission hook for each matched word.
/// </summary>
public sealed class WordRegion : DisplayZone<AnswerInfo>
{

    public const float SwipeHintWait = 5f;

    /// <summary>
    /// Seconds on the idle timer; any negative value means it is off and Update skips it.
    /// </summary>
    public float currentTime = -1f;
    public float waitTime = SwipeHintWait;
    public LevelTryRecord? hangmanRecord;
    public bool isInLastUnlockedLevel;
    /// <summary>
    /// Counts misses by answer word for the current level; OnSetup empties it.
    /// </summary>
    public readonly Dictionary<string, int> missDict = new(StringComparer.Ordinal);

    /// <summary>The picture that pops where a star letter was collected.</summary>
    public Sprite? collection;

    private Runtime? _runtime;

    public static WordRegion? instance => GameServices.FindAlive<WordRegion>();

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        // Set before the base Awake so that anything run there already sees the main mode.
        gameType = GameType.Main;
        base.Awake();
        // The instance is kept so OnDestroy unsubscribes from the very runtime subscribed to here,
        // even if Current has changed by then.
        _runtime = Runtime.Current;
        _runtime.FocusChanged += OnFocusChanged;
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        ReportCurrentMiss();
        GameObject.Runtime.RemoveService(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_runtime is not null) _runtime.FocusChanged -= OnFocusChanged;
        _runtime = null;
        GameObject.Runtime.RemoveService(this);
    }

    /// <summary>Leaving the app (paused, or about to quit) logs the level's misses.</summary>
    private void OnFocusChanged(bool focused)
    {
        if (!focused) ReportCurrentMiss();
    }

    public override void OnSetup()
    {
        base.OnSetup();
        missDict.Clear();
        // Stays false when there is no live level catalogue to ask.
        isInLastUnlockedLevel = LevelController.Instance is { } c && c.IsAlive() && c.IsInLastUnlockedLevel(currentLevelOrdinal);
        hangmanRecord = null;
    }

    public override void OnOperationBegan()
    {
        base.OnOperationBegan();
        currentTime = -1f;
        GameServices.Get<IPanServices>().EndSwipeHint();
    }

    public override void OnCheckAnswer(SwipedWord swiped)
    {
        base.OnCheckAnswer(swiped);
        ShowSwipeToFormAWord();
    }

    public override void OnHint()
    {
        base.OnHint();
        ShowSwipeToFormAWord();
    }

    public override void OnMatchAnswers(List<WordAnswer> answers)
    {
        base.OnMatchAnswers(answers);
        // Only the first matched answer counts towards the word mission, even when one swipe
        // matches several.
        if (answers.Count > 0 && answers[0].answerInfo?.word is { } word) WordMission.RecordMissionProgress(word);
        UserBehaviorReporter.recordUserBehavior("Play_ok");
    }

    public override void OnMiss(string word)
    {
        base.OnMiss(word);
        // A miss is charged to every hidden answer of the same length: a wrong four-letter word
        // adds 1 to each four-letter answer still open, and nothing to the others.
        foreach (var answer in wordAnswers)
            if (!answer.IsShown && answer.answerInfo?.word is { } w && w.Length == word.Length)
                missDict[w] = missDict.TryGetValue(w, out var n) ? n + 1 : 1;
    }

    /// <summary>The shortest unfinished answer (the first of equals in board order), or "" when all are shown.</summary>
    public string GetGuideWord()
    {
        WordAnswer? best = null;
        // The strict comparison keeps the earlier answer when two are equally short.
        foreach (var answer in wordAnswers)
            if (!answer.IsShown && (best is null || answer.NumLetters < best.NumLetters)) best = answer;
        return best?.answerInfo?.word ?? "";
    }

    public override void SaveLevelProgress()
    {
        if (progressInfo is not { } progress) return;
        var lines = progress.levelProgress ??= new List<List<GameProgressInfo.CellRecord>>();
        lines.Clear();
        // Writes one entry per answer in board order, replacing the old ones, so the position in
        // the list is what links a record to its answer.
        foreach (var answer in wordAnswers) lines.Add(answer.GetSaveData());
        GameServices.Get<IBoardServices>().SaveProgress(progress);
    }

    public override void ClearLevelProgress()
    {
        if (progressInfo is not { } progress) return;
        // Null marks that no cells are stored; SaveLevelProgress creates the list again when
        // needed.
        progress.levelProgress = null;
        GameServices.Get<IBoardServices>().SaveProgress(progress);
    }

    /// <summary>
    /// Turns true from the fifth miss counted in comboMiss.
    /// </summary>
    public override bool canShowMakeIt() => comboMiss > 4;

    public void ResetCurrentTime(float time) => currentTime = time;

    public void ShowSwipeToFormAWord()
    {
        var catalogue = LevelController.Instance is { } c && c.IsAlive() ? c : null;
        bool complete = IsAllShown();
        // This early return leaves the timer as it was, unlike the line below, which always sets
        // it.
        if (catalogue is not null && catalogue.IsInLastUnlockedLevel(1) && !complete) return;
        // Starts from 0 only for an unfinished board whose live catalogue reports
        // IsUnlockedLevelBeforeTwo; a finished board or a missing catalogue switches the timer
        // off.
        currentTime = catalogue is not null && catalogue.IsUnlockedLevelBeforeTwo() && !complete ? 0f : -1f;
    }

    public void StartShowSwipeToFormAWord() { }

    protected override void Update()
    {
        if (currentTime < 0f) return;
        currentTime += Time.DeltaTime;
        // Wraps to 0 rather than -1, so the timer keeps cycling until an operation or a finished
        // board stops it.
        if (currentTime >= waitTime) currentTime = 0f;
    }

    /// <summary>The star pop where a star letter was collected: it grows, settles, rises and fades.</summary>
    public void ShowCollectionAnim(Vector2 size, Vector3 position, Vector3 scale)
    {
        var go = new GameObject("Collection", rect: true);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        // Set after parenting, because the position given is in world space and the parent would
        // otherwise shift it.
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var image = go.AddComponent<Image>();
        image.Sprite = collection ?? Runtime.Current.Resources.LoadSprite(ThemeAssets.Star);
        // The picture lies over the board and must not catch the player's touches.
        image.RaycastTarget = false;
        image.Alpha = 0f;
        // Read only after the world position is set, since the rise is measured from there: it
        // ends 100 units higher.
        float y = rt.AnchoredPosition.Y;
        // The scale overshoots to 1.2, dips to 0.9, then 1.05, and settles at the given scale. The
        // fade-out starts with the rise but lasts 0.65 seconds against 0.45, so the object is
        // destroyed once it is fully faded.
        Tweens.Sequence().SetTarget(go)
            .Insert(0f, image.FadeTo(1f, 0.25f))
            .Append(go.Transform.ScaleTo(scale * 1.2f, 0.2f))
            .Append(go.Transform.ScaleTo(scale * 0.9f, 0.2f))
            .Append(go.Transform.ScaleTo(scale * 1.05f, 0.2f))
            .Append(go.Transform.ScaleTo(scale, 0.2f))
            .AppendCallback(SoundHelper.MissionPostCardPop)
            .Append(rt.AnchorMoveYTo(y + 100f, 0.45f))
            .Join(image.FadeTo(0f, 0.65f))
            .AppendCallback(() => GameObject.Destroy(go));
    }
}
