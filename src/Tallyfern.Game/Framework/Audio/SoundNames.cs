/*
 * Holds the clip names as text and gives access to the two tracks the player has chosen. An effect
 * name goes through SoundHelper, which puts it into the effect folder's path; a music name is
 * first looked up in the audio controller's cache and otherwise turned into a music path. The
 * constants are fixed when the code is built, while the two CURRENT properties read and write the
 * ChosenMusic held by GameServices, so their values belong to the running game. SoundHelper
 * compares a track with those properties to pick its volume, so a choice has to be stored before
 * its track is played.
 */
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Audio;

/// <summary>
/// The clip names the game plays, spelt exactly as the clips are named (odd spellings included). Names with
/// "{0}" are filled with a number; "Boggle_Link_" takes a number appended. All but the music names are effects.
/// </summary>
public static class SoundNames
{
    public const string BUTTON = "Button";
    public const string HINT = "Hint";
    public const string HINT_WORD_SHOW = "hint_word_show";
    public const string SHUFFLE = "Shuffle";
    /// <summary>
    /// Must go through SoundHelper.NumberedPath, which fills the number before adding the folder: 3
    /// gives "Sounds/Effect/link_3". EffectPath would leave the "{0}" standing in the path.
    /// SoundHelper.Link passes its number on unclamped, so a clip has to exist for each number
    /// asked for.
    /// </summary>
    public const string LINK = "link_{0}";
    public const string LINK_BACK = "link_back_{0}";
    public const string TRUE_WORD = "TrueWord";
    public const string OLDWORD = "OldWord";
    /// <summary>
    /// Played as a game effect through PlaySoundEffect, not as an interface sound like OPEN or
    /// CLOSE; both ways obey the player's sound switch.
    /// </summary>
    public const string ERROR = "Error";
    public const string EXTRA_WORD = "ExtraWord";
    public const string OLD_EXTRA_WORD = "old_extra_word";
    /// <summary>
    /// SoundHelper.Correct clamps its number to 0..5 before filling this in, so 9 plays
    /// "score_collect_5" and -1 plays "score_collect_0".
    /// </summary>
    public const string CORRECT = "score_collect_{0}";
    public const string CLEAR = "Clear";
    public const string OPEN = "Open";
    public const string CLOSE = "Close";
    public const string GAME_START = "GameStart";
    public const string GET_STAR = "GetStar";
    public const string LOSE_STAR = "LoseStar";
    public const string COINS_APPEAR = "CoinsAppear";
    public const string COINS_COLLECT = "CoinsCollect";
    public const string COINS_COST = "CoinsCost";
    public const string TRANSITION_IN = "TransitionIn";
    public const string TRANSITION_OUT = "TransitionOut";
    /// <summary>
    /// Clamped to 0..5 by SoundHelper.CountDown, so a count of 10 plays "count_down_5" until the
    /// count falls below 5.
    /// </summary>
    public const string COUNT_DOWN = "count_down_{0}";
    public const string WHACKED = "whacked";
    public const string MOLE_LAUGH = "MoleLaugh";
    public const string HAMMER = "hammer";
    public const string HAMMER_MISS = "HammerMiss";
    public const string HAMMER_ERROR = "HammerError";
    public const string HAMMER_NAIL = "HammerNail";
    public const string HAMMER_USELESS = "HammerUseless";
    public const string CHAIN_SHAKE = "chain_shake";
    public const string CHAIN_SHOW = "chain_show";
    public const string PLAYBUTTON_QT = "PlayButtonQT_Clip";
    public const string GAME_CHAIM_BREAK = "Game_Chaim_Break";
    public const string GAME_WIN = "game_win";
    public const string USELESS_WORD_SHOW = "useless_word_show";
    public const string PROGRESS_PARTICLE = "progress_particle";
    public const string LEAGUE_PROMOTION = "league_promotion";
    public const string BIG_HINT_ROTATE = "big_hint_rotate";
    public const string BIG_HINT_LIGHT = "big_hint_light";
    public const string ANIM_CHEST_OPEN = "anim_chest_open";
    public const string ANIM_CHEST_BIG_LIGHT = "anim_chest_big_light";
    public const string ANIM_CHEST_REWARD_NUM_ADD = "anim_chest_reward_num_add";
    public const string ANIM_CHEST_LANDING = "anim_chest_landing";
    public const string ANIM_CHEST_SHOW = "anim_chest_show";
    public const string ANIM_CHEST_CARD_OVERTURN = "anim_chest_card_overturn";
    public const string ANIM_CHEST_CARD_DOWN = "anim_chest_card_down";
    public const string CHAPTER_UNLOCK_BG = "chapter_unlock_bg";
    public const string CHAPTER_UNLOCK_PARTICLE = "chapter_unlock_particle";
    public const string CHAPTER_UNLOCK_EXPOSURE = "chapter_unlock_exposure";
    public const string REWARD_DIALOG_SHOW = "reward_dialog_show";
    public const string WIND_IN = "wind_in";
    public const string WIND_OUT = "wind_out";
    public const string DAILY_BONUS_COLLECT = "daily_bonus_collect";
    public const string DAILY_BONUS_START = "daily_bonus_start";
    public const string DAILY_BONUS_HAMMER = "daily_bonus_hammer";
    public const string DAILY_BONUS_HAMMER_WAVE = "daily_bonus_hammer_wave";
    public const string SNAKE_ADD = "snake_add";
    public const string SNAKE_REDUCE = "snake_reduce";
    public const string MINI_GAME_OVER = "mini_game_over";
    public const string MISSION_END = "MissionEnd";
    public const string MISSION_STAR = "MissionStar";
    public const string MISSION_CHANGE = "MissionChange";
    public const string MISSION_OPEN = "MissionOpen";
    public const string MISSION_PROGRESS_UPDATE = "mission_progress_update";
    public const string MISSION_OPEN_CHEST = "mission_open_chest";
    public const string TAB_CLICKED = "TabClicked";
    public const string TAB_ENTER_SHOP = "TabEnterShop";
    public const string TAB_ENTER_SHOP_COIN = "TabEnterShopCoin";
    public const string TAB_ENTER_RANKING = "TabEnterRanking";
    public const string FIREWORK_TRAIL = "FireWork_Trail";
    public const string LEAGUE_UP = "league_up";
    public const string LEAGUE_LIGHT_SHOW = "league_light_show";
    /// <summary>
    /// ChosenMusic.Home starts with this track. SelectableMusic spells the same name out again, so
    /// a change here must be made there too, or the starting track is no longer one of the listed
    /// choices.
    /// </summary>
    public const string HOME_BGM_DEFAULT = "Calming Classic";
    /// <summary>
    /// The starting value of ChosenMusic.Game, tied to the "Playful" entry in SelectableMusic in
    /// the same way.
    /// </summary>
    public const string GAME_BGM_DEFAULT = "Playful";
    /// <summary>
    /// PlayBackgroundMusic does not single this track out, so it is asked for at half volume (0.5).
    /// </summary>
    public const string MINI_GAME_BG = "Mini_Game_Bg";
    /// <summary>
    /// Named in PlayBackgroundMusic's volume test, so it plays at full volume without being a
    /// chosen track.
    /// </summary>
    public const string GAMBLE_GAME_BGM = "Gamble_Game_BG";
    public const string GAMBLE_CORRECT = "Gamble_Correct";
    public const string GAMBLE_CORRECT_WITH_CLAP = "Gamble_Correct_With_Clap";
    public const string GAMBLE_CORRECT_WITH_CHEER = "Gamble_Correct_With_Cheer";
    public const string GAMBLE_CORRECT_WITH_YEAH = "Gamble_Correct_With_Yeah";
    public const string GAMBLE_CORRECT_WITH_CHEER_YEAH = "Gamble_Correct_With_Cheer_Yeah";
    public const string GAMBLE_WRONG = "Gamble_Wrong";
    public const string GAMBLE_CROWD_AWWW = "Gamble_Crowd_Awww";
    public const string GAMBLE_CROWD_AWWW_WITH_CLAP = "Gamble_Crowd_Awww_With_Clap";
    public const string GAMBLE_TIME_UP = "Gamble_Time_Up";
    public const string GAMBLE_WIN = "Gamble_Win";
    public const string GAMBLE_OVER = "Gamble_Over";
    /// <summary>
    /// The clip is found by the value, not by the constant's name, so the missing last letter must
    /// stay as long as the clip is named so.
    /// </summary>
    public const string GAMBLE_UPGRADE_CHALLENGE = "Gamble_Upgrade_Challeng";
    public const string GAMBLE_SWORD_TRANSITION = "Gamble_Sword_Transition";
    public const string Boggle_Game_BGM = "Boggle_Game_BGM";
    public const string Boggle_Match_Succeed = "Boggle_MatchSucceed";
    public const string Boggle_Player_Turn = "Boggle_Player_Turn";
    public const string Boggle_Show_Res = "Boggle_Show_Res";
    /// <summary>
    /// Has no "{0}", so NumberedPath would drop the number and give the same path for each one.
    /// Append it first: "Boggle_Link_" and 3 make "Boggle_Link_3", which EffectPath then takes.
    /// </summary>
    public const string Boggle_Link_ = "Boggle_Link_";
    public const string Boggle_Win = "Boggle_Win";
    public const string Boggle_Lose = "Boggle_Lose";
    public const string Boggle_Letter_Appear = "Boggle_Letter_Appear";
    public const string Boggle_Letter_Disappear = "Boggle_Letter_Disapear";

