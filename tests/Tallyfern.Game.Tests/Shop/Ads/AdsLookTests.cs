/*
 * Draws the ad screen and video dialogs offscreen and saves one picture for each named script.
 * AdsLook writes a player's prefs to a temporary folder, then runs a GlHost with a ScriptedGame,
 * which wraps the real game and adds a Script frame system. Script waits until the level is
 * playable, performs its timed steps and quits, and the host's last frame becomes the picture. The
 * test itself only fails on errors in the log or exceptions; the look is left to whoever opens the
 * picture.
 */
using System.Text.Json;
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Shop.Ads;

/// <summary>
/// Pictures of the ad screen and the video dialogs over level 41, drawn offscreen by the real game on the desktop's
/// ads and kept in the temp folder's "tallyfern-looks". Runs only with TALLYFERN_UI_PIXELS set, one case per process
/// (dotnet test --filter "DisplayName~AdsLook&amp;DisplayName~ads-screen").
/// </summary>
public sealed class AdsLookTests
{
    /// <summary>
    /// Only the names are passed as case data, since the steps hold delegates; the test looks the
    /// rest up by name.
    /// </summary>
    public static IEnumerable<object[]> Cases => Scripts.Keys.Select(k => new object[] { k });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void AdsLook(string name)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        var (mode, delay, steps) = Scripts[name];
        Directory.CreateDirectory(Framework.Dialogs.DialogLookTests.PictureFolder);
        var path = Path.Combine(Framework.Dialogs.DialogLookTests.PictureFolder, name + ".png");
        // A new folder for each run keeps stored progress from leaking between cases.
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        WritePrefs(data);
        // The sink is added before the host exists, so errors during start-up are caught as well.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        GlHost host;
        try
        {
            // The 3000 frames are an upper bound for a level that never becomes playable; normally
            // the script quits the run sooner.
            host = new GlHost(new ScriptedGame(mode, delay, steps), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions { Offscreen = true, Frames = 3000, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
            host.Run();
        }
        finally
        {
            Log.RemoveSink(log);
            // A file still held open must not fail the picture, so a folder that cannot be removed
            // is left behind.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        // Checked after the clean-up, so a machine without an OpenGL context skips the case and
        // still leaves no sink behind.
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    private static MainHud Hud => MainHud.instance!;

    private static void Open(string name) => DialogManager.ShowDialog(name, null, DialogShowMode.kStack);

    /// <summary>
    /// Does nothing when another dialog is on top, so a script whose dialog opened late yields a
    /// picture without the video.
    /// </summary>
    private static void Watch() => (DialogManager.Top as FreeCoinsDialog)?.OnWatchClicked();

    // The seconds are counted from the level being playable; the picture is the frame after the last step.
    private static readonly Dictionary<string, (SimulatedAdMode Mode, float Delay, (float At, Action Do)[] Steps)> Scripts = new()
    {
        ["ads-free-coins"] = (SimulatedAdMode.Watch, 0f, [(0.5f, () => Hud.OnFreeHintClicked()), (1.5f, () => { })]),
        ["ads-free-coins-loading"] = (SimulatedAdMode.Watch, 30f, [(0.5f, () => Hud.OnFreeHintClicked()), (1.3f, Watch), (2.0f, () => { })]),
        ["ads-screen-rewarded"] = (SimulatedAdMode.Watch, 0f, [(0.5f, () => Hud.OnFreeHintClicked()), (1.3f, Watch), (2.5f, () => { })]),
        ["ads-screen-earned"] = (SimulatedAdMode.Watch, 0f, [(0.5f, () => Hud.OnFreeHintClicked()), (1.3f, Watch), (5.0f, () => { })]),
        ["ads-screen-interstitial"] = (SimulatedAdMode.Watch, 0f, [
            (0.2f, () => AdBridge.Instance!.LoadAd(AdPlacement.Interstitial)),
            (0.5f, () => AdService.ShowAd(AdPlacement.Interstitial)), (1.2f, () => { })]),
        ["ads-success"] = (SimulatedAdMode.Reward, 0f, [(0.5f, () => Hud.OnFreeHintClicked()), (1.3f, Watch), (2.5f, () => { })]),
        ["ads-failed"] = (SimulatedAdMode.Skip, 0f, [(0.5f, () => Hud.OnFreeHintClicked()), (1.3f, Watch), (2.5f, () => { })]),
        ["ads-video-reminder"] = (SimulatedAdMode.Watch, 0f, [(0.5f, () => Open(FreeCoinsDialogNames.VideoFailureReminder)), (1.5f, () => { })]),
        ["ads-shop-free-coins"] = (SimulatedAdMode.Watch, 0f, [(0.5f, () => Open(FreeCoinsDialogNames.ShopFreeCoins)), (1.5f, () => { })]),
        ["ads-watch-row"] = (SimulatedAdMode.Watch, 0f, [(0.5f, PlaceWatchRow), (1.0f, () => { })]),
    };

    /// <summary>
    /// The row is normally part of a dialog; here it is built straight onto the HUD, centred on its
    /// anchor, and initialised by hand.
    /// </summary>
    private static void PlaceWatchRow()
    {
        var row = WatchAdItemTemplate.Build(Hud.GameObject);
        row.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(0f, 0f);
        row.Init();
    }

    /// <summary>
    /// Level 41 with 40 passed and the tutorials finished, so no guide covers the picture; the
    /// splash flag is set for the same plain start.
    /// </summary>
    private static void WritePrefs(string folder)
    {
        Directory.CreateDirectory(folder);
        var ints = new Dictionary<string, int>
        {
            ["usr_cur_lvl"] = 41,
            ["usr_max_passed_lvl"] = 40,
            ["usr_credit_amount"] = 120,
            ["is_all_guides_completed"] = 1,
            [PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW] = 1,
        };
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(new { ints, floats = new Dictionary<string, float>(), strings = FinishedTutorials.Records() }));
    }

    /// <summary>The game on the desktop's ads, with a frame system that plays the script once the level is playable and then ends the run.</summary>
    private sealed class ScriptedGame(SimulatedAdMode mode, float delay, (float At, Action Do)[] steps) : IGame
    {
        /// <summary>
        /// The platform is created from the runtime's own options, so the bridge shares the data
        /// folder that the prefs were written to.
        /// </summary>
        private readonly TallyfernGame _game = new(runtime => AppGlobals.PlatformAPI = new DesktopPlatformBridge(new DesktopPlatformOptions
        {
            DataFolder = runtime.Options.DataFolder,
            ResourceRoot = runtime.Options.ResourceRoot,
            Ads = mode,
            AdLoadDelaySeconds = delay,
        }));

        public void Configure(Runtime runtime)
        {
            // The game configures the runtime first; the script is then added to it as one more
            // system.
            _game.Configure(runtime);
            runtime.AddSystem(new Script(runtime, steps));
        }

        public void Start(Runtime runtime) => _game.Start(runtime);
    }

    /// <summary>
    /// Holds its place in the steps between frames. The steps must be listed in rising time,
    /// because a later one is not looked at until those before it have run.
    /// </summary>
    private sealed class Script(Runtime runtime, (float At, Action Do)[] steps) : IFrameSystem
    {
        /// <summary>
        /// Negative means the level is not playable yet; afterwards it holds the moment from which
        /// the steps are timed.
        /// </summary>
        private float _readyAt = -1f;
        private int _next;

        public int Order => 900;

        public void Tick(Clock clock)
        {
            // Playable means an unfinished level in a main controller, its mask panel hidden and
            // no scene loading. A missing controller, panel or scenes controller also counts as
            // not ready.
            if (_readyAt < 0f)
            {
                if (SceneNavigator.CurrentController is not MainController { gameCompleted: false } c || c.maskPanel is not { ActiveSelf: false } ||
                    ScenesController.Instance is not { IsSceneLoading: false }) return;
                _readyAt = clock.UnscaledTime;
            }
            // The loop runs each step that is due, so a slow frame can run several. In
            // "ads-free-coins" the button is pressed at 0.5 seconds, and the empty step at 1.5
            // only gives the dialog a second to settle before the run ends.
            float t = clock.UnscaledTime - _readyAt;
            while (_next < steps.Length && t >= steps[_next].At) steps[_next++].Do();
            if (_next >= steps.Length) runtime.Quit();
        }
    }
}
