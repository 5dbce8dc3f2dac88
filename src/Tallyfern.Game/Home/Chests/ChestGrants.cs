using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Gates;

namespace Tallyfern.Game.Home.Chests;

/// <summary>
/// Opens chests and keeps what an opened chest still owes the player. Opening takes the reward, stores the
/// chest's new progress base and the reward as owed in one save; each part is then credited as the opening shows it
/// (<see cref="Grant"/>), cleared in the same save as its credit. Whatever is still owed when the showing ends
/// early is credited by <see cref="GrantOwed"/>: on every way the opening ends and at the next start. So a chest is
/// never lost or paid twice, and once opened it is no longer ready, however the game stops meanwhile.
/// </summary>
public static class ChestGrants
{
    public const string OwedKey = "chest_owed_reward";
    public const string PurchaseGuideDialogName = "IAPGuideDialog";

    /// <summary>
    /// Opens a ready chest: its reward (empty, and nothing stored, while it is not ready). What an earlier chest
    /// still owed is credited first, so only one reward is ever owed at a time.
    /// </summary>
    public static ChestReward Open(ChestSort kind)
    {
        GrantOwed();
        if (ChestManager.NextLevelNeed(kind, ChestManager.CurrentLevelMark) > 0) return default;
        using (LocalPrefs.BatchSaves())
        {
            var reward = kind == ChestSort.Chapter_Chest ? ChapterRewardManager.GetReward() : ChestManager.CanGetReward(kind);
            ChestManager.SaveProgress(kind, ChestManager.CurrentRewardLevel(kind));
            StoreOwed(kind, reward);
            // The chapter unlock that brought this chest has now been given.
            if (kind == ChestSort.Chapter_Chest) Chapters.PendingChapterUnlock.Clear();
            LocalPrefs.Save();
            return reward;
        }
    }

    /// <summary>The chest whose reward is still (partly) owed, and what of it; false when nothing is owed.</summary>
    public static bool TryGetOwed(out ChestSort kind, out ChestReward owed)
    {
        kind = default;
        owed = default;
        if (!LocalPrefs.HasKey(OwedKey)) return false;
        if (Parse(LocalPrefs.GetString(OwedKey, ""), out kind, out owed)) return !owed.IsEmpty;
        Log.Error($"The reward an opened chest still owed could not be read ('{OwedKey}'); it is dropped.");
        LocalPrefs.DeleteKey(OwedKey);
        LocalPrefs.Save();
        return false;
    }

    /// <summary>
    /// Credits one owed part and clears it, in one save. With <paramref name="show"/> the coins and props fly to the
    /// page (the flight stores them at once), a boost flies its picture and the special order opens its offer; the
    /// unlocks record the entry and announce it. Answers what was credited (a count, a boost's seconds, or 1 for an
    /// unlock); 0 when that part was not owed.
    /// </summary>
    public static int Grant(ChestRewardPart part, bool show = true)
    {
        if (!TryGetOwed(out var kind, out var owed)) return 0;
        int amount = Amount(owed, part);
        if (amount <= 0) return 0;
        using (LocalPrefs.BatchSaves())
        {
            var left = owed;
            Clear(ref left, part);
            StoreOwed(kind, left);
            Credit(kind, owed, part, amount, show);
            LocalPrefs.Save();
        }
        return amount;
    }

    /// <summary>Credits everything still owed, without flights, and clears it; the reward that was owed, or empty.</summary>
    public static ChestReward GrantOwed()
    {
        if (!TryGetOwed(out var kind, out var owed)) return default;
        using (LocalPrefs.BatchSaves())
        {
            foreach (var part in Enum.GetValues<ChestRewardPart>())
                if (Amount(owed, part) is > 0 and var amount) Credit(kind, owed, part, amount, show: false);
            LocalPrefs.DeleteKey(OwedKey);
            LocalPrefs.Save();
        }
        Log.Info($"Credited what an opened {kind} still owed: {Describe(owed)}.");
        return owed;
    }

    /// <summary>The report source of a chest's coins; none for the kinds that have no source of their own.</summary>
    public static string? CoinSource(ChestSort kind) => kind switch
    {
        ChestSort.Level_Chest => "level_chest",
        ChestSort.Word_Chest => "word_chest",
        ChestSort.Chapter_Chest => "chapter_unlock",
        _ => null,
    };

