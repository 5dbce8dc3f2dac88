using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Puzzle.Main;

/// <summary>The main scenes' controller. Its puzzle comes later; for now the back key leads Home.</summary>
public sealed class MainController : ReturnHomeController<MainSceneContext>
{
}
