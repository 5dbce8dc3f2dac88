using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Home.Gates;

/// <summary>
/// When Home shows, unlocks or first animates the entries around the main mode: missions, the daily challenge,
/// the mini-game modes, Jackpot, Boggle, the crown event, team challenges and the home chest. Every answer is
/// worked out afresh from the remote switches, the player's level and chapter, the entry flags and five stored
/// flags of its own, each set only when it holds exactly 1. Conditions are checked in the order written; the side
/// modes' once-a-day checks come last, so they are not asked (and the Gamble day count is left alone) when an
/// earlier condition fails.
/// </summary>
public static class FeatureEntryRules
{
    public const string MissionUnlockedKey = "icmic";
    public const string DailyChallengeUnlockedKey = "uldcic";
    public const string NewModeEntryAnimShowKey = "nmeashow";
    public const string JackpotEntryAnimShowKey = "jcpeashow";
    public const string HomeChestStartShowKey = "chvsashow";

    /// <summary>Home's chest shows past this chapter number (once chapter 4 is reached).</summary>
    public const int HomeChestChapterAbove = FeatureConstants.HOME_CHESH_UNLOCK_CHAPTER;

    public static bool CanUnlockMissionFromChest() =>
        RemoteSwitches.IsLittleMissonEnable() && !GameRules.IsMissionEntryShow() &&
        CurrentLevel() >= FeatureConstants.MISSION_UNLOCK_LEVEL && !IsSet(MissionUnlockedKey);

    public static bool CanUnlockDailyChallengeFromChest() =>
        RemoteSwitches.IsCrossEnable() && !GameRules.IsDailyChallengeEntryShow() &&
        CurrentLevel() >= FeatureConstants.DAILY_CHALLENGE_UNLOCK_LEVEL && !IsSet(DailyChallengeUnlockedKey);

    /// <summary>What a chest opened now unlocks: the mission entry first, then the daily challenge.</summary>
    public static ChestUnlockEntry GetUnlockEntryFromChest() =>
        CanUnlockMissionFromChest() ? ChestUnlockEntry.MissionEntry
        : CanUnlockDailyChallengeFromChest() ? ChestUnlockEntry.DailyChallengeEntry
        : ChestUnlockEntry.None;

    public static bool IsMissionUnlocked() => IsSet(MissionUnlockedKey);

    public static void RecordMissionUnloced() => Record(MissionUnlockedKey);

    public static bool IsUnlockDailyChallenge() => IsSet(DailyChallengeUnlockedKey);

    public static void RecordDailyChallengeUnloced() => Record(DailyChallengeUnlockedKey);

    /// <summary>The daily challenge is open (unlocked, shown before, or from level 30) and not yet played today.</summary>
    public static bool ShouldShowDailyChallenge() => IsDailyChallengeReached() && CrossDataManager.CountinueToPlay();

    /// <summary>
    /// Home's daily crossword entry: shown once the challenge is reached, also on a day whose puzzle is done (it then
    /// says so and when the next one opens), so the column never closes up under the player's pointer after a win.
    /// </summary>
    public static bool ShouldShowDailyChallengeEntry() => IsDailyChallengeReached() && CrossDataManager.totalLevels > 0;

    private static bool IsDailyChallengeReached() =>
        IsSet(DailyChallengeUnlockedKey) || GameRules.IsDailyChallengeEntryShow() || CurrentLevel() >= FeatureConstants.DAILY_CHALLENGE_UNLOCK_LEVEL;

    /// <summary>The mini-game entry's first-show animation: only for an install that carried a referrer keyword.</summary>
    public static bool ShouldShowNewModeAnim() =>
        RemoteSwitches.IsMiniGameEnable() && !GameRules.IsNewModeEntryShow() && ReferrerKeyword().Length > 0 &&
        CurrentLevel() >= FeatureConstants.NEW_PALY_MODE_UNLOCK_LEVEL && !IsSet(NewModeEntryAnimShowKey);

    public static bool IsNewModeEntryAnimShow() => IsSet(NewModeEntryAnimShowKey);

    public static void RecordNewModeEntryAnimShow() => Record(NewModeEntryAnimShowKey);

    public static bool ShouldShowJackpotEntry() =>
        RemoteSwitches.IsJackpotModeEnabled() && CurrentLevel() >= FeatureConstants.NEW_GAMBLE_UNLOCK_LEVEL &&
        GambleCanPlayToday();

    public static bool ShouldShowJackpotEntryAnim() =>
        RemoteSwitches.IsJackpotModeEnabled() && !IsSet(JackpotEntryAnimShowKey) &&
        CurrentLevel() >= FeatureConstants.NEW_GAMBLE_UNLOCK_LEVEL && GambleCanPlayToday();

    public static bool IsJackpotEntryAnimShow() => IsSet(JackpotEntryAnimShowKey);

    public static void RecordJackpotEntryAnimShow() => Record(JackpotEntryAnimShowKey);

    public static bool ShouldShowBoogleEntry() =>
        RemoteSwitches.IsBoggleModeEnabled() && CurrentLevel() >= FeatureConstants.BOGGLE_UNLOCK_LEVEL;

    public static bool ShouldShowCrownEntry() => RemoteSwitches.IsCrownModeEnabled();

    public static bool ShouldShowTeamChallenge() => RemoteSwitches.IsTeamChallengeEnable();

    /// <summary>Home's chest shows once its start animation has run and chapter 4 is reached.</summary>
    public static bool ShouldShowHomeChest() => IsSet(HomeChestStartShowKey) && ChapterNumber() > HomeChestChapterAbove;

    public static bool ShouldShowHomeChestStartAnim() => ChapterNumber() > HomeChestChapterAbove && !IsSet(HomeChestStartShowKey);

    /// <summary>The home chest's opening animation counts as seen.</summary>
    public static void RecordHomeChestStartAnimShow() => Record(HomeChestStartShowKey);

    public static bool ReachChestView() => ChapterNumber() > HomeChestChapterAbove;

    /// <summary>Stores the chest view's flag as given (0 hides it again after a login below chapter 5); no save of its own.</summary>
    public static void UpdateHomeChestStartShowState(int value) => LocalPrefs.SetInt(HomeChestStartShowKey, value);

    /// <summary>The Gamble mode's day rule; no play without its data manager.</summary>
    private static bool GambleCanPlayToday() => GambleLevelDataManager.Instance is { } gamble && gamble.CountinueToPlay();

    private static bool IsSet(string key) => LocalPrefs.HasKey(key) && LocalPrefs.GetInt(key) == 1;

    private static void Record(string key)
    {
        LocalPrefs.SetInt(key, 1);
        LocalPrefs.Save();
    }

    private static int CurrentLevel() => LevelController.Instance?.CurrentLevel ?? 1;

    private static int ChapterNumber() => LevelController.Instance?.GetCurrentChapterIndex() ?? 1;

    private static string ReferrerKeyword() => BridgeChecker.Instance?.GetKeyWord() ?? "";
}
