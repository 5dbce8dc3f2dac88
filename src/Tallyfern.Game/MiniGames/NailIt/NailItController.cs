using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.NailIt;

/// <summary>The Nail it game's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class NailItController : ReturnHomeController<SceneContext>
{
}
