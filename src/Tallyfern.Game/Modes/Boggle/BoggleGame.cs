using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Modes.Boggle;

/// <summary>Boggle's controller; the back key leads Home until the game has its own pause.</summary>
public sealed class BoggleGame : ReturnHomeController<SceneContext>
{
}
