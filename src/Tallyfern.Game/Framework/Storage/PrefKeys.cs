/*
 * Gives the stored preferences their key texts, as constants that callers pass to the LocalPrefs
 * getters and setters. It holds no state and does no reading or writing itself. A constant's name
 * and its text are independent, and several differ, so look in a stored file for the text and in
 * the code for the name. Being const, a text is compiled into the code that uses it, so a change
 * reaches another assembly only when that is rebuilt. A new entry needs a text that no other entry
 * has, since the compiler accepts duplicates.
 */
namespace Tallyfern.Game.Framework.Storage;

/// <summary>
/// The keys of the stored preferences, each spelled out once here so that no two features write under one key by
/// mistake (a feature that names a key its own way refers to its entry here). Stored data is found by these
/// strings, so they stay exactly as they are, odd spellings included.
/// </summary>
public static class PrefKeys
{
    /// <summary>
    /// A key says nothing of its value's type, so its readers and writers must agree on one
    /// LocalPrefs pair. SetBool, for example, stores the integer 1 or 0, and GetBool answers true
    /// for 1 alone, so a count of 5 read as a bool is false.
    /// </summary>
    public const string LEVEL_BONUS = "level_bonus";
    /// <summary>
    /// From here to BIG_HINT_AMOUNT the stored text begins with "usr_", which the constant's name
    /// leaves out.
    /// </summary>
    public const string CREDIT_AMOUNT = "usr_credit_amount";
    public const string STAR_AMOUNT = "usr_star_amount";
    public const string WORD_AMOUNT = "usr_word_amount";
    public const string SCORE_AMOUNT = "usr_score_amount";
    public const string HINT_AMOUNT = "usr_hint_amount";
    public const string BOMB_AMOUNT = "usr_bomb_amount";
    public const string BIG_HINT_AMOUNT = "usr_big_hint_amount";
    public const string HINT_FREE_GUIDE = "hint_free_guide";
    public const string HINT_FREE_CHANCE = "hint_free_chance";
    /// <summary>
    /// The stored text shortens the first word to "cur", unlike the other CURRENT_ keys, which
    /// spell it out.
    /// </summary>
    public const string CURRENT_REMOVABLE_RECORD = "cur_removable_record";
    public const string CONSECUTIVE_PERFECT_LAST_TIME = "consecutive_perfect_last_time";
    /// <summary>
    /// Here and in the MAX_ key below, only the constant is spelled "PERFACT"; the stored text says
    /// "perfect".
    /// </summary>
    public const string CURRENT_CONSECUTIVE_PERFACT_COUNT = "current_consecutive_perfect_count";
    public const string MAX_CONSECUTIVE_PERFACT_COUNT = "max_consecutive_perfect_count";
    /// <summary>
    /// Unlike the two keys above, this one has "perfact" in the stored text as well, so a search
    /// for "perfect" misses it.
    /// </summary>
    public const string LAST_PERFACT_COUNT = "last_perfact_count";
    public const string COLLECT_STARS_COUNT = "collect_stars_count";
    public const string IS_CHANGE_CROWN_ENTER = "is_change_crown_enter";
    public const string IS_TIME_EMPTY = "is_time_empty";
    public const string IS_CHANGE_PROMOTE = "is_change_promote";
    public const string LAST_DRAW_TIME_DAY = "last_draw_time_day";
    public const string IS_ALL_GUIDES_COMPLETED = "is_all_guides_completed";
    public const string SHOP_FREE_CREDITS = "shop_free_credits";
    public const string LAUNCHER_KEYWORD = "launcher_keyword";
    /// <summary>
    /// Where a key is read with LocalPrefs.GetDateTime, an absent or unreadable value comes back as
    /// the server's now unless a default is passed. A caller that must tell "never" from "just now"
    /// needs HasKey or a default of its own.
    /// </summary>
    public const string LANDING_SHOW_DATE_TIME = "landing_show_date_time";
    public const string LANDING_ENTITY_REWARD_COUNT = "landing_entity_reward_count";
    /// <summary>
    /// A separate value from LANDING_ENTITY_REWARD_COUNT above; the names differ by one word, and
    /// mixing them up still compiles.
    /// </summary>
    public const string LANDING_REWARD_COUNT = "landing_reward_count";
    public const string LANDING_REWARD_DATE_TIME = "landing_reward_date_time";
    public const string IS_CLICK_LANDING_DROP_BUTTON = "is_click_landing_drop_button";
    public const string SEND_SHOW_DAILY_BONUS_BUTTON = "send_show_daily_bonus_button";
    public const string FIRST_UNLOCK_GAMES_MODE = "first_unlock_games_mode";
    public const string LAST_UNLOCK_GAMES_MODE = "last_unlock_games_mode";
    public const string PLAY_FIRST_GAMES_MODE_DATE = "play_first_games_mode_date";
    public const string IS_SHOW_EXTRA_WORD_BUTTON = "is_show_extra_word_button";
    public const string IS_CLUE_FREE_COIN_SHOW = "is_clue_free_coin_show";
    /// <summary>
    /// The misspelling is in both the name and the stored text.
    /// </summary>
    public const string COUTINUATION_ERROR_COUNT = "coutinuation_error_count";
    public const string UPDATE_RANKING_LIST_TIME = "update_ranking_list_time";
    public const string CURRENT_WEEK_STAR_COUNT = "current_week_star_count";
    public const string CURRENT_WORD_ORDER = "current_word_order";
    public const string RECORD_CURRENT_ENTER_LEVEL = "record_current_enter_level";
    public const string IS_OPEN_SMALL_MISSION_DIALOG = "is_open_small_mission_dialog";
    public const string IS_CROWN_ENTER_ANIM = "is_crown_enter_anim";
    public const string LEVEL_SECTION_VID = "level_section_vid";
    public const string IS_FIRST_SHOW_RANKING_LIST_BUBBLE = "is_first_show_ranking_list_bubble";
    public const string LAST_RANKING_LIST = "last_ranking_list";
    public const string TOMORROW_RANKING_LIST = "tomorrow_ranking_list";
    public const string LAST_RENOVATE_TIME = "last_renovate_time";
    public const string CURRENT_LEVEL_MISS_COUNT = "current_level_miss_count";
    public const string IS_GET_RANK_REWARD = "is_get_rank_reward";
    public const string RANK_EXPIRE_TIME = "rank_expire_time";
    public const string USER_LAST_RANK = "user_last_rank";
    /// <summary>The week end ("expireTime") of the last week whose league medal was counted, so it is counted once.</summary>
    public const string RANK_MEDAL_COUNTED_WEEK = "rank_medal_counted_week";
    public const string OPEN_LEVEL_BOX_INDEX = "open_level_box_index";
    public const string OPEN_WORD_BOX_INDEX = "open_word_box_index";
    /// <summary>
    /// The stored text begins with "don_", not "done_" as in the other DONE_ keys, so a key put
    /// together from that pattern would not find it.
    /// </summary>
    public const string DONE_STAR_TIP_GUIDE = "don_star_tip_guide";
    /// <summary>
    /// This key and the next differ only in "not" and "get", so check which one a call names: a
    /// swap compiles and counts under the wrong key.
    /// </summary>
    public const string DAILY_BONUS_NOT_TOP_PRIZE_COUNT = "daily_bonus_not_top_prize_count";
    public const string DAILY_BONUS_GET_TOP_PRIZE_COUNT = "daily_bonus_get_top_prize_count";
    public const string MAX_STARS_OF_WEEK = "max_stars_of_week";
    public const string MAX_LEAGUE_LEVEL = "max_league_level";
    public const string TREASURE_HUNT_START_LEVEL = "treasure_hunt_start_level";
    /// <summary>
    /// A single fixed key, unlike the per-level prefix declared next, where level 12 gives
    /// "treasure_hunt_finished_level_12".
    /// </summary>
    public const string TREASURE_HUNT_FINISH_TIME = "treasure_hunt_finish_time";
    /// <summary>A prefix: followed by the level number, it flags that treasure-hunt level as finished.</summary>
    public const string TREASURE_HUNT_LEVEL_FINISHED = "treasure_hunt_finished_level_";
    public const string IS_MAIN_PAGE_SPLASH_SHOW = "is_main_page_splash_show";
    /// <summary>
    /// Stored as "snake_usr_lvl", with both words shortened.
    /// </summary>
    public const string SNAKE_USER_LEVEL = "snake_usr_lvl";
    public const string DONE_NAIL_GUIDE = "done_nail_guide";
    public const string IS_NAIL_SHOW_CONTINUE = "is_nail_show_continue";
    /// <summary>
    /// LocalPrefs.GetInt answers 0 for an absent key unless told otherwise, so a score read that
    /// way looks the same whether it was never stored or stored as 0.
    /// </summary>
    public const string NAIL_BEST_SCORE = "nail_best_score";
    public const string IS_TOOTH_SHOW_CONTINUE = "is_tooth_show_continue";
    public const string TOOTH_BEST_SCORE = "tooth_best_score";
    public const string DONE_MOLE_GUIDE = "done_mole_guide";
    public const string IS_MOLE_SHOW_CONTINUE = "is_mole_show_continue";
    public const string MOLE_BEST_SCORE = "mole_best_score";
    public const string IS_EMOJI_SHOW_CONTINUE = "is_emoji_show_continue";
    public const string FIND_BEST_SCORE = "find_best_score";
    public const string DONE_LENOVO_GUIDE = "done_lenovo_guide";
    public const string LENOVO_BEST_SCORE = "lenovo_best_score";
    public const string DONE_PIC2WORD_GUIDE = "done_pic2word_guide";
    public const string PIC2WORD_BEST_SCORE = "pic2word_best_score";
    public const string SNAKE_BEST_SCORE = "snake_best_score";
    /// <summary>
    /// The stored text has "muisc" where the name has MUSIC.
    /// </summary>
    public const string OPTIONS_BG_MUSIC_ON = "options_bg_muisc_on";
    /// <summary>
    /// LocalPrefs.GetBool answers false for an absent key by default, so a caller that wants an
    /// option on before anything is stored must pass true.
    /// </summary>
    public const string OPTIONS_SOUND_ON = "options_sound_on";
    public const string OPTIONS_GAME_BGM = "options_game_bgm";
    public const string OPTIONS_HOME_BGM = "options_home_bgm";
    public const string DAILY_CHALLENGE_PROGRESS_RECORD = "daily_challenge_progress_record";
    /// <summary>
    /// The stored text lacks the "win" that the name has.
    /// </summary>
    public const string LAST_CROSS_CHALLENGE_WIN_TIME = "last_cross_challenge_time";
    public const string CROSS_CHALLENGE_CONTINUOUS_WIN = "cross_challenge_continuous_win";
    public const string MISSION_POSTCARD_LEVEL = "mission_postcard_level";
    public const string THIS_LEVEL_POSTCARD_NUM = "this_level_postcard_num";
    public const string USER_CURRENT_POSTCARD_NUM = "user_current_postcard_num";
    public const string ENTER_POSTCARD_MISSION_COUNT = "enter_postcard_mission_count";
    public const string IS_SMALL_MISSION_SPRITE_CHANGE = "is_small_mission_sprite_change";
    public const string IS_FIRST_SHOW_MISSION_ENTRY = "is_first_show_mission_entry";
    /// <summary>
    /// Stored as "aleardy_add_count", although the name is spelled normally.
    /// </summary>
    public const string ALREADY_ADD_COUNT = "aleardy_add_count";
    /// <summary>
    /// LocalPrefs.ClearTabOpenRecord sets this key and the ranking one below to 0 while the splash
    /// readies its services, so a 1 lasts for the current run only. After that reset the key
    /// exists, and GetBool answers false whatever default is passed.
    /// </summary>
    public const string IS_ENTERED_TAB_SHOP = "is_entered_tab_shop";
    public const string IS_ENTERED_TAB_RANKING = "is_entered_tab_ranking";
    public const string BOGGLE_WIN_COUNT = "boggle_win_count";
    /// <summary>The Boggle reward progress lives under the empty key.</summary>
    public const string BOGGLE_REWARD_PROGRESS = "";
    public const string BOGGLE_ABI = "boggle_abi";
    public const string IS_JACKPOT_FREED = "is_jackpot_freed";
    public const string CURRENT_CHAPTER = "current_chapter";
    public const string CURRENT_LEVEL_IN_CHAPTER = "current_level_in_chapter";
    public const string LEVEL_PROGRESS_LAST_CHAIN = "level_progress_last_chain";
    public const string CURRENT_LEAGUE_LEVEL = "current_league_level";
    public const string UNLOCK_NEW_ACHIEVEMENT = "unlock_new_achievement";
    public const string UNLOCK_NEW_TEAM = "unlock_new_team";
    public const string LOG_IN_GUIDE = "log_in_guide";
    public const string JOINED_TEAM = "joined_team";
    public const string TEAM_CHALLENGE_CLAIMED = "team_challenge_claimed";
    public const string TEAM_CREATE_UNLOCKED = "team_create_unlocked";
    public const string TEAM_NOTICE_SHOWN = "team_notice_shown";
    public const string TEAM_JOIN_REWARD_CLAIMED = "team_join_reward_claimed";
    public const string TEAM_IS_SHOWN_FAILED = "team_is_shown_failed";
    /// <summary>
    /// The one key stored in capitals; lower-casing it to match its neighbours would make a
    /// different text.
    /// </summary>
    public const string TEAM_ASK_HELP_TIME = "TEAM_ASK_HELP_TIME";
    public const string TEAM_IS_FIRST_JOINED = "team_is_first_joined";
    public const string HELP_OTHERS_COUNT = "help_others_count";
    public const string HELP_OTHERS_DAY = "help_others_day";
    public const string HELP_GUIDE_SHOWN = "help_guide_shown";
}
