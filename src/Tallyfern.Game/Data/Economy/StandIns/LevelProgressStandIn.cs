using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Economy.StandIns;

/// <summary>
/// Waits for the level catalogue's <c>LevelController.MaxPassedLevel</c> (the highest main level passed) and
/// <c>CurrentLevel</c> (the main level being played or next), which the analytics payloads and the reward rules read.
/// </summary>
public static class LevelProgressStandIn
{
    static LevelProgressStandIn() => GameStatics.Register(Reset);

    public static Func<int> MaxPassedLevel { get; set; } = () => 0;

    public static Func<int> CurrentLevel { get; set; } = () => 1;

    public static void Reset()
    {
        MaxPassedLevel = () => 0;
        CurrentLevel = () => 1;
    }
}
