using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>
/// The daily bonus: nine eggs are dealt onto a 3 × 3 grid, the player cracks one and wins what it holds, the other
/// eight are turned over to show what they would have held, and Claim credits the prize. The prize is drawn and
/// stored as owed when the dialog opens (<see cref="DailyBonusRules.Open"/>); the claim credits it once, and a game
/// stopped before the claim credits it at its next start. The back key does nothing here: Claim is the way out.
/// </summary>
public sealed class DailyBounsDialog : DialogBase
{
    public const string TemplateName = "DailyBounsDialog";
    public const string ComeBackText = "Come back tomorrow for another reward!";
    public const float PresentDrop = 600f;
    public const float TitleLift = 500f;

    public RectTransform? viewRect;
    public Button? claimButton;
    public RectTransform? titleBg;
    public RectTransform? presentBg;
    public Image? mask;
    public Text? presentText;

    /// <summary>Builds one card under the cards' parent, at the template's place.</summary>
    public Func<GameObject, DailyBounsCardAnim>? cardAnim;

    public GameObject? cardParent;
    public Vector2 cardSize = new(230f, 250f);
    public Vector2 cardStart = new(0f, -1300f);
    public readonly List<DailyBounsCardAnim> cardAnims = new();
    public readonly Vector2[] cardPoints = new Vector2[9];
    public readonly List<DailyBonusType> bonusTypes = new();
    public Vector2 presentPos;
    public Vector2 titlePos;
    public DailyBonusType dailyBonusType;
    public int getRewardIndex = -1;
    public Sequence? tweener;
    public Sequence? dealSeq;
    public Tween? maskSeq;

    private EventSubscriptions? _events;
    private bool _claimed;

