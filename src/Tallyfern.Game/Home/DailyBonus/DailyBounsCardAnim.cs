using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>
/// One of the nine egg cards of the daily bonus. Tapped, it takes the day's prize, a hammer cracks it in a burst of
/// light and the prize shows on its face; the other cards are later turned over to show what they would have held.
/// </summary>
public sealed class DailyBounsCardAnim : Behaviour
{
    public Button? myButton;
    public Image? goldenEgg;
    public CanvasGroup? cardGroup;
    public Image? rewardImage;
    public GameObject? subscript;
    public Text? rewardCount;
    public RectTransform? lightParent;
    public CanvasGroup? lightGroup;
    public Image? LightRing;
    public Image? hammer;
    public Image? lightBg;
    public UIParticleSystem? iconParticle;
    public UIParticleSystem? goldenEggParticles;

    /// <summary>0 coin, 1 hint, 2 hammer, 3 big hint, 4 discount.</summary>
    public readonly List<Sprite?> rewardSprites = new();

    public readonly List<Sprite?> eggSprites = new();

    public Sequence? idleSeq;
    public Sequence? showSeq;
    public Sequence? hammerSeq;
    public Sequence? rotateSeq;
    public Vector2 cardPos;
    public Vector2 hammerPos;
    public int cardIndex;
    public Vector2 eggPos;
    public DailyBonusType dailyBonusType;

    /// <summary>The face shows a prize (the won one or, turned over, another).</summary>
    public bool IsRevealed { get; private set; }

    public bool IsTapped { get; private set; }

    private bool _disposed;

    public void Init(int index, int eggPicture)
    {
        cardIndex = index;
        if (cardGroup is not null)
        {
            cardGroup.Alpha = 0f;
            cardGroup.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }
        subscript?.SetActive(false);
        rewardCount?.GameObject.SetActive(false);
        if (hammer?.RectTransform is { } h) hammerPos = h.AnchoredPosition;
        SetEggSprite(eggPicture);
        if (lightParent is not null) lightParent.LocalScale = new Vector3(0f, 0f, 1f);
        if (lightGroup is not null) lightGroup.Alpha = 1f;
        // Only the cracked egg's light shows, once it is cracked.
        if (lightBg is not null) lightBg.Color = lightBg.Color.WithAlpha(0f);
        myButton?.OnClick.AddListener(OnCardClicked);
    }

    /// <summary>The egg's picture; the egg keeps its bottom edge where it was.</summary>
    public void SetEggSprite(int picture)
    {
        if (goldenEgg?.RectTransform is not { } rt || picture < 0 || picture >= eggSprites.Count) return;
        goldenEgg.Sprite = eggSprites[picture];
        eggPos = rt.AnchoredPosition;
    }

