using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Monetization;

namespace Tallyfern.Game.Data.Skill;

/// <summary>
/// The player's skill rating and the few counters the difficulty and reward rules read. Player ability, level
/// difficulty and answer score share one scale on which a new player starts at <see cref="DefaultAbility"/>.
/// Every change is stored and saved at once.
/// </summary>
public sealed class UserData
{
    public const float DefaultAbility = 140f;

    public const string AbilityKey = "usr_score";
    public const string HistoryMaxAbilityKey = "history_max_user_ability";
    public const string TryLimitKey = "user_try_max_num";
    public const string PropUsedKey = "prop_use_cnt";
    public const string HintUsedKey = "hint_use_cnt";
    public const string BombUsedKey = "bomb_use_cnt";
    public const string BigHintUsedKey = "bighint_use_cnt";
    public const string VideoAdViewKey = "video_ad_view_cnt";
    public const string ChestFactorKey = "chest_factor";
    public const string InitStartLevelKey = "init_start_level";

    private const float DefaultTryLimit = 5f;
    private const int EloM = 400;

    private readonly Random? _random;

    /// <param name="defaultAbility">The rating of a player with nothing stored.</param>
    /// <param name="random">The source of the difficulty draws; the game's shared generator when none is given.</param>
    public UserData(float defaultAbility = DefaultAbility, Random? random = null)
    {
        _random = random;
        UserAbility = ReadRating(AbilityKey, defaultAbility);
        HistoryMaxAbility = MathF.Max(ReadRating(HistoryMaxAbilityKey, UserAbility), UserAbility);
        UserTryLimit = LocalPrefs.GetFloat(TryLimitKey, DefaultTryLimit);
        PropUsedCount = LocalPrefs.GetInt(PropUsedKey, 0);
        HintUsedCount = LocalPrefs.GetInt(HintUsedKey, 0);
        BombUsedCount = LocalPrefs.GetInt(BombUsedKey, 0);
        BigHintUsedCount = LocalPrefs.GetInt(BigHintUsedKey, 0);
        VideoAdViewCount = LocalPrefs.GetInt(VideoAdViewKey, 0);
    }

    public float UserAbility { get; private set; }

    /// <summary>The highest rating the player has had; never below <see cref="UserAbility"/>.</summary>
    public float HistoryMaxAbility { get; private set; }

    public float UserTryLimit { get; private set; }

    public int PropUsedCount { get; private set; }

    public int HintUsedCount { get; private set; }

    public int BombUsedCount { get; private set; }

    public int BigHintUsedCount { get; private set; }

    public int VideoAdViewCount { get; private set; }

    private Random Random => _random ?? RandomUtil.Shared;

    /// <summary>Adds a won level's rating change; the rating never drops below 0.</summary>
    public void UpdateUserAbility(float delta)
    {
        if (!float.IsFinite(delta))
        {
            Log.Error($"A rating change of {delta} was ignored.");
            return;
        }
        float value = UserAbility + delta;
        SetRating(value < 0.001f ? 0f : value);
    }

