using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Pictures.StandIns;

/// <summary>Waits for the level catalogue's <c>LevelController.GetChapterInfo()</c>: the id of the current chapter.</summary>
internal static class CurrentChapterStandIn
{
    static CurrentChapterStandIn() => GameStatics.Register(Reset);

    public static Func<int> ChapterId { get; set; } = () => 1;

    public static void Reset() => ChapterId = () => 1;
}
