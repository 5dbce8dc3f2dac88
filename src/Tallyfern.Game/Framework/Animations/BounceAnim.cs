using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>
/// A panel that slides in from one side past its place and settles back, and slides out again. Each new slide
/// kills the one before, so a dismissal during the entrance always ends off screen.
/// </summary>
public abstract class BounceAnim : Behaviour
{
    public float length = 190f;
    public float distance = 30f;
    public float delayTime = 0.4f;

    protected RectTransform? rectTransform;
    protected float x0;
    protected Sequence? sequence;

    /// <summary>−1 when the panel comes from the left, +1 from the right.</summary>
    protected abstract float Side { get; }

    public float RestX => x0;

    protected override void Awake()
    {
        rectTransform = RectTransform;
        x0 = rectTransform?.AnchoredPosition.X ?? 0f;
    }

    public void Show()
    {
        if (rectTransform is not { } rect) return;
        sequence?.Kill();
        var position = rect.AnchoredPosition;
        rect.AnchoredPosition = position with { X = x0 + Side * length };
        sequence = Tweens.Sequence()
            .Append(rect.AnchorMoveXTo(x0 - Side * distance, 0.5f * delayTime).SetEase(Ease.OutQuart))
            .Append(rect.AnchorMoveXTo(x0 + Side * distance / 3f, 0.25f * delayTime).SetEase(Ease.InOutCubic))
            .Append(rect.AnchorMoveXTo(x0, 0.25f * delayTime).SetEase(Ease.InQuad));
    }

    public void Dismiss(Action? callback)
    {
        if (rectTransform is not { } rect) return;
        sequence?.Kill();
        sequence = Tweens.Sequence().Append(rect.AnchorMoveXTo(x0 + Side * length, delayTime));
        if (callback is not null) sequence.AppendCallback(callback);
    }

    protected override void OnDestroy() => sequence?.Kill();
}
