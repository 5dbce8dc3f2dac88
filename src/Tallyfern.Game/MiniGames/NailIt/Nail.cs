/*
 * Turns the verdict on a tapped word into one tween sequence that moves both the nail's own images
 * and a hammer lent by the caller. SetData prepares the nail for a round and leaves it closed to
 * taps; the zone opens it later, receives the tap and answers with PerformSuccessAction or
 * PerformFailedAction. Both start with StartSwing, which stops the earlier animation and resets
 * the flash, and finish with EndSwing, which gives the hammer back. The look and the marks change
 * in callbacks inside the sequence, so they follow the blow and not the tap.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;
using NailArt = Tallyfern.Game.Framework.Theme.ThemeSprites.NailIt;

namespace Tallyfern.Game.MiniGames.NailIt;

/// <summary>
/// One nail standing in the plank with a word on its plate. The board's shared hammer swings at the tapped nail:
/// a real word is driven in and ticked, a misspelling is struck on its side, bends and gets a fading cross.
/// </summary>
public sealed class Nail : WordTapItem, IPointerClickHandler
{
    /// <summary>
    /// These values index both NailArt.Plates and NailArt.Nails, so the two arrays must keep this
    /// order.
    /// </summary>
    public const int Standing = 0, Driven = 1, Bent = 2;
    /// <summary>
    /// An offset added to the nail's own position: for a nail at (0, 100) the hammer is raised at
    /// (450, 430).
    /// </summary>
    public static readonly Vector2 WindUp = new(450f, 330f);

    public Image? nailImage, shadowImage, wordBgImage, hitImage, errorImage, yesImage;
    public Text? wordText;
    /// <summary>Which of the three looks the nail and its plate show (for the outgoing copy of the board).</summary>
    public int Look { get; private set; }

    public void SetData(MiscAnswerInfo entry)
    {
        // Must come first: callbacks of a swing still running could otherwise set last round's
        // look or marks on the new word.
        KillAnimation();
        AnswerInfo = entry;
        IsInteractable = false;
        if (wordText is not null) wordText.Content = entry.Word;
        hitImage.SetActive(false);
        shadowImage.SetActive(true);
        // A driven nail ends with its shadow at scale 0 and a bent one at 1.1, so the scale has to
        // be restored for the next round.
        if (shadowImage is not null) shadowImage.Transform.LocalScale = Vector3.One;
        errorImage.SetActive(false);
        yesImage.SetActive(false);
        SetLook(Standing);
    }

    /// <summary>
    /// Plate and nail change together with Look, because the slide copy is rebuilt from Look alone.
    /// An index outside 0 to 2 has no look.
    /// </summary>
    public void SetLook(int look)
    {
        Look = look;
        TapKit.Look(wordBgImage, NailArt.Plates[look]);
        TapKit.Look(nailImage, NailArt.Nails[look]);
    }

    /// <summary>
    /// The tick replaces the cross, but hiding the tick does not bring the cross back. The zone
    /// also calls this directly for a late right answer, where no hammer swings.
    /// </summary>
    public void ShowYesMark(bool show)
    {
        yesImage.SetActive(show);
        if (show) errorImage.SetActive(false);
    }

    /// <summary>
    /// The nail does not judge the tap; the zone checks the answer and calls back with the matching
    /// action.
    /// </summary>
    public void OnPointerClick(PointerEventData e) => ReportTap();

    /// <summary>The hammer drives the nail in: a straight blow on its head, a dip and a rebound, then back to the wind-up.</summary>
    public void PerformSuccessAction(Image hammer)
    {
        var (sequence, p, h) = StartSwing(hammer, flashHeight: 35f);
        sequence.Append(h.AnchorMoveTo(p + WindUp, 0.05f));
        sequence.Append(h.Transform.LocalRotateTo(Angle(-15f), 0.02f));
        sequence.Append(h.Transform.LocalRotateTo(Angle(18f), 0.05f));
        sequence.Append(h.Transform.LocalRotateTo(Angle(45f), 0.01f)).Join(h.AnchorMoveTo(p + new Vector2(160f, 135f), 0.01f));
        // The blow lands 0.13 s into the swing (0.05 + 0.02 + 0.05 + 0.01), and only then does the
        // nail count as driven.
        sequence.AppendCallback(() =>
        {
            SoundHelper.PlaySound(SoundNames.HAMMER_NAIL);
            SetLook(Driven);
            hitImage.SetActive(true);
        });
        if (shadowImage is not null) sequence.Append(shadowImage.Transform.ScaleTo(0f, 0.01f));
        sequence.Append(h.AnchorMoveTo(p + new Vector2(160f, 100f), 0.015f));
        // Join runs beside the step appended just before it, so each flash tween must stay
        // directly behind the hammer move it accompanies.
        if (hitImage is not null) sequence.Join(hitImage.Transform.ScaleTo(0.8f, 0.015f)).Join(hitImage.FadeTo(1f, 0.015f));
        sequence.Append(h.AnchorMoveTo(p + new Vector2(160f, 130f), 0.05f));
        if (hitImage is not null) sequence.Join(hitImage.Transform.ScaleTo(1f, 0.05f));
        sequence.AppendCallback(() => ShowYesMark(true));
        sequence.Append(h.AnchorMoveTo(p + new Vector2(160f, 150f), 0.05f));
        if (hitImage is not null) sequence.Join(hitImage.Transform.ScaleTo(0.1f, 0.05f)).Join(hitImage.FadeTo(0f, 0.05f));
        sequence.AppendCallback(() => hitImage.SetActive(false));
        EndSwing(sequence, h, p);
    }

    /// <summary>The hammer strikes the nail's side: it bends, the plate turns red and a cross grows and fades over it.</summary>
    public void PerformFailedAction(Image hammer)
    {
        if (errorImage is not null)
        {
            // An earlier failure leaves the cross enlarged and transparent, so size and alpha are
            // reset while it is still hidden.
            errorImage.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            errorImage.SetAlpha(1f);
        }
        var (sequence, p, h) = StartSwing(hammer, flashHeight: 200f);
        sequence.Append(h.AnchorMoveTo(p + WindUp, 0.05f));
        sequence.Append(h.Transform.LocalRotateTo(Angle(18f), 0.02f)).Join(h.AnchorMoveTo(p + new Vector2(300f, 330f), 0.02f));
        sequence.Append(h.Transform.LocalRotateTo(Angle(30f), 0.015f));
        sequence.Append(h.AnchorMoveTo(p + new Vector2(175f, 280f), 0.015f));
        sequence.AppendCallback(() =>
        {
            hitImage.SetActive(true);
            SoundHelper.PlaySound(SoundNames.HAMMER_ERROR);
            SetLook(Bent);
        });
        if (hitImage is not null) sequence.Append(hitImage.Transform.ScaleTo(2f, 0.08f)).Join(hitImage.FadeTo(1f, 0.05f));
        if (shadowImage is not null) sequence.Join(shadowImage.Transform.ScaleTo(1.1f, 0.05f));
        if (hitImage is not null) sequence.Append(hitImage.FadeTo(0f, 0.05f));
        sequence.AppendCallback(() => hitImage.SetActive(false));
        if (errorImage is not null)
        {
            // Insert counts from the start of the sequence, not from the last step. The blow lands
            // at 0.1 s and the cross appears at 0.25 s, reaches full size at 0.5 s and has faded
            // out at 0.65 s, within the zone's one-second result wait.
            sequence.InsertCallback(0.25f, () => errorImage.SetActive(true));
            sequence.Insert(0.25f, errorImage.Transform.ScaleTo(2f, 0.25f));
            sequence.Insert(0.25f, errorImage.FadeTo(0f, 0.4f));
        }
        EndSwing(sequence, h, p);
    }

    private (Sequence, Vector2, RectTransform) StartSwing(Image hammer, float flashHeight)
    {
        KillAnimation();
        if (hitImage is not null)
        {
            // The flash starts small and faint for each swing; only its height depends on the kind
            // of blow, its x stays as built.
            hitImage.SetAlpha(0.3f);
            hitImage.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            if (hitImage.RectTransform is { } flash) flash.AnchoredPosition = new Vector2(flash.AnchoredPosition.X, flashHeight);
        }
        // The hammer's targets are computed from the nail's position, which works because both are
        // children of the same container.
        var p = myRectTransform?.AnchoredPosition ?? RectTransform!.AnchoredPosition;
        return (NewSequence(), p, hammer.RectTransform!);
    }

    /// <summary>
    /// Leaves the hammer upright at the wind-up point. NotifyDisappear stays last, so the swing has
    /// finished moving the hammer before anyone is told.
    /// </summary>
    private void EndSwing(Sequence sequence, RectTransform hammer, Vector2 p)
    {
        sequence.Append(hammer.Transform.LocalRotateTo(Angle(0f), 0.1f)).Join(hammer.AnchorMoveTo(p + WindUp, 0.1f));
        sequence.AppendCallback(NotifyDisappear);
    }

    private static Vector3 Angle(float z) => new(0f, 0f, z);
}