    /// <summary>Takes a rating from elsewhere (the cloud copy).</summary>
    public void SetUserAbility(float value)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            Log.Error($"A rating of {value} was refused; it stays {UserAbility}.");
            return;
        }
        SetRating(value);
    }

    public void Save()
    {
        LocalPrefs.SetFloat(AbilityKey, UserAbility);
        LocalPrefs.SetFloat(HistoryMaxAbilityKey, HistoryMaxAbility);
        LocalPrefs.Save();
    }

    public void RecordUsedProp(PropUseType type)
    {
        switch (type)
        {
            case PropUseType.Bomb: LocalPrefs.SetInt(BombUsedKey, ++BombUsedCount); break;
            case PropUseType.Hint: LocalPrefs.SetInt(HintUsedKey, ++HintUsedCount); break;
            case PropUseType.BigHint: LocalPrefs.SetInt(BigHintUsedKey, ++BigHintUsedCount); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        LocalPrefs.SetInt(PropUsedKey, ++PropUsedCount);
        LocalPrefs.Save();
    }

    public void RecordVidoeAdView()
    {
        LocalPrefs.SetInt(VideoAdViewKey, ++VideoAdViewCount);
        LocalPrefs.Save();
        MonetizationRules.RecordAdViewCountForLimit();
    }

    /// <summary>The adaptive help's ceiling of tries before it steps in.</summary>
    public void UpdateUserTryLimit(float value)
    {
        UserTryLimit = value;
        LocalPrefs.SetFloat(TryLimitKey, value);
        LocalPrefs.Save();
    }

    /// <summary>
    /// The difficulty the next main level should have. Early levels hover a little below the rating; later ones
    /// reach above it; a player who rarely needs props is pulled back toward their best rating; long-time players
    /// are lifted so the puzzles keep some bite. Callers truncate the result.
    /// </summary>
    public float GetNextLevelDifficulty(int order)
    {
        if (order <= 10) return UserAbility + Range(-10, 0);
        if (order <= 30) return UserAbility + Range(-20, 10);
        if (order <= 50) return UserAbility + Range(-30, 20);

        int start = LocalPrefs.GetInt(InitStartLevelKey, 0);
        if (start == 0)
        {
            start = order;
            LocalPrefs.SetInt(InitStartLevelKey, start);
            LocalPrefs.Save();
        }
        float t = UserAbility + Range(0, 50);
        if (order <= 100) return t;

        int played = order - start;
        if (played > 20 && (float)PropUsedCount / played < 0.3f)
        {
            string tag;
            float floor = HistoryMaxAbility - 140f;
            if (UserAbility < floor)
            {
                t = floor;
                tag = "less";
            }
            else
            {
                t = UserAbility + (float)(Random.NextDouble() * (HistoryMaxAbility - UserAbility));
                tag = "between";
            }
            RealTimeEventLogger.LogLevelMatchStrategyTrigger(tag, HistoryMaxAbility, UserAbility, t);
        }

        if (order >= 2000 && t < 600f) t += Range(150, 250);
        else if (order >= 1000 && t < 500f) t += Range(100, 150);
        else if (order >= 500 && t < 300f) t += Range(50, 100);
        return t;
    }

    /// <summary>True while the player leans on props and rarely watches videos (the chest rules stretch then).</summary>
    public bool IsTriggeRewardChange()
    {
        int passed = LevelController.Instance?.MaxPassedLevel ?? 0;
        if (passed <= 0) return false;
        return (float)PropUsedCount / passed > 0.35f && (float)VideoAdViewCount / passed < 0.1f;
    }

    /// <summary>Grows the chest factor by half while triggered, shrinks it back otherwise; kept within 1 .. 2.</summary>
    public float GetChestFactor(bool trigger)
    {
        float f = LocalPrefs.GetFloat(ChestFactorKey, 1f);
        if (!float.IsFinite(f)) f = 1f;
        if (trigger) f *= 1.5f;
        else if (f > 1f) f /= 1.5f;
        f = Math.Clamp(f, 1f, 2f);
        LocalPrefs.SetFloat(ChestFactorKey, f);
        LocalPrefs.Save();
        return f;
    }

    /// <summary>The Elo step: larger while the rating is low, so new players settle quickly.</summary>
    public static int GetK(float rating) => rating < 400f ? 32 : rating < 900f ? 24 : 16;

    public static int GetM() => EloM;

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/> − 1.</summary>
    private int Range(int min, int max) => Random.Next(min, max);

    private void SetRating(float value)
    {
        UserAbility = value;
        if (value > HistoryMaxAbility) HistoryMaxAbility = value;
        Save();
    }

    private static float ReadRating(string key, float fallback)
    {
        float value = LocalPrefs.GetFloat(key, fallback);
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Error($"Stored rating '{key}' was {value}; {fallback} is used instead.");
        return fallback;
    }
}
