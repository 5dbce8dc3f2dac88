/*
 * Plays a one-shot banner animation as soon as the object starts. Play resets the pose, then
 * builds a single sequence holding the entrance, the hold, the exit and the banner's own removal.
 * Parts that are not assigned are skipped, so a banner with fewer images still runs through.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Effects;

namespace Tallyfern.Game.Puzzle.Splash;

/// <summary>
/// The "you made it" banner: the title pops in with its ribbon and side pieces, holds a second, then shrinks,
/// fades and rises away, and the banner removes itself.
/// </summary>
public sealed class YouMadeIt : ComplimentItemBase
{
    public CanvasGroup? canvasGroup;
    public Image? backgroundImage;
    public Image? complimentImage;
    public Image? leftImage;
    public Image? rightImage;

    protected override void Awake()
    {
        base.Awake();
        canvasGroup ??= GetComponent<CanvasGroup>();
    }

    protected override void Start() => Play();

    public void Play()
    {
        KillTween();
        if (canvasGroup is { } g) g.Alpha = 1f;
        if (container is { } c)
        {
            c.AnchoredPosition = Vector2.Zero;
            c.LocalScale = Vector3.One;
        }
        // Only x and y collapse; z stays 1, the value the pop-in to a uniform scale of 1 ends on.
        var hidden = new Vector3(0f, 0f, 1f);
        foreach (var image in Parts()) image.Transform.LocalScale = hidden;

        var seq = Tweens.Sequence().SetTarget(this);
        if (complimentImage is { } title) seq.Insert(0f, title.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
        if (backgroundImage is { } ribbon) seq.Insert(0.2f, ribbon.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack));
        if (leftImage is { } left) seq.Insert(0.3f, left.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack));
        if (rightImage is { } right) seq.Insert(0.3f, right.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack));
        // With all parts present the last pop-in ends at 0.3 + 0.3 = 0.6 s, so the hold runs until
        // 1.6 s.
        seq.AppendInterval(1f);
        // Read after the hold is appended and before any exit tween lengthens the sequence, so
        // that all exit tweens share one start time.
        float leave = seq.Duration;
        if (complimentImage is { } t2) seq.Insert(leave, t2.Transform.ScaleTo(0.6f, 0.45f).SetEase(Ease.InFlash));
        if (backgroundImage is { } r2) seq.Insert(leave, r2.Transform.ScaleTo(0.8f, 0.35f).SetEase(Ease.InFlash));
        if (leftImage is { } l2) seq.Insert(leave, l2.Transform.ScaleTo(0.6f, 0.45f).SetEase(Ease.InFlash));
        if (rightImage is { } rr) seq.Insert(leave, rr.Transform.ScaleTo(0.6f, 0.45f).SetEase(Ease.InFlash));
        if (canvasGroup is { } group) seq.Insert(leave, group.FadeTo(0f, 0.3f).SetEase(Ease.Flash));
        if (container is { } box) seq.Insert(leave, box.AnchorMoveYTo(250f, 0.35f).SetEase(Ease.InOutBack));
        // Appended last, so it runs after the longest exit tween: 1.6 + 0.45 = 2.05 s with all
        // parts present.
        seq.AppendCallback(DestroySelf);
        tween = seq;
    }

    private IEnumerable<Image> Parts()
    {
        foreach (var image in new[] { complimentImage, backgroundImage, leftImage, rightImage })
            if (image is not null) yield return image;
    }
}
