using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>
/// The carriage over the teeth and its pincer. While it may move it eases toward 1000 × the tilt, within ±540, so
/// with no tilt it drifts back to the middle. A drop lowers the pincer; over a tooth still in play the jaws grip it
/// and the board hears "miscItemClicked" with the tooth, otherwise the pincer comes up empty and the carriage is
/// free again.
/// </summary>
public sealed class ToothPlatformer : Behaviour
{
    public const float Reach = 540f;
    public const float Follow = 12f;
    public const float DropY = -270f;
    public const float LowerSeconds = 0.15f;
    public const float RiseSeconds = 0.1f;

    public RectTransform? myTransform;
    public RectTransform? pincerTransform;
    public Transform? clip, left, right;
    public PointerTilt? tilt;
    public Sequence? pincerAnimTweener;

    public bool CanMove { get; set; }

    public void Initialize()
    {
        myTransform ??= RectTransform;
        CanMove = false;
    }

    public void Deinitialize() => KillPincer();

    protected override void Update()
    {
        if (CanMove) Step(Time.DeltaTime);
    }

    /// <summary>One step toward where the tilt points.</summary>
    public void Step(float dt)
    {
        if (myTransform is null || dt <= 0f) return;
        float target = PointerTilt.CanvasUnitsPerG * (tilt?.TiltX ?? 0f);
        var at = myTransform.AnchoredPosition;
        // Never past the target in one long frame.
        float x = Math.Clamp(at.X + MathF.Min(1f, dt * Follow) * (target - at.X), -Reach, Reach);
        if (x != at.X) myTransform.AnchoredPosition = new Vector2(x, at.Y);
    }

    public void ResetPincer()
    {
        KillPincer();
        foreach (var part in new[] { clip, left, right })
            if (part is not null) part.LocalEulerAngles = Vector3.Zero;
        if (pincerTransform is not null) pincerTransform.AnchoredPosition = Vector2.Zero;
    }

    public void DropPincer(Tooth? tooth)
    {
        CanMove = false;
        KillPincer();
        if (pincerTransform is null) return;
        var sequence = pincerAnimTweener = Tweens.Sequence().SetTarget(this);
        sequence.Append(pincerTransform.AnchorMoveYTo(DropY, LowerSeconds));
        if (tooth is { IsInteractable: true })
        {
            tooth.IsInteractable = false;
            if (left is not null && right is not null)
            {
                sequence.Append(left.LocalRotateTo(new Vector3(0f, 0f, -12f), 0.1f)).Join(right.LocalRotateTo(new Vector3(0f, 0f, 15f), 0.1f));
                sequence.Append(left.LocalRotateTo(Vector3.Zero, 0.05f)).Join(right.LocalRotateTo(Vector3.Zero, 0.05f));
            }
            sequence.AppendCallback(() => AppGlobals.EventDispatcher.DispatchEventWith<WordTapItem?>(AppEventNames.MISC_ITEM_CLICKED, tooth));
            sequence.Append(pincerTransform.AnchorMoveYTo(0f, RiseSeconds));
            return;
        }
        sequence.Append(pincerTransform.AnchorMoveYTo(0f, RiseSeconds));
        sequence.AppendCallback(() =>
        {
            CanMove = true;
            AppGlobals.EventDispatcher.DispatchEventWith<WordTapItem?>(AppEventNames.MISC_ITEM_CLICKED, null);
        });
    }

    private void KillPincer()
    {
        pincerAnimTweener?.Kill();
        pincerAnimTweener = null;
    }

    protected override void OnDestroy() => KillPincer();
}
