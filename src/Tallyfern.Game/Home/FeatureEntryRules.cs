using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home;

/// <summary>
/// When the Home scene's feature entries show. Stand-in until the feature entry rules are built: it holds only what
/// start-up, the chest rules and the level clear dialog ask. A flag counts as set only when it holds 1.
/// </summary>
public static class FeatureEntryRules
{
    public const int DailyChallengeLevel = 30;
    public const int MissionFromChestLevel = 20;
    public const int HomeChestChapter = 4;
    public const string HomeChestStartShowKey = "chvsashow";
    public const string MissionUnlockedKey = "icmic";
    public const string DailyChallengeUnlockedKey = "uldcic";

    /// <summary>The home chest's opening animation counts as already seen.</summary>
    public static void RecordHomeChestStartAnimShow()
    {
        LocalPrefs.SetInt(HomeChestStartShowKey, 1);
        LocalPrefs.Save();
    }

    /// <summary>The home chest shows once its start animation was seen and the player is past the fourth chapter.</summary>
    public static bool ShouldShowHomeChest() =>
        IsSet(HomeChestStartShowKey) && (LevelController.Instance?.GetCurrentChapterIndex() ?? 0) > HomeChestChapter;

    public static bool CanUnlockMissionFromChest() =>
        RemoteSwitches.IsLittleMissonEnable() && !GameRules.IsMissionEntryShow() &&
        SceneNavigator.CurrentLevel() >= MissionFromChestLevel && !IsSet(MissionUnlockedKey);

    public static bool CanUnlockDailyChallengeFromChest() =>
        RemoteSwitches.IsCrossEnable() && !GameRules.IsDailyChallengeEntryShow() &&
        SceneNavigator.CurrentLevel() >= DailyChallengeLevel && !IsSet(DailyChallengeUnlockedKey);

    /// <summary>The entry the next opened chest unlocks; the mission wins when both may.</summary>
    public static ChestUnlockEntry GetUnlockEntryFromChest() =>
        CanUnlockMissionFromChest() ? ChestUnlockEntry.MissionEntry
        : CanUnlockDailyChallengeFromChest() ? ChestUnlockEntry.DailyChallengeEntry
        : ChestUnlockEntry.None;

    public static bool IsMissionUnlocked() => IsSet(MissionUnlockedKey);

    public static void RecordMissionUnloced() => Record(MissionUnlockedKey);

    public static bool IsUnlockDailyChallenge() => IsSet(DailyChallengeUnlockedKey);

    public static void RecordDailyChallengeUnloced() => Record(DailyChallengeUnlockedKey);

    /// <summary>The daily challenge is open once its entry has shown or from level 30, and only while a level is left today.</summary>
    public static bool ShouldShowDailyChallenge()
    {
        bool open = LocalPrefs.GetInt(GameRules.DailyChallengeEntryShowKey) == 1
            || SceneNavigator.CurrentLevel() >= DailyChallengeLevel;
        return open && CrossDataManager.CountinueToPlay();
    }

    private static bool IsSet(string key) => LocalPrefs.HasKey(key) && LocalPrefs.GetInt(key) == 1;

    private static void Record(string key)
    {
        LocalPrefs.SetInt(key, 1);
        LocalPrefs.Save();
    }
}
