using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// A tutorial step: the screen darkens, the guide's highlighted objects stay lit above the darkness, and a tip
/// bubble with a bobbing hand that points at the step's object waits for the player to continue.
/// </summary>
public sealed class GuideTutorialDialog : DialogBase<GuideTutorialContext>
{
    public const string TemplateName = "GuideTutorialDialog";
    public const string DefaultTip = "Click \"Continue\" to proceed to the next step";
    public const string GuideSortingLayer = "UIGuide";
    public const float MaskAlpha = 0.7f;
    public const float OpenSeconds = 0.45f;
    public const float TipHeightPadding = 340f;
    /// <summary>How far, in world units, the tip's centre sits from the area's centre at least.</summary>
    public const float TipDistance = 3f;
    public const float BobDistance = 0.1f;
    public const float BobSeconds = 0.4f;
    /// <summary>Space between the hand and the tip, in world units.</summary>
    public const float PointerGap = 0.1f;
    /// <summary>What the tip keeps clear of the screen's top and bottom edges, in world units.</summary>
    public const float ScreenMargin = 0.3f;

    public Image? _maskBlack;
    public Image? _trangle;
    public RectTransform? continueTipView;
    public Text? continueTipText;
    public Button? continueButton;
    public Button? fullScreenBtn;
    public Rect? targetObjectAreaRect;
    public Button? objectButton;
    public string tip = DefaultTip;

    private bool _continued;
    private bool _disposed;
    private bool _pointsDown;

