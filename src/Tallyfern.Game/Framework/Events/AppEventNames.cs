namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// Every event name in use. The strings are what senders and listeners meet on, so they stay exactly as they are,
/// odd spellings included. Grouped by the payload each is raised with.
/// </summary>
public static class AppEventNames
{
    // Raised without payload (DispatchEvent(name)).
    public const string START_UP_READY = "startupReady";
    public const string CLEAR_DIALOG_CLOSED = "clear_dialog_closed";
    public const string GAME_IS_READY = "gameIsReady";
    public const string GAME_DID_FINISH = "gameDisFinish";
    public const string OPERATION_BEGAN = "operationBegan";
    public const string OPERATION_CANCELED = "operationCanceled";
    public const string REQUEST_CANCEL_OPERATION = "requestCancelOperation";
    public const string REQUEST_SHUFFLE = "requestShuffle";
    public const string MOVE_COMPLETED = "moveCompleted";
    public const string CLICK_DICT = "showDict";
    public const string CLEAR_LETTER_SELECTION_STATE = "clearLetterSelectionState";
    public const string EXTRA_WORD_REPEAT = "ExtraWordRepeat";
    public const string USE_HINT_FOR_FREE = "useHintForFree";
    public const string USE_INFINITE_HINT = "useInfiniteHint";
    public const string ACTIVE_DIC_WORD = "activeDicWord";
    public const string LIFT_HAMMER_BUTTON = "liftHammerButton";
    public const string SHOW_REMOVE_USELESS_GUIDE = "illusory_letters_shown";
    public const string NEW_MISSION_TRIGGERED = "new_mission_triggered";
    public const string CHANGE_PAGE_INDEX = "change_page_index";
    public const string UNLOCK_RANKING_LIST = "unlock_ranking_list";
    public const string ON_HINT_BUTTON_CLICKED = "onHintButtonClicked";
    public const string WHERE_OR_NOT_FIRST_CLICKED = "whereOrNotFirstClicked";
    public const string PAYMENT_RETRY = "paymentRetry";
    public const string CREDIT_CANVAS_SHAKE = "credit_canvas_shake";
    public const string DIALOG_OPENED = "dialogOpened";
    public const string DIALOG_CLOSED = "dialogClosed";
    public const string DIALOGS_ALL_CLEARED = "dialogsAllCleared";
    public const string ADD_PROP_ACTION = "add_prop_item";
    public const string ON_CHEST_REWARD_COLLECTED = "onChestRewardCollected";
    public const string HIDE_PERFECT_COUNT_BUTTON = "hide_perfect_count_button";
    public const string ON_CHEST_COLLECT = "onChestCollect";
    public const string UPDATE_PROPS = "updateProps";
    public const string SHOW_FLOAT_IAP_GUIDE = "show_float_iap_guide";
    public const string HIDE_FLOAT_IAP_GUIDE = "hide_float_iap_guide";
    public const string HINT_BUTTON_BOOST = "hint_button_boost";
    public const string BOGGLE_RESTART = "restart_boggle";
    public const string BOGGLE_GO_START = "boggle_go_start";
    public const string UNLOCK_NEW_CHAPTER = "unlock_new_chapter";
    public const string REFRESH_RANK_LIST = "refresh_rank_list";
    public const string SHOW_ALL_BUY_ITEM = "show_all_buy_item";
    public const string SHOW_IAP_GUIDE_IN_GAME = "show_iap_guide_in_game";
    public const string SHOW_FREECOINS_BTN_ANIM = "show_freecoins_btn_anim";
    public const string HIDE_FREECOINS_BTN_ANIM = "hide_freecoins_btn_anim";
    public const string PROP_FREE_MODE = "prop_free_mode";
    public const string CURRENT_TREASUREHUNT_END = "current_treasurehunt_end";
    public const string DEBLOCKING_NEW_MISSION = "deblocking_new_mission";
    public const string DEBLOCKING_DAILY_CHALLENGE = "deblocking_daily_challenge";
    public const string ROUND_TIMING = "roundTiming";
    public const string SNAKE_COLLISION_COMPLETED = "snakeCollisionCompleted";
    public const string LENOVO_POINT_DOWN = "lenovopointdown";
    public const string MISC_ITEM_DISAPPEAR = "miscItemDisappear";
    public const string TEAM_ENTRY_UPDATE = "team_entry_update";
    public const string LOGIN_HAS_TEAM = "login_has_team";
    public const string ASK_HELP_SUCCESS = "ask_help_success";

