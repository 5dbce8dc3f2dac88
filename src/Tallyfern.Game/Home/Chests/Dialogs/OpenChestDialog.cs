using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>
/// Opens one chest in front of the player. The chest's reward is taken the moment the dialog shows (and kept as owed
/// until credited, <see cref="ChestGrants"/>); a second later the chest shakes and bursts open, then the reward is
/// dealt one card at a time, each counting its amount into the player's total. A tap speeds a card up or deals the
/// next; after the last card a tap closes the dialog, and the reward flies to the home page while it closes. The
/// back key does nothing here. However the dialog ends, what the chest still owes is credited.
/// </summary>
public sealed partial class OpenChestDialog : DialogBase<OpenChestContext>
{
    public const string TemplateName = "OpenChestDialog";
    public const string OpenSound = "anim_chest_open";
    public const string CardDownSound = "anim_chest_card_down";
    public const string CardOverturnSound = "anim_chest_card_overturn";
    public const string CountUpSound = "anim_chest_reward_num_add";

    /// <summary>How long the count-up's ticking clip runs before it is played again.</summary>
    public const float CountUpSoundSeconds = 0.8f;

    /// <summary>From the dialog showing to the chest starting to open.</summary>
    public const float OpenDelay = 1f;

    /// <summary>How much faster a tap makes the card that is still showing itself.</summary>
    public const float SpeedUp = 3f;

    public RectTransform? mainPanelRectTransform;
    public Image? pageBg;
    public readonly List<Sprite?> pageBgTextures = new();
    public Image? chestImage;
    public Image? shadowImage;
    public RectTransform? chestRect;
    public readonly List<Sprite?> chestSprites = new();
    public readonly List<Sprite?> chestOpenSprites = new();
    public OpenBoxFullScreen? _openBoxFullScreen;
    public OpenBoxIdle? chestIdle;
    public Image? rewardLightBg;
    public StateAnimator? lightAnimator;
    public Image? lightImage;
    public Text? titleText;
    public Text? tapHint;

    public RewardCardItem? coinImage, bombImage, hintImage, bigHintImage, missionImage, dailyChallengeImage,
        infiniteHintImage, discountHintImage, discountOrderImage;
    public Text? coinText, bombText, hintText, bigHintText, missionText, dailyChallengeText,
        infiniteHintText, discountHintText, discountOrderText;
    public Image? discountOrderIcon;
    public readonly List<Sprite?> discountImgSprites = new();
    public Sprite? backSprite;
    public CanvasGroup? cardCountBg;

    /// <summary>The badge's place at the cards' corner, kept while it sits on the chest.</summary>
    private Vector2? _badgeAtCards;
    public Text? cardCount;
    public Image? cardCountMask;
    public Button? claimButton;
    public Button? allopenButton;

    public ChestSort chestSort;
    public ChestReward chestReward;
    public readonly List<RewardCardItem> allCards = new();
    public readonly List<RewardCardItem> cards = new();
    public int maxCount;
    public int playAnimIndex;
    public bool isShowCard = true;
    public Vector3 chestPos;

    public Sequence? openBoxSeq, cardCountSeq, showRewardItemSeq, rewardNumSeq;

    private bool _opened;
    private bool _granted;
    private bool _finishing;
    private bool _countSoundOn;

