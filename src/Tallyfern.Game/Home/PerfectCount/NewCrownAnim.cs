/*
 * Drives the look of one gift in the crown dialog through direct colour changes and tweens. Init
 * puts the light pieces in their hidden starting state, ShowCurrentLevel or HideCurrentLevel then
 * sets the earned or ahead look, and PlayNewCrownAnim plays the reveal. The reveal lives in
 * _sequence and the endless turn it starts lives in _spin, so each can be killed apart; Dispose
 * ends both and also runs on destruction.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Home.PerfectCount;

/// <summary>
/// One gift of the crown dialog (40, 150 or 300 stars): its frame and reward count in the earned or not-yet-earned
/// look, and the burst of light with which a gift just reached announces itself.
/// </summary>
public sealed class NewCrownAnim : Behaviour
{
    public static readonly Color EarnedOutline = Color.Hex("#843390");
    public static readonly Color AheadText = Color.Hex("#FCEE6D");
    public static readonly Color AheadOutline = Color.Hex("#AA4D14");

    public GameObject? frame;
    public Image? lightFrame;
    public Image? lightBg;
    public Image? circleImage;
    public Image? icon;
    public Image? maskImage;
    public Image? rewardFrame;

    /// <summary>0 earned, 1 not yet earned.</summary>
    public readonly List<Sprite?> rewardFrameSprites = new();

    public Text? rewardRequirementText;
    public readonly List<Text> rewardCountTexts = new();
    public UIParticleSystem? pitchOnParticleSystem;
    public UIParticleSystem? bgParticleSystem;

    private Sequence? _sequence;
    private Sequence? _spin;

    public bool IsEarnedLook { get; private set; }

    /// <summary>
    /// Covers the reveal only: the light's endless turn runs in _spin and does not count.
    /// </summary>
    public bool IsAnnouncing => _sequence is { IsActive: true };

    public void Init()
    {
        frame?.SetActive(false);
        lightBg?.GameObject.SetActive(false);
        circleImage?.GameObject.SetActive(false);
        if (lightFrame is not null) lightFrame.Color = lightFrame.Color.WithAlpha(0f);
        if (maskImage is not null) maskImage.Color = maskImage.Color.WithAlpha(0f);
        // PlayNewCrownAnim opens the ring from this quarter size to full and does not reset the
        // scale itself.
        if (circleImage is not null) circleImage.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
    }

    /// <summary>The gift is earned.</summary>
    public void ShowCurrentLevel()
    {
        IsEarnedLook = true;
        if (maskImage is not null) maskImage.Color = maskImage.Color.WithAlpha(1f);
        frame?.SetActive(true);
        if (rewardRequirementText is not null)
        {
            rewardRequirementText.Color = Color.White;
            rewardRequirementText.EffectColor = EarnedOutline;
        }
        foreach (var text in rewardCountTexts) text.Color = EarnedOutline;
        SetRewardFrame(0);
    }

    /// <summary>The gift is still ahead.</summary>
    public void HideCurrentLevel()
    {
        IsEarnedLook = false;
        // The mask fades out in a tween of its own, outside _sequence, whereas the earned look
        // sets it at once.
        maskImage?.FadeTo(0f, 0.8f);
        frame?.SetActive(false);
        if (rewardRequirementText is not null)
        {
            rewardRequirementText.Color = AheadText;
            rewardRequirementText.EffectColor = AheadOutline;
        }
        foreach (var text in rewardCountTexts) text.Color = AheadOutline;
        SetRewardFrame(1);
    }

    /// <summary>The gift just reached: its icon pulses, the mask fills in, a ring of light opens and keeps turning behind it.</summary>
    public void PlayNewCrownAnim()
    {
        // IsEarnedLook, the text colours and the reward frame are left as they are here; those
        // come from ShowCurrentLevel.
        frame?.SetActive(true);
        _sequence?.Kill();
        var s = Tweens.Sequence().SetTarget(this);
        if (icon is { } i)
        {
            var t = i.Transform;
            var pulse = Tweens.Sequence()
                .Append(t.ScaleTo(1.1f, 0.08f)).Append(t.ScaleTo(1f, 0.08f)).Append(t.ScaleTo(0.85f, 0.1f))
                .Append(t.ScaleTo(1.15f, 0.1f)).Append(t.ScaleTo(0.92f, 0.1f)).Append(t.ScaleTo(1f, 0.08f));
            // The six steps add up to 0.54 s, so the pulse runs from 0.35 s to 0.89 s, alongside
            // the ring's opening.
            s.Insert(0.35f, pulse);
        }
        if (maskImage is not null) s.Insert(0.1f, maskImage.FadeTo(1f, 0.8f));
        if (circleImage is { } circle)
        {
            s.InsertCallback(0.35f, () =>
            {
                pitchOnParticleSystem?.Play();
                circle.GameObject.SetActive(true);
            });
            s.Insert(0.35f, circle.Transform.ScaleTo(1f, 0.5f));
            if (lightFrame is not null) s.Insert(0.85f, lightFrame.FadeTo(1f, 0.3f));
            // 0.2 s plus the 0.15 s delay starts this fade at 0.35 s, together with the scaling;
            // the ring is gone by 0.65 s, before it reaches full size at 0.85 s, when lightFrame
            // begins to show.
            s.Insert(0.2f, circle.FadeTo(0f, 0.3f).SetDelay(0.15f));
        }
        if (lightBg is { } bg)
        {
            s.InsertCallback(0.4f, () => bg.GameObject.SetActive(true));
            s.InsertCallback(0.5f, () =>
            {
                bgParticleSystem?.Play();
                // The turn loops without end, so it gets its own sequence and _sequence can still
                // finish.
                RotateLightBg();
            });
        }
        _sequence = s;
    }

    private void RotateLightBg()
    {
        if (lightBg is null) return;
        _spin?.Kill();
        // Half a turn every 4 s, for as long as the dialog shows.
        _spin = Tweens.Sequence().SetTarget(this)
            .Append(lightBg.Transform.LocalRotateBy(new Vector3(0f, 0f, -360f), 8f).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    private void SetRewardFrame(int index)
    {
        // A missing or null sprite keeps the current picture: with one sprite in the list, index 1
        // changes nothing.
        if (rewardFrame is not null && index < rewardFrameSprites.Count && rewardFrameSprites[index] is { } sprite) rewardFrame.Sprite = sprite;
    }

    public void Dispose()
    {
        _sequence?.Kill();
        _spin?.Kill();
        Tweens.Kill(this);
        pitchOnParticleSystem?.Stop();
        bgParticleSystem?.Stop();
    }

    protected override void OnDestroy() => Dispose();
}
