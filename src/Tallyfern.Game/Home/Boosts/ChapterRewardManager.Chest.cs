using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Rewards;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Home.Boosts;

/// <summary>
/// The chapter chest, offered each time a new chapter opens: chapters 2 to 10 hold a fixed reward (some of them a
/// boost instead of props, unless props are free or, in chapter 8, the player is short of coins); later chapters
/// draw from a table. It never unlocks an entry and never holds a special order.
/// </summary>
public static partial class ChapterRewardManager
{
    /// <summary>The chapter chest of the current chapter.</summary>
    public static ChestReward GetReward()
    {
        int chapter = LevelController.Instance?.GetChapterInfo()?.ID ?? 1;
        bool propFree = IAPGuideManager.IsPropFree();
        var random = RewardRandom.Current;
        var reward = new ChestReward();
        switch (chapter)
        {
            case 2:
                reward.coin = 50;
                reward.InfiniteHint = InfiniteHint(180);
                break;
            case 3:
                reward.coin = random.Range(60, 100);
                reward.hint = 2;
                break;
            case 4:
                reward.coin = random.Range(60, 100);
                reward.hint = 4;
                break;
            case 5:
                reward.coin = random.Range(80, 100);
                if (propFree) (reward.bomb, reward.hint) = (1, 2);
                else reward.InfiniteHint = InfiniteHint(600);
                break;
            case 6:
                reward.coin = random.Range(80, 100);
                if (propFree) (reward.bomb, reward.hint) = (2, 2);
                else reward.DiscountProp = Discount(900);
                break;
            case 7:
                reward.coin = random.Range(80, 100);
                reward.hint = 2;
                break;
            case 8:
                reward.bomb = 2;
                if (ConsumableManager.GetCredits() <= 300 || propFree) reward.coin = 200;
                else reward.DiscountProp = Discount(1800);
                break;
            case 9:
                reward.coin = random.Range(80, 100);
                reward.bigHint = 2;
                break;
            case 10:
                reward.coin = random.Range(80, 100);
                reward.bomb = 1;
                reward.hint = 1;
                break;
            default:
                FromTable(ref reward, random, propFree);
                break;
        }
        return reward;
    }

    /// <summary>Chapters past 10 (and 1, which is never offered): a draw from 0 to 99 picks the row.</summary>
    private static void FromTable(ref ChestReward reward, IRewardRandom random, bool propFree)
    {
        int r = random.Range(0, 99);
        if (r < 40)
        {
            if (propFree) (reward.coin, reward.bomb, reward.hint) = (random.Range(200, 250), 1, 1);
            else (reward.bomb, reward.DiscountProp) = (2, Discount(1800));
        }
        else if (r < 60) (reward.coin, reward.bomb) = (random.Range(200, 250), 2);
        else if (r < 80)
        {
            if (propFree) (reward.coin, reward.bomb, reward.bigHint) = (random.Range(200, 250), 1, 1);
            else (reward.bomb, reward.InfiniteHint) = (2, InfiniteHint(600));
        }
        else (reward.coin, reward.hint) = (random.Range(200, 250), 2);
    }

    /// <summary>Starts the reward's boosts: unlimited hints, the prop discount and the special order, each when enabled.</summary>
    public static void CollectReward(ChestReward reward)
    {
        CheckInfiniteHint(reward.InfiniteHint);
        CheckDiscountProp(reward.DiscountProp);
        CheckSpecialOrder(reward.SpecialOrder);
    }

    public static void CheckInfiniteHint(InfiniteHintReward? record)
    {
        if (record is { enable: true }) RecordInfiniteHintEndTime(record.seconds);
    }

    public static void CheckDiscountProp(DiscountPropReward? record)
    {
        if (record is { enable: true }) RecordDiscountPropEndTime(record.seconds);
    }

    /// <summary>Opens the order, shows the floating offer and tells the purchase guide the offer came with a reward.</summary>
    public static void CheckSpecialOrder(SpecialOrderReward? order)
    {
        if (order is not { enable: true }) return;
        RecordSpecialOrderEndTime(order.seconds, order.isSuperBundle);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_FLOAT_IAP_GUIDE);
        IAPGuideManager.SetIapGuideSource(IAPGuideManager.SourceReward);
    }

    private static InfiniteHintReward InfiniteHint(int seconds) => new() { enable = true, seconds = seconds };

    private static DiscountPropReward Discount(int seconds) => new() { enable = true, seconds = seconds };
}
