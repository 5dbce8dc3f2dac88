/*
 * Follows one press on the letter pan from touch to word. OnPointerDown opens the gesture, Update
 * feeds the pointer to Step once a frame, Select grows or shortens CurrentIndexes, and DrawLine
 * redraws the line from it. EndGesture then dispatches REQUEST_END_OPERATION, which comes back
 * through this class's own subscription to close the gesture and send OPERATION_ENDED. So
 * Initialize must run before a swipe can end, SetLetterBoxes must supply the tiles, and ResetMe
 * must run before presses are accepted, since canOperate starts false.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// Turns one finger (or the mouse) on the pan into a word: tiles join the path as the pointer reaches them,
/// going back over the tile before the last takes the last off, a smoothed line follows the pointer, and letting
/// go sends the word and its slots (and logs <c>Swiped "WORD" on the pan.</c>). It works in world units: a tile joins
/// within <see cref="selectRadius"/> when best aligned with the pointer's direction, the pointer is walked in steps
/// of at most <see cref="MaxSampleStep"/> so a flick skips no tile, and a held swipe allocates nothing. While the
/// hammer is choosing, a touch names its target instead.
/// </summary>
public sealed class PanRecognizer : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string SwipeTip = "Please swipe the letters!";
    public const string DecoyCountFormat = "Useless letters: {0}";
    public const float PointerDepth = 90f;

    /// <summary>Pointer steps longer than this (world units) are walked in pieces, so a fast flick skips no tile.</summary>
    private const float MaxSampleStep = 0.35f;

    private readonly List<Vector2> _corners = new(16);
    private readonly SwipeCurve _curve = new();
    /// <summary>
    /// Where the previous Step ended, or the press point for the first one; Step walks from here to
    /// the new pointer.
    /// </summary>
    private Vector2 _lastSample;
    /// <summary>
    /// True from the release until the end request is handled. Update and EndGesture return early
    /// meanwhile, so one gesture doesn't send its word twice.
    /// </summary>
    private bool _awaitingEnd;

    private EventSubscriptions? _events;

    public bool IgnoreDialog;
    public Text? OobstructLettersTip;
    public LineDrawer? lineDrawer;
    public WordPreview? wordPreview;

    public readonly List<LetterBox> letterBoxes = new();
    public readonly TapCounter tapCounter = new();
    /// <summary>
    /// World units, used three ways: how far a press may miss a tile, how near the pointer must
    /// come for a tile to join, and how far it must leave the last tile before the line trails
    /// after it.
    /// </summary>
    public float selectRadius = 1.2f;
    /// <summary>
    /// Path length just after the latest tile was added. Stepping back doesn't lower it, which is
    /// how EndGesture knows that a one-tile path was once longer.
    /// </summary>
    public int lastPathLength;
    public bool hasUselessLetters;

    public List<int> CurrentIndexes { get; set; } = new(16);

    public Vector3 pointerPosition { get; private set; }

    public bool IsShuffling { get; set; }

    public bool IsHammerSelecting { get; set; }

    /// <summary>
    /// Must be true again before another hammer target can be chosen; naming a target clears it.
    /// </summary>
    public bool IsCurrentHammerHintOver { get; set; } = true;

    public bool isOperating { get; private set; }

    public bool canOperate { get; private set; }

    /// <summary>The smoothed line as last drawn, in the line's units.</summary>
    public ReadOnlySpan<Vector2> linePoints => _curve.Points;

    private LineDrawer? Line => lineDrawer.IsAlive() ? lineDrawer : LineDrawer.instance;

    private WordPreview? Preview => wordPreview.IsAlive() ? wordPreview : WordPreview.instance;

    public void Initialize()
    {
        // Dropping the old subscriptions first keeps a repeated Initialize from handling each
        // event twice.
        _events?.Dispose();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.GAME_WILL_FINISH, OnGameWillFinish)
            .On(AppEventNames.RECOGNIZE_STATE_CHANGED, OnRecognizeStateChanged)
            .On(AppEventNames.REQUEST_CANCEL_OPERATION, OnRequestCancel)
            .On(AppEventNames.REQUEST_END_OPERATION, OnRequestEndOperation);
    }

    public void Deinitialize()
    {
        _events?.Dispose();
        _events = null;
        if (this.IsAlive()) StopAllRoutines();
        IgnoreDialog = false;
    }

    public void ResetMe()
    {
        isOperating = false;
        _awaitingEnd = false;
        IgnoreDialog = false;
        canOperate = true;
        if (CurrentIndexes.Count > 0) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLEAR_LETTER_SELECTION_STATE);
        CurrentIndexes.Clear();
        Line?.Clear();
    }

    public void SetLetterBoxes(IReadOnlyList<LetterBox> boxes)
    {
        letterBoxes.Clear();
        if (boxes is not null) letterBoxes.AddRange(boxes);
    }

    public void SetObstructLettersNum(int n)
    {
        if (OobstructLettersTip is not { } tip) return;
        // Set only when there is a label. With n = 3 the label reads "Useless letters: 3" and
        // shows; with 0 it is written but hidden.
        hasUselessLetters = n > 0;
        tip.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, DecoyCountFormat, n);
        tip.Alpha = 1f;
        tip.GameObject.SetActive(n > 0);
    }

    public void HideOobstructLettersTipText()
    {
        if (OobstructLettersTip is not { } tip) return;
        tip.GameObject.SetActive(false);
        // ShowDecoyCountLabel only activates the object, so with zero alpha a delayed call can't
        // bring the text back into view; SetObstructLettersNum restores the alpha.
        tip.Alpha = 0f;
    }

    public void OnPointerDown(PointerEventData e)
    {
        var world = Screen.ScreenToWorld(e.Position);
        var box = TileUnder(e.RaycastTarget, world);
        if (IsHammerSelecting)
        {
            if (box is not null && IsCurrentHammerHintOver)
            {
                // Both flags drop before the event goes out, so a further touch names no second
                // target. In hammer mode a touch never starts a swipe, even when it hits no tile.
                IsHammerSelecting = false;
                IsCurrentHammerHintOver = false;
                AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HAMMER_LOCK_TARGET, box);
            }
            return;
        }
        if (IsShuffling || !canOperate || (!IgnoreDialog && DialogManager.IsDialogShowing()) || box is null) return;
        if (box.IsFrozen)
        {
            box.chain?.PlayShakeAni();
            isOperating = false;
            return;
        }
        isOperating = true;
        _awaitingEnd = false;
        // Counts presses in a row that stayed on one tile, whichever tile it was. Select sets
        // index to -1 once a second tile joins, so the press after a real swipe starts again at 1.
        tapCounter.count = tapCounter.index < 0 ? 1 : tapCounter.count + 1;
        tapCounter.index = box.Index;
        var d = AppGlobals.EventDispatcher;
        d.DispatchEvent(AppEventNames.OPERATION_BEGAN);
        // EndGesture and Cancel leave the finished path in CurrentIndexes, so it is cleared here,
        // at the next press.
        if (CurrentIndexes.Count > 0) d.DispatchEvent(AppEventNames.CLEAR_LETTER_SELECTION_STATE);
        CurrentIndexes.Clear();
        Line?.Begin();
        // The pressed tile isn't added yet; the first Step picks it up through Select.
        _lastSample = world;
    }

    public void OnPointerUp(PointerEventData e) => EndGesture();

    protected override void Update()
    {
        if (!isOperating || _awaitingEnd) return;
        // A dialog that opens, or a game that finishes, in mid-swipe drops the path without
        // sending a word.
        if (!canOperate || (!IgnoreDialog && DialogManager.IsDialogShowing()))
        {
            Cancel();
            return;
        }
        // The up event can be lost when input is blocked mid-swipe; a released button still ends the word.
        if (!Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0))
        {
            EndGesture();
            return;
        }
        Step(Screen.ScreenToWorld(Input.MousePosition));
    }

    /// <summary>One frame of the swipe with the pointer at this world point.</summary>
    internal void Step(Vector2 world)
    {
        float distance = Vector2.Distance(_lastSample, world);
        // A move of 1.0 gives ceil(1.0 / 0.35) = 3 samples, at 1/3, 2/3 and the pointer itself. A
        // still pointer gives one. With an empty path only the pointer's own position is tried, as
        // there is no path to continue.
        int pieces = CurrentIndexes.Count == 0 ? 1 : Math.Max(1, (int)MathF.Ceiling(distance / MaxSampleStep));
        for (int i = 1; i <= pieces; i++) Select(Vector2.Lerp(_lastSample, world, i / (float)pieces));
        _lastSample = world;
        pointerPosition = new Vector3(world, PointerDepth);
        DrawLine(world);
    }

    /// <summary>
    /// Picks at most one tile for this sample. The nearest tile is the first candidate, but a free
    /// tile that lies straighter along the direction from the last tile replaces it: one 10 degrees
    /// off scores about 0.98 and beats a nearest one 60 degrees off at 0.5. The radius test comes
    /// afterwards and looks only at the winner, so a well aligned tile that is still too far away
    /// means nothing joins.
    /// </summary>
    private void Select(Vector2 pointer)
    {
        int nearest = NearestUnfrozen(pointer);
        if (nearest < 0) return;
        int candidate = nearest;
        if (CurrentIndexes.Count > 0)
        {
            var last = Center(CurrentIndexes[^1]);
            var toPointer = pointer - last;
            // On the last tile's centre there is no direction to normalize, so the nearest tile
            // stays the candidate.
            if (toPointer.LengthSquared() > 1e-8f)
            {
                var dir = Vector2.Normalize(toPointer);
                float best = Score(dir, last, nearest);
                for (int k = 0; k < letterBoxes.Count; k++)
                {
                    // Tiles on the path can't win by alignment, so a step back happens only when
                    // the tile before the last is the nearest and no free tile is better aligned.
                    if (k == nearest || letterBoxes[k].IsFrozen || CurrentIndexes.Contains(k)) continue;
                    float score = Score(dir, last, k);
                    if (score > best)
                    {
                        best = score;
                        candidate = k;
                    }
                }
            }
        }
        if (Vector2.Distance(pointer, Center(candidate)) >= selectRadius) return;

        var d = AppGlobals.EventDispatcher;
        if (CurrentIndexes.Count > 1 && candidate == CurrentIndexes[^2])
        {
            // The event and the sound need the tile still on the path: going back from three tiles
            // plays LinkBack(3) and leaves two.
            d.DispatchEventWith(AppEventNames.CHANGE_LETTER_STATE, new LetterState(CurrentIndexes[^1], false));
            SoundHelper.LinkBack(CurrentIndexes.Count);
            CurrentIndexes.RemoveAt(CurrentIndexes.Count - 1);
            // The list itself is passed and keeps changing during the swipe; a listener that wants
            // to keep it must copy it.
            d.DispatchEventWith(AppEventNames.CHANGE_WORDPREVIEW_INDEXES, CurrentIndexes);
            return;
        }
        // A slot joins the path at most once, which also makes resting on the last tile harmless.
        if (CurrentIndexes.Contains(candidate)) return;
        if (CurrentIndexes.Count == 0)
        {
            if (Preview is { } preview)
            {
                preview.SetLetters("");
                preview.FadeIn();
            }
            HideDecoyCountLabel();
        }
        else
        {
            tapCounter.index = -1;
        }
        SoundHelper.Link(CurrentIndexes.Count + 1);
        d.DispatchEventWith(AppEventNames.CHANGE_LETTER_STATE, new LetterState(candidate, true));
        CurrentIndexes.Add(candidate);
        lastPathLength = CurrentIndexes.Count;
        d.DispatchEventWith(AppEventNames.CHANGE_WORDPREVIEW_INDEXES, CurrentIndexes);
    }

    private void DrawLine(Vector2 pointer)
    {
        if (Line is not { } line || line.RectTransform is not { } rt) return;
        _corners.Clear();
        foreach (int slot in CurrentIndexes) _corners.Add(rt.InverseTransformPoint2(Center(slot)));
        // A single tile needs the pointer as second point to give a line at all. On longer paths
        // the line ends at the last tile until the pointer is a full selectRadius away from it.
        if (CurrentIndexes.Count == 1 || (CurrentIndexes.Count > 1 && Vector2.Distance(pointer, Center(CurrentIndexes[^1])) >= selectRadius))
            _corners.Add(rt.InverseTransformPoint2(pointer));
        if (_corners.Count <= 1) return;
        // The span looks straight into the list's storage, so _corners must not change until
        // Smooth returns.
        _curve.Smooth(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_corners));
        line.Draw(_curve.Points);
    }

    private void EndGesture()
    {
        if (!isOperating || _awaitingEnd) return;
        _awaitingEnd = true;
        if (CurrentIndexes.Count == 1 && lastPathLength > 1) SoundHelper.LinkBack(1);
        var d = AppGlobals.EventDispatcher;
        // Sent even when no tile was picked. The slots are copied because CurrentIndexes is reused
        // by the next press.
        d.DispatchEventWith(AppEventNames.REQUEST_END_OPERATION, new SwipedWord(CurrentWord(), CurrentIndexes.ToArray()));
        if (CurrentIndexes.Count > 0) d.DispatchEvent(AppEventNames.CLEAR_LETTER_SELECTION_STATE);
        // The label was hidden when the first tile joined; the callback checks hasUselessLetters
        // again, as it may have changed during the delay.
        if (hasUselessLetters && OobstructLettersTip is not null) DelayedTask.Schedule(0.3f, ShowDecoyCountLabel, this);
    }

    /// <summary>
    /// Closes the gesture for any REQUEST_END_OPERATION, whoever dispatched it. An empty word isn't
    /// logged but still ends in OPERATION_ENDED.
    /// </summary>
    private void OnRequestEndOperation(SwipedWord swiped)
    {
        isOperating = false;
        _awaitingEnd = false;
        // Smoke runs read this line to tell that a real drag spelt a word.
        if (!string.IsNullOrEmpty(swiped.Word)) Log.Info($"Swiped \"{swiped.Word}\" on the pan.");
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OPERATION_ENDED, swiped);
    }

    private void OnRequestCancel() => Cancel();

    private void Cancel()
    {
        isOperating = false;
        _awaitingEnd = false;
        var d = AppGlobals.EventDispatcher;
        d.DispatchEvent(AppEventNames.OPERATION_CANCELED);
        d.DispatchEvent(AppEventNames.CLEAR_LETTER_SELECTION_STATE);
    }

    private void OnGameWillFinish() => canOperate = false;

    private void OnRecognizeStateChanged(bool recognized)
    {
        if (recognized)
        {
            tapCounter.Reset();
        }
        else if (tapCounter.index >= 0 && tapCounter.count > 2)
        {
            tapCounter.Reset();
            TipController.ShowTip(SwipeTip);
        }
    }

    /// <summary>The word as the preview shows it; the tiles' letters when there is no preview.</summary>
    private string CurrentWord()
    {
        // Select only empties the preview, so this returns whatever text has been set on it since.
        if (Preview is { } preview) return preview.GetText();
        var chars = new char[CurrentIndexes.Count];
        for (int i = 0; i < chars.Length; i++)
        {
            var letter = letterBoxes[CurrentIndexes[i]].Letter;
            // A tile without a letter becomes '?', so the word stays as long as the path.
            chars[i] = letter.Length > 0 ? letter[0] : '?';
        }
        return new string(chars);
    }

    /// <summary>
    /// Frozen tiles count here, unlike in Select, so that pressing one can shake its chain. Null
    /// when no tile is closer than selectRadius.
    /// </summary>
    private LetterBox? TileUnder(GameObject? hit, Vector2 world)
    {
        var box = hit?.GetComponentInParent<LetterBox>();
        if (box is not null && box.GameObject.Tag == LetterBox.Tag && letterBoxes.Contains(box)) return box;
        // A press just beside a tile's face still means that tile.
        LetterBox? best = null;
        float bestDistance = selectRadius;
        foreach (var b in letterBoxes)
        {
            float dist = Vector2.Distance(world, new Vector2(b.Transform.Position.X, b.Transform.Position.Y));
            if (dist < bestDistance)
            {
                bestDistance = dist;
                best = b;
            }
        }
        return best;
    }

    /// <summary>
    /// Returns -1 when there are no tiles or all are frozen; of two equally near tiles the lower
    /// slot wins.
    /// </summary>
    private int NearestUnfrozen(Vector2 pointer)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        var p3 = new Vector3(pointer, PointerDepth);
        for (int k = 0; k < letterBoxes.Count; k++)
        {
            if (letterBoxes[k].IsFrozen) continue;
            var c = letterBoxes[k].Transform.Position;
            float dist = Vector3.Distance(p3, new Vector3(c.X, c.Y, PointerDepth));
            if (dist < bestDistance)
            {
                bestDistance = dist;
                best = k;
            }
        }
        return best;
    }

    /// <summary>
    /// Cosine of the angle between the pointer's direction and the tile: 1 straight ahead, 0 to the
    /// side, -1 behind. A tile at the last centre gets negative infinity, so any other free tile
    /// beats it.
    /// </summary>
    private float Score(Vector2 dir, Vector2 last, int slot)
    {
        var to = Center(slot) - last;
        return to.LengthSquared() < 1e-8f ? float.NegativeInfinity : Vector2.Dot(dir, Vector2.Normalize(to));
    }

    private Vector2 Center(int slot)
    {
        var p = letterBoxes[slot].Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void HideDecoyCountLabel() => OobstructLettersTip?.GameObject.SetActive(false);

    private void ShowDecoyCountLabel()
    {
        if (OobstructLettersTip is { } tip && hasUselessLetters) tip.GameObject.SetActive(true);
    }
}
