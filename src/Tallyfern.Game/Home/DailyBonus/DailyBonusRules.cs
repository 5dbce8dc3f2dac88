using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Landing;
using Tallyfern.Game.Home.Rewards;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Social.Growth;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>
/// The daily bonus's rules and stored state. From the second calendar day after the first launch the home page
/// shows a golden egg once a day. Opening its dialog draws the day's prize (weighted, with a top prize at the
/// latest after four to six ordinary ones; the very first egg ever gives three hints) and stores the day as used,
/// the prize as owed and the draw's counters in one save. The claim credits the owed prize and clears it in one
/// save; a prize still owed at the next start (the game stopped before the claim) is credited then. So a day's
/// prize is never lost nor paid twice, and the egg never comes back on the day it was opened.
/// </summary>
public static class DailyBonusRules
{
    public const string NotTopPrizeCountKey = PrefKeys.DAILY_BONUS_NOT_TOP_PRIZE_COUNT;
    public const string TopPrizeLimitKey = PrefKeys.DAILY_BONUS_GET_TOP_PRIZE_COUNT;
    public const string ShowDateKey = PrefKeys.LANDING_SHOW_DATE_TIME;
    public const string DisplayReportDateKey = PrefKeys.SEND_SHOW_DAILY_BONUS_BUTTON;

    /// <summary>The prize drawn when the dialog opened and not yet credited (the type's number; absent when nothing is owed).</summary>
    public const string PendingKey = "daily_bonus_pending";

    public const int DiscountSeconds = 600;
    public const float FirstDrawValue = 10f;

    /// <summary>The types in the order the other eggs are dealt from.</summary>
    public static readonly DailyBonusType[] RevealOrder =
    [
        DailyBonusType.Coin, DailyBonusType.Hint, DailyBonusType.Hammer, DailyBonusType.Disco, DailyBonusType.FloatItem,
        DailyBonusType.GreatCoin, DailyBonusType.GreatHint, DailyBonusType.GreatHammer, DailyBonusType.GreatDisco,
    ];

    public static bool IsTopPrize(DailyBonusType type) => type >= DailyBonusType.FloatItem;

    /// <summary>The name the reports give the prize.</summary>
    public static string ReportName(DailyBonusType type) => type switch
    {
        DailyBonusType.Hint => "hint_1",
        DailyBonusType.Hammer => "hammer_1",
        DailyBonusType.Disco => "disco_1",
        DailyBonusType.Coin => "coin_40",
        DailyBonusType.FloatItem => "discount_10min",
        DailyBonusType.GreatHint => "hint_3",
        DailyBonusType.GreatHammer => "hammer_2",
        DailyBonusType.GreatDisco => "disco_2",
        _ => "coin_80",
    };

    /// <summary>What the prize gives: the kind of item and how many (coins for the coin prizes; 0 for the discount, a boost).</summary>
    public static (LandingRewardType Kind, int Count) Grant(DailyBonusType type) => type switch
    {
        DailyBonusType.Hint => (LandingRewardType.Hint, 1),
        DailyBonusType.Hammer => (LandingRewardType.Hammer, 1),
        DailyBonusType.Disco => (LandingRewardType.Disco, 1),
        DailyBonusType.Coin => (LandingRewardType.Coin, 40),
        DailyBonusType.FloatItem => (LandingRewardType.Discount, 0),
        DailyBonusType.GreatHint => (LandingRewardType.Hint, 3),
        DailyBonusType.GreatHammer => (LandingRewardType.Hammer, 2),
        DailyBonusType.GreatDisco => (LandingRewardType.Disco, 2),
        _ => (LandingRewardType.Coin, 80),
    };

    /// <summary>
    /// Whether the home page shows the egg now: not on the day of the first launch nor the next, not again on a day
    /// the dialog was opened. The first showing of a day is reported once.
    /// </summary>
    public static bool ShouldShowDailyEgg()
    {
        var now = ServerClock.LocalNow;
        if (LandingRewardManager.TimeSpace(now, GameRules.GetFirstLaunchTime()) <= 1) return false;
        if (LocalPrefs.GetDateTime(ShowDateKey, DateTime.MinValue).Date >= now.Date) return false;
        if (LocalPrefs.GetDateTime(DisplayReportDateKey, DateTime.MinValue).Date >= now.Date) return true;
        LocalPrefs.SetDateTime(DisplayReportDateKey, now);
        LocalPrefs.Save();
        AppGlobals.PlatformAPI.ReportEvent("home_page", "golden_eggs", "display_entry");
        UserBehaviorReporter.recordUserBehavior("daily_bonus_display_entry");
        return true;
    }

    /// <summary>The prize owed, if any.</summary>
    public static bool TryGetPending(out DailyBonusType type)
    {
        type = default;
        if (!LocalPrefs.HasKey(PendingKey)) return false;
        int value = LocalPrefs.GetInt(PendingKey, -1);
        if (Enum.IsDefined((DailyBonusType)value))
        {
            type = (DailyBonusType)value;
            return true;
        }
        Log.Error($"The daily prize still owed could not be read ('{PendingKey}' = {value}); it is dropped.");
        LocalPrefs.DeleteKey(PendingKey);
        LocalPrefs.Save();
        return false;
    }

