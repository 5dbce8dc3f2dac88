using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Modes.Gamble.Play;

/// <summary>The context of the Gamble mode's scene; the scene's controller reads nothing from it.</summary>
public sealed class GambleWordScene : MainSceneContext
{
    public GambleWordScene() : base(SceneNames.GambleWord)
    {
    }
}
