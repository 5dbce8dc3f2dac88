using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.FindWord;

/// <summary>The Find word game's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class FindWordController : ReturnHomeController<SceneContext>
{
}
