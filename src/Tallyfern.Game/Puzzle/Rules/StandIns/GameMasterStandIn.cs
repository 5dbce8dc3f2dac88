using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>Waits for the application root's <c>GameMaster.userData</c>: the player's skill model of the run.</summary>
internal static class GameMasterStandIn
{
    private static UserData? _userData;

    static GameMasterStandIn() => GameStatics.Register(() => _userData = null);

    public static UserData userData => _userData ??= new UserData();
}
