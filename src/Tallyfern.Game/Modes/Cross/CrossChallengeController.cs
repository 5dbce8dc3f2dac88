using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Modes.Cross;

/// <summary>The daily Cross challenge's controller; the back key leads Home until the challenge has its own pause.</summary>
public sealed class CrossChallengeController : ReturnHomeController<MainSceneContext>
{
}
