using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Tooth;

/// <summary>The Tooth game's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class ToothLevelController : ReturnHomeController<SceneContext>
{
}
