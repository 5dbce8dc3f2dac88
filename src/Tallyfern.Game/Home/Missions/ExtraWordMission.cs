namespace Tallyfern.Game.Home.Missions;

/// <summary>Mission 1: extra words found in main levels. The puzzle controller counts each new one itself.</summary>
public static class ExtraWordMission
{
    public const int ID = 1;

    public static int GetMissionId() => ID;

    public static string GetMissionName() => "";

    public static bool IsActive() => MissionController.Instance?.IsMissionActive(ID) ?? false;
}
