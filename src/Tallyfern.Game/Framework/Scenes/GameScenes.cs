/*
 * Pairs each scene name with a function that makes the scene's builder, in the runtime's scene
 * table. Because a function is handed over rather than a builder, each call of it yields a fresh
 * builder with no state from an earlier visit. ModeFiles.CanEnter looks modes up by the same names
 * and passes a name it has no case for, so a new mode that depends on shipped files needs a case
 * there as well.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home;
using Tallyfern.Game.MiniGames.FindWord;
using Tallyfern.Game.MiniGames.Lenovo;
using Tallyfern.Game.MiniGames.NailIt;
using Tallyfern.Game.MiniGames.Pic2Word;
using Tallyfern.Game.MiniGames.Picture;
using Tallyfern.Game.MiniGames.Snake;
using Tallyfern.Game.MiniGames.Tooth;
using Tallyfern.Game.MiniGames.WhacAMole;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Modes.Boggle.Page;
using Tallyfern.Game.Modes.Cross.Play;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>Registers every scene of the game under its build name.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.Splash, () => new SplashScene());
        scenes.Register(SceneNames.Home, () => new HomeScene());
        // These scenes share one builder class and differ in the name passed to it. The loop
        // variable is new on each pass, so each function keeps its own name instead of the last
        // one.
        foreach (var main in new[] { SceneNames.Main1, SceneNames.Main4, SceneNames.Main6, SceneNames.Main14 })
            scenes.Register(main, () => new MainScene(main));
        scenes.Register(SceneNames.CrossChallenge, () => new CrossChallengeSceneBuilder());
        scenes.Register(SceneNames.GambleWord, () => new GambleScene());
        scenes.Register(SceneNames.Boggle, () => new BoggleSceneTemplate());
        // PictureScene takes its controller as a type argument, while WordTapScene is given a
        // function that adds it.
        scenes.Register(SceneNames.FindMode, () => new PictureScene<FindWordController>(SceneNames.FindMode, 2, FindWordBoard.Build));
        scenes.Register(SceneNames.WhacAMole, () => new WordTapScene(SceneNames.WhacAMole, 2, r => r.AddComponent<WhacAMoleController>(), MoleBoard.Build));
        scenes.Register(SceneNames.Pic2Word, () => new PictureScene<Pic2WordController>(SceneNames.Pic2Word, 3, Pic2WordBoard.Build));
        scenes.Register(SceneNames.LenovoMode, () => new PictureScene<LenovoModeController>(SceneNames.LenovoMode, 4, LenovoBoard.Build));
        scenes.Register(SceneNames.NailIt, () => new WordTapScene(SceneNames.NailIt, 4, r => r.AddComponent<NailItController>(), NailBoard.Build));
        scenes.Register(SceneNames.Tooth, () => new WordTapScene(SceneNames.Tooth, 6, r => r.AddComponent<ToothLevelController>(), ToothBoard.Build));
        scenes.Register(SceneNames.NewSnake, () => new NewSnakeScene());
    }
}
