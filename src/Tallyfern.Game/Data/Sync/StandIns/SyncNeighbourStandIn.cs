using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Data.Sync.StandIns;

/// <summary>The running game's <see cref="IHomeSceneReload"/>: the scene flow's own.</summary>
public sealed class SyncNeighbourStandIn : IHomeSceneReload
{
    public void RetryHomeScene(bool withTransition) => SceneNavigator.RetryHomeScene(withTransition);
}
