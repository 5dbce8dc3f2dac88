/*
 * Drives one tooth as a small state machine. SetData loads a word and enters Init, which puts
 * faces, marks, looks and body back to their starting point; PlayAppearAnimation and the Perform
 * methods then move it on through ChangeStateTo. Success and Failed each build one timed sequence
 * that closes with NotifyDisappear, while Quit only stops what is running. PlateLook and ToothLook
 * are kept as indexes because ToothBoard.CopyOf reads them to rebuild the same picture.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;
using ToothArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Tooth;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>
/// One tooth in the gum with a word on its plate. It takes no taps itself: the pincer finds it under the carriage.
/// Pulled out when it carried the misspelling (it rises, ticked, and fades), or shaken with a cross when it did not.
/// Every state change drops the running animation unfinished.
/// </summary>
public sealed class Tooth : WordTapItem
{
    public const float PulledY = 200f;

    public CanvasGroup? canvasGroup;
    public Image? avatarImage, cryFaceImage, failFaceImage, trailImage, wordBgImage, yesImage, errorImage;
    public RectTransform? happyFaceTransform;
    public RotateAnimate? happyFaceSpin;
    public Text? wordText;
    public ToothState State { get; private set; }

    /// <summary>The tooth's body (picture and faces), which rises as it is pulled; the plate stays.</summary>
    public RectTransform? Body => avatarImage?.RectTransform;

    protected override bool HearsDisappear => true;

    public void SetData(MiscAnswerInfo entry)
    {
        // The old fade has to stop before the alpha goes back to 1, or it could go on writing to
        // the group.
        KillAnimation();
        AnswerInfo = entry;
        IsInteractable = false;
        if (wordText is not null) wordText.Content = entry.Word;
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        ChangeStateTo(ToothState.Init);
    }

    public void PlayAppearAnimation() => ChangeStateTo(ToothState.Appear);

    public void PerformSuccessAction() => ChangeStateTo(ToothState.Success);

    public void PerformFailedAction() => ChangeStateTo(ToothState.Failed);

    public void PerformQuitAction() => ChangeStateTo(ToothState.Quit);

    /// <summary>
    /// Quit has no case in the switch, so the change only stops the sequence and records the state.
    /// A stopped sequence does not reach its closing NotifyDisappear, so a caller that needs it
    /// passes notify.
    /// </summary>
    public void PerformQuitActionImmediately(bool notify)
    {
        ChangeStateTo(ToothState.Quit);
        if (notify) NotifyDisappear();
    }

    /// <summary>A tooth has no yes mark of its own to show on a late win.</summary>
    public void ShowYesMark(bool show)
    {
    }

    /// <summary>The plate's and the tooth's looks by index (the still copy of the board repeats them).</summary>
    public int PlateLook { get; private set; }

    public int ToothLook { get; private set; }

    /// <summary>
    /// Both numbers index the art arrays and must lie inside them. Init sets 0 and 0; a pull turns
    /// both to 1, a failure only the plate.
    /// </summary>
    public void SetLooks(int plate, int tooth)
    {
        PlateLook = plate;
        ToothLook = tooth;
        TapKit.Look(wordBgImage, ToothArt.Plates[plate]);
        TapKit.Look(avatarImage, ToothArt.Teeth[tooth]);
    }

    public void ChangeStateTo(ToothState state)
    {
        KillAnimation();
        State = state;
        switch (state)
        {
            case ToothState.Init:
                errorImage.SetActive(false);
                yesImage.SetActive(false);
                trailImage.SetActive(false);
                SetLooks(0, 0);
                happyFaceTransform?.GameObject.SetActive(true);
                // Stopped and turned back to zero before it runs, so a reused tooth starts its
                // spin from the same angle.
                happyFaceSpin?.Stop();
                if (happyFaceSpin?.targetTransform is { } spin) spin.LocalEulerAngles = Vector3.Zero;
                happyFaceSpin?.Run();
                cryFaceImage.SetActive(false);
                failFaceImage.SetActive(false);
                if (Body is { } body) body.AnchoredPosition = Vector2.Zero;
                break;
            // Appear has no animation and passes straight on, so State already reads Idle when the
            // call returns.
            case ToothState.Appear:
                ChangeStateTo(ToothState.Idle);
                break;
            case ToothState.Idle:
                happyFaceSpin?.Run();
                break;
            case ToothState.Success:
                PullOut();
                break;
            case ToothState.Failed:
                Shake();
                break;
        }
    }

    /// <summary>
    /// Timeline in seconds: from 0 to 0.2 the tick pops and the body rises, at 0.1 the plate
    /// changes its look, from 0.2 to 0.4 the whole tooth fades, and the appended callback follows
    /// at 0.4.
    /// </summary>
    private void PullOut()
    {
        yesImage.SetActive(false);
        StopHappyFace();
        cryFaceImage.SetActive(true);
        failFaceImage.SetActive(false);
        var sequence = NewSequence();
        if (yesImage is not null)
        {
            yesImage.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            yesImage.SetAlpha(0f);
            yesImage.SetActive(true);
            sequence.Insert(0f, yesImage.FadeTo(1f, 0.1f));
            sequence.Insert(0f, yesImage.Transform.ScaleTo(1f, 0.2f));
        }
        SetLooks(PlateLook, 1);
        if (Body is { } body) sequence.Insert(0f, body.AnchorMoveYTo(PulledY, 0.2f));
        sequence.InsertCallback(0.1f, () => SetLooks(1, ToothLook));
        if (canvasGroup is not null) sequence.Insert(0.2f, canvasGroup.FadeTo(0f, 0.2f));
        sequence.AppendCallback(NotifyDisappear);
    }

    /// <summary>
    /// Timeline in seconds: the body trembles until 0.15, then cross and trail appear, and the
    /// trail flashes until the notice at 0.45. The plate changes at 0.1, still within the tremble.
    /// </summary>
    private void Shake()
    {
        errorImage.SetActive(false);
        StopHappyFace();
        cryFaceImage.SetActive(false);
        failFaceImage.SetActive(true);
        var sequence = NewSequence();
        if (Body is { } body) sequence.Append(ShakeBody(body, 0.15f));
        sequence.AppendCallback(() =>
        {
            if (errorImage is not null)
            {
                errorImage.Transform.LocalScale = new Vector3(0f, 0f, 1f);
                errorImage.SetAlpha(0f);
                errorImage.SetActive(true);
            }
            trailImage?.SetAlpha(0f);
            trailImage.SetActive(true);
        });
        // Must equal the tremble's length: the callback appended after it makes both images active
        // and clear just as their tweens begin.
        float at = 0.15f;
        if (trailImage is not null)
            for (int i = 0; i < 3; i++)
            {
                // Each run starts again from alpha 0: 0.15 to 0.25, 0.25 to 0.35, 0.35 to 0.45,
                // leaving the trail fully shown.
                sequence.Insert(at + i * 0.1f, Tweens.To(() => 0f, trailImage.SetAlpha, 1f, 0.1f, trailImage));
            }
        if (errorImage is not null)
        {
            sequence.Insert(at, errorImage.FadeTo(1f, 0.1f));
            sequence.Insert(at, errorImage.Transform.ScaleTo(1f, 0.2f));
        }
        sequence.InsertCallback(0.1f, () => SetLooks(1, ToothLook));
        sequence.InsertCallback(0.45f, NotifyDisappear);
    }

    /// <summary>A fading tremble about the body's rest: ten swings, 10 across and 5 up at first.</summary>
    private static Tweener ShakeBody(RectTransform body, float seconds)
    {
        var rest = body.AnchoredPosition;
        return Tweens.To(() => 0f, p =>
        {
            float fade = 1f - p;
            // Ten half waves over the run: at p = 0.05 the sine is 1 and the fade 0.95, so the
            // body stands 9.5 to the right; at p = 1 the fade is 0 and it is back at rest.
            float swing = MathF.Sin(p * MathF.PI * 10f);
            body.AnchoredPosition = rest + new Vector2(10f * swing * fade, 5f * MathF.Cos(p * MathF.PI * 10f) * fade * (p < 1f ? 1f : 0f));
        }, 1f, seconds, body);
    }

    private void StopHappyFace()
    {
        happyFaceSpin?.Stop();
        happyFaceTransform?.GameObject.SetActive(false);
    }
}
