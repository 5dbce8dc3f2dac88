using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Storage;
using K = Tallyfern.Game.Social.Growth.GrowthKeys;

namespace Tallyfern.Game.Social.Growth;

/// <summary>
/// The player's lifetime statistics for the growth page: levels, stars, words by length and kind, the best answer,
/// experience and its level and title, daily bonuses. Everything lives in the stored preferences, so this holds
/// nothing itself. Each counter operation adds its amount and answers the stored value (an amount of 0 only reads);
/// the preferences are flushed by whoever records a batch (a finished level, a restore).
/// </summary>
public static class UserGrowthController
{
    /// <summary>The experience needed to reach each level, from level 1 (index 0) to level 10.</summary>
    private static readonly int[] ExperienceByLevel = [0, 300, 1500, 3855, 7540, 12690, 19415, 27820, 37990, 50000];

    private static readonly string[] Titles =
    [
        "Word Knight", "Word Baronet", "Word Baron", "Word Viscount", "Word Earl", "Word Marquess", "Word Duke",
        "Word Royal Duke", "Word Prince", "Word King",
    ];

    public const int MaxUserLevel = 10;

    /// <summary>Below this main level there is no achievement level at all.</summary>
    public const int AchievementFromLevel = 20;

    /// <summary>What the best answer's score reads as before any answer was stored.</summary>
    public const float NoBestScore = -1000f;

    /// <summary>Main levels finished; at least 1, so the page never shows none.</summary>
    public static int RecordedLevelNum(bool record) => AtLeastOne(Add(K.RECORDED_LEVEL_COUNTS, record ? 1 : 0));

    public static int StarNum(int add) => Add(K.START_NUM, add);

    public static int ThreeStarLevelNum(bool record) => Add(K.THREE_START_LEVELS_NUM, record ? 1 : 0);

    public static int SpellWordCount(GrowthWordKind kind, int add) => Add(Pick(kind, K.SPELL_ANSWER_COUNTS, K.SPELL_EXTRA_WORD_COUNTS), add);

    public static int ThreeLetterWordCount(GrowthWordKind kind, int add) =>
        Add(Pick(kind, K.THREE_LETTER_ANSWER_WORDS, K.THREE_LETTER_EXTRA_WORDS), add);

    public static int FiveLetterWordCount(GrowthWordKind kind, int add) =>
        Add(Pick(kind, K.FIVE_LETTER_ANSWER_WORDS, K.FIVE_LETTER_EXTRA_WORDS), add);

    public static int SevenLetterWordCount(GrowthWordKind kind, int add) =>
        Add(Pick(kind, K.SEVEN_LETTER_ANSWER_WORDS, K.SEVEN_LETTER_EXTRA_WORDS), add);

    public static int WordContain_JQXZ_Num(GrowthWordKind kind, int add) =>
        Add(Pick(kind, K.SPELL_ANSWER_CONTAIN_JQXZ, K.SPELL_EXTRA_WORD_CONTAIN_JQXZ), add);

    public static int AllAnswerLength(GrowthWordKind kind, int add) =>
        Add(Pick(kind, K.ALL_ANSWER_LENGTH, K.ALL_EXTRA_WORD_LENGTH), add);

    /// <summary>Keeps the most words found in one level.</summary>
    public static int MaxNumWordInSingleLevel(int count)
    {
        int stored = LocalPrefs.GetInt(K.MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL, 0);
        if (count != 0 && stored < count)
        {
            LocalPrefs.SetInt(K.MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL, count);
            return count;
        }
        return stored;
    }

    public static int GetDailyBonusCount(int add) => Add(K.GET_DAILY_BONUS, add);

    public static int UserCurrentExperience(int add) => Add(K.USER_EXPERIENCE, add);

    /// <summary>The experience level the growth page last stored; at least 1.</summary>
    public static int UserLevel(int add) => AtLeastOne(Add(K.USER_CURRENT_LEVEL, add));

    /// <summary>
    /// Keeps the best-scored answer: a scored word replaces the stored one when its score is at least as high (an
    /// equal score replaces it too). Answers the stored word, or none.
    /// </summary>
    public static string? BestAnswer(string? word, float score)
    {
        if (score != 0f && !string.IsNullOrEmpty(word) && score >= BestAnswerScore())
        {
            LocalPrefs.SetString(K.BEST_ANSWER, word);
            LocalPrefs.SetFloat(K.BEST_ANSWER_SCORE, score);
        }
        return LocalPrefs.HasKey(K.BEST_ANSWER) ? LocalPrefs.GetString(K.BEST_ANSWER, "") : null;
    }

