using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Data.Sync.StandIns;

/// <summary>The home scene reload a finished cloud restore asks for: the scene flow's own, unless a test counts it.</summary>
public static class SyncNeighbourStandIn
{
    static SyncNeighbourStandIn() => GameStatics.Register(Reset);

    public static Action<bool> RetryHomeScene { get; set; } = SceneNavigator.RetryHomeScene;

    public static void Reset() => RetryHomeScene = SceneNavigator.RetryHomeScene;
}
