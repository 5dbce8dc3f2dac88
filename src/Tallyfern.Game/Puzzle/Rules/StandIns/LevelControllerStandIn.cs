using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Now answers from the running <see cref="LevelController"/>; kept only while the newest screens still read it.
/// Read <see cref="LevelController"/> directly instead.
/// </summary>
internal static class LevelControllerStandIn
{
    static LevelControllerStandIn() => GameStatics.Register(Reset);

    public static Func<int> CurrentLevel { get; set; } = RunningCurrentLevel;

    public static Func<int> MaxPassedLevel { get; set; } = RunningMaxPassedLevel;

    public static Func<float> CurrentLevelDifficulty { get; set; } = RunningDifficulty;

    public static void Reset()
    {
        CurrentLevel = RunningCurrentLevel;
        MaxPassedLevel = RunningMaxPassedLevel;
        CurrentLevelDifficulty = RunningDifficulty;
    }

    private static int RunningCurrentLevel() => LevelController.Instance?.CurrentLevel ?? 1;

    private static int RunningMaxPassedLevel() => LevelController.Instance?.MaxPassedLevel ?? 0;

    private static float RunningDifficulty() => LevelController.Instance?.GetCurrentLevelInfo()?.Difficulty ?? 0f;
}
