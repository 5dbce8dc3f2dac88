using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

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
            var reward = ChestManager.CanGetReward(kind);
            ChestManager.SaveProgress(kind, ChestManager.CurrentRewardLevel(kind));
            StoreOwed(kind, reward);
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
    /// page (the flight stores them at once); the unlocks record the entry and announce it. Answers what was credited
    /// (a count, or 1 for an unlock); 0 when that part was not owed.
    /// </summary>
    public static int Grant(ChestRewardPart part, bool show = true)
    {
        if (!TryGetOwed(out var kind, out var owed)) return 0;
        int amount = Amount(owed, part);
        if (amount <= 0) return 0;
        using (LocalPrefs.BatchSaves())
        {
            SetAmount(ref owed, part, 0);
            StoreOwed(kind, owed);
            Credit(kind, part, amount, show);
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
                if (Amount(owed, part) is > 0 and var amount) Credit(kind, part, amount, show: false);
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

    private static void Credit(ChestSort kind, ChestRewardPart part, int amount, bool show)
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
        _ => 0,
    };

    private static void SetAmount(ref ChestReward reward, ChestRewardPart part, int value)
    {
        switch (part)
        {
            case ChestRewardPart.Coins: reward.coin = value; break;
            case ChestRewardPart.Hints: reward.hint = value; break;
            case ChestRewardPart.Bombs: reward.bomb = value; break;
            case ChestRewardPart.BigHints: reward.bigHint = value; break;
            case ChestRewardPart.Mission: reward.mission = value; break;
            case ChestRewardPart.DailyChallenge: reward.dailyChallenge = value; break;
        }
    }

    private static void StoreOwed(ChestSort kind, in ChestReward owed)
    {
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
        return true;
    }

    private static bool Whole(JsonObject node, string member, out int value)
    {
        value = 0;
        if (!node.TryGetPropertyValue(member, out var v) || v is not JsonValue jv) return false;
        return jv.TryGetValue(out value) && value >= 0;
    }

    private static string Describe(in ChestReward r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.coin} coins, {r.hint} hints, {r.bomb} hammers, {r.bigHint} big hints{(r.mission > 0 ? ", the mission entry" : "")}{(r.dailyChallenge > 0 ? ", the daily challenge" : "")}");
}