    /// <summary>
    /// The best answer's score. It is kept as a fraction; a copy restored by an older version stored it whole, and
    /// that still reads.
    /// </summary>
    public static float BestAnswerScore()
    {
        if (!LocalPrefs.HasKey(K.BEST_ANSWER_SCORE)) return NoBestScore;
        float stored = LocalPrefs.GetFloat(K.BEST_ANSWER_SCORE, float.NaN);
        return float.IsNaN(stored) ? LocalPrefs.GetInt(K.BEST_ANSWER_SCORE, (int)NoBestScore) : stored;
    }

    /// <summary>The experience needed to reach a level: 0 up to level 1, 50000 from level 10 on.</summary>
    public static int GetExperienceByLevel(int level) => ExperienceByLevel[Math.Clamp(level, 1, MaxUserLevel) - 1];

    public static string GetUserTitle(int level) => Titles[Math.Clamp(level, 1, MaxUserLevel) - 1];

    /// <summary>0 below main level 20; otherwise the level the experience has reached, 1 to 10.</summary>
    public static int GetAchievementLevel()
    {
        int mainLevel = LevelController.Instance?.CurrentLevel ?? LocalPrefs.GetInt(LevelController.CurrentLevelKey, 1);
        if (mainLevel < AchievementFromLevel) return 0;
        int experience = UserCurrentExperience(0);
        for (int level = 1; level < MaxUserLevel; level++)
            if (experience < ExperienceByLevel[level]) return level;
        return MaxUserLevel;
    }

    /// <summary>The snapshot for the cloud copy: −1 or empty for what was never stored; the best score cut to whole.</summary>
    public static GrowthRecord GetAllData() => new()
    {
        GROWTH_START_NUM = Stored(K.START_NUM),
        GROWTH_THREE_START_LEVELS_NUM = Stored(K.THREE_START_LEVELS_NUM),
        GROWTH_SPELL_ANSWER_COUNTS = Stored(K.SPELL_ANSWER_COUNTS),
        GROWTH_SPELL_EXTRA_WORD_COUNTS = Stored(K.SPELL_EXTRA_WORD_COUNTS),
        GROWTH_THREE_LETTER_ANSWER_WORDS = Stored(K.THREE_LETTER_ANSWER_WORDS),
        GROWTH_THREE_LETTER_EXTRA_WORDS = Stored(K.THREE_LETTER_EXTRA_WORDS),
        GROWTH_FIVE_LETTER_ANSWER_WORDS = Stored(K.FIVE_LETTER_ANSWER_WORDS),
        GROWTH_FIVE_LETTER_EXTRA_WORDS = Stored(K.FIVE_LETTER_EXTRA_WORDS),
        GROWTH_SEVEN_LETTER_ANSWER_WORDS = Stored(K.SEVEN_LETTER_ANSWER_WORDS),
        GROWTH_SEVEN_LETTER_EXTRA_WORDS = Stored(K.SEVEN_LETTER_EXTRA_WORDS),
        GROWTH_RECORDED_LEVEL_COUNTS = Stored(K.RECORDED_LEVEL_COUNTS),
        GROWTH_MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL = Stored(K.MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL),
        GROWTH_SPELL_ANSWER_CONTAIN_JQXZ = Stored(K.SPELL_ANSWER_CONTAIN_JQXZ),
        GROWTH_SPELL_EXTRA_WORD_CONTAIN_JQXZ = Stored(K.SPELL_EXTRA_WORD_CONTAIN_JQXZ),
        GROWTH_ALL_ANSWER_LENGTH = Stored(K.ALL_ANSWER_LENGTH),
        GROWTH_ALL_EXTRA_WORD_LENGTH = Stored(K.ALL_EXTRA_WORD_LENGTH),
        GROWTH_BEST_ANSWER = LocalPrefs.GetString(K.BEST_ANSWER, ""),
        GROWTH_BEST_ANSWER_SCORE = LocalPrefs.HasKey(K.BEST_ANSWER_SCORE) ? WholeScore(BestAnswerScore()) : GrowthRecord.Unset,
        GROWTH_USER_EXPERIENCE = Stored(K.USER_EXPERIENCE),
        GROWTH_GET_DAILY_BONUS = Stored(K.GET_DAILY_BONUS),
        GROWTH_MEDAL_WALL = LocalPrefs.GetString(K.MEDAL_WALL, ""),
        GROWTH_LEAGUE_COLLECT = LocalPrefs.GetString(K.LEAGUE_COLLECT, ""),
    };

