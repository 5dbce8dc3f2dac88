namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// Mission 5: postcard star letters collected on the board. While it runs and is not finished, entering a new
/// main level may place star letters; each counts once, when it is revealed.
/// </summary>
public static class PostcardMission
{
    public const int ID = 5;

    public static int GetMissionId() => ID;

    public static string GetMissionName() => "";

    public static bool IsActive() => MissionController.Instance?.IsMissionActive(ID) ?? false;

    /// <summary>New levels get star letters: the mission runs and still needs stars.</summary>
    public static bool IsShowPostCard() => IsActive() && !(MissionController.Instance?.IsMissionFinish() ?? false);
}