    /// <summary>The dialog darkens the screen with its own mask; the layer's backdrop only keeps touches off what lies beneath.</summary>
    public override float BackdropOpacity => 0f;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        var c = selfContext;
        if (c is null) Log.Error("A tutorial dialog was opened without its context; it shows the default tip.");
        tip = string.IsNullOrEmpty(c?.Tip) ? DefaultTip : c!.Tip;
        if (continueTipText is { } text)
        {
            text.Content = tip;
            FitTipHeight();
        }
        continueButton?.OnClick.AddListener(OnContinue);
        fullScreenBtn?.OnClick.AddListener(OnContinue);
        if (fullScreenBtn is not null) fullScreenBtn.GameObject.SetActive(true);
        if (c is { IsMustClick: true, TargetObject: { } target } && target.IsAlive() && target.GetComponent<Button>() is { } own)
        {
            objectButton = own;
            own.OnClick.AddListener(OnContinue);
        }
    }

    public override void OnAllReady()
    {
        base.OnAllReady();
        var c = selfContext;
        bool maskAnim = c?.IsDoMaskAnim ?? true;
        if (_maskBlack is not null) _maskBlack.Alpha = maskAnim ? 0f : MaskAlpha;
        targetObjectAreaRect = c?.TargetObjectArea;
        PlaceTip(c?.TipViewOffset ?? 0f);
        c?.Object?.OnAttach(this, GuideSortingLayer, c.IsMustClick ? 2 : 0);

        if (maskAnim && c is { IsWaitTime: true }) FadeMask();
        float wait = c?.WaitTime ?? 0f;
        if (wait > 0f) DelayedTask.Schedule(wait, OpenTip, this);
        else OpenTip();
    }

    /// <summary>The tip pops in on its own; the framework's show animation would scale the whole screen.</summary>
    public override Sequence? GetShowAnimation() => null;

    public override Sequence? GetHideAnimation()
    {
        if (selfContext is { HideDialogImmediately: true }) return null;
        var sequence = Tweens.Sequence().SetTarget(GameObject);
        if (continueTipView is { } view)
        {
            sequence.Append(view.ScaleTo(1.1f, 0.1f).SetEase(Ease.OutSine));
            sequence.Append(view.ScaleTo(0f, 0.2f).SetEase(Ease.InSine));
        }
        if (GetComponent<CanvasGroup>() is { } group) sequence.Insert(0f, group.FadeTo(0f, 0.3f));
        return sequence.SetUpdate(true);
    }

    /// <summary>
    /// Lets the guide go and drops every listener this dialog added (the target keeps its own). The close sound
    /// comes from the dialog framework, which always sounds this dialog's close, so it is not played twice here.
    /// </summary>
    public override void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var c = selfContext;
        c?.Object?.OnDetach();
        continueButton?.OnClick.RemoveListener(OnContinue);
        fullScreenBtn?.OnClick.RemoveListener(OnContinue);
        objectButton?.OnClick.RemoveListener(OnContinue);
        Tweens.Kill(_trangle?.Transform ?? (object)this);
        c?.OnDisposeAction?.Invoke();
        base.Dispose();
    }

    /// <summary>Continue, from the button, a tap anywhere or the target itself: close, then run the step's callback.</summary>
    public void OnContinue()
    {
        if (_continued) return;
        _continued = true;
        var callback = selfContext?.Callback;
        Close(selfContext is not { HideDialogImmediately: true }, true);
        callback?.Invoke();
    }

    private void FitTipHeight()
    {
        if (continueTipText?.RectTransform is not { } textRect || continueTipView is null) return;
        float width = textRect.SizeDelta.X;
        textRect.SizeDelta = new Vector2(width, 2000f);
        float height = continueTipText.PreferredSize.Y;
        textRect.SizeDelta = new Vector2(width, height);
        continueTipView.SizeDelta = new Vector2(continueTipView.SizeDelta.X, height + TipHeightPadding);
    }

    /// <summary>
    /// Puts the tip on the far side of the area from its starting height and the hand between them, pointing at
    /// the area. The tip keeps clear of the area and the hand, and stays on screen, whatever the sizes.
    /// </summary>
    private void PlaceTip(float offset)
    {
        if (continueTipView is not { } view) return;
        view.LocalScale = new Vector3(0f, 0f, 1f);
        float unit = Screen.PixelsPerUnit;
        float tipHalf = view.SizeDelta.Y / 2f / unit;
        float handHeight = (_trangle?.RectTransform?.SizeDelta.Y ?? 0f) / unit;
        var start = view.Position;
        float y;
        if (targetObjectAreaRect is { } area)
        {
            float areaY = area.Center.Y;
            float reach = MathF.Max(TipDistance, area.Height / 2f + handHeight + PointerGap + tipHalf) + offset;
            _pointsDown = areaY <= start.Y;
            y = _pointsDown ? areaY + reach : areaY - reach;
        }
        else
        {
            y = start.Y + offset;
        }
        float limit = Screen.Height / 2f / unit - tipHalf - ScreenMargin;
        y = Math.Clamp(y, -limit, limit);
        view.Position = new Vector3(start.X, y, start.Z);
        PlacePointer();
    }

    private void PlacePointer()
    {
        if (_trangle is not { } hand) return;
        if (targetObjectAreaRect is not { } area)
        {
            hand.GameObject.SetActive(false);
            return;
        }
        float half = (hand.RectTransform?.SizeDelta.Y ?? 0f) / 2f / Screen.PixelsPerUnit;
        // The hand's fingertip touches the area's edge on the tip's side.
        float y = _pointsDown ? area.YMax + half : area.YMin - half;
        hand.Transform.Position = new Vector3(area.Center.X, y, 0f);
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, _pointsDown ? 180f : 0f);
        hand.GameObject.SetActive(true);
    }

    private void FadeMask()
    {
        if (_maskBlack is { } mask) mask.FadeTo(MaskAlpha, OpenSeconds).SetUpdate(true);
    }

    private void OpenTip()
    {
        if (_disposed) return;
        if (selfContext?.IsDoMaskAnim ?? true) FadeMask();
        if (continueTipView is not { } view) return;
        view.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
        {
            if (_disposed) return;
            StartBobbing();
            SoundHelper.Open();
            LogOpenTip();
        });
    }

    /// <summary>Says where the tip points, in canvas units, so a scripted player can press what it shows.</summary>
    private void LogOpenTip()
    {
        var target = selfContext?.TargetObject;
        string name = target?.Name ?? "nothing";
        var at = target is { RectTransform: { } rt } && target.IsAlive() ? Screen.WorldToScreen(rt.WorldCenter) : Screen.WorldToScreen(Vector2.Zero);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"A tutorial tip is open over '{name}' at {at.X:F0},{at.Y:F0}."));
    }

    /// <summary>The hand bobs away from the area and back, for as long as the tip shows.</summary>
    private void StartBobbing()
    {
        if (_trangle is not { } hand || !hand.GameObject.ActiveSelf) return;
        float y = hand.Transform.Position.Y;
        float away = _pointsDown ? BobDistance : -BobDistance;
        hand.Transform.MoveYTo(y + away, BobSeconds).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
