/*
 * Takes one picture of the word-tap frame per case, for a person to look at; no assertion judges
 * it. The test starts the whole game in a throwaway data folder and lets the host run a fixed
 * number of frames, the last of which is saved. Inside that run a behaviour that outlives scene
 * changes waits for start-up, enters a scene built on FakeWordTapBoard, and sets up the asked
 * moment through the controller. The moment must therefore be on screen before the frames run out.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Score;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>
/// Renders the word-tap frame offscreen, the whole game started and a word-tap scene entered, at one moment each: the
/// continue offer, the result with and without a record, the pause, and a round's "+10" over a breaking heart. The
/// pictures go to "tallyfern-looks" in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one case per process.
/// </summary>
public sealed class MiniGameLookTests
{
    [SkippableTheory]
    [InlineData("continue")]
    [InlineData("result")]
    [InlineData("record")]
    [InlineData("pause")]
    [InlineData("popup")]
    public void MiniGameLook(string moment)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, "minicore-" + moment + ".png");
        // A new folder for each run keeps saved scores and settings of other runs out of the
        // picture.
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        Puzzle.Tutorials.FinishedTutorials.WriteInto(data);
        var game = new TallyfernGame(_ => new GameObject("MiniGameLook").AddComponent<EnterWhenSettled>().moment = moment);
        var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
            new GlHostOptions { Offscreen = true, Frames = 260, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
        try { host.Run(); }
        finally
        {
            // Clean-up is best effort: an IOException, such as a file still in use, leaves the
            // folder behind and does not fail the test.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        // Known only after the run, since the host finds out then whether it got a surface and
        // drew a frame.
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
    }

    /// <summary>Enters a word-tap scene once start-up has settled, then brings the moment about.</summary>
    private sealed class EnterWhenSettled : Behaviour
    {
        public string moment = "";
        /// <summary>
        /// 0 waits for start-up, 1 waits in the word-tap scene, 2 means the moment has been set up.
        /// </summary>
        private int _step;
        private int _frames;

        /// <summary>
        /// Without this the scene change made in Update would destroy the behaviour before it could
        /// set up the moment.
        /// </summary>
        protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            if (ScenesController.Instance is not { IsSceneLoading: false } || SceneNavigator.CurrentController is null) return;
            var scene = GameObject.Runtime.Scenes.ActiveScene.Name;
            if (_step == 0 && scene != SceneNames.Splash)
            {
                // Set before the navigation, so that later updates do not enter the scene a second
                // time.
                _step = 1;
                GameObject.Runtime.Scenes.Register(WordTapPlayer.SceneName, () => new WordTapScene(WordTapPlayer.SceneName, 5,
                    root => root.AddComponent<FramedGameController>(), area => area.AddComponent<FakeWordTapBoard>()));
                SceneNavigator.GoScene(new MiniGameSceneContext(WordTapPlayer.SceneName), false, false);
                return;
            }
            // A single pop-up could be gone by the last frame, so new ones follow. The count goes
            // on from 40, which gives pop-ups at 60, 90, 120 and so on.
            if (_step == 2 && moment == "popup" && ++_frames % 30 == 0) NumberAnim.instance?.Show(10);
            // The short-circuit order matters: frames count only in step 1 with the word-tap scene
            // active, so the scene gets 40 updates before the moment is set up.
            if (_step != 1 || scene != WordTapPlayer.SceneName || ++_frames < 40) return;
            _step = 2;
            var controller = (FramedGameController)SceneNavigator.CurrentController;
            // The figures agree with each other: 23 correct words at 10 points make 230.
            controller.score = 230;
            controller.totalTime = 84f;
            controller.correctCount = 23;
            switch (moment)
            {
                case "continue":
                    controller.ShowContinueDialog();
                    break;
                case "result":
                    // A stored best of 480 beats the score of 230, so this result shows no record.
                    // The "record" case stores no best beforehand.
                    Tallyfern.Game.Framework.Storage.LocalPrefs.SetInt(Tallyfern.Game.Framework.Storage.PrefKeys.MOLE_BEST_SCORE, 480);
                    controller.ShowRestartDialog();
                    break;
                case "record":
                    controller.ShowRestartDialog();
                    break;
                case "pause":
                    controller.OnPauseClicked();
                    break;
                default:
                    // The lost round breaks the heart, and the pop-up is shown over it.
                    controller.OnRoundWillFinish(false);
                    NumberAnim.instance?.Show(10);
                    break;
            }
        }
    }
}
