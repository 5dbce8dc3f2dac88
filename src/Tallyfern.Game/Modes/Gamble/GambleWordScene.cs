using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Modes.Gamble;

/// <summary>The context of the Gamble mode's scene.</summary>
public sealed class GambleWordScene : SceneContext
{
    public GambleWordScene() : base(SceneNames.GambleWord)
    {
    }
}
