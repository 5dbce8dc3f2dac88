/*
 * Hands each request to retry the home scene to the test's delegate.
 */
using Tallyfern.Game.Data.Sync;

namespace Tallyfern.Game.Tests.Fakes;

public sealed class FakeHomeSceneReload(Action<bool> reload) : IHomeSceneReload
{
    public void RetryHomeScene(bool withTransition) => reload(withTransition);
}
