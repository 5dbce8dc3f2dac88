namespace Tallyfern.Game.Home;

/// <summary>The fixed numbers of the features around the main mode: mission timing and rewards, boost lengths, unlock levels.</summary>
public static class FeatureConstants
{
    /// <summary>Seconds to wait after a claimed mission before the next can be opened (8 hours).</summary>
    public const int Next_MISSION_COUNT_DOWN_TIME = 28800;

    /// <summary>Mission rewards run in a cycle of this many.</summary>
    public const int REWARD_COUNT = 7;

    public const int TOTAL_MISSION_COUNT = 6;
    public const int MULTIPLE_REWARD_LIMITED_TIME = 1800;
    public const int INFINITE_HINT_LIMITED_TIME = 600;
    public const int SPECIAL_ORDER_LIMITED_TIME = 3600;
    public const int DISCOUNT_PROP_LIMITED_TIME = 1800;
    public const int NEW_PALY_MODE_UNLOCK_LEVEL = 5;
    public const int NEW_GAMBLE_UNLOCK_LEVEL = 40;
    public const int BOGGLE_UNLOCK_LEVEL = 40;
    public const int RANK_TAB_UNLOCK_LEVEL = 10;
    public const int MISSION_UNLOCK_LEVEL = 20;
    public const int DAILY_CHALLENGE_UNLOCK_LEVEL = 30;
    public const int CROWN_EVENT_UNLOCK_LEVEL = 35;
    public const int TEAM_UNLOCK_LEVEL = 30;
    public const int ACHIEVE_UNLOCK_LEVEL = 20;
    public const int SHOP_UNLOCK_LEVEL = 5;

    /// <summary>The home chest shows once the player has reached this chapter.</summary>
    public const int HOME_CHESH_UNLOCK_CHAPTER = 4;
}
