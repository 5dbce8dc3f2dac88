/*
 * Gives senders and listeners the shared keys through which EventDispatcher connects them. A
 * listener passes a key to AddEventListener, and a sender later passes the same key to
 * DispatchEvent, or to DispatchEventWith together with a payload. The dispatcher finds the
 * listeners by the key's string, not by the field's name, and compares payload types before it
 * calls them. Listeners belong to the dispatcher they were added to, so the same key sent through
 * another dispatcher does not reach them. Within one dispatcher, two keys with the same string
 * would share one listener list.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.MiniGames.Snake.Track;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hammer;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Framework.Events;

/// <summary>
/// Every event in use, each a key with its name and its payload type. The names are what senders and listeners
/// meet on, so they stay exactly as they are, odd spellings included. Grouped by payload.
/// </summary>
public static class AppEventNames
{
    // Without payload.
    public static readonly EventKey START_UP_READY = new("startupReady");
    /// <summary>
    /// Keys of this plain type go to DispatchEvent, which looks for listeners registered with
    /// NoPayload and calls them as an Action without arguments. With no listener under the name the
    /// dispatch ends silently, because Handlers returns null before it reaches its type check.
    /// </summary>
    public static readonly EventKey CLEAR_DIALOG_CLOSED = new("clear_dialog_closed");
    /// <summary>
    /// Listeners run inside the dispatch call itself, so the sender's next statement runs only
    /// after they have returned.
    /// </summary>
    public static readonly EventKey GAME_IS_READY = new("gameIsReady");
    /// <summary>
    /// The string is "gameDisFinish", unlike the field. Dispatcher errors quote the string, so a
    /// log search for this event needs that spelling.
    /// </summary>
    public static readonly EventKey GAME_DID_FINISH = new("gameDisFinish");
    public static readonly EventKey OPERATION_BEGAN = new("operationBegan");
    public static readonly EventKey OPERATION_CANCELED = new("operationCanceled");
    /// <summary>
    /// A request and its outcome are separate names. Dispatching this one runs its own listeners
    /// only; "operationCanceled" is heard when some code dispatches that key as well.
    /// </summary>
    public static readonly EventKey REQUEST_CANCEL_OPERATION = new("requestCancelOperation");
    public static readonly EventKey REQUEST_SHUFFLE = new("requestShuffle");
    /// <summary>
    /// The listeners of a name are one combined delegate. If one of them throws, those added after
    /// it are not called and the exception reaches the sender.
    /// </summary>
    public static readonly EventKey MOVE_COMPLETED = new("moveCompleted");
    public static readonly EventKey CLICK_DICT = new("showDict");
    public static readonly EventKey CLEAR_LETTER_SELECTION_STATE = new("clearLetterSelectionState");
    /// <summary>
    /// Names are compared ordinally, so the capital E counts: "extraWordRepeat" would be another
    /// event with a list of its own.
    /// </summary>
    public static readonly EventKey EXTRA_WORD_REPEAT = new("ExtraWordRepeat");
    public static readonly EventKey USE_HINT_FOR_FREE = new("useHintForFree");
    public static readonly EventKey USE_INFINITE_HINT = new("useInfiniteHint");
    public static readonly EventKey ACTIVE_DIC_WORD = new("activeDicWord");
    public static readonly EventKey LIFT_HAMMER_BUTTON = new("liftHammerButton");
    /// <summary>
    /// Nothing in "illusory_letters_shown" points back to this field, so a name seen in a log has
    /// to be looked up in this list.
    /// </summary>
    public static readonly EventKey SHOW_REMOVE_USELESS_GUIDE = new("illusory_letters_shown");
    public static readonly EventKey NEW_MISSION_TRIGGERED = new("new_mission_triggered");
    public static readonly EventKey CHANGE_PAGE_INDEX = new("change_page_index");
    public static readonly EventKey UNLOCK_RANKING_LIST = new("unlock_ranking_list");
    public static readonly EventKey ON_HINT_BUTTON_CLICKED = new("onHintButtonClicked");
    public static readonly EventKey WHERE_OR_NOT_FIRST_CLICKED = new("whereOrNotFirstClicked");
    public static readonly EventKey PAYMENT_RETRY = new("paymentRetry");
    public static readonly EventKey CREDIT_CANVAS_SHAKE = new("credit_canvas_shake");
    /// <summary>
    /// Does not say which dialog opened; a listener that needs to know has to find out by other
    /// means.
    /// </summary>
    public static readonly EventKey DIALOG_OPENED = new("dialogOpened");
    public static readonly EventKey DIALOG_CLOSED = new("dialogClosed");
    /// <summary>
    /// The dispatcher derives no event from another, so "dialogClosed" does not lead to this one by
    /// itself; the sender has to dispatch it.
    /// </summary>
    public static readonly EventKey DIALOGS_ALL_CLEARED = new("dialogsAllCleared");
    public static readonly EventKey ADD_PROP_ACTION = new("add_prop_item");
    public static readonly EventKey ON_CHEST_REWARD_COLLECTED = new("onChestRewardCollected");
    public static readonly EventKey HIDE_PERFECT_COUNT_BUTTON = new("hide_perfect_count_button");
    /// <summary>
    /// Separate from ON_CHEST_COLLECT_With, whose string ends in "With" and whose payload is an
    /// int. A name holds one payload type at a time, so the two forms need two names, and raising
    /// one does not reach the other's listeners.
    /// </summary>
    public static readonly EventKey ON_CHEST_COLLECT = new("onChestCollect");
    public static readonly EventKey UPDATE_PROPS = new("updateProps");
    public static readonly EventKey SHOW_FLOAT_IAP_GUIDE = new("show_float_iap_guide");
    public static readonly EventKey HIDE_FLOAT_IAP_GUIDE = new("hide_float_iap_guide");
    public static readonly EventKey HINT_BUTTON_BOOST = new("hint_button_boost");
    public static readonly EventKey BOGGLE_RESTART = new("restart_boggle");
    public static readonly EventKey BOGGLE_GO_START = new("boggle_go_start");
    public static readonly EventKey UNLOCK_NEW_CHAPTER = new("unlock_new_chapter");
    public static readonly EventKey REFRESH_RANK_LIST = new("refresh_rank_list");
    public static readonly EventKey SHOW_ALL_BUY_ITEM = new("show_all_buy_item");
    public static readonly EventKey SHOW_IAP_GUIDE_IN_GAME = new("show_iap_guide_in_game");
    public static readonly EventKey SHOW_FREECOINS_BTN_ANIM = new("show_freecoins_btn_anim");
    public static readonly EventKey HIDE_FREECOINS_BTN_ANIM = new("hide_freecoins_btn_anim");
    public static readonly EventKey PROP_FREE_MODE = new("prop_free_mode");
    public static readonly EventKey CURRENT_TREASUREHUNT_END = new("current_treasurehunt_end");
    public static readonly EventKey DEBLOCKING_NEW_MISSION = new("deblocking_new_mission");
    public static readonly EventKey DEBLOCKING_DAILY_CHALLENGE = new("deblocking_daily_challenge");
    public static readonly EventKey ROUND_TIMING = new("roundTiming");
    public static readonly EventKey SNAKE_COLLISION_COMPLETED = new("snakeCollisionCompleted");
    public static readonly EventKey LENOVO_POINT_DOWN = new("lenovopointdown");
    public static readonly EventKey MISC_ITEM_DISAPPEAR = new("miscItemDisappear");
    public static readonly EventKey TEAM_ENTRY_UPDATE = new("team_entry_update");
    public static readonly EventKey LOGIN_HAS_TEAM = new("login_has_team");
    public static readonly EventKey ASK_HELP_SUCCESS = new("ask_help_success");

    // One bool.
    public static readonly EventKey<bool> OUT_GAME_PAGE = new("outGamePage");
    /// <summary>
    /// True and false arrive at the same listeners, so a listener that cares about the state has to
    /// branch on the value. One added as a plain Action is wrapped by IgnoringPayload and runs for
    /// both.
    /// </summary>
    public static readonly EventKey<bool> RECOGNIZE_STATE_CHANGED = new("recognizeStateChanged");
    public static readonly EventKey<bool> USE_HAMMER = new("useHammer");
    public static readonly EventKey<bool> HAMMER_SELECTING = new("hammerSelecting");
    public static readonly EventKey<bool> IS_HAMMER_HINT_OVER_PAN_REC = new("isCurrentHammerHintOver");
    public static readonly EventKey<bool> CHAIN_BROKEN = new("chainBroken");
    public static readonly EventKey<bool> ALL_GUIDES_COMPLETED = new("all_guides_completed");
    /// <summary>
    /// Heard as "login_result" with a bool, apart from LOGIN_SUCCESS, which is "login_success" with
    /// a UserInfo. Code that needs both the flag and the user has to listen to both.
    /// </summary>
    public static readonly EventKey<bool> LOGIN_SUCCESS_SETACTIVE = new("login_result");
    public static readonly EventKey<bool> LOGOUT_SETACTIVE = new("logout_result");
    public static readonly EventKey<bool> ROUND_WILL_FINISH = new("roundWillFinish");
    public static readonly EventKey<bool> ROUND_FINISHED = new("roundFinished");
    public static readonly EventKey<bool> TOOTH_CAN_MOVE = new("toothCanMove");
    public static readonly EventKey<bool> TOOTH_INTERACTABLE = new("toothInteractable");
    public static readonly EventKey<bool> LENOVO_PIECE_RESULT = new("lenovopieceres");

    // One int ("useBigHintForFree" is heard without reading its int).
    public static readonly EventKey<int> GAME_WILL_FINISH = new("gameWillFinish");
    public static readonly EventKey<int> SHOW_HINT = new("showHint");
    /// <summary>
    /// Has the same payload type as SHOW_HINT, so mixing up the two keys compiles and also passes
    /// the dispatcher's type check. Only the string keeps their listeners apart.
    /// </summary>
    public static readonly EventKey<int> SHOW_BIG_HINT = new("showBigHint");
    public static readonly EventKey<int> COMBO_CHANGED = new("comboChanged");
    public static readonly EventKey<int> SCORE_CHANGED = new("scoreChanged");
    public static readonly EventKey<int> CHANGE_CURRENT_PAGE = new("change_current_page");
    public static readonly EventKey<int> UPDATE_RATE_STAR = new("updateRateStar");
    public static readonly EventKey<int> ON_CHEST_COLLECT_With = new("onChestCollectWith");
    public static readonly EventKey<int> MISSION_PPROGRESS_CHANGE = new("mission_progress_change");
    public static readonly EventKey<int> EXTRA_MISSION_PROGRESS_CHANGE = new("extras_mission_progress_change");
    public static readonly EventKey<int> UPDATE_COINS = new("update_coins");
    /// <summary>
    /// The payload is an int in spite of the IS_ opening, so a listener taking a bool does not
    /// compile against this key.
    /// </summary>
    public static readonly EventKey<int> IS_DAILY_BONUS_CLICKED = new("is_daily_bonus_clicked");
    public static readonly EventKey<int> TEAM_CREATE_SUCCESS = new("team_create_success");
    public static readonly EventKey<int> RECEIVE_HELP_SUCCESS = new("receive_help_success");
    public static readonly EventKey<int> USE_BIGHINT_FOR_FREE = new("useBigHintForFree");

    // One float, string, point, scene object, piece, callback, record or enumeration.
    public static readonly EventKey<float> ANIMATE_CURRENCY = new("animateCurrency");
    public static readonly EventKey<string> LOGIN_FAIL = new("login_fail");
    /// <summary>
    /// This key and the next use strings beginning with "crush_game", so dispatcher errors about
    /// them do not mention boggle.
    /// </summary>
    public static readonly EventKey<BoggleCell> BOGGLE_START_DRAW = new("crush_game_start_draw");
    public static readonly EventKey<BoggleCell> BOGGLE_DRAW = new("crush_game_draw");
    /// <summary>
    /// Vector3 is a struct, so each listener gets its own copy and cannot change what the next one
    /// receives.
    /// </summary>
    public static readonly EventKey<Vector3> ADD_DIAMONDS_ACTION = new("addDiamondsAction");
    /// <summary>
    /// A GameObject is passed by reference. Listeners get the same object in the order they were
    /// added, so a later one sees what an earlier one did to it.
    /// </summary>
    public static readonly EventKey<GameObject> FIND_EXTRA_WORD = new("findExtraWord");
    public static readonly EventKey<GameObject> HINT_PLAY_ONE = new("playHintAnim");
    public static readonly EventKey<GameObject> HINT_PLAY_MORE = new("playMoreHintAnim");
    public static readonly EventKey<GameObject> HINT_PLAY_ALL = new("showAnswer");
    public static readonly EventKey<LetterBox> HAMMER_LOCK_TARGET = new("useHammerLockTarget");
    public static readonly EventKey<LetterBox> SHOW_HAMMER_HINT = new("showHammerHint");
    public static readonly EventKey<Food> FOOD_COLLISION = new("foodCollision");
    public static readonly EventKey<NewSnakeBlock> SNAKE_COLLISION = new("snakeCollision");
    /// <summary>
    /// The payload may be null, so a listener has to test it before use. A null still counts as a
    /// payload: the dispatcher compares the declared type, not the value, and calls the listeners
    /// as usual.
    /// </summary>
    public static readonly EventKey<WordTapItem?> MISC_ITEM_CLICKED = new("miscItemClicked");
    /// <summary>
    /// Here the payload is itself an Action, handed to an Action&lt;Action&gt; listener. A listener
    /// without a parameter also fits, but it never sees the callback and so cannot invoke it.
    /// </summary>
    public static readonly EventKey<Action> SHOW_PLAY_MODE_GUIDE = new("showPlayModeGuide");
    public static readonly EventKey<UserInfo> LOGIN_SUCCESS = new("login_success");
    public static readonly EventKey<UserInfo> BOGGLE_MATCHED = new("boggle_matched");
    public static readonly EventKey<TeamInfo> TEAM_JOIN = new("team_join");
    public static readonly EventKey<TeamInfo> TEAM_QUIT = new("team_quit");
    public static readonly EventKey<GiftCodeResult> GIFT_CODE_COMPLETED = new("giftCodeCompleted");
    public static readonly EventKey<TriggerStage> GUIDE_PROGRESS = new("guideProgress");
    public static readonly EventKey<Home.DailyBonus.DailyBonusType> GET_DAILT_BONUS_REWARD = new("get_daily_bonus_reward");
    /// <summary>
    /// The strings of these four keys begin with "freehintVideo" although the fields say FREECOINS;
    /// logs show the former.
    /// </summary>
    public static readonly EventKey<VideoAdPlace> FREECOINS_VIDEO_LOADED = new("freehintVideoLoaded");
    public static readonly EventKey<VideoAdPlace> FREECOINS_VIDEO_REWARDED = new("freehintVideoRewarded");
    public static readonly EventKey<VideoAdPlace> FREECOINS_VIDEO_CLOSED = new("freehintVideoClosed");
    public static readonly EventKey<VideoAdPlace> FREECOINS_VIDEO_CLICKED = new("freehintVideoClicked");
    /// <summary>
    /// VideoAdPlace is also the payload of the other video keys, so the type check cannot catch a
    /// key taken from the wrong group.
    /// </summary>
    public static readonly EventKey<VideoAdPlace> SHOP_VIDEO_LOADED = new("shopVideoLoaded");
    public static readonly EventKey<VideoAdPlace> SHOP_VIDEO_REWARDED = new("shopVideoRewarded");
    public static readonly EventKey<VideoAdPlace> SHOP_VIDEO_CLOSED = new("shopVideoClosed");
    public static readonly EventKey<VideoAdPlace> SHOP_VIDEO_CLICKED = new("shopVideoClicked");
    public static readonly EventKey<VideoAdPlace> ErrorFeedback_VIDEO_LOADED = new("errorFeedbackVideoLoaded");
    public static readonly EventKey<VideoAdPlace> ErrorFeedback_VIDEO_REWARDED = new("errorFeedbackVideoRewarded");
    public static readonly EventKey<VideoAdPlace> ErrorFeedback_VIDEO_CLOSED = new("errorFeedbackVideoClosed");
    public static readonly EventKey<VideoAdPlace> ErrorFeedback_VIDEO_CLICKED = new("errorFeedbackVideoClicked");
    public static readonly EventKey<VideoAdPlace> NewModeRevive_VIDEO_LOADED = new("newmoderevive_video_loaded");
    public static readonly EventKey<VideoAdPlace> NewModeRevive_VIDEO_REWARDED = new("newmoderevive_video_rewarded");
    public static readonly EventKey<VideoAdPlace> NewModeRevive_VIDEO_CLOSED = new("newmoderevive_video_closed");
    public static readonly EventKey<VideoAdPlace> NewModeRevive_VIDEO_CLICKED = new("newmoderevive_video_clicked");
    public static readonly EventKey<VideoAdPlace> NewModeReward_VIDEO_LOADED = new("newmodereward_video_loaded");
    public static readonly EventKey<VideoAdPlace> NewModeReward_VIDEO_REWARDED = new("newmodereward_video_rewarded");
    public static readonly EventKey<VideoAdPlace> NewModeReward_VIDEO_CLOSED = new("newmodereward_video_closed");
    public static readonly EventKey<VideoAdPlace> NewModeReward_VIDEO_CLICKED = new("newmodereward_video_clicked");

    // Several values, and lists (shared with the sender, not copied).
    public static readonly EventKey<(int Miss, int ComboMiss)> GAME_TRY_WRONG_ANSWER = new("gameTryWrongAnswer");
    /// <summary>
    /// Tuple element names exist only for the compiler. At run time this payload and that of
    /// GAME_TRY_WRONG_ANSWER are both ValueTuple&lt;int, int&gt;, so the dispatcher's type check
    /// cannot tell them apart, and an error message would describe either one as
    /// ValueTuple&lt;Int32, Int32&gt;.
    /// </summary>
    public static readonly EventKey<(int Solved, int Offered)> GAMBLE_PROGRESS_CHANGE = new("gamble_progress_change");
    public static readonly EventKey<SwipedWord> CHECK_ANSWER = new("checkAnswer");
    public static readonly EventKey<SwipedWord> CHECK_ANSWER_FAILED = new("checkAnswerFailed");
    public static readonly EventKey<SwipedWord> OPERATION_ENDED = new("operationEnded");
    public static readonly EventKey<SwipedWord> REQUEST_END_OPERATION = new("requestEndOperation");
    public static readonly EventKey<HintReveal> HINT_SUCCEED = new("hintSucceed");
    public static readonly EventKey<LetterState> CHANGE_LETTER_STATE = new("changeLetterState");
    public static readonly EventKey<(int Credits, RectTransform From)> ADD_EXTRA_WORD_BONUS = new("addExtraWordBonus");
    public static readonly EventKey<HintCellCue> PLAY_NORMAL_HINT = new("play_normal_hint");
    public static readonly EventKey<HintCellCue> PLAY_BIG_HINT = new("play_big_hint");
    /// <summary>
    /// The tuple reaches a listener as one argument, from which it reads Product and Sku. A method
    /// with two parameters does not fit, since AddEventListener takes an Action&lt;T&gt;.
    /// </summary>
    public static readonly EventKey<(ShopUnit Product, string Sku)> PAYMENT_SUCCEED = new("paymentSucceed");
    /// <summary>A purchase did not go through; <c>Cancelled</c> when the player chose so on the store's sheet.</summary>
    public static readonly EventKey<(ShopUnit Product, string Sku, bool Cancelled)> PAYMENT_FAILED = new("paymentFailed");
    public static readonly EventKey<(bool Matched, string Word)> ROUND_WORD = new("roundWord");
    public static readonly EventKey<(int Page, bool PlaySound, string Source)> CHANGE_TAB_BUTTON_SELECTED = new("change_tab_button_selected");
    public static readonly EventKey<HammerTarget> USE_HAMMER_COMPLETE = new("useHammerComplete");
    /// <summary>
    /// The type check uses the key's declared IReadOnlyList&lt;WordAnswer&gt;, not the class of the
    /// object sent, so a List&lt;WordAnswer&gt; or an array can be dispatched with this key.
    /// </summary>
    public static readonly EventKey<IReadOnlyList<WordAnswer>> ANSWER_MATCHED = new("answerMatched");
    /// <summary>
    /// The string is spelled "changeWorePreviewIndexes", and that is how it appears in dispatcher
    /// errors.
    /// </summary>
    public static readonly EventKey<IReadOnlyList<int>> CHANGE_WORDPREVIEW_INDEXES = new("changeWorePreviewIndexes");

    // Declared, with no sender and no listener yet.
    public static readonly EventKey CHANGE_SIGN_IN_PROGRESS = new("changeSignInProgress");
    public static readonly EventKey UPDATE_HOME_LEVEL_BUTTON_TEXT = new("update_home_level_button_text");
    public static readonly EventKey UPDATE_HOME_STAR_INFO_ANIM = new("update_home_star_info_anim");
    public static readonly EventKey ADD_PROGRESS_ANIM_FINISH = new("add_progress_anim_finish");
    /// <summary>
    /// Names are matched whole, never by prefix, so dispatching "login" would not reach listeners
    /// of "login_success" or "login_result".
    /// </summary>
    public static readonly EventKey LOGIN = new("login");
    public static readonly EventKey SHOW_CHAPTER_CHEST_ANIM = new("show_chapter_chest_anim");
    public static readonly EventKey FILL_BOARD_BOX = new("fill_board_box");
}
