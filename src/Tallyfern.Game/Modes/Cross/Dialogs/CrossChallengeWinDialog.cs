/*
 * Runs the timed light show of a cleared crossword and then hands over to the streak dialog.
 * SetContext wires the continue button, and GetShowAnimation builds one timeline whose last
 * callback, like the button, ends in Leave. Pictures that are not set are skipped, but the closing
 * callback is still inserted, so the handover doesn't depend on them. No reward is credited here.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Modes.Cross.Data;

namespace Tallyfern.Game.Modes.Cross.Dialogs;

/// <summary>
/// "Puzzle cleared": plays its light show over the won puzzle (counted, with the day's reward, as its last word was
/// taken), and 1.85 s later, or at once on the continue button, gives way to the streak dialog with the day's reward.
/// </summary>
public sealed class CrossChallengeWinDialog : DialogBase
{
    /// <summary>
    /// Seconds into the timeline. The last tween, the burst's fade, ends at 1.15 + 0.2 = 1.35, so
    /// the finished picture stands for 0.5 s; lengthening the show means moving this too.
    /// </summary>
    public const float LeaveAt = 1.85f;

    public Image? levelClear;
    public Image? lightBackground;
    public Image? blueLineLightLeft;
    public Image? blueLineLightRight;
    public Button? continueButton;

    /// <summary>
    /// Set by the first Leave, since both the button and the timeline can call it.
    /// </summary>
    private bool _left;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        continueButton?.OnClick.AddListener(OnContinue);
    }

    public override void Dispose()
    {
        continueButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override Sequence? GetShowAnimation()
    {
        var seq = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        if (levelClear is { } clear)
        {
            var t = clear.Transform;
            t.LocalScale = new Vector3(0f, 0f, 1f);
            clear.Alpha = 0f;
            var rt = clear.RectTransform!;
            seq.Insert(0.2f, t.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack));
            seq.Insert(0.2f, clear.FadeTo(1f, 0.4f).SetEase(Ease.InQuad));
            // Only the end height is set here: the template places the banner at 200, and it rises
            // to 322, level with the burst's centre.
            seq.Insert(0.2f, rt.AnchorMoveYTo(322f, 0.35f).SetEase(Ease.InSine));
        }
        float width = RectTransform?.Size.X ?? 1080f;
        if (blueLineLightLeft is { } left)
        {
            left.Alpha = 0f;
            // Starts half the dialog's width to the left, -540 for 1080, and slides to 0.
            left.RectTransform!.AnchoredPosition = new Vector2(-width / 2f, left.RectTransform.AnchoredPosition.Y);
            seq.Insert(0f, left.FadeTo(1f, 0.15f));
            seq.Insert(0f, left.RectTransform.AnchorMoveXTo(0f, 0.4f));
        }
        if (blueLineLightRight is { } right)
        {
            right.Alpha = 0f;
            var rt = right.RectTransform!;
            rt.AnchoredPosition = new Vector2(width / 2f, rt.AnchoredPosition.Y);
            seq.Insert(0f, right.FadeTo(1f, 0.15f));
            seq.Insert(0.5f, rt.AnchorMoveXTo(rt.SizeDelta.X / 4f, 0.4f));
        }
        if (lightBackground is { } light)
        {
            light.Alpha = 0f;
            seq.Insert(0.45f, light.FadeTo(0.5f, 0.2f));
            seq.Insert(0.55f, light.Transform.ScaleTo(new Vector3(3f, 3f, 1f), 0.8f));
            seq.Insert(1.15f, light.FadeTo(0f, 0.2f));
        }
        // Sounds as the banner reaches full size, 0.2 + 0.5.
        seq.InsertCallback(0.7f, static () => SoundHelper.PlaySound(SoundNames.CLEAR));
        seq.InsertCallback(LeaveAt, Leave);
        return seq;
    }

    private void OnContinue()
    {
        SoundHelper.Button();
        Leave();
    }

    private void Leave()
    {
        if (_left) return;
        // Set before closing, so a later call cannot stack a second streak dialog.
        _left = true;
        Close(false, false);
        DialogManager.ShowDialog(CrossDialogNames.Reward, new CrossRewardContext(true, false), DialogShowMode.kStack);
    }
}
