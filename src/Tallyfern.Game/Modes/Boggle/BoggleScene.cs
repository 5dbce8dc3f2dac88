using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Modes.Boggle;

/// <summary>The context of the Boggle scene.</summary>
public sealed class BoggleScene : MiniGameSceneContext
{
    public BoggleScene() : base(SceneNames.Boggle)
    {
    }
}
