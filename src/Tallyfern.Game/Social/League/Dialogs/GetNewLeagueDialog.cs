/*
 * Plays a league promotion and pays last week's coins. SetContext reads the result, sets the first
 * pictures and opens the claim; GetShowAnimation then starts the badge's timeline, which midway
 * starts a second one in PlayLightAnim that swaps the badge and reveals name and medal. The close
 * button only gets its listener late in the first timeline. The claim is settled by
 * OnCloseClicked, or by Dispose when the dialog goes another way.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>
/// The promotion: the old league's badge grows in over drifting sparkles, a ring with two trailing lights turns
/// around it, a light turns it into the new league's with a burst of stars, the new league's name fades in and the
/// medal of last week's place slides beside it. It claims the reward again as it opens (the server
/// takes a repeated claim as the same one) and pays last week's coins once that claim is accepted: on its close
/// button with the coin flight, or straight into the purse when it is closed another way.
/// </summary>
public sealed class GetNewLeagueDialog : DialogBase
{
    public const string TemplateName = "GetNewLeagueDialog";

    public Image? leagueIcon, medalImage, medalLeagueIcon;
    public CanvasGroup? medalGroup, lightGroup, particleGroup;
    public RectTransform? lightParent, particleParent, ring;
    public Button? closeButton;
    public Text? leagueNameText;
    public Sprite?[] iconSprites = new Sprite?[LeagueRules.LeagueCount];
    public Sprite?[] medalSprites = new Sprite?[4];
    public Sprite?[] leagueSprites = new Sprite?[LeagueRules.LeagueCount];

    /// <summary>The two lights that trail round the ring, each fading through its own group.</summary>
    public UIParticleSystem?[] trails = new UIParticleSystem?[2];
    /// <summary>
    /// These are canvas groups, not materials; the show fades them out together with the sparkles.
    /// </summary>
    public CanvasGroup?[] trailMaterials = new CanvasGroup?[2];

    /// <summary>The sparkles drifting behind the badge from the start.</summary>
    public readonly List<UIParticleSystem> bgParticles = new();

    /// <summary>The bursts of the promotion itself, played with its sound.</summary>
    public readonly List<UIParticleSystem> particles = new();

    public int addCoins;
    /// <summary>
    /// The index into medalSprites, 0 to 3; −1 means no medal was won.
    /// </summary>
    public int leagueRankMedal = -1;
    public int lastLeagueLevel = 1, currentLeagueLevel = 1;

    /// <summary>
    /// Last week's place, which helps decide on closing whether the medal flies.
    /// </summary>
    private int _lastPlace;
    private bool _closedByButton;
    private LeagueRewardClaim? _claim;
    private Sequence? _show, _light;

    public LeagueRewardClaim? Claim => _claim;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (context is GetNewLeagueContext promotion)
        {
            addCoins = Math.Max(0, promotion.AddCoin);
            // Only the top is capped: 7 becomes 3, while −1 stays and still means no medal.
            leagueRankMedal = Math.Min(promotion.LeagueRankMedal, 3);
            // Both leagues are held in range because league − 1 indexes the sprite arrays below.
            lastLeagueLevel = Math.Clamp(promotion.UserLastRankInfo.LeagueLevel, 1, LeagueRules.LeagueCount);
            currentLeagueLevel = Math.Clamp(promotion.UserItemInfo.LeagueLevel, 1, LeagueRules.LeagueCount);
            _lastPlace = LeagueRules.ReadNumber(promotion.UserLastRankInfo.Ranking);
        }
        if (leagueIcon.IsAlive()) leagueIcon!.Sprite = iconSprites[lastLeagueLevel - 1];
        bool medal = leagueRankMedal is >= 0 and <= 3;
        if (medal && medalImage.IsAlive()) medalImage!.Sprite = medalSprites[leagueRankMedal];
        // The medal carries the old league's picture, since it was won there and not in the new
        // league.
        if (medal && medalLeagueIcon.IsAlive()) medalLeagueIcon!.Sprite = leagueSprites[lastLeagueLevel - 1];
        if (leagueNameText.IsAlive())
        {
            leagueNameText!.Content = LeagueRules.GetLeagueTitle(currentLeagueLevel);
            // The name starts transparent and PlayLightAnim fades it in.
            leagueNameText.Color = leagueNameText.Color.WithAlpha(0f);
        }
        if (medalGroup.IsAlive()) medalGroup!.Alpha = 0f;
        // A claim accepted earlier is not sent again, because the server pays a week's reward
        // once.
        _claim = context is GetNewLeagueContext { ClaimAccepted: true } ? LeagueRewardClaim.AlreadyAccepted(addCoins) : LeagueRewardClaim.Send(addCoins);
    }

    public override Sequence? GetShowAnimation()
    {
        // Only this opening animation is returned; the badge's timeline below runs on its own and
        // is held in _show.
        var show = base.GetShowAnimation() ?? Tweens.Sequence();
        if (particleGroup.IsAlive()) particleGroup!.Alpha = 0.3f;
        if (particleParent.IsAlive())
        {
            particleParent!.LocalScale = new Vector3(0f, 0f, 1f);
            particleParent.GameObject.SetActive(false);
        }
        if (lightParent.IsAlive()) lightParent!.LocalScale = new Vector3(0f, 0f, 1f);
        if (lightGroup.IsAlive()) lightGroup!.Alpha = 0f;
        var icon = leagueIcon?.RectTransform;
        if (icon is not null)
        {
            // The badge waits hidden at four times its size, and the timeline shrinks it to 1 with
            // a slight overshoot.
            icon.LocalScale = new Vector3(4f, 4f, 1f);
            icon.GameObject.SetActive(false);
        }
        var sequence = Tweens.Sequence().AppendInterval(0.6f).AppendCallback(() =>
        {
            icon?.GameObject.SetActive(true);
            SoundHelper.PlaySound(SoundNames.ANIM_CHEST_LANDING);
        });
        if (icon is not null) sequence.Append(icon.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack));
        // With a badge, this callback comes at 0.6 + 0.35 + 0.8 = 1.75 seconds. The ring and the
        // light then run beside the rest of this timeline.
        sequence.AppendInterval(0.8f).AppendCallback(() =>
        {
            particleParent?.GameObject.SetActive(true);
            // The first half turn takes 0.8 seconds and the second 0.4, so the ring speeds up. It
            // is checked again because it may be gone when the first half ends.
            if (ring.IsAlive())
                ring!.RotateTo(new Vector3(0f, 0f, -180f), 0.8f).SetEase(Ease.Linear)
                    .OnComplete(() => { if (ring.IsAlive()) ring.RotateTo(new Vector3(0f, 0f, -360f), 0.4f).SetEase(Ease.Linear); });
            PlayLightAnim();
        });
        if (particleGroup.IsAlive()) sequence.Append(particleGroup!.FadeTo(1f, 0.15f));
        if (particleParent.IsAlive()) sequence.Join(particleParent!.ScaleTo(1f, 0.35f));
        // Until this point, about 2.1 seconds in, the button does nothing, so a tap cannot cut off
        // the badge's entrance.
        sequence.AppendCallback(() => closeButton?.OnClick.AddListener(OnCloseClicked));
        sequence.AppendInterval(0.3f);
        if (particleGroup.IsAlive()) sequence.Append(particleGroup!.FadeTo(0f, 0.35f));
        foreach (var trail in trailMaterials)
            if (trail.IsAlive()) sequence.Join(trail!.FadeTo(0f, 0.35f));
        _show = sequence.SetTarget(this);
        return show;
    }

    private void PlayLightAnim()
    {
        var sequence = Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() => SoundHelper.PlaySound(SoundNames.LEAGUE_LIGHT_SHOW));
        if (lightParent.IsAlive()) sequence.Append(lightParent!.ScaleTo(2f, 0.35f).SetEase(Ease.InQuad));
        if (lightGroup.IsAlive()) sequence.Join(lightGroup!.FadeTo(1f, 0.05f));
        sequence.AppendCallback(() =>
        {
            // The badge changes leagues when the light is at its full size and opacity, 0.45
            // seconds into this timeline.
            if (leagueIcon.IsAlive()) leagueIcon!.Sprite = iconSprites[currentLeagueLevel - 1];
        });
        sequence.AppendInterval(0.35f).AppendCallback(() => SoundHelper.PlaySound(SoundNames.LEAGUE_UP));
        if (lightGroup.IsAlive()) sequence.Append(lightGroup!.FadeTo(0f, 0.35f));
        sequence.AppendInterval(0.25f).AppendCallback(() =>
        {
            SoundHelper.PlaySound(SoundNames.LEAGUE_PROMOTION);
            foreach (var burst in particles)
                if (burst.IsAlive()) burst.Play();
        });
        sequence.AppendInterval(0.25f);
        if (leagueNameText.IsAlive()) sequence.Append(leagueNameText!.FadeTo(1f, 0.55f));
        // With a medal the badge moves left to make room beside it; without one it stays where it
        // is.
        if (leagueRankMedal is >= 0 and <= 3)
        {
            if (leagueIcon?.RectTransform is { } icon) sequence.Append(icon.AnchorMoveXTo(-250f, 0.4f));
            if (medalGroup.IsAlive()) sequence.Append(medalGroup!.FadeTo(1f, 0.5f).SetEase(Ease.InSine));
        }
        // Held apart from _show because it is created in a callback; it is still null if the
        // dialog goes before that.
        _light = sequence.SetTarget(this);
    }

    /// <summary>Closes, paying last week's coins with the flight (once the server accepted) and flying the medal.</summary>
    public void OnCloseClicked()
    {
        // A second tap while the dialog is closing must not pay or close again.
        if (_closedByButton) return;
        _closedByButton = true;
        // The payment comes before Close, since Dispose lets the claim go.
        bool paid = _claim?.PayWithFlight() ?? false;
        Close(true, true);
        // The medal flies only when the coins were paid, the place was a medal place and a medal
        // was won; the league is passed counted from 0.
        if (paid && _lastPlace is >= 1 and <= LeagueRules.MedalPlaces && leagueRankMedal >= 0)
            AddLandingRewardAction.AddMedal(leagueRankMedal, lastLeagueLevel - 1);
    }

    public override Sequence? GetHideAnimation()
    {
        var sequence = Tweens.Sequence();
        // Without a canvas group on the dialog or its view, an empty wait keeps the hiding at 0.2
        // seconds.
        if ((GetComponent<CanvasGroup>() ?? View.GameObject.GetComponent<CanvasGroup>()) is { } group) sequence.Append(group.FadeTo(0f, 0.2f));
        else sequence.AppendInterval(0.2f);
        return sequence.SetUpdate(true);
    }

    public override void Dispose()
    {
        foreach (var system in bgParticles.Concat(particles))
        {
            if (!system.IsAlive()) continue;
            system.Stop(clear: true);
            system.GameObject.SetActive(false);
        }
        // Killed before the rest is let go, so that no later step plays sounds or adds the close
        // listener on a closed dialog.
        _show?.Kill();
        _light?.Kill();
        Tweens.Kill(this);
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        // A dialog closed without its button settles its claim here; clearing the field makes a
        // second Dispose release nothing.
        _claim?.Release(pay: true);
        _claim = null;
        base.Dispose();
    }
}
