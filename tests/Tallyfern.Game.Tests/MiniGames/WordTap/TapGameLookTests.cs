using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>
/// Renders the three word-tap games offscreen, entered from a started game by their play mode, at one moment each
/// (the first round's hint, a whack or strike just landed, the Tooth tutorial). The pictures go to "tallyfern-looks"
/// in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one case per process.
/// </summary>
public sealed class TapGameLookTests
{
    [SkippableTheory]
    [InlineData("mole-hint", PlayMode.Mole, false)]
    [InlineData("mole-whack", PlayMode.Mole, true)]
    [InlineData("nail-hint", PlayMode.Nail, false)]
    [InlineData("nail-strike", PlayMode.Nail, true)]
    [InlineData("tooth-tutorial", PlayMode.Tooth, false)]
    [InlineData("tooth-pull", PlayMode.Tooth, true)]
    public void TapGameLook(string moment, PlayMode mode, bool tap)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, "wordtap-" + moment + ".png");
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        Puzzle.Tutorials.FinishedTutorials.WriteInto(data);
        var game = new TallyfernGame(_ =>
        {
            if (moment == "tooth-pull") Tallyfern.Game.MiniGames.Tooth.ToothLevelGuide.SetDone(true);
            var enter = new GameObject("TapGameLook").AddComponent<EnterWhenSettled>();
            (enter.mode, enter.tap) = (mode, tap);
        });
        var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
            new GlHostOptions { Offscreen = true, Frames = moment == "tooth-pull" ? 222 : tap ? 236 : 260, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
        try { host.Run(); }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
    }

    /// <summary>Enters the game once start-up has settled; taps the item to pick when asked, a moment before the shot.</summary>
    private sealed class EnterWhenSettled : Behaviour
    {
        public PlayMode mode;
        public bool tap;
        private int _frames;
        private bool _entered;

        protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            if (ScenesController.Instance is not { IsSceneLoading: false } || SceneNavigator.CurrentController is null) return;
            if (!_entered && GameObject.Runtime.Scenes.ActiveScene.Name != SceneNames.Splash)
            {
                _entered = true;
                SceneNavigator.GotoMode(mode, false, false);
                return;
            }
            if (!tap || SceneNavigator.CurrentController is not WordTapController controller || ++_frames != 200) return;
            if (controller is Tallyfern.Game.MiniGames.Tooth.ToothLevelController tooth)
            {
                // The carriage is put over the misspelling and drops the pincer, as a click there would.
                var target = tooth.GameObject.GetComponentsInChildren<Tallyfern.Game.MiniGames.Tooth.Tooth>().First(t => t.AnswerInfo is { IsAnswer: false });
                var carriage = tooth.platformer!;
                carriage.myTransform!.AnchoredPosition = new System.Numerics.Vector2(target.RectTransform!.AnchoredPosition.X, carriage.myTransform.AnchoredPosition.Y);
                carriage.DropPincer(target);
                return;
            }
            Component? item = mode == PlayMode.Nail
                ? controller.GameObject.GetComponentsInChildren<Tallyfern.Game.MiniGames.NailIt.Nail>().FirstOrDefault(n => n.AnswerInfo is { IsAnswer: true })
                : controller.GameObject.GetComponentsInChildren<Tallyfern.Game.MiniGames.WhacAMole.Mole>().FirstOrDefault(m => m.AnswerInfo is { IsAnswer: false });
            if (item is not null) AppGlobals.EventDispatcher.DispatchEventWith<object?>(AppEventNames.MISC_ITEM_CLICKED, item);
        }
    }
}
