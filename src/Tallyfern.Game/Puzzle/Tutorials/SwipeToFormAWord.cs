using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Paths;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// The animated swipe hint: a hand draws the pan's line across the tiles of a word, stroke after stroke. Every
/// delayed step goes through one pending slot, counted down in the hint's own update, so a step that another
/// took over never runs and the strokes of a looping hint allocate nothing.
/// </summary>
public sealed class SwipeToFormAWord : Behaviour
{
    public const float Speed = 6f;
    public const float StartDelay = 0.75f;
    public const float ShowHandDelay = 0.15f;
    public const float StrokeGap = 0.1f;
    public const int SmoothSamples = 8;

    /// <summary>The tiles a stroke's lists are made for ahead, more than a pan holds, so a first stroke grows none.</summary>
    private const int MostTiles = 12;

    public static SwipeToFormAWord? instance => GameServices.FindAlive<SwipeToFormAWord>();

    /// <summary>The hint's container, shown while the hint is up.</summary>
    public GameObject? content;

    public Image? hand;

    private readonly PathWalker _walker = new(MostTiles);
    private readonly List<Vector3> _tilePositions = new(MostTiles);
    private readonly List<Vector3> _walked = new(MostTiles + 1);
    // A stroke through n points is smoothed into SmoothSamples × (n + 2) points.
    private readonly List<Vector3> _smooth = new(SmoothSamples * (MostTiles + 3));
    private Vector2[] _linePoints = new Vector2[SmoothSamples * (MostTiles + 3)];
    private List<LetterBox> _boxes = new();
    private SwipeGuideContext? _shown;
    private Vector3 _startPosition;
    private bool _playing;
    private int _loops = 2;
    private string? _word;
    private float _walkedTime;
    private int _strokes;
    private bool _cancelled;
    private Action? _pending;
    private float _pendingLeft;
    private Action? _showHand, _afterStroke, _beginStroke, _beginShown;

    public string? CurrentWord => _word;

    public bool IsPlaying => _playing;

    public int Strokes => _strokes;

    protected override void Awake()
    {
        // The pan ends the hint (through its services) when the player starts a swipe or the letters shuffle.
        GameObject.Runtime.SetService(this);
        // Made once: a hint shows at rest, and shows again and again.
        _showHand = ShowHand;
        _afterStroke = AfterStroke;
        _beginStroke = BeginStroke;
        _beginShown = BeginShown;
    }

    protected override void Start()
    {
        // The hand goes up to the GPU with the level, not in the frame it first shows.
        if (hand?.Sprite is { } picture) GameObject.Runtime.Rendering.UploadAhead(picture.Texture);
    }

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
        _pending = null;
        _cancelled = true;
    }

    public void Show(SwipeGuideContext context)
    {
        content?.SetActive(true);
        OnShow(context);
    }

    /// <summary>Stops the hint and hides it.</summary>
    public void Done()
    {
        StopHint();
        content?.SetActive(false);
    }

    /// <summary>Makes the action the one pending step, run after the delay unless replaced or cancelled by then.</summary>
    public void ScheduleAfter(float seconds, Action action)
    {
        _cancelled = false;
        _pending = action;
        _pendingLeft = seconds;
    }

    private void OnShow(SwipeGuideContext context)
    {
        if (_word is { } current && string.Equals(current, context.word, StringComparison.OrdinalIgnoreCase)) return;
        SetHandVisible(false);
        _shown = context;
        if (context.delay != 0f) ScheduleAfter(StartDelay, _beginShown!);
        else Begin(context);
    }

    private void BeginShown()
    {
        if (_shown is { } context) Begin(context);
    }

    private void Begin(SwipeGuideContext context)
    {
        TakeStep();
        _word = context.word;
        _boxes = context.GetLetterBoxesWithWord?.Invoke(context.word) ?? new List<LetterBox>();
        _loops = context.loops;
        _tilePositions.Clear();
        foreach (var box in _boxes)
            if (box.IsAlive()) _tilePositions.Add(box.Transform.Position);
        _walkedTime = 0f;
        _strokes = 0;
        if (_tilePositions.Count < 2 || _tilePositions.Count != context.word.Length)
        {
            // A word the pan cannot spell shows no hint.
            Log.Warn($"The swipe hint found no tiles for \"{context.word}\" on the pan.");
            _word = null;
            content?.SetActive(false);
            return;
        }
        _walker.Reset(Speed, _tilePositions);
        _startPosition = _tilePositions[0];
        BeginStroke();
    }

    private void BeginStroke()
    {
        TakeStep();
        _playing = false;
        LineDrawer.instance?.Begin();
        if (hand is not null) hand.Transform.Position = _startPosition;
        SetHandVisible(false);
        ScheduleAfter(ShowHandDelay, _showHand!);
    }

    private void ShowHand()
    {
        TakeStep();
        SetHandVisible(true);
        _playing = true;
    }

    protected override void Update()
    {
        if (_pending is { } step && !_cancelled && (_pendingLeft -= Time.DeltaTime) <= 0f)
        {
            _pending = null;
            step();
        }
        if (!_playing) return;
        if (_walker.isFinished(_walkedTime))
        {
            _walkedTime = 0f;
            _strokes++;
            EndStroke();
            return;
        }
        _walkedTime += Time.DeltaTime;
        DrawStroke();
    }

    private void DrawStroke()
    {
        _walker.CalculatePath(_walkedTime, _walked);
        if (_walked.Count == 0) return;
        CurveUtil.GetSmoothPoints(_walked, SmoothSamples, _smooth);
        if (_smooth.Count == 0) return;
        if (LineDrawer.instance is { } drawer)
        {
            if (_linePoints.Length < _smooth.Count) _linePoints = new Vector2[_smooth.Count * 2];
            var space = drawer.Transform;
            for (int i = 0; i < _smooth.Count; i++)
            {
                var local = space.InverseTransformPoint(_smooth[i]);
                _linePoints[i] = new Vector2(local.X, local.Y);
            }
            drawer.Draw(_linePoints.AsSpan(0, _smooth.Count));
        }
        if (hand is not null) hand.Transform.Position = _smooth[^1];
    }

    private void EndStroke()
    {
        _playing = false;
        ScheduleAfter(StrokeGap, _afterStroke!);
    }

    private void AfterStroke()
    {
        TakeStep();
        LineDrawer.instance?.Clear();
        SetHandVisible(false);
        if (_loops > 0 && _strokes >= _loops)
        {
            Done();
            return;
        }
        ScheduleAfter(StrokeGap, _beginStroke!);
    }

    private void StopHint()
    {
        _pending = null;
        _playing = false;
        bool wasShowing = _word is not null;
        _word = null;
        _cancelled = true;
        SetHandVisible(false);
        // The line is the pan's: only a hint that drew it clears it, never the player's own swipe.
        if (wasShowing) LineDrawer.instance?.Clear();
    }

    /// <summary>A step that runs takes the pending slot, so a later timer of an older step does nothing.</summary>
    private void TakeStep()
    {
        _pending = null;
        _cancelled = true;
    }

    private void SetHandVisible(bool visible)
    {
        if (hand is not null) hand.GameObject.SetActive(visible);
    }
}
