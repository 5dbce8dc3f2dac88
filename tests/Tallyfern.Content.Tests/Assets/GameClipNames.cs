namespace Tallyfern.Content.Tests.Assets;

/// <summary>
/// The sound clip names the game plays, as its rules spell them (odd spellings included), with numbered
/// families expanded over the numbers the game asks for. Music tracks are listed apart.
/// </summary>
internal static class GameClipNames
{
    public static readonly string[] Effects =
    [
        "Button", "Hint", "hint_word_show", "Shuffle", "TrueWord", "OldWord", "Error", "ExtraWord", "old_extra_word",
        "Clear", "Open", "Close", "GameStart", "GetStar", "LoseStar", "CoinsAppear", "CoinsCollect", "CoinsCost",
        "TransitionIn", "TransitionOut", "whacked", "MoleLaugh", "hammer", "HammerMiss", "HammerError", "HammerNail",
        "HammerUseless", "chain_shake", "chain_show", "PlayButtonQT_Clip", "Game_Chaim_Break", "game_win",
        "useless_word_show", "progress_particle", "league_promotion", "big_hint_rotate", "big_hint_light",
        "anim_chest_open", "anim_chest_big_light", "anim_chest_reward_num_add", "anim_chest_landing", "anim_chest_show",
        "anim_chest_card_overturn", "anim_chest_card_down", "chapter_unlock_bg", "chapter_unlock_particle",
        "chapter_unlock_exposure", "reward_dialog_show", "wind_in", "wind_out", "daily_bonus_collect", "daily_bonus_start",
        "daily_bonus_hammer", "daily_bonus_hammer_wave", "snake_add", "snake_reduce", "mini_game_over", "MissionEnd",
        "MissionStar", "MissionChange", "MissionOpen", "mission_progress_update", "mission_open_chest", "TabClicked",
        "TabEnterShop", "TabEnterShopCoin", "TabEnterRanking", "FireWork_Trail", "league_up", "league_light_show",
        "Gamble_Correct", "Gamble_Correct_With_Clap", "Gamble_Correct_With_Cheer", "Gamble_Correct_With_Yeah",
        "Gamble_Correct_With_Cheer_Yeah", "Gamble_Wrong", "Gamble_Crowd_Awww", "Gamble_Crowd_Awww_With_Clap",
        "Gamble_Time_Up", "Gamble_Win", "Gamble_Over", "Gamble_Upgrade_Challeng", "Gamble_Sword_Transition",
        "Boggle_MatchSucceed", "Boggle_Player_Turn", "Boggle_Show_Res", "Boggle_Win", "Boggle_Lose",
        "Boggle_Letter_Appear", "Boggle_Letter_Disapear",
        // Named effects outside the catalogue of constants.
        "StarUp", "FireWork_Bomb", "UI_Crown_SlideUp", "UI_CrownBlast", "UI_Mission_PostCardPop", "UI_Mission_Jump",
    ];

    /// <summary>Numbered families: the prefix and the numbers the game can append.</summary>
    public static readonly (string Prefix, int First, int Last)[] NumberedEffects =
    [
        ("score_collect_", 0, 5),   // the combo sound, clamped to 0..5
        ("count_down_", 0, 5),      // clamped to 0..5
        ("link_", 1, 12),           // the letter path length, not clamped
        ("link_back_", 1, 12),
        ("StarTriggerBox_", 1, 9),  // capped at 9
        ("Compliment_", 1, 5),
        ("Boggle_Link_", 1, 1),
    ];

    public static readonly string[] Music =
    [
        "Calming Classic", "Playful", "Clam Jazz", "Clam Night", "Dream at Moonlight", "Gentle Piano", "Jazz Lounge",
        "Peaceful", "Piano Jazz", "Relaxation Yoga", "Sky", "Slow Jazz", "Mini_Game_Bg", "Gamble_Game_BG", "Boggle_Game_BGM",
    ];

    public static IEnumerable<string> AllEffects() =>
        Effects.Concat(NumberedEffects.SelectMany(f => Enumerable.Range(f.First, f.Last - f.First + 1).Select(n => f.Prefix + n)));
}
