using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Cross;

/// <summary>The daily Cross challenge's progress: how many daily levels the player has completed, and whether one is left today.</summary>
public static class CrossDataManager
{
    private static int? _challengeLevelCount;

    static CrossDataManager() => GameStatics.Register(() => _challengeLevelCount = null);

    public static int ChallengeLevelCount => _challengeLevelCount ??= LocalPrefs.GetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD);

    public static void SetChallengeCount(int count)
    {
        _challengeLevelCount = count;
        LocalPrefs.SetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD, count);
        LocalPrefs.Save();
    }

    /// <summary>Whether today's challenge can still be played; until the daily levels ship there is always one.</summary>
    public static bool CountinueToPlay() => true;
}
