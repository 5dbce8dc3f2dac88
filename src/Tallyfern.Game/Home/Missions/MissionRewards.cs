using System.Globalization;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// The reward of a claimed mission, by the number of missions opened so far, in a cycle of seven: 4 hints;
/// unlimited hints; 200 coins to a player with fewer than 200, else a half-price discount; unlimited hints; treble
/// chest rewards; a special order; the coins-or-discount again.
/// </summary>
public static class MissionRewards
{
    /// <summary>Below this many coins the discount reward gives coins instead.</summary>
    public const int CoinsRewardBelow = 200;

    public const int CoinsReward = 200;
    public const int HintsReward = 4;

    /// <summary>What the treble reward multiplies chest rewards by.</summary>
    public const int MultipleRewardFactor = 3;

    public const float DiscountOff = 0.5f;
    public const float SpecialOrderOff = 0.25f;
    public const string IapGuideRewardSource = "reward";

    /// <summary>1 … 7 from the trigger count n: 1 before any mission, 7 when n is a multiple of 7, else n mod 7.</summary>
    public static int GetRewardIndex() => RewardIndexFor(MissionController.Instance?.GetMissionTriggerTimes() ?? 0);

    public static int RewardIndexFor(int triggerCount)
    {
        if (triggerCount == 0) return 1;
        int index = triggerCount % FeatureConstants.REWARD_COUNT;
        return index == 0 ? FeatureConstants.REWARD_COUNT : index;
    }

    public static MissionReward GetReward() => RewardFor(GetRewardIndex(), ConsumableManager.GetCredits());

    public static MissionReward RewardFor(int index, int coins)
    {
        var reward = new MissionReward();
        switch (index)
        {
            case 1:
                reward.hints = HintsReward;
                reward.specialOrder = null;
                break;
            case 2:
            case 4:
                reward.infiniteHint = new InfiniteHintReward { enable = true, seconds = FeatureConstants.INFINITE_HINT_LIMITED_TIME };
                break;
            case 3:
            case 7:
                if (coins < CoinsRewardBelow) reward.coins = CoinsReward;
                else reward.discountProp = new DiscountPropReward { enable = true, seconds = FeatureConstants.DISCOUNT_PROP_LIMITED_TIME, off = DiscountOff };
                break;
            case 5:
                reward.multipleReward = new MultipleReward { enable = true, multiple = MultipleRewardFactor, seconds = FeatureConstants.MULTIPLE_REWARD_LIMITED_TIME };
                break;
            case 6:
                reward.specialOrder = new SpecialOrderReward { enable = true, seconds = FeatureConstants.SPECIAL_ORDER_LIMITED_TIME, off = SpecialOrderOff };
                break;
            default:
                reward.coins = CoinsReward;
                break;
        }
        return reward;
    }

    /// <summary>What a reward gives, as the mission dialog announces it: "4 Hints", "Unlimited Hints for 10 min", ….</summary>
    public static string Describe(MissionReward reward)
    {
        static string For(int seconds) => string.Create(CultureInfo.InvariantCulture, $"{Math.Max(1, seconds / 60)} min");
        if (reward.hints > 0) return string.Create(CultureInfo.InvariantCulture, $"{reward.hints} Hints");
        if (reward.coins > 0) return string.Create(CultureInfo.InvariantCulture, $"{reward.coins} Coins");
        if (reward.infiniteHint.enable) return "Unlimited Hints for " + For(reward.infiniteHint.seconds);
        static string Off(float off) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(off * 100f)}% off");
        if (reward.discountProp.enable) return Off(reward.discountProp.off) + " Props for " + For(reward.discountProp.seconds);
        if (reward.multipleReward.enable) return string.Create(CultureInfo.InvariantCulture, $"x{reward.multipleReward.multiple} Chest Rewards for ") + For(reward.multipleReward.seconds);
        if (reward.specialOrder is { enable: true } order) return Off(order.off) + " a Special Offer for " + For(order.seconds);
        return "A Surprise Gift";
    }

    /// <summary>
    /// Grants the props and records the boosts. The coins are not granted here: the reward dialog's coin flight
    /// credits them.
    /// </summary>
    public static void CollectReward(MissionReward? reward)
    {
        if (reward is null) return;
        ConsumableManager.AddHints(reward.hints, true, true);
        ConsumableManager.AddBombs(reward.hammers, true, true);
        ConsumableManager.AddBigHints(reward.superHints, true, true);
        CheckDoubleReward(reward.multipleReward);
        CheckInfiniteHint(reward.infiniteHint);
        CheckDiscountProp(reward.discountProp);
        CheckSpecialOrder(reward.specialOrder);
    }

    public static bool IsMultipleRewardEnable() => TimedRewardClock.IsInMultipleRewardEnableTime();

    public static bool IsInfiniteHintEnable() => TimedRewardClock.IsInInfiniteHintEnableTime();

    public static bool IsDiscountPropEnable() => TimedRewardClock.IsInDiscountPropEnableTime();

    public static bool IsSpecialOrderEnable() => TimedRewardClock.IsInSpecialOrderEnableTime();

    public static void CheckDoubleReward(MultipleReward? part)
    {
        if (part is { enable: true }) TimedRewardClock.RecordMultipleRewardEndTime(part.seconds);
    }

    public static void CheckInfiniteHint(InfiniteHintReward? part)
    {
        if (part is { enable: true }) TimedRewardClock.RecordInfiniteHintEndTime(part.seconds);
    }

    public static void CheckDiscountProp(DiscountPropReward? part)
    {
        if (part is { enable: true }) TimedRewardClock.RecordDiscountPropEndTime(part.seconds);
    }

    /// <summary>Opens the order and shows the floating offer, which the purchase guide takes as a reward's.</summary>
    public static void CheckSpecialOrder(SpecialOrderReward? part)
    {
        if (part is not { enable: true }) return;
        TimedRewardClock.RecordSpecialOrderEndTime(part.seconds);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_FLOAT_IAP_GUIDE);
        IAPGuideManager.SetIapGuideSource(IapGuideRewardSource);
    }
}