    // One bool.
    public const string OUT_GAME_PAGE = "outGamePage";
    public const string RECOGNIZE_STATE_CHANGED = "recognizeStateChanged";
    public const string USE_HAMMER = "useHammer";
    public const string HAMMER_SELECTING = "hammerSelecting";
    public const string IS_HAMMER_HINT_OVER_PAN_REC = "isCurrentHammerHintOver";
    public const string CHAIN_BROKEN = "chainBroken";
    public const string ALL_GUIDES_COMPLETED = "all_guides_completed";
    public const string LOGIN_SUCCESS_SETACTIVE = "login_result";
    public const string LOGOUT_SETACTIVE = "logout_result";
    public const string ROUND_WILL_FINISH = "roundWillFinish";
    public const string ROUND_FINISHED = "roundFinished";
    public const string TOOTH_CAN_MOVE = "toothCanMove";
    public const string TOOTH_INTERACTABLE = "toothInteractable";
    public const string LENOVO_PIECE_RESULT = "lenovopieceres";

    // One int ("useBigHintForFree" is raised with an int and heard without payload).
    public const string GAME_WILL_FINISH = "gameWillFinish";
    public const string SHOW_HINT = "showHint";
    public const string SHOW_BIG_HINT = "showBigHint";
    public const string COMBO_CHANGED = "comboChanged";
    public const string SCORE_CHANGED = "scoreChanged";
    public const string CHANGE_CURRENT_PAGE = "change_current_page";
    public const string UPDATE_RATE_STAR = "updateRateStar";
    public const string ON_CHEST_COLLECT_With = "onChestCollectWith";
    public const string MISSION_PPROGRESS_CHANGE = "mission_progress_change";
    public const string EXTRA_MISSION_PROGRESS_CHANGE = "extras_mission_progress_change";
    public const string UPDATE_COINS = "update_coins";
    public const string IS_DAILY_BONUS_CLICKED = "is_daily_bonus_clicked";
    public const string TEAM_CREATE_SUCCESS = "team_create_success";
    public const string RECEIVE_HELP_SUCCESS = "receive_help_success";
    public const string USE_BIGHINT_FOR_FREE = "useBigHintForFree";