    /// <summary>
    /// The dialog opens: the day's prize. A prize still owed is that one; otherwise one is drawn, and the day, the
    /// prize and the draw's counters are stored in one save.
    /// </summary>
    public static DailyBonusType Open()
    {
        if (TryGetPending(out var owed)) return owed;
        using (LocalPrefs.BatchSaves())
        {
            var type = PickReward();
            LocalPrefs.SetDateTime(ShowDateKey, ServerClock.LocalNow);
            LocalPrefs.SetInt(PendingKey, (int)type);
            LocalPrefs.Save();
            return type;
        }
    }

    /// <summary>
    /// The draw. When no ordinary prize has been won since the last top prize a new limit of 4 to 6 is drawn; the first
    /// egg ever, or one past the limit, is a top draw (never the big coin prize), otherwise an ordinary one in which
    /// top prizes are rare. The counters are stored; the caller saves.
    /// </summary>
    public static DailyBonusType PickReward()
    {
        int notTop = LocalPrefs.GetInt(NotTopPrizeCountKey, 0);
        int limit = LocalPrefs.GetInt(TopPrizeLimitKey, 0);
        bool first = false;
        if (notTop == 0)
        {
            first = limit == 0;
            limit = RewardRandom.Current.Range(4, 6);
            LocalPrefs.SetInt(TopPrizeLimitKey, limit);
        }
        DailyBonusType type;
        if (first || notTop >= limit)
        {
            type = TopDraw(first ? FirstDrawValue : Draw());
            notTop = 0;
        }
        else
        {
            type = OrdinaryDraw(Draw());
            notTop = IsTopPrize(type) ? 0 : notTop + 1;
        }
        LocalPrefs.SetInt(NotTopPrizeCountKey, notTop);
        return type;
    }

    /// <summary>A uniform value from 0 to 100, both included, to the hundredth.</summary>
    private static float Draw() => RewardRandom.Current.Range(0, 10000) / 100f;

    public static DailyBonusType TopDraw(float r) => r switch
    {
        > 0f and <= 20f => DailyBonusType.GreatHint,
        > 20f and <= 40f => DailyBonusType.GreatHammer,
        > 40f and <= 60f => DailyBonusType.GreatDisco,
        _ => DailyBonusType.FloatItem,
    };

    public static DailyBonusType OrdinaryDraw(float r) => r switch
    {
        <= 25f => DailyBonusType.Hint,
        <= 45f => DailyBonusType.Hammer,
        <= 70f => DailyBonusType.Disco,
        <= 85f => DailyBonusType.Coin,
        <= 88f => DailyBonusType.FloatItem,
        <= 91f => DailyBonusType.GreatHint,
        <= 94f => DailyBonusType.GreatHammer,
        <= 97f => DailyBonusType.GreatDisco,
        _ => DailyBonusType.GreatCoin,
    };

    /// <summary>
    /// Credits the prize owed, counts it for the growth page's golden-egg medal and clears it, in one save. With
    /// <paramref name="show"/> it flies to the page (the flight stores it at once); the discount extends the running
    /// one by ten minutes. False when nothing was owed. Counting here rather than at the card's tap counts every
    /// day's prize once, also one paid at the next start because the game stopped before the claim (or the tap).
    /// </summary>
    public static bool GrantPending(bool show)
    {
        if (!TryGetPending(out var type)) return false;
        using (LocalPrefs.BatchSaves())
        {
            LocalPrefs.DeleteKey(PendingKey);
            Credit(type, show);
            UserGrowthController.GetDailyBonusCount(1);
            LocalPrefs.Save();
        }
        Log.Info($"The daily prize is credited: {ReportName(type)}.");
        return true;
    }

    private static void Credit(DailyBonusType type, bool show)
    {
        var (kind, count) = Grant(type);
        switch (kind)
        {
            case LandingRewardType.Coin:
                if (show) AddCreditsAction.AddCredits(count);
                else ConsumableManager.AddCredits(count, null, notify: true, save: true);
                break;
            case LandingRewardType.Discount:
                ChapterRewardManager.RecordDiscountPropEndTime(DiscountSeconds);
                if (show) AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.Discount);
                break;
            default:
                if (show)
                {
                    AddLandingRewardAction.AddItem(count, Vector3.Zero, kind);
                    break;
                }
                if (kind == LandingRewardType.Hint) ConsumableManager.AddHints(count, notify: true, save: true);
                else if (kind == LandingRewardType.Hammer) ConsumableManager.AddBombs(count, notify: true, save: true);
                else ConsumableManager.AddBigHints(count, notify: true, save: true);
                break;
        }
    }

    /// <summary>The card tap's reports: the card's index and the prize's name.</summary>
    public static void ReportBeat(int cardIndex, DailyBonusType type)
    {
        string label = cardIndex.ToString(CultureInfo.InvariantCulture) + "@" + ReportName(type);
        AppGlobals.PlatformAPI.ReportEvent("golden_eggs", "beat", label);
        UserBehaviorReporter.recordUserBehavior("golden_eggs_beat_" + label);
    }
}
