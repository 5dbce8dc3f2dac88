using Tallyfern.Engine;
using Tallyfern.Game.Framework.Splash;

namespace Tallyfern.Game;

/// <summary>The game as the hosts run it: its scenes, and the first one to load.</summary>
public sealed class TallyfernGame : IGame
{
    public void Configure(Runtime runtime) => runtime.Scenes.Register(SplashScene.Name, () => new SplashScene());

    public void Start(Runtime runtime) => runtime.Scenes.LoadScene(SplashScene.Name);
}
