using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>
/// Renders the Gamble scene offscreen, the whole game started and a play begun, and keeps the picture in
/// "tallyfern-looks" in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one case per process.
/// </summary>
public sealed class GambleLookTests
{
    [SkippableTheory]
    [InlineData("word", 240)]
    public void GambleLook(string moment, int frames)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, "gamble-" + moment + ".png");
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        Puzzle.Tutorials.FinishedTutorials.WriteInto(data);
        var game = new TallyfernGame(_ => new GameObject("GambleLook").AddComponent<BeginWhenSettled>());
        var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
            new GlHostOptions { Offscreen = true, Frames = frames, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
        try { host.Run(); }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
    }

    /// <summary>Begins a Gamble play once start-up has entered its first scene.</summary>
    private sealed class BeginWhenSettled : Behaviour
    {
        private bool _begun;

        protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            if (_begun || ScenesController.Instance is not { IsSceneLoading: false } || SceneNavigator.CurrentController is null) return;
            if (GameObject.Runtime.Scenes.ActiveScene.Name == SceneNames.Splash) return;
            _begun = true;
            GamblePlay.Begin();
        }
    }
}