    /// <summary>
    /// Puts a restored snapshot in place: every number that is not −1 and every text that is not empty; the rest
    /// is left as it is. The best score goes back as a fraction, the form <see cref="BestAnswer"/> compares. Not
    /// flushed.
    /// </summary>
    public static void UpdateData(GrowthRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Put(K.START_NUM, record.GROWTH_START_NUM);
        Put(K.THREE_START_LEVELS_NUM, record.GROWTH_THREE_START_LEVELS_NUM);
        Put(K.SPELL_ANSWER_COUNTS, record.GROWTH_SPELL_ANSWER_COUNTS);
        Put(K.SPELL_EXTRA_WORD_COUNTS, record.GROWTH_SPELL_EXTRA_WORD_COUNTS);
        Put(K.THREE_LETTER_ANSWER_WORDS, record.GROWTH_THREE_LETTER_ANSWER_WORDS);
        Put(K.THREE_LETTER_EXTRA_WORDS, record.GROWTH_THREE_LETTER_EXTRA_WORDS);
        Put(K.FIVE_LETTER_ANSWER_WORDS, record.GROWTH_FIVE_LETTER_ANSWER_WORDS);
        Put(K.FIVE_LETTER_EXTRA_WORDS, record.GROWTH_FIVE_LETTER_EXTRA_WORDS);
        Put(K.SEVEN_LETTER_ANSWER_WORDS, record.GROWTH_SEVEN_LETTER_ANSWER_WORDS);
        Put(K.SEVEN_LETTER_EXTRA_WORDS, record.GROWTH_SEVEN_LETTER_EXTRA_WORDS);
        Put(K.RECORDED_LEVEL_COUNTS, record.GROWTH_RECORDED_LEVEL_COUNTS);
        Put(K.MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL, record.GROWTH_MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL);
        Put(K.SPELL_ANSWER_CONTAIN_JQXZ, record.GROWTH_SPELL_ANSWER_CONTAIN_JQXZ);
        Put(K.SPELL_EXTRA_WORD_CONTAIN_JQXZ, record.GROWTH_SPELL_EXTRA_WORD_CONTAIN_JQXZ);
        Put(K.ALL_ANSWER_LENGTH, record.GROWTH_ALL_ANSWER_LENGTH);
        Put(K.ALL_EXTRA_WORD_LENGTH, record.GROWTH_ALL_EXTRA_WORD_LENGTH);
        Put(K.BEST_ANSWER, record.GROWTH_BEST_ANSWER);
        if (record.GROWTH_BEST_ANSWER_SCORE != GrowthRecord.Unset) LocalPrefs.SetFloat(K.BEST_ANSWER_SCORE, record.GROWTH_BEST_ANSWER_SCORE);
        Put(K.USER_EXPERIENCE, record.GROWTH_USER_EXPERIENCE);
        Put(K.GET_DAILY_BONUS, record.GROWTH_GET_DAILY_BONUS);
        Put(K.MEDAL_WALL, record.GROWTH_MEDAL_WALL);
        Put(K.LEAGUE_COLLECT, record.GROWTH_LEAGUE_COLLECT);
    }

    private static int Add(string key, int add)
    {
        int value = LocalPrefs.GetInt(key, 0);
        if (add == 0) return value;
        // Counters only grow; one that would pass the largest int stays there rather than turning negative.
        value = (int)Math.Clamp((long)value + add, int.MinValue, int.MaxValue);
        LocalPrefs.SetInt(key, value);
        return value;
    }

    private static string Pick(GrowthWordKind kind, string answerKey, string extraWordKey) =>
        kind == GrowthWordKind.ExtraWord ? extraWordKey : answerKey;

    private static int AtLeastOne(int value) => value < 2 ? 1 : value;

    private static int Stored(string key) => LocalPrefs.GetInt(key, GrowthRecord.Unset);

    private static int WholeScore(float score) => float.IsFinite(score) ? (int)Math.Clamp(MathF.Truncate(score), -1e9f, 1e9f) : GrowthRecord.Unset;

    private static void Put(string key, int value)
    {
        if (value != GrowthRecord.Unset) LocalPrefs.SetInt(key, value);
    }

    private static void Put(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value)) LocalPrefs.SetString(key, value);
    }
}