    /// <summary>The tracks a player can choose for the home and the puzzle screens, in the order the choice lists them.</summary>
    public static readonly IReadOnlyList<string> SelectableMusic =
    [
        "Calming Classic", "Playful", "Clam Jazz", "Clam Night", "Dream at Moonlight", "Gentle Piano", "Jazz Lounge",
        "Peaceful", "Piano Jazz", "Relaxation Yoga", "Sky", "Slow Jazz",
    ];

    /// <summary>
    /// A track's name as the music choice lists it. Two of the shipped tracks' names are misspelt; the name stays the
    /// track's key (its file and the stored choice), only the words on screen are mended.
    /// </summary>
    public static string DisplayName(string track) => track switch
    {
        "Clam Jazz" => "Calm Jazz",
        "Clam Night" => "Calm Night",
        _ => track,
    };

    /// <summary>The home screen's track: the player's choice once the audio controller has read it.</summary>
    public static string CURRENT_HOME_BGM
    {
        // Looked up on each read rather than kept in a static field, so a choice made in one game
        // does not carry over into another in the same process.
        get => GameServices.Get<ChosenMusic>().Home;
        // Only replaces the name: it starts no music and stores no preference. Set it before
        // playing: with "Sky" stored here, PlayBackgroundMusic("Sky") asks for volume 1, but while
        // "Sky" is neither the home nor the puzzle track it asks for 0.5.
        set => GameServices.Get<ChosenMusic>().Home = value;
    }

    /// <summary>The puzzle screens' track.</summary>
    public static string CURRENT_GAME_BGM
    {
        // Kept apart from the home track, though both may hold the same name; matching either one
        // is enough for full volume.
        get => GameServices.Get<ChosenMusic>().Game;
        set => GameServices.Get<ChosenMusic>().Game = value;
    }
}
