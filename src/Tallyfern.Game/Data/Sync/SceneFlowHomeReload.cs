using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Data.Sync;

/// <summary>The running game's <see cref="IHomeSceneReload"/>: the scene flow's own (tests count the reloads through the seam).</summary>
public sealed class SceneFlowHomeReload : IHomeSceneReload
{
    public void RetryHomeScene(bool withTransition) => SceneNavigator.RetryHomeScene(withTransition);
}
