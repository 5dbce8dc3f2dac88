namespace Tallyfern.Game.Home.Missions;

/// <summary>What the mission entry shows: nothing yet, the finished mission, the wait for the next, a running mission, or one to open.</summary>
public enum MissionEntryLook
{
    None,
    Finished,
    Countdown,
    Running,
    Open,
}
