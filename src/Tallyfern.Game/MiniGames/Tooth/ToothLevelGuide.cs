using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>
/// The Tooth tutorial over the first round of a first visit, in two steps. "Tip" shows a hand sliding the mouse and
/// waits, from 2 s on, for the player to tilt: the tilt must have changed by 0.2 since the step began (the pointer
/// moved 200 canvas units, or the arrow keys held), so a mouse that merely rests off the middle moves nothing on. It
/// then lets the carriage move and, half a second later, the board take taps. "Hand" shows a tapping hand until the first tap on
/// the board, which finishes the tutorial for good. Leaving before that shows it again next time.
/// </summary>
public sealed class ToothLevelGuide : MonoSingleton<ToothLevelGuide>
{
    /// <summary>The stored flag of a finished tutorial, named after the tutorial as the other guides' flags are.</summary>
    public const string DoneKey = "is_guide_ToothLevelGuide_done";

    public const string TipText = "Move the mouse to move\nthe pliers";
    public const string HandText = "Tap screen to\ntake out a tooth";
    public const float TipFrameSeconds = 0.4f;
    public const float HandFrameSeconds = 0.25f;
    public const float TiltArmsAfter = 2f;
    public const float TiltThreshold = 0.2f;
    public const float InteractableAfter = 0.5f;

    /// <summary>The live tutorial of the Tooth scene.</summary>
    public static ToothLevelGuide? instance => GameServices.FindAlive<ToothLevelGuide>();

    public GameObject? content;
    public Image? phoneImage, handImage;
    public Sprite?[] phoneSprites = [], handSprites = [];

    /// <summary>Where the sliding hand of the first step stands in each of its frames, left to right and back.</summary>
    public float[] phoneOffsets = [];

    public Text? descText;
    public FrameTimer? timer;
    public PointerTilt? tilt;

    private Image? animImage;
    private Sprite?[] sprites = [];
    private int currentIndex;
    private bool canUpdate;
    private ToothGuideContext? guideContext;
    private Action<float>? _nextFrame;
    private Vector2 _phoneRest;

    /// <summary>The tilt as the move step began: the player's move is measured from it.</summary>
    private float _tiltAtTip;

    /// <summary>Counts steps shown, so a delayed step of an earlier one finds it gone.</summary>
    private int _shown;

    public bool IsShowing => content?.ActiveSelf ?? false;

    public ToothGuideContext? Context => guideContext;

    public static bool IsDone() => LocalPrefs.GetBool(DoneKey);

    public static void SetDone(bool done)
    {
        LocalPrefs.SetBool(DoneKey, done);
        LocalPrefs.Save();
    }

    protected override void Start()
    {
        _nextFrame = _ => NextFrame();
        if (timer is not null) timer.onFrameUpdated += _nextFrame;
        if (phoneImage?.RectTransform is { } phone) _phoneRest = phone.AnchoredPosition;
    }

    public void Show(ToothGuideContext context)
    {
        content?.SetActive(true);
        OnShow(context);
    }

    public void OnShow(ToothGuideContext context)
    {
        guideContext = context;
        int shown = ++_shown;
        Log.Info($"The Tooth tutorial shows its step {context.CurrentState}.");
        if (context.CurrentState == ToothGuideState.Tip)
        {
            timer?.ChangeFrameTime(TipFrameSeconds);
            if (descText is not null) descText.Content = TipText;
            handImage?.GameObject.SetActive(false);
            phoneImage?.GameObject.SetActive(true);
            canUpdate = false;
            _tiltAtTip = tilt?.TiltX ?? 0f;
            (animImage, sprites) = (phoneImage, phoneSprites);
            DelayedTask.Schedule(TiltArmsAfter, () =>
            {
                if (shown == _shown) canUpdate = true;
            }, this);
        }
        else
        {
            timer?.ChangeFrameTime(HandFrameSeconds);
            if (descText is not null) descText.Content = HandText;
            handImage?.GameObject.SetActive(true);
            phoneImage?.GameObject.SetActive(false);
            (animImage, sprites) = (handImage, handSprites);
        }
        currentIndex = 0;
        ShowFrame();
        timer?.Play();
    }

    protected override void Update()
    {
        if (!canUpdate || guideContext is not { CurrentState: ToothGuideState.Tip } context) return;
        if (MathF.Abs((tilt?.TiltX ?? 0f) - _tiltAtTip) < TiltThreshold) return;
        canUpdate = false;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.TOOTH_CAN_MOVE, true);
        context.CurrentState = ToothGuideState.Hand;
        OnShow(context);
        LetTapsInLater();
    }

    // Apart from Update, whose every frame would otherwise make the closure of this one-off step.
    private void LetTapsInLater()
    {
        int shown = _shown;
        DelayedTask.Schedule(InteractableAfter, () =>
        {
            if (shown == _shown) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.TOOTH_INTERACTABLE, true);
        }, this);
    }

    /// <summary>Ends the tutorial for good: the first tap on the board.</summary>
    public void Done()
    {
        timer?.Stop();
        canUpdate = false;
        guideContext = null;
        SetDone(true);
        content?.SetActive(false);
        Log.Info("The Tooth tutorial is done.");
    }

    private void NextFrame()
    {
        if (sprites.Length == 0) return;
        currentIndex = (currentIndex + 1) % sprites.Length;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (animImage is null || sprites.Length == 0) return;
        animImage.Sprite = sprites[currentIndex];
        if (animImage == phoneImage && phoneOffsets.Length > 0 && animImage.RectTransform is { } rect)
            rect.AnchoredPosition = _phoneRest + new Vector2(phoneOffsets[currentIndex % phoneOffsets.Length], 0f);
    }

    protected override void OnDestroy()
    {
        if (timer is not null && _nextFrame is not null) timer.onFrameUpdated -= _nextFrame;
        base.OnDestroy();
    }
}
