using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>Waits for the level catalogue's <c>LevelController</c>: the few answers the puzzle rules read of it.</summary>
internal static class LevelControllerStandIn
{
    static LevelControllerStandIn() => GameStatics.Register(Reset);

    /// <summary><c>LevelController.CurrentLevel</c>: the main level being played or next to play.</summary>
    public static Func<int> CurrentLevel { get; set; } = () => 1;

    /// <summary><c>LevelController.MaxPassedLevel</c>: 0 before the first level is passed.</summary>
    public static Func<int> MaxPassedLevel { get; set; } = () => 0;

    /// <summary><c>GetCurrentLevelInfo().Difficulty</c>, only written to the debug log.</summary>
    public static Func<float> CurrentLevelDifficulty { get; set; } = () => 0f;

    public static void Reset()
    {
        CurrentLevel = () => 1;
        MaxPassedLevel = () => 0;
        CurrentLevelDifficulty = () => 0f;
    }
}
