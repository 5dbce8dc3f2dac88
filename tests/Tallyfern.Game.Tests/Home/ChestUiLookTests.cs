using System.Numerics;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.Chests.View;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// Pictures of the chest and chapter screens at chosen moments, drawn offscreen by the real game on Home and kept in
/// the temp folder's "tallyfern-looks" for people to look at. Runs only with TALLYFERN_UI_PIXELS set, one case per
/// process (dotnet test --filter "DisplayName~ChestUiLook&amp;DisplayName~chapter-list").
/// </summary>
public sealed class ChestUiLookTests
{
    public static IEnumerable<object[]> Cases => Scripts.Keys.Select(k => new object[] { k });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void ChestUiLook(string name)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        var (ints, steps) = Scripts[name];
        Directory.CreateDirectory(Framework.Dialogs.DialogLookTests.PictureFolder);
        var path = Path.Combine(Framework.Dialogs.DialogLookTests.PictureFolder, name + ".png");
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        WritePrefs(data, ints);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        GlHost host;
        try
        {
            host = new GlHost(new ScriptedGame(steps), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions { Offscreen = true, Frames = 3000, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
            host.Run();
        }
        finally
        {
            Log.RemoveSink(log);
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    private static Dictionary<string, int> Player(int level, int stars, int words = 0)
    {
        var ints = HomeRig.Player(level, stars);
        ints[PrefKeys.WORD_AMOUNT] = words;
        // The chests' first appearance is behind the player: Home shows them at once.
        ints[Tallyfern.Game.Home.Gates.FeatureEntryRules.HomeChestStartShowKey] = 1;
        return ints;
    }

    private static void OpenChest(ChestSort kind) => DialogManager.ShowDialog(OpenChestDialog.TemplateName, new OpenChestContext(kind), DialogShowMode.kStack);

    /// <summary>A tap on the opening (the window's pointer is the host's, so the script taps through the dialog).</summary>
    private static void Tap() => (DialogManager.Top as OpenChestDialog)?.OnScreenTapped();

    private static void PlaceChestView()
    {
        var page = SceneNavigator.CurrentController!.GameObject;
        if (page.GetComponentInChildren<ChestView>() is not null) return;
        var view = Templates.Instantiate(ChestViewTemplate.Path, page.Transform)!;
        view.RectTransform!.AnchoredPosition = new Vector2(0f, -240f);
    }

    // The seconds are counted from Home being entered; the picture is the frame after the last step.
    private static readonly Dictionary<string, (Dictionary<string, int> Ints, (float At, Action Do)[] Steps)> Scripts = new()
    {
        ["chestui-chest-view"] = (Player(30, 100, words: 11), [
            (0.2f, PlaceChestView),
            (0.4f, () => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_CHEST_COLLECT)),
            (3.2f, () => { })]),
        ["chestui-chest-lock"] = (Player(24, 100), [
            (0.5f, () => DialogManager.ShowDialog(ChestLockDialog.TemplateName, new ChestLockContext(ChestSort.Level_Chest), DialogShowMode.kStack)),
            (1.6f, () => { })]),
        ["chestui-open-chest-arrival"] = (Player(30, 100), [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (1.3f, () => { })]),
        ["chestui-open-chest-burst"] = (Player(30, 100), [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (2.72f, () => { })]),
        ["chestui-open-chest-card"] = (Player(30, 100), [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (7.5f, () => { })]),
        ["chestui-open-chest-chapter"] = (Player(40, 15), [
            (0.5f, () => OpenChest(ChestSort.Chapter_Chest)), (8f, Tap), (12.5f, () => { })]),
        ["chestui-chapter-list"] = (Player(40, 125), [
            (0.5f, () => DialogManager.ShowDialog(ChapterListDialog.TemplateName, new ChapterListContext(40, false), DialogShowMode.kStack)),
            (1.5f, () => { })]),
        ["chestui-chapter-unlock-viewfinder"] = (Player(40, 15), [(0.5f, OpenUnlock), (1.6f, () => { })]),
        ["chestui-chapter-unlock-flash"] = (Player(40, 15), [(0.5f, OpenUnlock), (3.0f, () => { })]),
        ["chestui-chapter-unlock-done"] = (Player(40, 15), [(0.5f, OpenUnlock), (8.5f, () => { })]),
    };

    private static void OpenUnlock() => DialogManager.ShowDialog(ChapterUnlockDialog.TemplateName,
        new ChapterUnlockContext(LevelController.Instance!.GetChapterInfo()!, null), DialogShowMode.kStack);

    private static void WritePrefs(string folder, Dictionary<string, int> ints)
    {
        Directory.CreateDirectory(folder);
        var all = new Dictionary<string, int> { [GameRules.FirstLaunchKey] = 0, ["is_all_guides_completed"] = 1 };
        foreach (var (key, value) in ints) all[key] = value;
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(new { ints = all, floats = new Dictionary<string, float>(), strings = FinishedTutorials.Records() }));
    }

    /// <summary>The game itself, with a frame system that plays the script once Home is entered and then ends the run.</summary>
    private sealed class ScriptedGame((float At, Action Do)[] steps) : IGame
    {
        private readonly TallyfernGame _game = new();

        public void Configure(Runtime runtime)
        {
            _game.Configure(runtime);
            runtime.AddSystem(new Script(runtime, steps));
        }

        public void Start(Runtime runtime) => _game.Start(runtime);
    }

    private sealed class Script(Runtime runtime, (float At, Action Do)[] steps) : IFrameSystem
    {
        private float _enteredAt = -1f;
        private int _next;

        public int Order => 900;

        public void Tick(Clock clock)
        {
            if (_enteredAt < 0f)
            {
                if (runtime.Scenes.ActiveScene.Name != SceneNames.Home || ScenesController.Instance is not { IsSceneLoading: false }) return;
                _enteredAt = clock.UnscaledTime;
            }
            float t = clock.UnscaledTime - _enteredAt;
            while (_next < steps.Length && t >= steps[_next].At) steps[_next++].Do();
            if (_next >= steps.Length) runtime.Quit();
        }
    }
}
