/*
 * Runs the hammer prop from choosing a tile to the end of the strike. ShowSelectViewAnim lifts the
 * candidate tiles above the dark mask and starts the pulses, and HideSelectViewAnim undoes both,
 * directly or through Cancel. Beat plays the strike: its sequence calls OnBeat at impact and
 * OnComplete after the swing, which flies the hammer home and reports the end. The two halves keep
 * separate state: the target list and choosing flags belong to the selection, currentData and the
 * strike tween to the blow, and Beat does not close the selection itself.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Hammer;

/// <summary>
/// The hammer prop on the main page: dims the page and lifts the tiles it may strike while the player chooses,
/// makes them pulse (after <see cref="FirstPulseDelay"/> s, then every <see cref="PulseInterval"/> s), flies to the
/// chosen tile, strikes it and flies back. It reports the strike ("useHammerComplete", at impact); the controller
/// decides what it does.
/// </summary>
public sealed class Hammer : Behaviour
{
    public const string TargetLayer = "UI";
    public const int TargetOrder = 1;
    public const float FirstPulseDelay = 3f;
    public const float PulseInterval = 5f;

    /// <summary>Where the hammer head stops beside the tile, in world units.</summary>
    public static readonly Vector3 StrikeOffset = new(2f, 0.5f, 0f);

    public Image? mask;
    public Button? maskButton;
    public RectTransform? tip;
    public RectTransform? ripple;
    public RectTransform? hammerSelectMask;
    public Transform? hammerButtonIcon;
    public GameObject? hammerButtonParticle;

    /// <summary>The flying hammer; its swing calls <see cref="OnBeat"/> at impact and <see cref="OnComplete"/> at the end.</summary>
    public RectTransform? hammerBody;

    public float rippleMoveSpeed = 25f;

    /// <summary>How far the shine walks along its track before it starts again.</summary>
    public const float RippleTravel = 117f;

    /// <summary>
    /// Resting place of the tip, taken in Awake before any slide, so that hiding can return it
    /// there.
    /// </summary>
    private Vector2 _tipStartPos;
    private Sequence? _tweener;
    private Sequence? _tipAnimSeq;
    /// <summary>
    /// The pulse round now playing; _letterAnimWait holds the delayed call that starts the next
    /// one, and closing the view has to stop both.
    /// </summary>
    private Sequence? _lettersSeq;
    private Sequence? _letterAnimWait;
    private Sequence? _hammerButtonSeq;
    private bool _isDoRippleAnim;
    private readonly List<GameObject> _targets = new();
    private bool _isRepeat = true;
    private bool _isInGuiding;
    private GameObject? _hammerButton;
    private EventSubscription? _liftButton;

    /// <summary>
    /// Set from Beat until the hammer is home again; while it is set, Beat ignores further calls.
    /// </summary>
    public HammerTarget? currentData { get; private set; }

    /// <summary>
    /// Home of the hammer body, taken at the first strike and kept, so a body stopped in mid-flight
    /// does not become the new starting point.
    /// </summary>
    public Vector3? originalPosition { get; private set; }

    public bool IsChoosing { get; private set; }

    /// <summary>How many pulse rounds the tiles have played since the view opened.</summary>
    public int PulseRounds { get; private set; }

    protected override void Awake()
    {
        if (tip is { } t) _tipStartPos = t.AnchoredPosition;
        if (maskButton is { } b)
        {
            // Taps on the mask count only while a choice is open; ShowSelectViewAnim switches the
            // button on and HideSelectViewAnim off.
            b.Interactable = false;
            b.OnClick.AddListener(Cancel);
        }
        if (mask is { } m)
        {
            m.RaycastTarget = false;
            m.Alpha = 0f;
        }
        hammerBody?.GameObject.SetActive(false);
        _liftButton = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.LIFT_HAMMER_BUTTON, LiftHammerButtonCanvas);
    }

    protected override void OnDestroy()
    {
        maskButton?.OnClick.RemoveListener(Cancel);
        _liftButton?.Dispose();
    }

    public void ShowSelectViewAnim(IReadOnlyList<GameObject> targets, GameObject? hammerButton, bool guiding)
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HAMMER_SELECTING, true);
        SoundHelper.Open();
        IsChoosing = true;
        _isInGuiding = guiding;
        _hammerButton = hammerButton;
        _isDoRippleAnim = true;
        if (mask is { } m) m.RaycastTarget = true;
        if (maskButton is { } b) b.Interactable = true;

        StartButtonWobble();

        _targets.Clear();
        foreach (var target in targets)
        {
            if (!target.IsAlive()) continue;
            _targets.Add(target);
            SortingLift.Lift(target, TargetLayer, TargetOrder);
        }

        _isRepeat = true;
        PulseRounds = 0;
        _letterAnimWait?.Kill();
        _letterAnimWait = Tweens.DelayedCall(FirstPulseDelay, PulseTiles, target: this);

        // Stops a show or hide animation still under way, so that two sequences do not pull the
        // mask and tip in different directions.
        _tipAnimSeq?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        if (mask is { } mk) seq.Join(mk.FadeTo(0.6f, 0.25f));
        if (tip is { } t)
        {
            float w = hammerSelectMask?.Size.X ?? 0f;
            // Slides 80 units past the resting point and then settles back: with a width of 200
            // the tip goes to 180, then to 100. Without hammerSelectMask the width counts as 0.
            seq.Join(t.AnchorMoveXTo(w / 2f + 80f, 0.3f));
            seq.Append(t.AnchorMoveXTo(w / 2f, 0.25f));
        }
        _tipAnimSeq = seq;
    }

    public void HideSelectViewAnim(Action? onDone)
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HAMMER_SELECTING, false);
        IsChoosing = false;
        if (maskButton is { } b) b.Interactable = false;
        // Makes PulseTiles return at once without scheduling another round, should it still be
        // called.
        _isRepeat = false;
        _lettersSeq?.Kill();
        _letterAnimWait?.Kill();
        // A pulse stopped midway can leave a tile at an odd size such as 1.2, so the scale is set
        // back to one. Tiles with another tag did not pulse.
        foreach (var target in _targets)
            if (target.IsAlive() && target.Tag == LetterBox.Tag) target.Transform.LocalScale = Vector3.One;

        _tipAnimSeq?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        if (mask is { } m) seq.Join(m.FadeTo(0f, 0.2f));
        if (tip is { } t) seq.Join(t.AnchorMoveTo(_tipStartPos, 0.2f));
        // Tiles are lowered and the mask stops blocking touches after the 0.2 s fade, so nothing
        // drops behind a mask that is still dark. The caller's action comes last, when the
        // selection is already cleared.
        seq.AppendCallback(() =>
        {
            _isDoRippleAnim = false;
            if (mask is { } mk) mk.RaycastTarget = false;
            foreach (var target in _targets) SortingLift.Restore(target);
            if (_isInGuiding) ReduceHammerButtonCanvas();
            _targets.Clear();
            StopButtonWobble();
            onDone?.Invoke();
        });
        _tipAnimSeq = seq;
    }

    /// <summary>A tap on the dark mask gives up the choice.</summary>
    public void Cancel()
    {
        // HideSelectViewAnim clears IsChoosing at once, so a second tap during the fade does
        // nothing, while the service hears of the end after the fade.
        if (!IsChoosing) return;
        SoundHelper.Close();
        HideSelectViewAnim(() => GameServices.Get<IPanServices>().HammerHintComplete());
    }

    public void Beat(LetterBox box, bool frozen, bool useCredits, bool normal, bool allShown)
    {
        // A call during a strike, for a dead tile or without a hammer body is dropped without any
        // event, so the caller gets no completion for it.
        if (currentData is not null || !box.IsAlive() || hammerBody is not { } body) return;
        originalPosition ??= body.Position;
        _tweener?.Kill();
        currentData = new HammerTarget(box, frozen, useCredits, normal, allShown);
        body.Position = originalPosition.Value;
        body.LocalEulerAngles = Vector3.Zero;
        body.GameObject.SetActive(true);

        // Timeline in seconds: flight until 0.4 with the sound at 0.3, wind-up until 0.52, impact
        // at 0.6, hold until 0.75 and settle until 0.85, where OnComplete starts the 0.4 s flight
        // home.
        _tweener = Tweens.Sequence().SetTarget(this)
            .Append(body.MoveTo(box.Transform.Position + StrikeOffset, 0.4f).SetEase(Ease.OutQuad))
            .InsertCallback(0.3f, () => SoundHelper.PlaySoundEffect(SoundNames.HAMMER))
            // The swing: wind up, come down (impact), hold, settle.
            .Append(body.LocalRotateTo(new Vector3(0f, 0f, -25f), 0.12f).SetEase(Ease.OutSine))
            .Append(body.LocalRotateTo(new Vector3(0f, 0f, 40f), 0.08f).SetEase(Ease.InQuad))
            .AppendCallback(OnBeat)
            .AppendInterval(0.15f)
            .Append(body.LocalRotateTo(Vector3.Zero, 0.1f))
            .AppendCallback(OnComplete);
    }

    public void OnBeat()
    {
        if (currentData is not { } data) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.USE_HAMMER_COMPLETE, data);
        // A tile that is not frozen gets this extra sound on top of the flight's own.
        if (!data.Frozen) SoundHelper.PlaySoundEffect(SoundNames.HAMMER_USELESS);
    }

    public void OnComplete()
    {
        if (currentData is null || hammerBody is not { } body || originalPosition is not { } home) return;
        // Takes the place of the finished swing in _tweener, so Dispose can stop the flight home
        // as well.
        _tweener = Tweens.Sequence().SetTarget(this)
            .Append(body.MoveTo(home, 0.4f).SetEase(Ease.InOutQuad))
            .AppendCallback(() =>
            {
                body.GameObject.SetActive(false);
                // Cleared before the service call and the event, so Beat no longer refuses a
                // strike while they run.
                currentData = null;
                GameServices.Get<IPanServices>().HammerHintComplete();
                AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.IS_HAMMER_HINT_OVER_PAN_REC, true);
            });
    }

    public void LiftHammerButtonCanvas()
    {
        // Answers the lift event during guiding alone, and puts the button on the same layer and
        // order as the tiles.
        if (_isInGuiding && _hammerButton.IsAlive()) SortingLift.Lift(_hammerButton, TargetLayer, TargetOrder);
    }

    public void ReduceHammerButtonCanvas()
    {
        // A button that is not lifted is left alone, so repeated calls change nothing.
        if (_hammerButton.IsAlive() && SortingLift.IsLifted(_hammerButton)) SortingLift.Restore(_hammerButton);
    }

    public void Dispose()
    {
        // Ends a strike in progress and lets Beat accept a new one. The event subscription and the
        // mask button's listener stay until OnDestroy.
        if (mask is { } m) m.RaycastTarget = false;
        currentData = null;
        _tweener?.Kill();
    }

    protected override void Update()
    {
        if (!_isDoRippleAnim || ripple is not { } r) return;
        var p = r.LocalPosition;
        // At the default speed of 25 units a second the shine needs about 4.7 s for its 117 units,
        // then jumps back to the local origin, Y included.
        r.LocalPosition = p.X <= RippleTravel ? new Vector3(p.X + rippleMoveSpeed * Time.DeltaTime, p.Y, 0f) : Vector3.Zero;
    }

    private void PulseTiles()
    {
        if (!_isRepeat) return;
        _lettersSeq?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        float[] scales = { 1.2f, 0.9f, 1.1f, 0.95f, 1.05f };
        float[] times = { 0.15f, 0.15f, 0.15f, 0.12f, 0.12f };
        foreach (var target in _targets)
        {
            if (!target.IsAlive() || target.Tag != LetterBox.Tag) continue;
            // Each tile's scaling starts at time 0 of the shared sequence, so the tiles beat
            // together. One beat takes 0.69 s plus a 0.3 s pause, so the second starts at 0.99 and
            // the round ends near 1.7 s, well before the next is due.
            float at = 0f;
            for (int round = 0; round < 2; round++)
            {
                for (int i = 0; i < scales.Length; i++)
                {
                    seq.Insert(at, target.Transform.ScaleTo(scales[i], times[i]));
                    at += times[i];
                }
                seq.Insert(at, target.Transform.ScaleTo(1f, 0.01f));
                at += 0.3f;
            }
        }
        PulseRounds++;
        _lettersSeq = seq;
        // Counted from the start of this round, not its end, so rounds begin 5 s apart.
        _letterAnimWait = Tweens.DelayedCall(PulseInterval, PulseTiles, target: this);
    }

    private void StartButtonWobble()
    {
        if (hammerButtonIcon is not { } icon) return;
        _hammerButtonSeq?.Kill();
        // The icon's height at the start is the middle of the wobble, which swings 8 degrees and 5
        // units either way in loops of 4.8 s until StopButtonWobble kills it.
        float y = icon.LocalPosition.Y;
        _hammerButtonSeq = Tweens.Sequence().SetTarget(icon)
            .Append(icon.LocalRotateTo(new Vector3(0f, 0f, 8f), 1.2f).SetEase(Ease.Linear))
            .Join(icon.LocalMoveYTo(y + 5f, 1.2f).SetEase(Ease.Linear))
            .Append(icon.LocalRotateTo(Vector3.Zero, 1.2f).SetEase(Ease.Linear))
            .Join(icon.LocalMoveYTo(y, 1.2f).SetEase(Ease.Linear))
            .Append(icon.LocalRotateTo(new Vector3(0f, 0f, -8f), 1.2f).SetEase(Ease.Linear))
            .Join(icon.LocalMoveYTo(y - 5f, 1.2f).SetEase(Ease.Linear))
            .Append(icon.LocalRotateTo(Vector3.Zero, 1.2f).SetEase(Ease.Linear))
            .Join(icon.LocalMoveYTo(y, 1.2f).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    private void StopButtonWobble()
    {
        if (hammerButtonIcon is not { } icon) return;
        _hammerButtonSeq?.Kill();
        _hammerButtonSeq = null;
        // Eases to a fixed rest pose, since the loop may have been stopped at any angle or height.
        icon.LocalMoveTo(new Vector3(0f, 4f, 0f), 0.15f);
        icon.LocalRotateTo(Vector3.Zero, 0.15f);
    }
}
