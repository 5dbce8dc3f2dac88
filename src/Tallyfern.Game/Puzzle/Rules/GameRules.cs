using System.Globalization;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Shop.Monetization;

namespace Tallyfern.Game.Puzzle.Rules;

/// <summary>
/// The gameplay rule table: prop unlock levels, rate-us and free-hint levels, chest odds, the interstitial
/// schedule and a few one-shot entry flags. Rules with a remote override fall back to their built-in value when
/// the remote configuration lacks the key; remote values never make a rule throw.
/// </summary>
public static class GameRules
{
    public const string FirstLaunchKey = "us_first_launch";
    public const string FirstLaunchTimeKey = "us_first_launch_time";
    public const string NewUserRewardClaimKey = "is_new_user_reward_claim";
    public const string MissionEntryShowKey = "imes";
    public const string DailyChallengeEntryShowKey = "ichles";
    public const string NewModeEntryShowKey = "inmodees";
    public const string LastInterstitialTimeKey = "last_show_interstial_time";
    public const string ExtraWordButtonKey = PrefKeys.IS_SHOW_EXTRA_WORD_BUTTON;
    public const string OpenLevelBoxIndexKey = PrefKeys.OPEN_LEVEL_BOX_INDEX;
    public const string OpenWordBoxIndexKey = PrefKeys.OPEN_WORD_BOX_INDEX;

    private static readonly InterstitialRule[] BuiltInInterstitialRules =
    {
        new(20, 50),
        new(80, 3),
        new(1000, 1),
    };

    /// <summary>What the running game decided about its launch, once.</summary>
    public sealed class State
    {
        public bool? IsFirstLaunch;
    }

    /// <summary>True only in the run that made the first-launch record; fixed for the run.</summary>
    public static bool IsFirstLaunch => GameServices.Get<State>().IsFirstLaunch ??= DecideFirstLaunch();

    /// <summary>Start-up calls this during the splash so the first-launch record is made early.</summary>
    public static void Init() => _ = IsFirstLaunch;

    private static bool DecideFirstLaunch()
    {
        if (LocalPrefs.HasKey(FirstLaunchKey)) return LocalPrefs.GetInt(FirstLaunchKey) == 1;
        // The time of the very first start stays, however often it is tried again.
        if (!LocalPrefs.HasKey(FirstLaunchTimeKey))
        {
            LocalPrefs.SetDateTime(FirstLaunchTimeKey, DateTime.Now);
            LocalPrefs.Save();
        }
        return true;
    }

    /// <summary>
    /// Stores the first launch as used, once its first level has opened: a run that ends before that (killed on the
    /// splash) leaves the next start a first launch again, tutorial and all.
    /// </summary>
    public static void MarkFirstLaunchUsed()
    {
        if (!IsFirstLaunch || LocalPrefs.HasKey(FirstLaunchKey)) return;
        LocalPrefs.SetInt(FirstLaunchKey, 0);
        LocalPrefs.Save();
    }

    public static DateTime GetFirstLaunchTime()
    {
        Init();
        return LocalPrefs.GetDateTime(FirstLaunchTimeKey);
    }

    public static bool IsShowRateUs(int level) => level is 23 or 53 or 103;

    public static bool ShouldShowFreeHint(int level) => MonetizationRules.IsVideoAdEnable() && level > 10;

    public static void GetRandomCoins(ChestSort kind, out int min, out int max)
    {
        string? countKey = kind switch
        {
            ChestSort.Level_Chest => OpenLevelBoxIndexKey,
            ChestSort.Word_Chest => OpenWordBoxIndexKey,
            _ => null,
        };
        bool seasoned = countKey is not null && LocalPrefs.HasKey(countKey) && LocalPrefs.GetInt(countKey) > 4;
        (min, max) = seasoned ? (60, 80) : (30, 40);
    }

    public static void GetRewardTollsProbability(out int bomb, out int hint, out int bigHint)
    {
        var node = RemoteSwitches.GetTrigger("chest_reward");
        if (node is null)
        {
            (bomb, hint, bigHint) = (30, 60, 10);
            return;
        }
        bomb = Share(node, "bomb_probability");
        hint = Share(node, "hint_probability");
        bigHint = Share(node, "bighint_probability");
    }

    private static int Share(JsonNode node, string member)
    {
        int value = MemberInt(node, member);
        if (value >= 0) return value;
        Log.Error($"Remote chest_reward.{member} is {value}; a negative share counts as 0.");
        return 0;
    }

    public static int GetRewardCardNum(int level)
    {
        if (RemoteSwitches.GetTrigger("chest_reward") is not { } node) return 1;
        // Walked in stored order, not sorted: the first entry that reaches the level decides.
        foreach (var entry in Elements(node, "card_num"))
        {
            if (MemberInt(entry, "level") < level) continue;
            int num = MemberInt(entry, "num");
            if (num >= 1) return num;
            Log.Error($"Remote chest_reward.card_num gives {num} cards for level {level}; using 1.");
            return 1;
        }
        return 1;
    }

    public static bool IsShowHelpFloat() =>
        RemoteSwitches.GetTrigger("level_help") is { } node && MemberInt(node, "switch") == 1;

    /// <summary>The highest level passed; 0 while no catalogue runs.</summary>
    private static int PassedLevel() => LevelController.Instance?.MaxPassedLevel ?? 0;

    public static bool IsLockHint() => PassedLevel() < 2;

    public static bool IsLockShuffle() => PassedLevel() < 2;

