namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The Home scene's context: what the level just played brings to the home star display.</summary>
public class HomeSceneContext : SceneContext
{
    public HomeSceneContext() : base(SceneNames.Home)
    {
    }

    public int NewStars;
    public int AnswerCount;
    public int Level;
    public bool IsFirstPassed;
    public bool IsUnLockChapter;
}
