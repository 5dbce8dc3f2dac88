using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>The Pic2Word game's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class Pic2WordController : ReturnHomeController<SceneContext>
{
}
