namespace Tallyfern.Game.Social.Growth;

/// <summary>
/// The growth statistics the cloud copy carries, in one snapshot: every number −1 and every text empty when not
/// set, so a restore only writes what the copy holds. The best answer's score is a whole number here, as in the
/// cloud copy; the game keeps it as a fraction.
/// </summary>
public sealed class GrowthRecord
{
    public const int Unset = -1;

    public int GROWTH_START_NUM = Unset;
    public int GROWTH_THREE_START_LEVELS_NUM = Unset;
    public int GROWTH_SPELL_ANSWER_COUNTS = Unset;
    public int GROWTH_SPELL_EXTRA_WORD_COUNTS = Unset;
    public int GROWTH_THREE_LETTER_ANSWER_WORDS = Unset;
    public int GROWTH_THREE_LETTER_EXTRA_WORDS = Unset;
    public int GROWTH_FIVE_LETTER_ANSWER_WORDS = Unset;
    public int GROWTH_FIVE_LETTER_EXTRA_WORDS = Unset;
    public int GROWTH_SEVEN_LETTER_ANSWER_WORDS = Unset;
    public int GROWTH_SEVEN_LETTER_EXTRA_WORDS = Unset;
    public int GROWTH_RECORDED_LEVEL_COUNTS = Unset;
    public int GROWTH_MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL = Unset;
    public int GROWTH_SPELL_ANSWER_CONTAIN_JQXZ = Unset;
    public int GROWTH_SPELL_EXTRA_WORD_CONTAIN_JQXZ = Unset;
    public int GROWTH_ALL_ANSWER_LENGTH = Unset;
    public int GROWTH_ALL_EXTRA_WORD_LENGTH = Unset;
    public string GROWTH_BEST_ANSWER = "";
    public int GROWTH_BEST_ANSWER_SCORE = Unset;
    public int GROWTH_USER_EXPERIENCE = Unset;
    public int GROWTH_GET_DAILY_BONUS = Unset;
    public string GROWTH_MEDAL_WALL = "";
    public string GROWTH_LEAGUE_COLLECT = "";
}
