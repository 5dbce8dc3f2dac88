using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Modes.Cross;

/// <summary>The context of the daily Cross challenge's scene.</summary>
public sealed class CrossChallengeScene : SceneContext
{
    public CrossChallengeScene() : base(SceneNames.CrossChallenge)
    {
    }
}