    /// <summary>The chest is now waiting for the closing tap.</summary>
    public bool IsFinished => _finishing;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        chestSort = selfContext?.currentChestSort ?? ChestSort.Level_Chest;
        if (cardCountBg is not null) cardCountBg.Alpha = 0f;
        if (claimButton is not null) claimButton.GameObject.SetActive(false);
        if (tapHint is not null) tapHint.GameObject.SetActive(false);
        if (pageBg is not null && Pick(pageBgTextures, chestSort == ChestSort.Chapter_Chest ? 1 : 0) is { } page) pageBg.Sprite = page;
        if (chestImage is not null && Pick(chestSprites, SpriteIndex(chestSort)) is { } closed) chestImage.Sprite = closed;
        if (titleText is not null) titleText.Content = Title(chestSort);
        LoadReward();
        BuildRewardCards();
        Log.Info($"The {chestSort} opens with {maxCount} cards.");
        // A chest with nothing in it can still be closed (the callers open only ready chests, but a chest can be
        // taken between the tap and the dialog).
        if (maxCount == 0) ShowFinishTap();
        DelayedTask.Schedule(OpenDelay, () => OnOpenButtonClicked(false), this);
    }

    public override void OnAllReady() => chestIdle?.PlayArrival();

    /// <summary>Which of the chest pictures a kind shows: 0 level, 1 word, 2 chapter; -1 keeps the template's.</summary>
    public static int SpriteIndex(ChestSort sort) => sort switch
    {
        ChestSort.Level_Chest => 0,
        ChestSort.Word_Chest => 1,
        ChestSort.Chapter_Chest => 2,
        _ => -1,
    };

    public static string Title(ChestSort sort) => sort switch
    {
        ChestSort.Level_Chest => "Level Chest",
        ChestSort.Word_Chest => "Word Chest",
        ChestSort.Star_Chest => "Star Chest",
        ChestSort.Chapter_Chest => "Chapter Chest",
        _ => "Treasure Chest",
    };

    /// <summary>Takes the chest's reward (once: the chest stops being ready now) and writes the cards' amounts.</summary>
    private void LoadReward()
    {
        chestReward = ChestGrants.Open(chestSort);
        SetText(coinText, "+" + Number(chestReward.coin));
        SetText(hintText, "+" + Number(chestReward.hint));
        SetText(bombText, "+" + Number(chestReward.bomb));
        SetText(bigHintText, "+" + Number(chestReward.bigHint));
        if (chestReward.InfiniteHint is { } ih) SetText(infiniteHintText, Minutes(ih.seconds));
        if (chestReward.DiscountProp is { } dp) SetText(discountHintText, Minutes(dp.seconds));
        if (chestReward.SpecialOrder is { } so)
        {
            SetText(discountOrderText, Minutes(so.seconds));
            if (discountOrderIcon is not null && Pick(discountImgSprites, so.isSuperBundle ? 1 : 0) is { } icon) discountOrderIcon.Sprite = icon;
        }
    }

    /// <summary>The cards in the order they are dealt: every part the chest holds.</summary>
    private void BuildRewardCards()
    {
        allCards.Clear();
        var r = chestReward;
        AddCard(coinImage, r.coin > 0);
        AddCard(bombImage, r.bomb > 0);
        AddCard(hintImage, r.hint > 0);
        AddCard(bigHintImage, r.bigHint > 0);
        AddCard(missionImage, r.mission > 0);
        AddCard(dailyChallengeImage, r.dailyChallenge > 0);
        AddCard(infiniteHintImage, r.InfiniteHint is not null);
        AddCard(discountHintImage, r.DiscountProp is not null);
        AddCard(discountOrderImage, r.SpecialOrder is not null);
        maxCount = allCards.Count;
    }

    private void AddCard(RewardCardItem? card, bool present)
    {
        if (card is null) return;
        card.GameObject.SetActive(false);
        if (present) allCards.Add(card);
    }

    /// <summary>The chest stops rocking and, once upright, opens; taps then speed the cards or deal the next.</summary>
    public void OnOpenButtonClicked(bool withSound)
    {
        if (_opened || IsDestroyed) return;
        _opened = true;
        if (withSound) SoundHelper.Button();
        // The chest's progress base moved when its reward was taken (ChestGrants.Open), in the same save.
        LevelPlayStats.Instance.RecordCurrentStatus(GameType.Main);
        chestIdle?.StopArrival();
        var chest = chestImage?.Transform;
        var upright = Tweens.Sequence();
        if (chest is not null) upright.Append(chest.LocalRotateTo(Vector3.Zero, 0.3f));
        else upright.AppendInterval(0.3f);
        upright.AppendCallback(() =>
        {
            if (maxCount > 0 && playAnimIndex == 0)
            {
                Bind(OnScreenTapped);
                DoOpenBoxAnim(allCards[0], 1);
            }
            if (chestImage?.GetComponent<StateAnimator>() is { } animator) animator.Enabled = false;
            if (chest is not null) chest.LocalEulerAngles = Vector3.Zero;
        });
        openBoxSeq = upright.SetUpdate(true);
    }

    /// <summary>The chest squashes and jumps, bursts open in a flash of light, and the first card comes.</summary>
    public void DoOpenBoxAnim(RewardCardItem card, int n)
    {
        isShowCard = false;
        SetText(cardCount, Number(maxCount - n + 1));
        if (chestImage is not null) chestImage.Alpha = 1f;
        card.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (chestRect is null) return;
        var chest = chestRect;
        chestPos = chest.LocalPosition;
        var seq = Tweens.Sequence()
            .Append(chest.ScaleTo(new Vector3(1.2f, 0.8f, 1f), 0.15f))
            .Append(chest.ScaleTo(new Vector3(1.1f, 0.9f, 1f), 0.1f))
            .Append(chest.ScaleTo(new Vector3(1.2f, 0.8f, 1f), 0.1f))
            .Append(chest.ScaleTo(new Vector3(1.1f, 0.9f, 1f), 0.1f))
            .Append(chest.ScaleTo(new Vector3(1.2f, 0.8f, 1f), 0.1f))
            .AppendCallback(PlayCardCountPop)
            .Append(chest.ScaleTo(Vector3.One, 0.15f))
            .Join(chest.LocalMoveYTo(chestPos.Y + 120f, 0.15f).SetEase(Ease.OutQuad))
            .AppendCallback(() =>
            {
                SoundHelper.PlaySound(OpenSound);
                if (chestImage is not null && Pick(chestOpenSprites, SpriteIndex(chestSort)) is { } open) chestImage.Sprite = open;
                if (lightImage is not null)
                {
                    lightImage.Alpha = 1f;
                    lightImage.GameObject.SetActive(true);
                }
                if (lightAnimator is not null)
                {
                    lightAnimator.Enabled = true;
                    lightAnimator.Play(LightState);
                }
                MatchBurstChest();
                if (_openBoxFullScreen is not null) _openBoxFullScreen.PlayBoxOpenFullScreen(lightImage, () => AfterBurst(card, n));
                else AfterBurst(card, n);
            })
            .Append(chest.ScaleTo(new Vector3(1.1f, 0.9f, 1f), 0.15f))
            .Append(chest.ScaleTo(Vector3.One, 0.1f));
        openBoxSeq = seq.SetUpdate(true);
    }

    public const string LightState = "Spin";

    private void AfterBurst(RewardCardItem card, int n)
    {
        if (lightAnimator is not null) lightAnimator.Enabled = false;
        if (chestRect is not null) chestRect.GameObject.SetActive(false);
        if (shadowImage is not null) shadowImage.GameObject.SetActive(false);
        ShowRewardItemAnim(card, n);
    }

    /// <summary>The burst's own chest sits where the real one is, open, so the light grows out of it.</summary>
    private void MatchBurstChest()
    {
        if (_openBoxFullScreen?.chestBox is not { } box || chestImage is null) return;
        box.Sprite = chestImage.Sprite;
        box.Transform.Position = chestImage.Transform.Position;
        if (box.RectTransform is { } boxRect && chestImage.RectTransform is { } chestRectangle) boxRect.SizeDelta = chestRectangle.SizeDelta;
    }

    /// <summary>The badge of cards left pops up beside the chest.</summary>
    private void PlayCardCountPop()
    {
        if (cardCountBg is null) return;
        cardCountSeq?.Kill();
        var badge = cardCountBg.Transform;
        // Before the first card the badge goes with the chest it comes out of, on its top right corner; on its own
        // where the cards will be, it would float in the middle of the screen.
        if (playAnimIndex == 0 && chestRect is not null && badge is RectTransform at)
        {
            _badgeAtCards ??= at.AnchoredPosition;
            // Where the chest's corner will be once it has jumped up, in its parent's space (it is squashed now).
            var corner = chestRect.Rect.Max;
            var local = new Vector3(chestPos.X + corner.X, chestPos.Y + 120f + corner.Y, 0f);
            badge.Position = chestRect.Parent is { } parent ? parent.TransformPoint(local) : local;
        }
        var seq = Tweens.Sequence().Append(cardCountBg.FadeTo(1f, 0.15f))
            .Append(badge.ScaleTo(1.3f, 0.125f));
        if (cardCountMask is not null) seq.Join(cardCountMask.FadeTo(0.7f, 0.125f));
        seq.Append(badge.ScaleTo(0.6f, 0.125f));
        if (cardCountMask is not null) seq.Join(cardCountMask.FadeTo(0f, 0.085f));
        seq.Append(badge.ScaleTo(1f, 0.07f));
        cardCountSeq = seq.SetUpdate(true);
    }

    /// <summary>Taps from the start of the opening until the last card has finished.</summary>
    public void OnScreenTapped()
    {
        if (isShowCard)
        {
            if (playAnimIndex < maxCount) ShowRewardItemAnim(allCards[playAnimIndex], playAnimIndex + 1);
            return;
        }
        if (showRewardItemSeq is { IsActive: true } show) show.TimeScale = SpeedUp;
        if (rewardNumSeq is { IsActive: true } count) count.TimeScale = SpeedUp;
    }

    /// <summary>After the last card: the next tap closes the dialog.</summary>
    private void ShowFinishTap()
    {
        _finishing = true;
        if (lightAnimator is not null) lightAnimator.Enabled = false;
        if (allopenButton is not null) allopenButton.GameObject.SetActive(true);
        Bind(OnFinishTapped);
        ShowTapHint("Tap to close");
    }

    private void OnFinishTapped()
    {
        allopenButton?.OnClick.RemoveAllListeners();
        Close(true, true);
    }

    private void Bind(Action handler)
    {
        if (allopenButton is null) return;
        allopenButton.OnClick.RemoveAllListeners();
        allopenButton.OnClick.AddListener(handler);
    }

    private void ShowTapHint(string text)
    {
        if (tapHint is null) return;
        tapHint.Content = text;
        tapHint.GameObject.SetActive(true);
    }

    public override void Dispose()
    {
        claimButton?.OnClick.RemoveAllListeners();
        allopenButton?.OnClick.RemoveAllListeners();
        openBoxSeq?.Kill();
        cardCountSeq?.Kill();
        showRewardItemSeq?.Kill();
        rewardNumSeq?.Kill();
        StopCountSound();
        StopAllRoutines();
        base.Dispose();
    }

    /// <summary>However the dialog went (a scene change, another dialog in its place), nothing the chest holds is lost.</summary>
    protected override void OnDestroy()
    {
        _openBoxFullScreen?.Stop();
        if (!_granted) ChestGrants.GrantOwed();
        base.OnDestroy();
    }

    private void StopCountSound()
    {
        if (!_countSoundOn) return;
        _countSoundOn = false;
        AudioController.Current.StopSoundEffect();
    }

    private static Sprite? Pick(List<Sprite?> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A timed reward's amount: its whole minutes.</summary>
    public static string Minutes(int seconds) => Number(seconds / 60) + " mins";
}
