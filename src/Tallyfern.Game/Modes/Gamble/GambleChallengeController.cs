using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Modes.Gamble;

/// <summary>The Gamble mode's controller; the back key leads Home until the mode has its own pause.</summary>
public sealed class GambleChallengeController : ReturnHomeController<MainSceneContext>
{
}
