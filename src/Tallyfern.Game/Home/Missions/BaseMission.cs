namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// The shape every mission kind follows: its id, its name and how a unit of it is recorded, and whether it is the
/// mission that runs. The kinds themselves (<see cref="ExtraWordMission"/>, <see cref="WordMission"/>,
/// <see cref="PostcardMission"/>, <see cref="PassLevelMission"/>) are static, called by the puzzle where a unit is
/// earned, and keep this shape with static members of the same names rather than deriving from it.
/// </summary>
public abstract class BaseMission
{
    public abstract int GetMissionId();

    public abstract string GetMissionName();

    public abstract void RecordMissionProgress();

    public bool IsMissionActive() => MissionController.Instance?.IsMissionActive(GetMissionId()) ?? false;
}
