using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>The open-chest dialog's cards: dealing one, counting its amount into the total, and the grant as it closes.</summary>
public sealed partial class OpenChestDialog
{
    /// <summary>Deals card <paramref name="n"/> (from 1): it drops in face down, turns over and counts its amount up.</summary>
    public void ShowRewardItemAnim(RewardCardItem card, int n)
    {
        isShowCard = false;
        playAnimIndex++;
        SetText(cardCount, Number(maxCount - playAnimIndex));
        if (_badgeAtCards is { } cardsCorner && cardCountBg?.Transform is RectTransform badge) badge.AnchoredPosition = cardsCorner;
        // The badge tells how many cards are still to come; it goes with the last one.
        if (playAnimIndex >= maxCount && cardCountBg is not null) cardCountBg.FadeTo(0f, 0.2f).SetUpdate(true);
        // One card on screen at a time.
        if (n > 1 && cards.Count > 0 && cards[^1].IsAlive()) cards[^1].GameObject.SetActive(false);
        if (tapHint is not null) tapHint.GameObject.SetActive(false);
        if (rewardLightBg is not null)
        {
            rewardLightBg.Alpha = 0f;
            rewardLightBg.GameObject.SetActive(true);
        }
        card.GameObject.SetActive(true);
        if (card.myImage is not null && backSprite is not null) card.myImage.Sprite = backSprite;
        card.Init();
        cards.Add(card);
        if (card.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        var t = card.Transform;
        t.LocalScale = new Vector3(0f, 0f, 1f);
        SoundHelper.PlaySound(CardDownSound);

        var seq = Tweens.Sequence().AppendInterval(0.18f)
            .Append(t.ScaleTo(1.2f, 0.18f));
        if (rewardLightBg is not null) seq.Join(rewardLightBg.FadeTo(1f, 0.18f));
        // Back to its size while it turns over: it narrows to an edge, shows its face and widens again.
        seq.Append(t.ScaleTo(new Vector3(0f, 1.1f, 1f), 0.09f).SetEase(Ease.InSine))
            .AppendCallback(() =>
            {
                card.ShowFront();
                SoundHelper.PlaySound(CardOverturnSound);
            })
            .Append(t.ScaleTo(Vector3.One, 0.09f).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                card.PlayParticle();
                card.PlayCardAroundParticle();
                bool last = playAnimIndex >= maxCount;
                if (showRewardItemSeq is { TimeScale: > 1f })
                {
                    ShowFinalAmount(card);
                    CardFinished(last);
                }
                else ShowRewardCountAnim(card, () => CardFinished(last));
            });
        showRewardItemSeq = seq.SetUpdate(true);
    }

    private void CardFinished(bool last)
    {
        isShowCard = true;
        if (last) ShowFinishTap();
        else ShowTapHint("Tap for the next reward");
    }

    /// <summary>The card as its count-up would leave it: its amount and, where it has one, the final total.</summary>
    private void ShowFinalAmount(RewardCardItem card)
    {
        var count = card.countText;
        if (count is null) return;
        count.GameObject.SetActive(true);
        count.Transform.LocalScale = Vector3.One;
        if (!ParseAmount(count.Content, out int amount, out bool minutes))
        {
            if (card.progressImg is not null) card.progressImg.GameObject.SetActive(false);
            return;
        }
        if (minutes) count.Content = "+" + Number(amount) + " mins";
        int total = ChestManager.GetProgressValue(card.rewardType);
        if (card.progressImg is null) return;
        card.progressImg.GameObject.SetActive(total >= 0);
        card.progressImg.LocalScale = Vector3.One;
        if (total >= 0) SetText(card.progressText, Total(Sum(total, amount), minutes));
    }

