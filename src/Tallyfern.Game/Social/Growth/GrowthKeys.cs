/*
 * Names the entries under which the lifetime statistics are kept in the device's preferences. The
 * strings are the storage format: changing one leaves the value saved under the old string unread,
 * so the statistic would seem to start again. Most of the names return with a GROWTH_ prefix as
 * fields of GrowthRecord, the cloud snapshot, so a new statistic that should travel with it needs
 * a field there too.
 */
namespace Tallyfern.Game.Social.Growth;

/// <summary>The stored keys of the lifetime statistics.</summary>
public static class GrowthKeys
{
    public const string RECORDED_LEVEL_COUNTS = "growth_recorded_level_counts";
    public const string START_NUM = "growth_start_num";
    public const string THREE_START_LEVELS_NUM = "growth_three_start_levels_num";
    public const string SPELL_ANSWER_COUNTS = "growth_spell_answer_counts";
    public const string SPELL_EXTRA_WORD_COUNTS = "growth_spell_extra_word_counts";
    public const string THREE_LETTER_ANSWER_WORDS = "growth_three_letter_answer_words";
    public const string THREE_LETTER_EXTRA_WORDS = "growth_three_letter_extra_words";
    public const string FIVE_LETTER_ANSWER_WORDS = "growth_five_letter_answer_words";
    public const string FIVE_LETTER_EXTRA_WORDS = "growth_five_letter_extra_words";
    public const string SEVEN_LETTER_ANSWER_WORDS = "growth_seven_letter_answer_words";
    public const string SEVEN_LETTER_EXTRA_WORDS = "growth_seven_letter_extra_words";
    public const string SPELL_ANSWER_CONTAIN_JQXZ = "growth_spell_answer_contain_jqxz";
    public const string SPELL_EXTRA_WORD_CONTAIN_JQXZ = "growth_spell_extra_word_contain_jqxz";
    public const string ALL_ANSWER_LENGTH = "growth_all_answer_length";
    public const string ALL_EXTRA_WORD_LENGTH = "growth_all_extra_word_length";
    public const string MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL = "growth_max_num_of_words_in_single_level";
    public const string BEST_ANSWER = "growth_best_answer";
    public const string BEST_ANSWER_SCORE = "growth_best_answer_score";
    public const string USER_EXPERIENCE = "growth_user_experience";
    /// <summary>
    /// GrowthRecord has no field for this one, so the level is not part of the cloud snapshot.
    /// </summary>
    public const string USER_CURRENT_LEVEL = "growth_user_current_level";
    public const string GET_DAILY_BONUS = "growth_get_daily_bonus";
    /// <summary>
    /// One string for all eight medals, written by GrowthMedalWall: each entry ends in "/", and
    /// holds a year.month.day text or "null" while the medal is not reached.
    /// </summary>
    public const string MEDAL_WALL = "growth_medal_wall";
    public const string LEAGUE_COLLECT = "growth_league_collect";
}
