using System.Globalization;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Rules.StandIns;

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
    public const string ExtraWordButtonKey = "is_show_extra_word_button";
    public const string OpenLevelBoxIndexKey = "open_level_box_index";
    public const string OpenWordBoxIndexKey = "open_word_box_index";

    private static readonly InterstitialRule[] BuiltInInterstitialRules =
    {
        new(20, 50),
        new(80, 3),
        new(1000, 1),
    };

    private static bool? _isFirstLaunch;

    static GameRules() => GameStatics.Register(() => _isFirstLaunch = null);

    /// <summary>True only in the run that made the first-launch record; fixed for the run.</summary>
    public static bool IsFirstLaunch => _isFirstLaunch ??= DecideFirstLaunch();

    /// <summary>Start-up calls this during the splash so the first-launch record is made early.</summary>
    public static void Init() => _ = IsFirstLaunch;

    private static bool DecideFirstLaunch()
    {
        if (LocalPrefsStandIn.HasKey(FirstLaunchKey)) return LocalPrefsStandIn.GetInt(FirstLaunchKey) == 1;
        LocalPrefsStandIn.SetInt(FirstLaunchKey, 0);
        LocalPrefsStandIn.SetDateTime(FirstLaunchTimeKey, DateTime.Now);
        // Saved at once: a first run that ends straight away must still count as the first.
        LocalPrefsStandIn.Save();
        return true;
    }

    public static DateTime GetFirstLaunchTime()
    {
        Init();
        return LocalPrefsStandIn.GetDateTime(FirstLaunchTimeKey, PlatformStandIn.ServerTime());
    }

    public static bool IsShowRateUs(int level) => level is 23 or 53 or 103;

    public static bool ShouldShowFreeHint(int level) => PlatformStandIn.IsVideoAdEnable() && level > 10;

    public static void GetRandomCoins(ChestSort kind, out int min, out int max)
    {
        string? countKey = kind switch
        {
            ChestSort.Level_Chest => OpenLevelBoxIndexKey,
            ChestSort.Word_Chest => OpenWordBoxIndexKey,
            _ => null,
        };
        bool seasoned = countKey is not null && LocalPrefsStandIn.HasKey(countKey) && LocalPrefsStandIn.GetInt(countKey) > 4;
        (min, max) = seasoned ? (60, 80) : (30, 40);
    }

    public static void GetRewardTollsProbability(out int bomb, out int hint, out int bigHint)
    {
        var node = RemoteSwitchesStandIn.GetTrigger("chest_reward");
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
        int value = RemoteSwitchesStandIn.ReadInt(node, member);
        if (value >= 0) return value;
        Log.Error($"Remote chest_reward.{member} is {value}; a negative share counts as 0.");
        return 0;
    }

    public static int GetRewardCardNum(int level)
    {
        if (RemoteSwitchesStandIn.GetTrigger("chest_reward") is not { } node) return 1;
        // Walked in stored order, not sorted: the first entry that reaches the level decides.
        foreach (var entry in Elements(node, "card_num"))
        {
            if (RemoteSwitchesStandIn.ReadInt(entry, "level") < level) continue;
            int num = RemoteSwitchesStandIn.ReadInt(entry, "num");
            if (num >= 1) return num;
            Log.Error($"Remote chest_reward.card_num gives {num} cards for level {level}; using 1.");
            return 1;
        }
        return 1;
    }

    public static bool IsShowHelpFloat() =>
        RemoteSwitchesStandIn.GetTrigger("level_help") is { } node && RemoteSwitchesStandIn.ReadInt(node, "switch") == 1;

    public static bool IsLockHint() => LevelControllerStandIn.MaxPassedLevel() < 2;

    public static bool IsLockShuffle() => LevelControllerStandIn.MaxPassedLevel() < 2;

    /// <summary>The hammer.</summary>
    public static bool IsLockBomb() => LevelControllerStandIn.MaxPassedLevel() < 9;

    public static bool IsLockBigHint() => LevelControllerStandIn.MaxPassedLevel() < 29;

    public static bool IsMissionEntryShow() => IsFlagSet(MissionEntryShowKey);

    public static void SetMissionEntryShow(bool value) => SetFlag(MissionEntryShowKey, value);

    public static bool IsDailyChallengeEntryShow() => IsFlagSet(DailyChallengeEntryShowKey);

    public static void SetDailyChallengeEntryShow(bool value) => SetFlag(DailyChallengeEntryShowKey, value);

    public static bool IsNewModeEntryShow() => IsFlagSet(NewModeEntryShowKey);

    public static void SetNewModeEntryShow(bool value) => SetFlag(NewModeEntryShowKey, value);

    public static bool IsNewUserRewardsClaimed() => IsFlagSet(NewUserRewardClaimKey);

    public static void SetNewUserRewardsClaimed(bool value) => SetFlag(NewUserRewardClaimKey, value);

    private static bool IsFlagSet(string key) => LocalPrefsStandIn.GetInt(key) == 1;

    private static void SetFlag(string key, bool value)
    {
        LocalPrefsStandIn.SetInt(key, value ? 1 : 0);
        LocalPrefsStandIn.Save();
    }

    /// <summary>Whether to show an interstitial after clearing this level order.</summary>
    public static bool ShouldShowInterstialAd(int levelOrder)
    {
        if (RemoteSwitchesStandIn.GetInterstialIntervalEnable() <= 0 || IsOverInterstialInterval())
            return ShouldLoadInterstialAd(levelOrder);
        return false;
    }

    /// <summary>Whether this level order is on the interstitial schedule (the main controller preloads then).</summary>
    public static bool ShouldLoadInterstialAd(int levelOrder) => ShouldShowInterstialAdByLevel(levelOrder, GetInterstialRules());

    public static bool IsOverInterstialInterval()
    {
        long last = LocalPrefsStandIn.GetInt(LastInterstitialTimeKey);
        return RemoteSwitchesStandIn.GetInterstialInterval() < TimeUtil.GetCurentUnixTimeStamp() - last;
    }

    public static void RecordInterstialShowTime()
    {
        long now = TimeUtil.GetCurentUnixTimeStamp();
        LocalPrefsStandIn.SetInt(LastInterstitialTimeKey, (int)Math.Clamp(now, 0, int.MaxValue));
        LocalPrefsStandIn.Save();
    }

    public static List<InterstitialRule> GetInterstialRules()
    {
        if (RemoteSwitchesStandIn.GetTrigger("interstial") is not { } node) return new List<InterstitialRule>(BuiltInInterstitialRules);
        var rules = new List<InterstitialRule>();
        foreach (var entry in Elements(node, "multiple"))
            rules.Add(new InterstitialRule(RemoteSwitchesStandIn.ReadInt(entry, "level"), RemoteSwitchesStandIn.ReadInt(entry, "times")));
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
            PlatformStandIn.PrintLog(string.Join(',',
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
        if (RemoteSwitchesStandIn.GetTrigger("level_score") is not { } node) return -1;
        int index = wordLength - 2;
        if (index < 0) return -1;
        var scores = Elements(node, "answer_score").ToList();
        return index < scores.Count ? RemoteSwitchesStandIn.ToInt(scores[index]) : -1;
    }

    public static int GetWrongDeductScore()
    {
        if (RemoteSwitchesStandIn.GetTrigger("level_score") is not { } node) return 10;
        int value = RemoteSwitchesStandIn.ReadInt(node, "wrong_score");
        return value < 0 ? 10 : value;
    }

    /// <summary>What a two-letter answer scores.</summary>
    public static int GetLevelMinestScore() => 20;

    public static bool ShouldContinue(int value) => value == 1;

    public static bool ShouldShowExtraWordButton() => LocalPrefsStandIn.GetInt(ExtraWordButtonKey) == 1;

    /// <summary>The non-null elements of an array member; a missing or non-array member gives none.</summary>
    private static IEnumerable<JsonNode> Elements(JsonNode owner, string member)
    {
        if (owner is not JsonObject obj || !obj.TryGetPropertyValue(member, out var value) || value is not JsonArray array)
            yield break;
        foreach (var element in array)
            if (element is not null) yield return element;
    }
}
