using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Snake;

/// <summary>The Snake game's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class NewSnakeController : ReturnHomeController<SceneContext>
{
}