    /// <summary>Every card has reached its place on the grid.</summary>
    public bool IsDealt { get; private set; }

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.IS_DAILY_BONUS_CLICKED, DailyBonusClicked)
            .On(AppEventNames.GET_DAILT_BONUS_REWARD, OnGetDailyBonusReward);
        if (presentBg is not null)
        {
            presentPos = presentBg.AnchoredPosition;
            presentBg.AnchoredPosition = presentPos - new Vector2(0f, PresentDrop);
        }
        if (titleBg is not null) titlePos = titleBg.AnchoredPosition;
        if (mask is not null)
        {
            mask.Color = mask.Color.WithAlpha(0f);
            mask.GameObject.SetActive(false);
        }

        // The day is used up and its prize owed from here on, in one save.
        dailyBonusType = DailyBonusRules.Open();

        var pictures = Enumerable.Range(0, 9).ToList();
        pictures.Shuffle();
        for (int i = 0; cardAnim is not null && cardParent is not null && i < 9; i++)
        {
            var card = cardAnim(cardParent);
            float shift = i % 3 == 0 ? -cardSize.X : i % 3 == 2 ? cardSize.X : 0f;
            card.RectTransform!.AnchoredPosition = cardStart + new Vector2(shift, 0f);
            card.Init(i, pictures[i]);
            cardAnims.Add(card);
        }
        CalculateCardPoints();
        claimButton?.OnClick.AddListener(OnDailyBonusClaimClicked);
    }

    /// <summary>The grid's nine points in card order: top row left to right, then the middle and bottom rows.</summary>
    public void CalculateCardPoints()
    {
        float dx = cardSize.X + 63f, dy = cardSize.Y + 49f;
        var c = new Vector2(0f, -142f);
        for (int i = 0; i < 9; i++)
        {
            int row = i / 3, column = i % 3;
            cardPoints[i] = c + new Vector2((column - 1) * dx, (1 - row) * dy);
        }
    }

    public override Sequence? GetShowAnimation()
    {
        if (claimButton is not null) claimButton.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (titleBg is not null) titleBg.AnchoredPosition = titlePos + new Vector2(0f, TitleLift);
        var show = base.GetShowAnimation() ?? Tweens.Sequence();
        var group = (viewRect ?? View).GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = 0f;
            show.Insert(0f, group.FadeTo(1f, 0.25f));
        }
        show.InsertCallback(0.25f, DealAnim);
        if (presentBg is not null) show.Insert(0.4f, presentBg.AnchorMoveTo(presentPos, 0.6f).SetEase(Ease.OutBack));
        return show;
    }

    /// <summary>The cards fly to the grid from the last to the first, the later rows faster; the title slides in at 2.2 s.</summary>
    public void DealAnim()
    {
        dealSeq?.Kill();
        var s = Tweens.Sequence().SetTarget(this);
        s.InsertCallback(0.35f, SoundHelper.DailyBonusStart);
        float at = 0f, moveTime = 0.5f, arrived = 0f;
        var random = RandomUtil.Shared;
        for (int i = cardAnims.Count - 1; i >= 0; i--)
        {
            bool rowStart = i is 5 or 2;
            at += rowStart ? 0.5f : 0.15f;
            if (rowStart) moveTime -= 0.15f;
            var card = cardAnims[i];
            var rt = card.RectTransform!;
            var point = cardPoints[i];
            s.Insert(at, rt.AnchorMoveTo(point, moveTime).SetEase(Ease.InQuad));
            s.Insert(at + moveTime, rt.AnchorMoveYTo(point.Y - 55f, 0.075f).SetEase(Ease.Linear));
            s.Insert(at + moveTime + 0.075f, rt.AnchorMoveYTo(point.Y, 0.075f).SetEase(Ease.Linear));
            s.InsertCallback(at + moveTime + 0.15f + (float)random.NextDouble() * 1.2f, card.PlayCardIdleAnim);
            arrived = MathF.Max(arrived, at + moveTime + 0.15f);
        }
        if (titleBg is not null) s.Insert(2.2f, titleBg.AnchorMoveTo(titlePos, 0.5f).SetEase(Ease.OutBack));
        s.InsertCallback(arrived, () =>
        {
            IsDealt = true;
            if (cardAnims.Count > 4) Log.Info($"The daily eggs are dealt; the middle one is at {ScreenPoints.Of(cardAnims[4].myButton ?? (Component)cardAnims[4])}.");
        });
        dealSeq = s;
    }

    private void OnGetDailyBonusReward(DailyBonusType type) => dailyBonusType = type;

    /// <summary>A card was cracked: the others are put away under a dark veil, then turned over one by one; Claim appears.</summary>
    private void DailyBonusClicked(int index)
    {
        if (getRewardIndex >= 0) return;
        getRewardIndex = index;
        bonusTypes.Clear();
        foreach (var type in DailyBonusRules.RevealOrder)
            if (type != dailyBonusType) bonusTypes.Add(type);
        bonusTypes.Shuffle();

        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.Transform.SetAsLastSibling();
            maskSeq = mask.FadeTo(0.7f, 0.3f);
        }
        for (int i = 0; i < cardAnims.Count; i++)
        {
            if (i == index) continue;
            cardAnims[i].Dispose();
        }
        if (index < cardAnims.Count) cardAnims[index].Transform.SetAsLastSibling();

        var view = (viewRect ?? View).Transform;
        tweener?.Kill();
        var s = Tweens.Sequence().SetTarget(this).AppendInterval(1.9f)
            .Append(view.ScaleTo(0.9f, 0.1f)).Append(view.ScaleTo(1.1f, 0.15f)).Append(view.ScaleTo(1f, 0.15f))
            .AppendCallback(() =>
            {
                if (presentText is not null)
                {
                    presentText.Content = ComeBackText;
                    presentText.RectTransform!.AnchoredPosition = new Vector2(0f, 70f);
                }
                if (presentBg is not null) presentBg.SizeDelta = new Vector2(presentBg.SizeDelta.X, DailyBounsDialogTemplate.PresentClaimHeight);
            });
        if (claimButton is not null) s.Append(claimButton.Transform.ScaleTo(1f, 0.4f));
        s.AppendCallback(() =>
        {
            if (claimButton is not null) Log.Info($"The daily prize shows: Claim at {ScreenPoints.Of(claimButton)}.");
        });
        s.AppendInterval(1f - (claimButton is null ? 0f : 0.4f));
        float revealAt = s.Duration;
        int shown = 0;
        for (int i = 0; i < cardAnims.Count; i++)
        {
            if (i == index) continue;
            var card = cardAnims[i];
            var type = shown < bonusTypes.Count ? bonusTypes[shown] : DailyBonusType.Hint;
            s.InsertCallback(revealAt + 0.1f * shown, () => card.ShowEggReward(type));
            shown++;
        }
        tweener = s;
    }

    /// <summary>Claim: the dialog closes and the prize flies in, credited once.</summary>
    public void OnDailyBonusClaimClicked()
    {
        if (_claimed) return;
        _claimed = true;
        Close(true, true);
        DailyBonusRules.GrantPending(show: true);
    }

    public override void Dispose()
    {
        _events?.Dispose();
        _events = null;
        foreach (var card in cardAnims) card.Dispose();
        tweener?.Kill();
        dealSeq?.Kill();
        maskSeq?.Kill();
        claimButton?.OnClick.RemoveListener(OnDailyBonusClaimClicked);
        base.Dispose();
    }
}