    private static void Credit(ChestSort kind, in ChestReward owed, ChestRewardPart part, int amount, bool show)
    {
        switch (part)
        {
            case ChestRewardPart.Coins:
                if (show) AddCreditsAction.AddCredits(amount, CoinSource(kind));
                else ConsumableManager.AddCredits(amount, CoinSource(kind), notify: true, save: true);
                break;
            case ChestRewardPart.Hints:
                CreditProp(amount, LandingRewardType.Hint, show);
                break;
            case ChestRewardPart.Bombs:
                CreditProp(amount, LandingRewardType.Hammer, show);
                break;
            case ChestRewardPart.BigHints:
                CreditProp(amount, LandingRewardType.Disco, show);
                break;
            case ChestRewardPart.Mission:
                FeatureEntryRules.RecordMissionUnloced();
                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.DEBLOCKING_NEW_MISSION);
                break;
            case ChestRewardPart.DailyChallenge:
                FeatureEntryRules.RecordDailyChallengeUnloced();
                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.DEBLOCKING_DAILY_CHALLENGE);
                break;
            case ChestRewardPart.InfiniteHint:
                ChapterRewardManager.CheckInfiniteHint(owed.InfiniteHint);
                if (show) AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.InfiniteHint);
                break;
            case ChestRewardPart.Discount:
                ChapterRewardManager.CheckDiscountProp(owed.DiscountProp);
                if (show) AddLandingRewardAction.AddItem(Vector3.Zero, LandingRewardType.Discount);
                break;
            case ChestRewardPart.SpecialOrder:
                ChapterRewardManager.CheckSpecialOrder(owed.SpecialOrder);
                if (show) DialogManager.ShowDialog(PurchaseGuideDialogName, null, DialogShowMode.kStack);
                break;
        }
    }

    private static void CreditProp(int amount, LandingRewardType type, bool show)
    {
        if (show)
        {
            AddLandingRewardAction.AddItem(amount, Vector3.Zero, type);
            return;
        }
        switch (type)
        {
            case LandingRewardType.Hint: ConsumableManager.AddHints(amount, notify: true, save: true); break;
            case LandingRewardType.Hammer: ConsumableManager.AddBombs(amount, notify: true, save: true); break;
            case LandingRewardType.Disco: ConsumableManager.AddBigHints(amount, notify: true, save: true); break;
        }
    }

    private static int Amount(in ChestReward reward, ChestRewardPart part) => part switch
    {
        ChestRewardPart.Coins => reward.coin,
        ChestRewardPart.Hints => reward.hint,
        ChestRewardPart.Bombs => reward.bomb,
        ChestRewardPart.BigHints => reward.bigHint,
        ChestRewardPart.Mission => reward.mission,
        ChestRewardPart.DailyChallenge => reward.dailyChallenge,
        ChestRewardPart.InfiniteHint => reward.InfiniteHint is { enable: true } ih ? ih.seconds : 0,
        ChestRewardPart.Discount => reward.DiscountProp is { enable: true } dp ? dp.seconds : 0,
        ChestRewardPart.SpecialOrder => reward.SpecialOrder is { enable: true } so ? so.seconds : 0,
        _ => 0,
    };

    private static void Clear(ref ChestReward reward, ChestRewardPart part)
    {
        switch (part)
        {
            case ChestRewardPart.Coins: reward.coin = 0; break;
            case ChestRewardPart.Hints: reward.hint = 0; break;
            case ChestRewardPart.Bombs: reward.bomb = 0; break;
            case ChestRewardPart.BigHints: reward.bigHint = 0; break;
            case ChestRewardPart.Mission: reward.mission = 0; break;
            case ChestRewardPart.DailyChallenge: reward.dailyChallenge = 0; break;
            case ChestRewardPart.InfiniteHint: reward.InfiniteHint = null; break;
            case ChestRewardPart.Discount: reward.DiscountProp = null; break;
            case ChestRewardPart.SpecialOrder: reward.SpecialOrder = null; break;
        }
    }

    /// <summary>Only the parts that still credit something are kept: a boost that is not enabled owes nothing.</summary>
    private static void StoreOwed(ChestSort kind, ChestReward owed)
    {
        if (Amount(owed, ChestRewardPart.InfiniteHint) <= 0) owed.InfiniteHint = null;
        if (Amount(owed, ChestRewardPart.Discount) <= 0) owed.DiscountProp = null;
        if (Amount(owed, ChestRewardPart.SpecialOrder) <= 0) owed.SpecialOrder = null;
        if (owed.IsEmpty)
        {
            LocalPrefs.DeleteKey(OwedKey);
            return;
        }
        var node = new JsonObject
        {
            ["kind"] = (int)kind,
            ["coin"] = owed.coin,
            ["bomb"] = owed.bomb,
            ["hint"] = owed.hint,
            ["bigHint"] = owed.bigHint,
            ["mission"] = owed.mission,
            ["dailyChallenge"] = owed.dailyChallenge,
        };
        if (owed.InfiniteHint is { } ih) node["infiniteHint"] = ih.seconds;
        if (owed.DiscountProp is { } dp) node["discount"] = new JsonObject { ["seconds"] = dp.seconds, ["off"] = dp.off };
        if (owed.SpecialOrder is { } so)
            node["specialOrder"] = new JsonObject { ["seconds"] = so.seconds, ["superBundle"] = so.isSuperBundle, ["off"] = so.off };
        LocalPrefs.SetString(OwedKey, node.ToJsonString());
    }

    /// <summary>A record that is not an object of whole, non-negative numbers is refused whole: no part of it is trusted.</summary>
    private static bool Parse(string text, out ChestSort kind, out ChestReward owed)
    {
        kind = default;
        owed = default;
        JsonObject? node;
        try { node = JsonNode.Parse(text) as JsonObject; }
        catch (JsonException) { return false; }
        if (node is null || !Whole(node, "kind", out int k) || !Enum.IsDefined((ChestSort)k)) return false;
        kind = (ChestSort)k;
        if (!Whole(node, "coin", out owed.coin) || !Whole(node, "bomb", out owed.bomb) || !Whole(node, "hint", out owed.hint) ||
            !Whole(node, "bigHint", out owed.bigHint) || !Whole(node, "mission", out owed.mission) ||
            !Whole(node, "dailyChallenge", out owed.dailyChallenge))
            return false;
        // The boosts are optional members: present only while owed.
        if (node.ContainsKey("infiniteHint"))
        {
            if (!Whole(node, "infiniteHint", out int seconds)) return false;
            owed.InfiniteHint = new InfiniteHintReward { enable = true, seconds = seconds };
        }
        if (node.ContainsKey("discount"))
        {
            if (node["discount"] is not JsonObject d || !Whole(d, "seconds", out int seconds) || !Fraction(d, "off", out float off)) return false;
            owed.DiscountProp = new DiscountPropReward { enable = true, seconds = seconds, off = off };
        }
        if (node.ContainsKey("specialOrder"))
        {
            if (node["specialOrder"] is not JsonObject o || !Whole(o, "seconds", out int seconds) || !Fraction(o, "off", out float off) ||
                o["superBundle"] is not JsonValue super || !super.TryGetValue(out bool isSuper))
                return false;
            owed.SpecialOrder = new SpecialOrderReward { enable = true, seconds = seconds, off = off, isSuperBundle = isSuper };
        }
        return true;
    }

    private static bool Fraction(JsonObject node, string member, out float value)
    {
        value = 0f;
        if (!node.TryGetPropertyValue(member, out var v) || v is not JsonValue jv || !jv.TryGetValue(out double d)) return false;
        if (!double.IsFinite(d) || d < 0) return false;
        value = (float)d;
        return true;
    }

    private static bool Whole(JsonObject node, string member, out int value)
    {
        value = 0;
        if (!node.TryGetPropertyValue(member, out var v) || v is not JsonValue jv) return false;
        return jv.TryGetValue(out value) && value >= 0;
    }

    private static string Describe(in ChestReward r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.coin} coins, {r.hint} hints, {r.bomb} hammers, {r.bigHint} big hints{(r.mission > 0 ? ", the mission entry" : "")}{(r.dailyChallenge > 0 ? ", the daily challenge" : "")}" +
        $"{(r.InfiniteHint is { } ih ? $", {ih.seconds} s of unlimited hints" : "")}{(r.DiscountProp is { } dp ? $", {dp.seconds} s of discount" : "")}{(r.SpecialOrder is { } so ? $", a {so.seconds} s special order" : "")}");
}