    /// <summary>The hammer.</summary>
    public static bool IsLockBomb() => PassedLevel() < 9;

    public static bool IsLockBigHint() => PassedLevel() < 29;

    public static bool IsMissionEntryShow() => IsFlagSet(MissionEntryShowKey);

    public static void SetMissionEntryShow(bool value) => SetFlag(MissionEntryShowKey, value);

    public static bool IsDailyChallengeEntryShow() => IsFlagSet(DailyChallengeEntryShowKey);

    public static void SetDailyChallengeEntryShow(bool value) => SetFlag(DailyChallengeEntryShowKey, value);

    public static bool IsNewModeEntryShow() => IsFlagSet(NewModeEntryShowKey);

    public static void SetNewModeEntryShow(bool value) => SetFlag(NewModeEntryShowKey, value);

    public static bool IsNewUserRewardsClaimed() => IsFlagSet(NewUserRewardClaimKey);

    public static void SetNewUserRewardsClaimed(bool value) => SetFlag(NewUserRewardClaimKey, value);

    private static bool IsFlagSet(string key) => LocalPrefs.GetInt(key) == 1;

    private static void SetFlag(string key, bool value)
    {
        LocalPrefs.SetInt(key, value ? 1 : 0);
        LocalPrefs.Save();
    }

    /// <summary>Whether to show an interstitial after clearing this level order.</summary>
    public static bool ShouldShowInterstialAd(int levelOrder)
    {
        if (RemoteSwitches.GetInterstialIntervalEnable() <= 0 || IsOverInterstialInterval())
            return ShouldLoadInterstialAd(levelOrder);
        return false;
    }

    /// <summary>Whether this level order is on the interstitial schedule (the main controller preloads then).</summary>
    public static bool ShouldLoadInterstialAd(int levelOrder) => ShouldShowInterstialAdByLevel(levelOrder, GetInterstialRules());

    public static bool IsOverInterstialInterval()
    {
        long last = LocalPrefs.GetInt(LastInterstitialTimeKey);
        return RemoteSwitches.GetInterstialInterval() < TimeUtil.GetCurentUnixTimeStamp() - last;
    }

    public static void RecordInterstialShowTime()
    {
        long now = TimeUtil.GetCurentUnixTimeStamp();
        LocalPrefs.SetInt(LastInterstitialTimeKey, (int)Math.Clamp(now, 0, int.MaxValue));
        LocalPrefs.Save();
    }

    public static List<InterstitialRule> GetInterstialRules()
    {
        if (RemoteSwitches.GetTrigger("interstial") is not { } node) return new List<InterstitialRule>(BuiltInInterstitialRules);
        var rules = new List<InterstitialRule>();
        foreach (var entry in Elements(node, "multiple"))
            rules.Add(new InterstitialRule(MemberInt(entry, "level"), MemberInt(entry, "times")));
        return rules;
    }

    public static bool ShouldShowInterstialAdByLevel(int levelOrder, IReadOnlyList<InterstitialRule>? rules)
    {
        if (rules is null || rules.Count == 0) return false;
        var sorted = rules.OrderBy(r => r.level).ToList();
        foreach (var rule in sorted)
        {
            if (rule.level < levelOrder) continue;
            // A times of 0 or less shows nothing: the remainder is then taken as the level order itself, rather
            // than letting the division throw after every cleared level.
            int remainder = rule.times > 0 ? levelOrder % rule.times : levelOrder;
            AppGlobals.PlatformAPI.PrintLog(string.Join(',',
                levelOrder.ToString(CultureInfo.InvariantCulture),
                rule.times.ToString(CultureInfo.InvariantCulture),
                remainder.ToString(CultureInfo.InvariantCulture)));
            return remainder == 0;
        }
        return false;
    }

    /// <summary>Score of an answer of this length; −1 without a remote table entry.</summary>
    public static int GetAnserScore(int wordLength)
    {
        if (RemoteSwitches.GetTrigger("level_score") is not { } node) return -1;
        int index = wordLength - 2;
        if (index < 0) return -1;
        var scores = Elements(node, "answer_score").ToList();
        return index < scores.Count ? RemoteSwitches.ReadInt(scores[index]) ?? 0 : -1;
    }

    public static int GetWrongDeductScore()
    {
        if (RemoteSwitches.GetTrigger("level_score") is not { } node) return 10;
        int value = MemberInt(node, "wrong_score");
        return value < 0 ? 10 : value;
    }

    /// <summary>What a two-letter answer scores.</summary>
    public static int GetLevelMinestScore() => 20;

    public static bool ShouldContinue(int value) => value == 1;

    public static bool ShouldShowExtraWordButton() => LocalPrefs.GetInt(ExtraWordButtonKey) == 1;

    /// <summary>A whole-number member of a remote object; a missing member, or an owner that is no object, reads as 0.</summary>
    private static int MemberInt(JsonNode? owner, string member) =>
        owner is JsonObject obj && obj.TryGetPropertyValue(member, out var value) ? RemoteSwitches.ReadInt(value) ?? 0 : 0;

    /// <summary>The non-null elements of an array member; a missing or non-array member gives none.</summary>
    private static IEnumerable<JsonNode> Elements(JsonNode owner, string member)
    {
        if (owner is not JsonObject obj || !obj.TryGetPropertyValue(member, out var value) || value is not JsonArray array)
            yield break;
        foreach (var element in array)
            if (element is not null) yield return element;
    }
}
