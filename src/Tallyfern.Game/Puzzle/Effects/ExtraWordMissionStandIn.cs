using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// Waits for the missions' <c>ExtraWordMission.IsActive</c>, <c>MissionController</c> progress and goal, and the count
/// of one found extra word (<c>MissionController.RecordCurLevelMissionProgress(ExtraWordMission.GetMissionId(), 1)</c>).
/// </summary>
public static class ExtraWordMissionStandIn
{
    static ExtraWordMissionStandIn() => GameStatics.Register(Reset);

    public static Func<bool> IsActive { get; set; } = static () => false;

    public static Func<int> GetProgress { get; set; } = static () => 0;

    public static Func<int> GetGoals { get; set; } = static () => 0;

    public static Action RecordFound { get; set; } = static () => { };

    public static void Reset()
    {
        IsActive = static () => false;
        GetProgress = static () => 0;
        GetGoals = static () => 0;
        RecordFound = static () => { };
    }
}
