using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.TreasureHunt;

/// <summary>
/// The treasure hunt's rules over the stored preferences: from the level a hunt began at, each level passed is a
/// key, and 30 keys claim a treasure chest. The event is dormant: nothing starts a hunt, and its time always counts
/// as over.
/// </summary>
public static class TreasureHuntState
{
    public const int TREASURE_HUNT_KEYS = 30;
    public const string StartLevelKey = PrefKeys.TREASURE_HUNT_START_LEVEL;
    public const string FinishTimeKey = PrefKeys.TREASURE_HUNT_FINISH_TIME;
    public const string FinishedLevelKeyPrefix = PrefKeys.TREASURE_HUNT_LEVEL_FINISHED;

    /// <summary>Below this start level no hunt counts as running.</summary>
    public const int LowestStartLevel = 50;

    public static int StartLevel => LocalPrefs.GetInt(StartLevelKey, 0);

    public static int GetTreaureHuntKeysNum() => (LevelController.Instance?.MaxPassedLevel ?? 0) - StartLevel;

    public static bool IsTreasureHuntReached() => GetTreaureHuntKeysNum() >= TREASURE_HUNT_KEYS;

    /// <summary>Always an hour in the past: the event's time is over.</summary>
    public static TimeSpan GetTreasureHuntRemainTime() => TimeSpan.FromHours(-1);

    public static bool IsTreasureHuntTimeEnded() => GetTreasureHuntRemainTime() <= TimeSpan.Zero;

    public static bool IsCurrentTreasureHuntEnded()
    {
        if (!LocalPrefs.HasKey(StartLevelKey)) return true;
        int start = StartLevel;
        if (start < LowestStartLevel) return true;
        return LocalPrefs.GetInt(FinishedKey(start), 0) == 1;
    }

    /// <summary>Marks the hunt that began at the stored start level as ended, and hides every entry.</summary>
    public static void EndCurrentTreasureHunt()
    {
        LocalPrefs.SetInt(FinishedKey(StartLevel), 1);
        LocalPrefs.Save();
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CURRENT_TREASUREHUNT_END);
    }

    public static string FinishedKey(int startLevel) => FinishedLevelKeyPrefix + startLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
