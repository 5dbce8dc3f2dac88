/*
 * Runs the whole game in an offscreen GL host with a data folder of its own and saves the last
 * frame as a picture. CrossLook prepares the player's prefs in the game's start callback and adds
 * a Director there. On later frames the Director waits out the splash, opens the home or crossword
 * scene, lets it settle and then sets up the asked moment once. The test asserts nothing about the
 * picture; it is there to be looked at.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross.Dialogs;
using Tallyfern.Game.Modes.Cross.Play;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>
/// Renders the crossword's screens offscreen in the whole game, a player at level 35, and keeps the pictures as
/// "cross-&lt;moment&gt;.png" in "tallyfern-looks" in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one
/// case per process (dotnet test --filter "DisplayName~CrossLook&amp;DisplayName~grid").
/// </summary>
public sealed class CrossLookTests
{
    /// <summary>
    /// The frame count ends the run, so it must cover the splash, the scene change, the Director's
    /// 1.5 seconds of waiting and whatever the moment then plays. Too few frames would picture an
    /// earlier state.
    /// </summary>
    [SkippableTheory]
    [InlineData("home", 200)]
    [InlineData("grid", 260)]
    [InlineData("half", 330)]
    [InlineData("win", 180)]
    [InlineData("streak", 320)]
    public void CrossLook(string moment, int frames)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, "cross-" + moment + ".png");
        // A fresh folder per run keeps one case's saved progress out of the next.
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        // Written before the host starts, so the game finds the tutorials finished when it first
        // reads its data.
        Puzzle.Tutorials.FinishedTutorials.WriteInto(data);
        var game = new TallyfernGame(_ =>
        {
            Home.Missions.MissionRig.SwitchMissionsOn("{}");
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 35);
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 34);
            new GameObject("CrossLook").AddComponent<Director>().moment = moment;
        });
        var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
            new GlHostOptions { Offscreen = true, Frames = frames, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
        try { host.Run(); }
        finally
        {
            // A file still held open may block the delete; a leftover temp folder must not fail
            // the case or hide an error from the run.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        // Whether a surface could be made is known after the run, so this skip cannot stand with
        // the one at the top.
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
    }

    /// <summary>Leads the started game to the moment to be pictured.</summary>
    private sealed class Director : Behaviour
    {
        public string moment = "";
        /// <summary>
        /// 0 until a scene is asked for, 1 while it loads and settles, 2 once the moment has been
        /// set up.
        /// </summary>
        private int _step;
        private float _wait;

        /// <summary>
        /// The scene changes it asks for itself would otherwise destroy it before its later steps.
        /// </summary>
        protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            // Navigation needs a scene controller that is not loading and a current page, so
            // earlier frames are passed over.
            if (ScenesController.Instance is not { IsSceneLoading: false } || SceneNavigator.CurrentController is null) return;
            string scene = GameObject.Runtime.Scenes.ActiveScene.Name;
            if (scene == SceneNames.Splash) return;
            bool home = moment is "home";
            if (_step == 0)
            {
                _step = 1;
                if (home) SceneNavigator.GotoHomeScene(true);
                else SceneNavigator.GotoCrossChallengeScene(true);
                return;
            }
            if (_step != 1 || scene != (home ? SceneNames.Home : SceneNames.CrossChallenge)) return;
            // Time adds up just while the target scene is active, and unscaled, so a changed time
            // scale does not stretch the wait.
            if ((_wait += Time.UnscaledDeltaTime) < 1.5f) return;
            // Moved on before the moment is set up, or each later frame would open the dialog or
            // answer the words again.
            _step = 2;
            // "home" ends here, having no crossword controller; "grid" goes on but matches no case
            // and shows the untouched puzzle.
            if (SceneNavigator.CurrentController is not CrossChallengeController c) return;
            switch (moment)
            {
                case "half":
                    var answers = c.board!.wordAnswers;
                    // Every second answer is given: with five answers, those at 0, 2 and 4.
                    // Letters they share with the others show too.
                    for (int i = 0; i < answers.Count; i += 2) c.board.CheckAnswer(answers[i].answerInfo!.word, Array.Empty<int>());
                    break;
                case "win":
                    DialogManager.ShowDialog(CrossDialogNames.Win);
                    break;
                case "streak":
                    DialogManager.ShowDialog(CrossDialogNames.Reward, new CrossRewardContext(true, false));
                    break;
            }
        }
    }
}
