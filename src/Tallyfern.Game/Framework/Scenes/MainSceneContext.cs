namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The context of a word-mode play scene.</summary>
public class MainSceneContext : SceneContext
{
    public MainSceneContext(string buildName) : base(buildName)
    {
    }
}
