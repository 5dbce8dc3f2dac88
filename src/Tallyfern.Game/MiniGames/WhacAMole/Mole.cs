using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.MiniGames.WhacAMole;

/// <summary>
/// One mole: it rises out of its hole with a word, rocks while it waits, and shows what the whack did (dizzy and
/// ticked when it carried the misspelling, a cross when it did not, a laugh when another mole was wrongly whacked).
/// Every state change drops the running animation unfinished. A tap counts only while the mole is interactable.
/// </summary>
public sealed class Mole : WordTapItem, IPointerClickHandler
{
    public const float RisenHeight = 340f;
    public const float WhackedHeight = 255f;
    public const float RockAngle = 8f;
    public static readonly Vector2 HammerStart = new(250f, 350f);
    public static readonly Vector2 HammerStrike = new(150f, 220f);

    public Image? avatarImage, handsImage, faceImage, eyesImage, leftGoshImage, rightGoshImage, errorImage, yesImage, hammerImage, hitImage;
    public TapHint? hammerAnim;
    public Text? wordText;

    public MoleState State { get; private set; }

    private float _height;

    /// <summary>How far the body stands out of the hole: 0 hidden, <see cref="RisenHeight"/> fully up.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            if (avatarImage?.RectTransform is { } body) body.AnchoredPosition = new Vector2(body.AnchoredPosition.X, value - RisenHeight);
        }
    }

    protected override bool HearsDisappear => true;

    public void SetData(MiscAnswerInfo entry)
    {
        AnswerInfo = entry;
        if (wordText is not null) wordText.Content = entry.Word;
        ShowYesMark(false);
        IsInteractable = false;
        ChangeStateTo(MoleState.Init);
    }

    public void ShowYesMark(bool show)
    {
        yesImage.SetActive(show);
        if (show) errorImage.SetActive(false);
    }

    public void PlayAppearAnimation() => ChangeStateTo(MoleState.Appear);

    public void PerformSuccessAction() => ChangeStateTo(MoleState.Success);

    public void PerformFailedAction() => ChangeStateTo(MoleState.Failed);

    public void PerformTauntAction() => ChangeStateTo(MoleState.Taunt);

    public void PerformQuitAction() => ChangeStateTo(MoleState.Quit);

    public void PauseAnimation() => animTweener?.Pause();

    public void ResumeAnimation() => animTweener?.Play();

    /// <summary>The first-tap hint: a hammer knocking at this mole.</summary>
    public void ShowGuide() => hammerAnim?.Play();

    public void OnPointerClick(PointerEventData e) => ReportTap();

    /// <summary>Every mole sinks back into its hole; the marks of a whack and its word go as it does.</summary>
    protected override void OnDisappear()
    {
        KillAnimation();
        var sequence = NewSequence().Append(SinkTo(0f, 0.25f));
        if (State == MoleState.Failed) sequence.InsertCallback(0.2f, () => errorImage.SetActive(false));
        else if (State == MoleState.Success) sequence.InsertCallback(0.2f, HideDizzy);
        sequence.AppendCallback(() =>
        {
            wordText.SetActive(false);
            yesImage.SetActive(false);
        });
    }

    /// <summary>The centre of the mole's body, where a whack lands.</summary>
    public System.Numerics.Vector3 BodyCentre => avatarImage?.RectTransform?.WorldCenter ?? RectTransform?.WorldCenter ?? default;

    public void ChangeStateTo(MoleState state)
    {
        KillAnimation();
        State = state;
        switch (state)
        {
            case MoleState.Init:
                foreach (var image in new[] { faceImage, eyesImage, errorImage, leftGoshImage, rightGoshImage, handsImage, hammerImage, hitImage }) image.SetActive(false);
                Height = 0f;
                SetBodyAngle(0f);
                // A word shows only on a mole that is up, so a new round's words never stand beside the last one's marks.
                wordText.SetActive(false);
                break;
            case MoleState.Appear:
                wordText.SetActive(true);
                handsImage.SetActive(true);
                eyesImage.SetActive(true);
                NewSequence().Append(SinkTo(RisenHeight, 0.3f)).AppendCallback(() => ChangeStateTo(MoleState.Idle));
                break;
            case MoleState.Idle:
                var rock = NewSequence();
                foreach (float angle in RockAngles) rock.Append(BodyTurn(angle, 0.2f));
                rock.SetLoops(-1);
                break;
            case MoleState.Success:
                Whack(success: true);
                break;
            case MoleState.Failed:
                Whack(success: false);
                break;
            case MoleState.Taunt:
                SoundHelper.PlaySound(SoundNames.MOLE_LAUGH);
                faceImage.SetActive(true);
                eyesImage.SetActive(false);
                handsImage.SetActive(false);
                hammerImage.SetActive(false);
                hammerAnim?.Hide();
                break;
            case MoleState.Quit:
                break;
        }
    }

    private static readonly float[] RockAngles = [RockAngle, 1f, -RockAngle, 0f];

    /// <summary>The hammer comes down on the mole: a right whack leaves it dizzy and ticked, a wrong one crossed.</summary>
    private void Whack(bool success)
    {
        hammerImage.SetActive(true);
        hitImage.SetActive(true);
        hammerAnim?.Hide();
        if (hammerImage?.RectTransform is { } hammer) hammer.AnchoredPosition = HammerStart;
        if (!success && errorImage is not null)
        {
            errorImage.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            errorImage.SetAlpha(0f);
        }
        var sequence = NewSequence();
        if (hitImage is not null)
        {
            hitImage.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            sequence.Append(hitImage.Transform.ScaleTo(1.2f, 0.1f));
            sequence.AppendCallback(() => SoundHelper.PlaySound(success ? SoundNames.WHACKED : SoundNames.HAMMER_MISS));
            sequence.Append(hitImage.Transform.ScaleTo(1f, 0.5f));
        }
        if (hammerImage?.RectTransform is { } h) sequence.Insert(0f, h.AnchorMoveTo(HammerStrike, 0.15f));
        sequence.InsertCallback(0.6f, () =>
        {
            hammerImage.SetActive(false);
            hitImage.SetActive(false);
        });
        if (success)
        {
            sequence.InsertCallback(0.15f, () =>
            {
                eyesImage.SetActive(false);
                leftGoshImage.SetActive(true);
                rightGoshImage.SetActive(true);
                handsImage.SetActive(false);
                ShowYesMark(true);
            });
            sequence.Insert(0.15f, SinkTo(WhackedHeight, 0.25f));
            sequence.Insert(0.15f, BodyTurn(-RockAngle, 0.35f));
            sequence.InsertCallback(1.6f, NotifyDisappear);
        }
        else
        {
            sequence.InsertCallback(0.15f, () =>
            {
                errorImage.SetActive(true);
                handsImage.SetActive(false);
            });
            if (errorImage is not null)
            {
                var cross = errorImage.Transform;
                sequence.Insert(0.15f, cross.ScaleTo(1.3f, 0.15f));
                sequence.Insert(0.3f, cross.ScaleTo(1.2f, 0.1f));
                sequence.Insert(0.4f, cross.ScaleTo(1f, 0.35f));
                sequence.Insert(0.15f, errorImage.FadeTo(1f, 0.1f));
            }
            sequence.InsertCallback(1.25f, NotifyDisappear);
        }
    }

    private void HideDizzy()
    {
        leftGoshImage.SetActive(false);
        rightGoshImage.SetActive(false);
    }

    private Tweener SinkTo(float height, float seconds) => Tweens.To(() => Height, v => Height = v, height, seconds, this);

    private Tweener BodyTurn(float angle, float seconds) =>
        avatarImage is { } body ? body.Transform.LocalRotateTo(new Vector3(0f, 0f, angle), seconds) : Tweens.To(() => 0f, _ => { }, 0f, seconds, this);

    private void SetBodyAngle(float angle)
    {
        if (avatarImage is not null) avatarImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