    // One float, string, point, scene object, piece, callback, record or enumeration (see each sender).
    public const string ANIMATE_CURRENCY = "animateCurrency";
    public const string LOGIN_FAIL = "login_fail";
    public const string BOGGLE_START_DRAW = "crush_game_start_draw";
    public const string BOGGLE_DRAW = "crush_game_draw";
    public const string ADD_DIAMONDS_ACTION = "addDiamondsAction";
    public const string FIND_EXTRA_WORD = "findExtraWord";
    public const string HINT_PLAY_ONE = "playHintAnim";
    public const string HINT_PLAY_MORE = "playMoreHintAnim";
    public const string HINT_PLAY_ALL = "showAnswer";
    public const string HAMMER_LOCK_TARGET = "useHammerLockTarget";
    public const string SHOW_HAMMER_HINT = "showHammerHint";
    public const string FOOD_COLLISION = "foodCollision";
    public const string SNAKE_COLLISION = "snakeCollision";
    public const string MISC_ITEM_CLICKED = "miscItemClicked";
    public const string SHOW_PLAY_MODE_GUIDE = "showPlayModeGuide";
    public const string LOGIN_SUCCESS = "login_success";
    public const string BOGGLE_MATCHED = "boggle_matched";
    public const string TEAM_JOIN = "team_join";
    public const string TEAM_QUIT = "team_quit";
    public const string GIFT_CODE_COMPLETED = "giftCodeCompleted";
    public const string GUIDE_PROGRESS = "guideProgress";
    public const string GET_DAILT_BONUS_REWARD = "get_daily_bonus_reward";
    public const string FREECOINS_VIDEO_LOADED = "freehintVideoLoaded";
    public const string FREECOINS_VIDEO_REWARDED = "freehintVideoRewarded";
    public const string FREECOINS_VIDEO_CLOSED = "freehintVideoClosed";
    public const string FREECOINS_VIDEO_CLICKED = "freehintVideoClicked";
    public const string SHOP_VIDEO_LOADED = "shopVideoLoaded";
    public const string SHOP_VIDEO_REWARDED = "shopVideoRewarded";
    public const string SHOP_VIDEO_CLOSED = "shopVideoClosed";
    public const string SHOP_VIDEO_CLICKED = "shopVideoClicked";
    public const string ErrorFeedback_VIDEO_LOADED = "errorFeedbackVideoLoaded";
    public const string ErrorFeedback_VIDEO_REWARDED = "errorFeedbackVideoRewarded";
    public const string ErrorFeedback_VIDEO_CLOSED = "errorFeedbackVideoClosed";
    public const string ErrorFeedback_VIDEO_CLICKED = "errorFeedbackVideoClicked";
    public const string NewModeRevive_VIDEO_LOADED = "newmoderevive_video_loaded";
    public const string NewModeRevive_VIDEO_REWARDED = "newmoderevive_video_rewarded";
    public const string NewModeRevive_VIDEO_CLOSED = "newmoderevive_video_closed";
    public const string NewModeRevive_VIDEO_CLICKED = "newmoderevive_video_clicked";
    public const string NewModeReward_VIDEO_LOADED = "newmodereward_video_loaded";
    public const string NewModeReward_VIDEO_REWARDED = "newmodereward_video_rewarded";
    public const string NewModeReward_VIDEO_CLOSED = "newmodereward_video_closed";
    public const string NewModeReward_VIDEO_CLICKED = "newmodereward_video_clicked";

    // Two, three and five values, and lists.
    public const string GAME_TRY_WRONG_ANSWER = "gameTryWrongAnswer";
    public const string GAMBLE_PROGRESS_CHANGE = "gamble_progress_change";
    public const string CHECK_ANSWER = "checkAnswer";
    public const string CHECK_ANSWER_FAILED = "checkAnswerFailed";
    public const string OPERATION_ENDED = "operationEnded";
    public const string REQUEST_END_OPERATION = "requestEndOperation";
    public const string HINT_SUCCEED = "hintSucceed";
    public const string CHANGE_LETTER_STATE = "changeLetterState";
    public const string ADD_EXTRA_WORD_BONUS = "addExtraWordBonus";
    public const string PLAY_NORMAL_HINT = "play_normal_hint";
    public const string PLAY_BIG_HINT = "play_big_hint";
    public const string PAYMENT_SUCCEED = "paymentSucceed";
    public const string PAYMENT_FAILED = "paymentFailed";
    public const string ROUND_WORD = "roundWord";
    public const string CHANGE_TAB_BUTTON_SELECTED = "change_tab_button_selected";
    public const string USE_HAMMER_COMPLETE = "useHammerComplete";
    public const string ANSWER_MATCHED = "answerMatched";
    public const string CHANGE_WORDPREVIEW_INDEXES = "changeWorePreviewIndexes";

    // Declared, with no sender and no listener yet.
    public const string CHANGE_SIGN_IN_PROGRESS = "changeSignInProgress";
    public const string UPDATE_HOME_LEVEL_BUTTON_TEXT = "update_home_level_button_text";
    public const string UPDATE_HOME_STAR_INFO_ANIM = "update_home_star_info_anim";
    public const string ADD_PROGRESS_ANIM_FINISH = "add_progress_anim_finish";
    public const string LOGIN = "login";
    public const string SHOW_CHAPTER_CHEST_ANIM = "show_chapter_chest_anim";
    public const string FILL_BOARD_BOX = "fill_board_box";
}
