/*
 * Stages one moment of the Gamble mode per run and has the host save what its last frame shows.
 * The test prepares a throwaway data folder and builds a game whose start callback sets the prefs
 * and adds a Director; the host then runs a fixed number of frames. Meanwhile the Director's
 * Update works as a small state machine over _step: 0 picks the scene to enter, 1 waits for it and
 * stages the moment, 2 has nothing left to do, and 3, used by "solved" alone, counts updates up to
 * a late swipe. No pixels are compared.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Modes.Gamble.Transition;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>
/// Renders the Gamble screens offscreen in the whole game, a player at level 45, and keeps the pictures as
/// "gamble-&lt;moment&gt;.png" in "tallyfern-looks" in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one
/// case per process (dotnet test --filter "DisplayName~GambleLook&amp;DisplayName~clear").
/// </summary>
public sealed class GambleLookTests
{
    /// <summary>
    /// The number is the frame the picture is taken at, so it must leave time for the scene change
    /// and for what the Director stages after it. "solved" also has to fit in the 100 updates
    /// counted before its swipe.
    /// </summary>
    [SkippableTheory]
    [InlineData("home", 200)]
    [InlineData("info", 200)]
    [InlineData("help", 200)]
    [InlineData("word", 260)]
    [InlineData("solved", 265)]
    [InlineData("warning", 330)]
    [InlineData("clear", 330)]
    [InlineData("confirm", 340)]
    [InlineData("failure", 420)]
    [InlineData("transition", 200)]
    public void GambleLook(string moment, int frames)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, "gamble-" + moment + ".png");
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        // Written before the game is built, so that it starts with the tutorials already done and
        // none covers the picture.
        Puzzle.Tutorials.FinishedTutorials.WriteInto(data);
        var game = new TallyfernGame(_ =>
        {
            // The switch and the level go together: Home shows the Jackpot entry only with the
            // switch on and from level 40.
            Home.Missions.MissionRig.SwitchMissionsOn("{\"jackpot_mode\":1}");
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 45);
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 44);
            new GameObject("GambleLook").AddComponent<Director>().moment = moment;
        });
        var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
            new GlHostOptions { Offscreen = true, Frames = frames, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
        try { host.Run(); }
        finally
        {
            // A folder that can't be deleted is left behind, so that cleaning up doesn't replace
            // the outcome of the run with its own exception.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
    }

    /// <summary>Leads the started game to the moment to be pictured.</summary>
    private sealed class Director : Behaviour
    {
        public string moment = "";
        private int _step;
        private int _frames;

        /// <summary>
        /// The Director has to outlive the scene changes it asks for; destroyed with the first
        /// scene, it would lose _step and stage nothing.
        /// </summary>
        protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            // The pattern also fails on a null Instance, so nothing below runs before a scene
            // controller exists or while a scene is loading.
            if (ScenesController.Instance is not { IsSceneLoading: false } || SceneNavigator.CurrentController is null) return;
            string scene = GameObject.Runtime.Scenes.ActiveScene.Name;
            if (scene == SceneNames.Splash) return;
            bool home = moment is "home" or "info" or "help" or "transition";
            if (_step == 0)
            {
                _step = 1;
                if (home) SceneNavigator.GotoHomeScene(true);
                else GamblePlay.Begin();
                return;
            }
            // The count passes 100 once, so the swipe is sent once. It waits for the progress
            // change sent on entering step 3 to play out first.
            if (_step == 3 && ++_frames == 100 && SceneNavigator.CurrentController is GambleChallengeController played)
            {
                // Two words solved and the third swiped: its line shows and two dots are lit.
                AppGlobals.EventDispatcher.DispatchEventWith(Tallyfern.Game.Framework.Events.AppEventNames.OPERATION_ENDED,
                    new Tallyfern.Game.Puzzle.Pan.SwipedWord(played.gameLevelInfo!.answerInfos.Keys.First(), []));
            }
            if (_step != 1 || scene != (home ? SceneNames.Home : SceneNames.GambleWord)) return;
            // Set before the switch so that the moment is staged once and not again on each
            // update. "home" and "word" have no case, as the bare scene is their picture.
            _step = 2;
            switch (moment)
            {
                case "info":
                    DialogManager.ShowDialog(GambleDialogNames.Info);
                    break;
                case "help":
                    DialogManager.ShowDialog(GambleDialogNames.Info);
                    DialogManager.ShowDialog(GambleDialogNames.Help);
                    break;
                case "solved":
                    _step = 3;
                    AppGlobals.EventDispatcher.DispatchEventWith(Tallyfern.Game.Framework.Events.AppEventNames.GAMBLE_PROGRESS_CHANGE, (2, 7));
                    break;
                case "warning":
                    // The clock counts in seconds, so this leaves 9 s of the chapter's time.
                    LocalPrefs.SetInt(GambleLevelDataManager.KEY_CHALLENGE_COUNTDOWN_END_TIME, (int)ServerClock.Now + 9);
                    break;
                case "clear":
                case "confirm":
                    AppGlobals.GambleChapter = 2;
                    DialogManager.ShowDialog(GambleDialogNames.LevelClear, new GambleLevelClearContext(0, null));
                    // Works only because ShowDialog has the clear dialog on top by the time it
                    // returns; otherwise the cast gives null and the call throws.
                    if (moment == "confirm") (DialogManager.Top as GambleLevelClearDialog)!.OnContinueClicked();
                    break;
                case "failure":
                    AppGlobals.GambleChapter = 5;
                    // No dialog is opened here: an end time of now leaves no time, and the running
                    // play brings up the failure dialog itself.
                    LocalPrefs.SetInt(GambleLevelDataManager.KEY_CHALLENGE_COUNTDOWN_END_TIME, (int)ServerClock.Now);
                    break;
                case "transition":
                    // Set before the curtain is made, because its dots and reward are filled in
                    // for the current chapter during Instantiate.
                    AppGlobals.GambleChapter = 3;
                    var curtain = Templates.Instantiate(GambleTransitionTemplate.Path)!.GetComponent<GambleTransition>()!;
                    curtain.SetState(true, false);
                    curtain.Show(null);
                    break;
            }
        }
    }
}
