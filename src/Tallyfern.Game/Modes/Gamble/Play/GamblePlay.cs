using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Gamble.Data;

namespace Tallyfern.Game.Modes.Gamble.Play;

/// <summary>
/// The beginning of a Gamble play and the step into its next chapter, as the start, restart and clear dialogs take
/// them. A new play is drawn, counted and marked used before its scene is entered, so however fast the scene loads
/// it reads the new draw.
/// </summary>
public static class GamblePlay
{
    /// <summary>
    /// Chapter 1, word 1, a fresh 90 s, a new draw, the play counted; then the Gamble scene. <paramref name="counted"/>
    /// (the caller's report) runs once the play is counted, before the scene is entered.
    /// </summary>
    public static void Begin(Action? counted = null)
    {
        if (GambleLevelDataManager.Instance is not { } manager)
        {
            Log.Error("The Gamble mode's data is not running; no play starts.");
            return;
        }
        // Refused before anything is counted: a mode whose files are lost takes no play of the day.
        if (!ModeFiles.CanEnter(SceneNames.GambleWord)) return;
        // A play earlier in this run owes nothing by now; should it still, it is paid, not dropped.
        GambleOwedReward.GrantOwed();
        AppGlobals.GambleChapter = 1;
        AppGlobals.GambleLevel = 1;
        manager.RecordChallengeCountdownEndTime();
        SoundHelper.BackgroundMusicFadeDown(0f);
        manager.RandomLevels(false);
        manager.RecordPlayTimes();
        counted?.Invoke();
        manager.RecordLevelDataUsed(true);
        SceneNavigator.GotoGambleChallengeScene(true);
    }

    /// <summary>The next chapter of the same draw, with a fresh 90 s.</summary>
    public static void ContinueToNextChapter()
    {
        AppGlobals.GambleChapter++;
        AppGlobals.GambleLevel = 1;
        if (GambleLevelDataManager.Instance is { } manager)
        {
            manager.ResetChallengeCountdownEndTime();
            manager.RecordChallengeCountdownEndTime();
            // The chapter's reward is risked: what the play owes now is what leaving the next chapter pays.
            GambleOwedReward.Owe(manager.GetFinalRewardOnChallengeFailure());
        }
        SceneNavigator.GotoGambleChallengeScene(true);
    }
}
