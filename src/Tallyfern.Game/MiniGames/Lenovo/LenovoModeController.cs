using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>The pieces game's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class LenovoModeController : ReturnHomeController<SceneContext>
{
}
