/*
 * Animates one plain praise word and removes it when the animation ends. Show sets the start
 * state, then runs growth and fades in one sequence held in the base's tween field, where Hide or
 * destruction can stop it.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>The plain pop: the word grows in over 1.5 s, fading in quickly and out at the end.</summary>
public sealed class ComplimentItem : ComplimentItemBase
{
    public const float GrowSeconds = 1.5f;
    public const float FadeSeconds = 0.3f;
    public const float FadeOutAt = 1.2f;

    public CanvasGroup? canvasGroup;
    public RectTransform? complimentImage;

    /// <summary>The pop's growth curve: a quick overshoot that settles.</summary>
    public Ease curve = Ease.OutElastic;

    protected override void Awake()
    {
        base.Awake();
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>();
    }

    public override void Show()
    {
        base.Show();
        if (canvasGroup is { } group) group.Alpha = 0f;
        if (container is not { } c) return;
        c.AnchoredPosition = Vector2.Zero;
        c.LocalScale = new Vector3(0f, 0f, 1f);
        if (complimentImage is { } picture)
        {
            picture.AnchoredPosition = new Vector2(0f, 60f);
            picture.LocalEulerAngles = Vector3.Zero;
        }
        var seq = Tweens.Sequence().SetTarget(this);
        seq.Append(c.ScaleTo(Vector3.One, GrowSeconds).SetEase(curve));
        if (canvasGroup is { } g)
        {
            seq.Join(g.FadeTo(1f, FadeSeconds).SetEase(Ease.Flash));
            // Placed by absolute time, not after the growth: the fade-out runs from 1.2 s to 1.5 s
            // and so ends with GrowSeconds, just before the item is destroyed. Changing one of the
            // three times means checking the others.
            seq.Insert(FadeOutAt, g.FadeTo(0f, FadeSeconds).SetEase(Ease.Flash));
        }
        seq.OnComplete(DestroySelf);
        tween = seq;
    }
}
