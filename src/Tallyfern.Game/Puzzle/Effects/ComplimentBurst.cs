/*
 * Animates one bigger praise word and removes it when the animation ends. Awake finds the canvas
 * group; Show resets the state, then builds one tween sequence and keeps it in the base's tween
 * field, so that the base can kill it if the item is hidden or destroyed early.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// The bigger praise (Amazing, Awesome): the word bursts out, holds a second, then shrinks, fades and floats up.
/// </summary>
public abstract class ComplimentBurst : ComplimentItemBase
{
    public const float BurstSeconds = 0.5f;
    public const float HoldSeconds = 1f;
    public const float ShrinkSeconds = 0.45f;
    public const float FadeSeconds = 0.3f;
    public const float RiseSeconds = 0.35f;
    public const float RiseTo = 250f;

    public CanvasGroup? canvasGroup;
    public RectTransform? complimentImage;

    protected override void Awake()
    {
        base.Awake();
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>();
    }

    public override void Show()
    {
        base.Show();
        if (canvasGroup is { } group) group.Alpha = 1f;
        if (container is not { } c || complimentImage is not { } picture) return;
        c.AnchoredPosition = Vector2.Zero;
        c.LocalScale = Vector3.One;
        picture.LocalScale = new Vector3(0f, 0f, 1f);
        var seq = Tweens.Sequence().SetTarget(this);
        seq.Append(picture.ScaleTo(Vector3.One, BurstSeconds).SetEase(Ease.OutBack));
        seq.AppendInterval(HoldSeconds);
        seq.Append(picture.ScaleTo(new Vector3(0.6f, 0.6f, 1f), ShrinkSeconds).SetEase(Ease.InFlash));
        // Joined tweens start together with the shrink, at 1.5 s: the fade ends at 1.8 s, the rise
        // at 1.85 s and the shrink at 1.95 s, when the item is destroyed.
        if (canvasGroup is { } g) seq.Join(g.FadeTo(0f, FadeSeconds).SetEase(Ease.Flash));
        seq.Join(c.AnchorMoveYTo(RiseTo, RiseSeconds).SetEase(Ease.InOutBack));
        seq.OnComplete(DestroySelf);
        tween = seq;
    }
}