    public void OnCardClicked()
    {
        if (IsTapped) return;
        IsTapped = true;
        var (type, name) = PickReward();
        dailyBonusType = type;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.GET_DAILT_BONUS_REWARD, type);
        Transform.SetAsLastSibling();
        PlayShowRewardAnim();
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.IS_DAILY_BONUS_CLICKED, cardIndex);
        myButton?.OnClick.RemoveListener(OnCardClicked);
        DailyBonusRules.ReportBeat(cardIndex, type);
        Log.Info($"Daily egg {cardIndex} is cracked: {name}.");
    }

    /// <summary>The day's prize (drawn when the dialog opened) and its report name; the face is set to it.</summary>
    public (DailyBonusType Type, string Name) PickReward()
    {
        var type = DailyBonusRules.Open();
        SetFace(type);
        return (type, DailyBonusRules.ReportName(type));
    }

    /// <summary>The hammer, a burst of light at its second strike, then the prize on the card's face.</summary>
    public void PlayShowRewardAnim()
    {
        StopIdle();
        PlayHammerAnim();
        showSeq?.Kill();
        var s = Tweens.Sequence().SetTarget(this);
        s.AppendInterval(1.9f);
        s.AppendCallback(SoundHelper.DailyBonusHammer);
        if (lightParent is not null) s.Append(lightParent.ScaleTo(1.5f, 0.25f).SetEase(Ease.InQuad));
        if (lightGroup is not null)
        {
            lightGroup.Alpha = 0f;
            s.Join(lightGroup.FadeTo(1f, 0.05f).SetEase(Ease.InQuad));
        }
        if (LightRing is not null)
        {
            s.Join(LightRing.Transform.ScaleTo(0f, 0.2f).SetEase(Ease.InQuad));
            s.Join(LightRing.FadeTo(1f, 0.12f).SetEase(Ease.InQuad));
        }
        s.AppendCallback(Reveal);
        if (lightParent is not null) s.Append(lightParent.ScaleTo(0f, 0.25f));
        if (lightGroup is not null) s.Join(lightGroup.FadeTo(0f, 0.25f));
        if (lightBg is not null)
        {
            lightBg.Color = lightBg.Color.WithAlpha(0f);
            s.Insert(s.Duration - 0.15f, lightBg.FadeTo(1f, 0.4f));
        }
        showSeq = s;
    }

    private void Reveal()
    {
        PlayLightRotateAnim();
        ShowFace();
        iconParticle?.Play();
    }

    public void PlayHammerAnim()
    {
        if (hammer?.RectTransform is not { } h) return;
        hammer.GameObject.SetActive(true);
        var t = h.Transform;
        hammerSeq?.Kill();
        hammerSeq = Tweens.Sequence().SetTarget(this)
            .Append(h.AnchorMoveTo(hammerPos + new Vector2(65f, 85f), 0.6f).SetEase(Ease.InBack))
            .Join(t.LocalRotateTo(new Vector3(0f, 0f, -100f), 0.6f).SetEase(Ease.InBack))
            .Append(h.AnchorMoveTo(hammerPos, 0.25f).SetEase(Ease.OutQuad))
            .Join(t.LocalRotateTo(new Vector3(0f, 0f, -40f), 0.25f).SetEase(Ease.OutQuad))
            .AppendInterval(0.15f)
            .Append(h.AnchorMoveTo(hammerPos + new Vector2(225f, 230f), 0.75f).SetEase(Ease.InBack))
            .Join(t.LocalRotateTo(new Vector3(0f, 0f, -145f), 0.75f).SetEase(Ease.InBack))
            .AppendCallback(SoundHelper.DailyBonusHammerWave)
            .Append(h.AnchorMoveTo(hammerPos, 0.25f).SetEase(Ease.OutBack))
            .Join(t.LocalRotateTo(new Vector3(0f, 0f, -40f), 0.25f).SetEase(Ease.OutBack))
            .AppendCallback(() => hammer.GameObject.SetActive(false));
    }

    /// <summary>The light behind the prize turns, half a turn every 7.5 s.</summary>
    public void PlayLightRotateAnim()
    {
        if (lightBg is null) return;
        rotateSeq?.Kill();
        rotateSeq = Tweens.Sequence().SetTarget(this)
            .Append(lightBg.Transform.LocalRotateBy(new Vector3(0f, 0f, -360f), 15f).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    /// <summary>Turned over after the claim's prize showed: what this egg would have held.</summary>
    public void ShowEggReward(DailyBonusType type)
    {
        dailyBonusType = type;
        SetFace(type);
        goldenEggParticles?.Play();
        ShowFace();
    }

    private void ShowFace()
    {
        IsRevealed = true;
        if (cardGroup is not null)
        {
            cardGroup.Alpha = 1f;
            cardGroup.Transform.LocalScale = Vector3.One;
        }
        if (goldenEgg is not null) goldenEgg.Color = goldenEgg.Color.WithAlpha(0f);
        goldenEggParticles?.Play();
    }

    /// <summary>The prize's picture and, for the top prizes, its count; the 40 coins keep the card's own label.</summary>
    private void SetFace(DailyBonusType type)
    {
        int picture = type switch
        {
            DailyBonusType.Coin or DailyBonusType.GreatCoin => 0,
            DailyBonusType.Hint or DailyBonusType.GreatHint => 1,
            DailyBonusType.Hammer or DailyBonusType.GreatHammer => 2,
            DailyBonusType.Disco or DailyBonusType.GreatDisco => 3,
            _ => 4,
        };
        if (rewardImage is not null && picture < rewardSprites.Count) rewardImage.Sprite = rewardSprites[picture];
        if (rewardCount is null) return;
        string? label = type switch
        {
            DailyBonusType.Coin => DailyBounsDialogTemplate.CoinLabel,
            DailyBonusType.GreatHint => "+ 3",
            DailyBonusType.GreatHammer or DailyBonusType.GreatDisco => "+ 2",
            DailyBonusType.GreatCoin => "+ 80",
            _ => null,
        };
        rewardCount.GameObject.SetActive(label is not null);
        if (label is not null) rewardCount.Content = label;
    }

    /// <summary>The egg shakes now and then until it is tapped.</summary>
    public void PlayCardIdleAnim()
    {
        if (goldenEgg?.RectTransform is not { } egg || IsTapped || _disposed) return;
        StopIdle();
        idleSeq = EggIdleAnim.Play(egg, homeEgg: false, RandomUtil.Shared, this);
    }

    private void StopIdle()
    {
        idleSeq?.Kill();
        idleSeq = null;
        if (goldenEgg?.RectTransform is { } egg)
        {
            egg.AnchoredPosition = eggPos;
            egg.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>Stops every animation and takes no more taps; the egg goes back to its place.</summary>
    public void Dispose()
    {
        _disposed = true;
        StopIdle();
        showSeq?.Kill();
        hammerSeq?.Kill();
        rotateSeq?.Kill();
        Tweens.Kill(this);
        myButton?.OnClick.RemoveListener(OnCardClicked);
    }

    protected override void OnDestroy() => Dispose();
}
