using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Missions.Dialogs;

namespace Tallyfern.Game.Home.Missions;

/// <summary>The wait after a claimed mission (8 hours on the server clock, never longer), and the progress dialog that leads to the claim.</summary>
public sealed partial class MissionController
{
    public const int CountdownSeconds = FeatureConstants.Next_MISSION_COUNT_DOWN_TIME;

    public int GetMissionCountdownEndTime() => LocalPrefs.GetInt(CountdownEndKey);

    public bool IsInMissionCountdownEnableTime() => CountdownSecondsLeft() > 0;

    public bool IsMissionCountDown() => IsInMissionCountdownEnableTime();

    /// <summary>"hh:mm:ss" of the wait left (hours not capped), "00:00:00" once it is over.</summary>
    public string GetMissionCountdownTimeLeft() => TimedBoosts.FormatHours(CountdownSecondsLeft());

    /// <summary>
    /// Opens the mission progress dialog, without its open sound. <paramref name="action"/> runs when the dialog of a
    /// mission just opened (<paramref name="getNewMission"/>) is left without a claim.
    /// </summary>
    public void ShowProgrssDialog(bool getNewMission, Action? action) =>
        DialogManager.ShowDialog(SmallMissionProgressDialog.TemplateName,
            new SmallMissionProgressContext(getNewMission, action) { playOpenSound = false }, DialogShowMode.kStack);

    private void RecordCountdownEndTime()
    {
        LocalPrefs.SetInt(CountdownEndKey, ClampToStored(ServerClock.Now + CountdownSeconds));
        LocalPrefs.Save();
    }

    /// <summary>
    /// Seconds left of the wait. An end further away than one whole wait means the clock went back since the
    /// claim: the end is brought back to one wait from now, so a player never waits longer than 8 hours, and
    /// setting the clock back never opens the next mission early.
    /// </summary>
    public int CountdownSecondsLeft()
    {
        long now = ServerClock.Now;
        long end = LocalPrefs.GetInt(CountdownEndKey);
        if (end - now > CountdownSeconds)
        {
            end = now + CountdownSeconds;
            LocalPrefs.SetInt(CountdownEndKey, ClampToStored(end));
            LocalPrefs.Save();
        }
        return end > now ? (int)(end - now) : 0;
    }

    private static int ClampToStored(long seconds) => (int)Math.Clamp(seconds, 0, int.MaxValue);
}