    /// <summary>
    /// The amount pops up and the player's total counts up by it (at most 1.2 s, 0.3 s a unit), the box shaking and
    /// ticking meanwhile; a card that is not a count (an unlock) just shows its text.
    /// </summary>
    public void ShowRewardCountAnim(RewardCardItem card, Action done)
    {
        var count = card.countText;
        var box = card.progressImg;
        if (count is null)
        {
            done();
            return;
        }
        count.GameObject.SetActive(true);
        count.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (box is not null)
        {
            box.LocalScale = new Vector3(0f, 0f, 1f);
            box.GameObject.SetActive(true);
        }
        int total = ChestManager.GetProgressValue(card.rewardType);
        var seq = Tweens.Sequence().AppendInterval(0.4f);
        if (!ParseAmount(count.Content, out int amount, out bool minutes))
        {
            if (box is not null) box.GameObject.SetActive(false);
            seq.Append(count.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce))
                .AppendCallback(() =>
                {
                    card.PlayTextParticle();
                    rewardNumSeq = null;
                    done();
                });
            rewardNumSeq = seq.SetUpdate(true);
            return;
        }
        if (minutes) count.Content = "+" + Number(amount) + " mins";
        if (total >= 0 && box is not null)
        {
            var label = card.progressText;
            SetText(label, Total(total, minutes));
            seq.Append(box.ScaleTo(1f, 0.6f).SetEase(Ease.OutBounce)).AppendInterval(0.3f);
            float d = MathF.Min(amount * 0.3f, 1.2f);
            if (d > 0f)
            {
                int shown = total;
                float countStart = seq.Duration;
                seq.Append(Tweens.To(() => shown, v =>
                    {
                        shown = v;
                        SetText(label, Total(v, minutes));
                    }, Sum(total, amount), d, label).SetEase(Ease.Linear))
                    .Join(box.ShakeScale(d, new Vector3(0.1f, 0f, 0f)))
                    .AppendCallback(StopCountSound);
                // The ticking runs as long as the count: its clip is played again each time it has run through.
                for (float at = 0f; at < d; at += CountUpSoundSeconds) seq.InsertCallback(countStart + at, StartCountSound);
            }
        }
        else if (box is not null) box.GameObject.SetActive(false);
        seq.Append(count.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce))
            .InsertCallback(seq.Duration, card.PlayTextParticle)
            .AppendCallback(() =>
            {
                rewardNumSeq = null;
                done();
            });
        rewardNumSeq = seq.SetUpdate(true);
    }

    private void StartCountSound()
    {
        SoundHelper.PlaySoundEffect(CountUpSound);
        _countSoundOn = true;
    }

    /// <summary>
    /// The amount of a card's text: "+N" is N, "N mins" is N in minutes; anything else (an unlock's words) is no amount.
    /// </summary>
    public static bool ParseAmount(string text, out int amount, out bool minutes)
    {
        amount = 0;
        minutes = false;
        if (text.Contains("mins", StringComparison.Ordinal))
        {
            minutes = true;
            return int.TryParse(text.Replace("+", "", StringComparison.Ordinal).Replace(" mins", "", StringComparison.Ordinal).Trim(),
                NumberStyles.Integer, CultureInfo.InvariantCulture, out amount);
        }
        if (text.Contains('+', StringComparison.Ordinal))
            return int.TryParse(text.Replace("+", "", StringComparison.Ordinal).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out amount);
        return false;
    }

    private static string Total(int value, bool minutes) => minutes ? Number(value) + " mins" : Number(value);

    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>
    /// The chest, the badge and the cards leave; then the screen clears and the reward goes to the page (coins first,
    /// then each prop 1.5 s after the one before).
    /// </summary>
    public override Sequence? GetHideAnimation()
    {
        var seq = Tweens.Sequence();
        if (claimButton is not null) seq.Insert(0f, claimButton.Transform.ScaleTo(0f, 0.2f));
        if (chestRect is not null) seq.Insert(0f, chestRect.ScaleTo(0f, 0.2f));
        if (cardCountBg is not null) seq.Insert(0f, cardCountBg.Transform.ScaleTo(0f, 0.2f));
        if (tapHint is not null) tapHint.GameObject.SetActive(false);
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (!card.IsAlive()) continue;
            card.StopStarParticle();
            seq.Insert(i * 0.1f, card.Transform.ScaleTo(1.2f, 0.1f));
            seq.Insert(i * 0.1f + 0.1f, card.Transform.ScaleTo(0f, 0.2f));
        }
        seq.InsertCallback(0.5f, () =>
        {
            if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
        });
        seq.InsertCallback(0.7f, ShowAddAnimInhomePage);
        return seq.SetUpdate(true);
    }

    /// <summary>
    /// Grants what the chest holds: the coins fly at once, each prop 1.5 s after the one before; the unlocks and the
    /// timed boosts start now (their pictures fly in their turn). Each part is credited as its flight starts, and
    /// whatever has not flown when the page is left is credited then.
    /// </summary>
    public void ShowAddAnimInhomePage()
    {
        if (_granted) return;
        _granted = true;
        var source = ChestGrants.CoinSource(chestSort);
        ChestGrants.Grant(ChestRewardPart.Coins);
        ChestRewardFlights.Start(chestReward);
        ChestGrants.Grant(ChestRewardPart.Mission);
        ChestGrants.Grant(ChestRewardPart.DailyChallenge);
        ChestGrants.Grant(ChestRewardPart.InfiniteHint, show: false);
        ChestGrants.Grant(ChestRewardPart.Discount, show: false);
        ChestGrants.Grant(ChestRewardPart.SpecialOrder, show: false);
        Log.Info($"The {chestSort}'s reward is collected.");
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_CHEST_REWARD_COLLECTED);
        UserBehaviorReporter.recordUserBehavior("Chest_claim");
        var r = chestReward;
        RealTimeEventLogger.LogChestReward(source ?? "", new ChestRewardSummary(r.coin, r.hint, r.bomb, r.bigHint));
    }
}
