using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Sync.StandIns;

/// <summary>
/// Waits for the neighbours a cloud restore writes through: the Cross challenge's
/// <c>CrossDataManager.ChallengeLevelCount</c> and <c>SetChallengeCount</c>, the home screen's
/// <c>FeatureEntryRules.UpdateHomeChestStartShowState</c> and the scene flow's <c>SceneNavigator.RetryHomeScene</c>.
/// Until they are wired the stored values are read and written directly.
/// </summary>
public static class SyncNeighbourStandIn
{
    public const string HomeChestStartShowKey = "chvsashow";

    static SyncNeighbourStandIn() => GameStatics.Register(Reset);

    public static Func<int> GetChallengeCount { get; set; } = DefaultGetChallengeCount;

    public static Action<int> SetChallengeCount { get; set; } = DefaultSetChallengeCount;

    public static Action<bool> UpdateHomeChestStartShowState { get; set; } = DefaultUpdateHomeChestStartShowState;

    public static Action<bool> RetryHomeScene { get; set; } = static _ => { };

    public static void Reset()
    {
        GetChallengeCount = DefaultGetChallengeCount;
        SetChallengeCount = DefaultSetChallengeCount;
        UpdateHomeChestStartShowState = DefaultUpdateHomeChestStartShowState;
        RetryHomeScene = static _ => { };
    }

    private static int DefaultGetChallengeCount() => LocalPrefs.GetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD);

    private static void DefaultSetChallengeCount(int count)
    {
        LocalPrefs.SetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD, count);
        LocalPrefs.Save();
    }

    private static void DefaultUpdateHomeChestStartShowState(bool shown) => LocalPrefs.SetInt(HomeChestStartShowKey, shown ? 1 : 0);
}
