using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>The idle hint of the first two levels: five seconds without a touch show the swipe of the board's guide word.</summary>
public sealed class OperationGuide : Behaviour
{
    public const float IdleSeconds = 5f;
    public const int LastLevel = 2;

    public int currentLevel;
    public float idleTime;
    public bool isActive;
    public OperationGuideMode mode = OperationGuideMode.None;

    private EventSubscription? _stages;

    // The hint's showing and the pan's tiles it finds, made as the level is entered: the hint comes at rest.
    private readonly SwipeGuideContext _hint = new() { loops = 0 };
    private readonly List<LetterBox> _hintTiles = new(16);
    private Pan.Pan? _hintPan;

    protected override void Awake()
    {
        _stages = GuideManager.EventBus.AddEventListener(AppEventNames.GUIDE_PROGRESS, OnGuideProgress);
        _hint.GetLetterBoxesWithWord = HintTiles;
    }

    private List<LetterBox> HintTiles(string word)
    {
        _hintTiles.Clear();
        _hintPan?.GetLetterBoxesWithWord(word, _hintTiles);
        return _hintTiles;
    }

    protected override void OnDestroy() => _stages?.Dispose();

    private void OnGuideProgress(TriggerStage stage)
    {
        currentLevel = LevelController.Instance is { } c && c.IsAlive() ? c.CurrentLevel : 0;
        if (currentLevel > LastLevel)
        {
            isActive = false;
            return;
        }
        if (stage == TriggerStage.DidEnterLevel) isActive = true;
        else if (stage == TriggerStage.WillExitLevel) isActive = false;
    }

    protected override void Update()
    {
        if (!isActive)
        {
            if (mode == OperationGuideMode.SwipeToFormAWord) EndHint();
            return;
        }
        if (Input.GetMouseButtonDown(0) || GuideManager.ExistsRunningGuide())
        {
            EndHint();
            return;
        }
        if (Input.GetMouseButtonUp(0)) idleTime = 0f;
        if (mode == OperationGuideMode.SwipeToFormAWord) return;
        if (idleTime < IdleSeconds)
        {
            idleTime += Time.DeltaTime;
            return;
        }
        idleTime = 0f;
        // The mode is set even without a word, so an empty board waits for the next touch before counting again.
        mode = OperationGuideMode.SwipeToFormAWord;
        string word = WordRegion.instance?.GetGuideWord() ?? "";
        if (word.Length > 0 && Pan.Pan.instance is { } pan)
        {
            _hintPan = pan;
            _hint.word = word;
            SwipeToFormAWord.instance?.Show(_hint);
        }
    }

    private void EndHint()
    {
        idleTime = 0f;
        if (mode == OperationGuideMode.SwipeToFormAWord) SwipeToFormAWord.instance?.Done();
        mode = OperationGuideMode.None;
    }
}
