using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;

namespace Tallyfern.Game.Home.Missions;

/// <summary>The wait after a claimed mission: 8 hours on the server clock, never longer.</summary>
public sealed partial class MissionController
{
    public const int CountdownSeconds = FeatureConstants.Next_MISSION_COUNT_DOWN_TIME;

    public int GetMissionCountdownEndTime() => LocalPrefs.GetInt(CountdownEndKey);

    public bool IsInMissionCountdownEnableTime() => CountdownSecondsLeft() > 0;

    public bool IsMissionCountDown() => IsInMissionCountdownEnableTime();

    /// <summary>"hh:mm:ss" of the wait left (hours not capped), "00:00:00" once it is over.</summary>
    public string GetMissionCountdownTimeLeft() => TimedBoosts.FormatHours(CountdownSecondsLeft());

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
    private int CountdownSecondsLeft()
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
