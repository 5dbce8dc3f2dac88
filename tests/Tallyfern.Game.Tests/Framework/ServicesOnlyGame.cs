using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Framework;

/// <summary>
/// The game's own objects on every runtime of a host, as the composition root builds them, without its scenes
/// and templates: for tests that build the screens they need, and restart on the same host as a new game.
/// </summary>
public sealed class ServicesOnlyGame(Action<Runtime>? setUp = null) : IGame
{
    public void Configure(Runtime runtime)
    {
        GameServices.Install(runtime);
        setUp?.Invoke(runtime);
    }

    public void Start(Runtime runtime) { }
}
