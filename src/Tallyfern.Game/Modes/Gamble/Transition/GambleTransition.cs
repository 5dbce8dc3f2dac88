using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Modes.Gamble.Transition;

/// <summary>
/// The Gamble mode's curtain: a night panel drops over the screen, two swords cross on it above the chapter's
/// reward and a dot per word, and it is gone at once when the new scene is in. It follows the scene flow's
/// curtain protocol (<see cref="Framework.Transitions.Transition"/>); the flow shows the cloud curtain for every
/// scene, so this one is made by its template where a screen asks for it.
/// </summary>
public sealed class GambleTransition : Framework.Transitions.Transition
{
    public const float SoundAt = 0.067f;
    public const float SwordsAt = 0.3f;
    public const float CoveredAt = 1f;
    public const float HideCallbackAt = 0.07f;
    public const float DestroyAfter = 0.08f;

    public RectTransform? myTransform;
    public CanvasGroup? topPart;
    public GambleTransitionAnim? gambleAnim;
    public Sequence? tweener;
    public Vector2 topOriginalPosition;

    protected override void Awake()
    {
        myTransform ??= RectTransform;
        topOriginalPosition = topPart?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        gambleAnim?.Init();
    }

    protected override void OnDestroy() => tweener?.Kill();

    public override void SetState(bool show, bool showToolDesc)
    {
        if (topPart?.RectTransform is not { } top) return;
        if (show)
        {
            topPart.Alpha = 0f;
            float height = myTransform?.Size.Y ?? 1920f;
            top.AnchoredPosition = new Vector2(topOriginalPosition.X, (height + top.Size.Y) / 2f + 100f);
        }
        else
        {
            topPart.Alpha = 1f;
            top.AnchoredPosition = topOriginalPosition;
        }
    }

    /// <summary>The panel drops in, the swords cross at 0.3 s, and the screen counts as covered at 1 s.</summary>
    public override void Show(Action? covered)
    {
        tweener?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        if (topPart?.RectTransform is { } top)
        {
            seq.Insert(0f, top.AnchorMoveTo(topOriginalPosition, SwordsAt).SetEase(Ease.OutCubic));
            seq.Insert(0f, topPart.FadeTo(1f, SwordsAt * 0.6f));
        }
        seq.InsertCallback(SoundAt, static () => SoundHelper.PlaySound(SoundNames.GAMBLE_SWORD_TRANSITION));
        seq.InsertCallback(SwordsAt, () => gambleAnim?.PlaySwordAnim());
        seq.InsertCallback(CoveredAt, () => covered?.Invoke());
        tweener = seq;
    }

    /// <summary>The new scene is told at 0.07 s and the curtain goes after 0.08 s.</summary>
    public override void Hide(Action? callback)
    {
        tweener?.Kill();
        tweener = Tweens.Sequence().SetTarget(this)
            .InsertCallback(HideCallbackAt, () => callback?.Invoke())
            .InsertCallback(DestroyAfter, DestroySelf);
    }
}
