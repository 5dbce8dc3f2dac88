namespace Tallyfern.Game.Home.Missions;

/// <summary>Mission 6: main levels completed. The main controller counts each won level.</summary>
public static class PassLevelMission
{
    public const int ID = 6;

    public static int GetMissionId() => ID;

    public static bool IsActive() => MissionController.Instance?.IsMissionActive(ID) ?? false;
}
