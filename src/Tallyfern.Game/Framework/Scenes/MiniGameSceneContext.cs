namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The context of a mini-game scene.</summary>
public class MiniGameSceneContext : SceneContext
{
    public MiniGameSceneContext(string buildName) : base(buildName)
    {
    }

    /// <summary>The mini-game is played as a free trial.</summary>
    public bool IsInTryMode;
}
