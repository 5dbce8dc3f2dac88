namespace Tallyfern.Game.Framework.Scenes;

/// <summary>What a newly entered scene's controller is handed: the scene to load, and whatever the scene needs to know.</summary>
public class SceneContext
{
    public SceneContext(string buildName) => BuildName = buildName;

    public string BuildName { get; }
}
