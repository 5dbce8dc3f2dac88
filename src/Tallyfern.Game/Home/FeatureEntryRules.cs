using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home;

/// <summary>When the Home scene's feature entries show.</summary>
public static class FeatureEntryRules
{
    public const int DailyChallengeLevel = 30;
    public const string HomeChestStartShowKey = "chvsashow";

    /// <summary>The home chest's opening animation counts as already seen.</summary>
    public static void RecordHomeChestStartAnimShow()
    {
        LocalPrefs.SetInt(HomeChestStartShowKey, 1);
        LocalPrefs.Save();
    }

    /// <summary>The daily challenge is open once its entry has shown or from level 30, and only while a level is left today.</summary>
    public static bool ShouldShowDailyChallenge()
    {
        bool open = LocalPrefs.GetInt(GameRules.DailyChallengeEntryShowKey) == 1
            || SceneNavigator.CurrentLevel() >= DailyChallengeLevel;
        return open && CrossDataManager.CountinueToPlay();
    }
}
