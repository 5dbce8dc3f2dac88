using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.WhacAMole;

/// <summary>The Whac-a-mole game's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class WhacAMoleController : ReturnHomeController<SceneContext>
{
}
