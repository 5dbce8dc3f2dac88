using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Puzzle.Tutorials;

/// <summary>
/// The main scene with its tutorials put in place after it is built, as the scene itself will once it carries
/// them; registered over the game's main scenes so the next visit to a level is tutored.
/// </summary>
internal sealed class TutoredMainScene(string name) : ISceneBuilder
{
    public static void ReplaceMainScenes(Runtime runtime)
    {
        foreach (var main in new[] { SceneNames.Main1, "Main_4", "Main_6", "Main_14" })
            runtime.Scenes.Register(main, () => new TutoredMainScene(main));
    }

    public IEnumerator Build()
    {
        var inner = new MainScene(name).Build();
        while (inner.MoveNext()) yield return inner.Current;
        var pan = Tallyfern.Game.Puzzle.Pan.Pan.instance ?? throw new InvalidOperationException("The main scene built no pan.");
        var root = pan.Transform;
        while (root.Parent is { } parent) root = parent;
        if (root.GameObject.GetComponentInChildren<Tallyfern.Game.Puzzle.Tutorials.FirstLevelTutorial>() is not null) yield break;
        var relay = root.Find("FirstLevelGuide")?.GameObject ?? throw new InvalidOperationException("The main scene has no word relay.");
        MainSceneTutorials.Build(root.GameObject, relay);
    }
}
