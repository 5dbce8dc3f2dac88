using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Gamble.Data;

namespace Tallyfern.Game.Modes.Gamble.Transition;

/// <summary>
/// What the Gamble curtain shows: the chapter's reward and one dot per word it offers (up to ten), and the swords
/// that swing in and cross, after which the arrows beside them sway and the glow behind them breathes.
/// </summary>
public sealed class GambleTransitionAnim : Behaviour
{
    public const int MaxDots = 10;
    public const float DotSpacing = 62f;

    public readonly List<GameObject> allDots = new();
    public Text? rewardText;
    public CanvasGroup? difficultBg;
    public CanvasGroup? rewardBg;
    public Image? swordLeft;
    public Image? swordRight;
    public Image? swordBg;

    /// <summary>Where the swords come to rest: local position and rotation (z, degrees).</summary>
    public (Vector3 Position, float Angle) swordLeftRect;
    public (Vector3 Position, float Angle) swordRightRect;

    public Image? arrowLeft;
    public Image? arrowRight;
    public Vector2 arrowLeftPos;
    public Vector2 arrowRightPos;

    public Sequence? tweener;
    public Sequence? swordBgSeq;
    public Sequence? arrowSeq;

    /// <summary>The dots for the current chapter's words and its reward.</summary>
    public void Init()
    {
        var manager = GambleLevelDataManager.Instance;
        int words = manager?.GetCurLevelTotalWordCount() ?? 0;
        int reward = manager?.GetRewardByChapterId(AppGlobals.GambleChapter) ?? 0;
        int shown = Math.Min(words, allDots.Count);
        for (int i = 0; i < allDots.Count; i++)
        {
            allDots[i].SetActive(i < words);
            // The dots shown stand centred in their row.
            if (i < shown && allDots[i].RectTransform is { } dot) dot.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * DotSpacing, 0f);
        }
        if (rewardText is { } text) text.Content = reward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The swords swing onto their places, bounce apart and back, then the reward and dots fade in (0.9 s).</summary>
    public void PlaySwordAnim()
    {
        if (swordLeft is null || swordRight is null) return;
        tweener?.Kill();
        var left = swordLeft.Transform;
        var right = swordRight.Transform;
        var seq = Tweens.Sequence().SetTarget(this);
        seq.Append(left.LocalMoveTo(swordLeftRect.Position, 0.3f).SetEase(Ease.InSine));
        seq.Join(right.LocalMoveTo(swordRightRect.Position, 0.3f).SetEase(Ease.InSine));
        seq.Join(left.LocalRotateTo(new Vector3(0f, 0f, swordLeftRect.Angle), 0.3f).SetEase(Ease.InExpo));
        seq.Join(right.LocalRotateTo(new Vector3(0f, 0f, swordRightRect.Angle), 0.3f).SetEase(Ease.InExpo));
        seq.Append(left.LocalMoveTo(swordLeftRect.Position + new Vector3(-20f, 20f, 0f), 0.1f));
        seq.Join(right.LocalMoveTo(swordRightRect.Position + new Vector3(20f, 20f, 0f), 0.1f));
        seq.Join(left.LocalRotateTo(new Vector3(0f, 0f, swordLeftRect.Angle + 10f), 0.1f));
        seq.Join(right.LocalRotateTo(new Vector3(0f, 0f, swordRightRect.Angle - 10f), 0.1f));
        seq.Append(left.LocalMoveTo(swordLeftRect.Position, 0.1f));
        seq.Join(right.LocalMoveTo(swordRightRect.Position, 0.1f));
        seq.Join(left.LocalRotateTo(new Vector3(0f, 0f, swordLeftRect.Angle), 0.1f));
        seq.Join(right.LocalRotateTo(new Vector3(0f, 0f, swordRightRect.Angle), 0.1f));
        if (difficultBg is { } difficulty) seq.Append(difficulty.FadeTo(1f, 0.4f));
        if (rewardBg is { } rewardGroup) seq.Join(rewardGroup.FadeTo(1f, 0.4f));
        seq.AppendCallback(() =>
        {
            PlayArrowAnim();
            PlaySwordBgAnim();
        });
        tweener = seq;
    }

    /// <summary>The arrows move 50 apart in 0.4 s and back, then rest 0.3 s, for as long as the curtain shows.</summary>
    public void PlayArrowAnim()
    {
        if (arrowLeft?.RectTransform is not { } left || arrowRight?.RectTransform is not { } right) return;
        arrowLeftPos = left.AnchoredPosition;
        arrowRightPos = right.AnchoredPosition;
        arrowSeq?.Kill();
        arrowSeq = Tweens.Sequence().SetTarget(this)
            .Append(left.AnchorMoveXTo(arrowLeftPos.X - 50f, 0.4f))
            .Join(right.AnchorMoveXTo(arrowRightPos.X + 50f, 0.4f))
            .Append(left.AnchorMoveXTo(arrowLeftPos.X, 0.4f))
            .Join(right.AnchorMoveXTo(arrowRightPos.X, 0.4f))
            .AppendInterval(0.3f)
            .SetLoops(-1);
    }

    /// <summary>The glow behind the swords fades in and out, 1.4 s each way, forever.</summary>
    public void PlaySwordBgAnim()
    {
        if (swordBg is not { } glow) return;
        swordBgSeq?.Kill();
        swordBgSeq = Tweens.Sequence().SetTarget(this)
            .Append(glow.FadeTo(1f, 1.4f))
            .Append(glow.FadeTo(0f, 1.4f))
            .SetLoops(-1);
    }

    protected override void OnDestroy()
    {
        tweener?.Kill();
        swordBgSeq?.Kill();
        arrowSeq?.Kill();
    }
}
