using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Puzzle.Board;

/// <summary>
/// Pictures of the letter cells' reveals at chosen moments, drawn offscreen by the real game in a main level and kept
/// in the temp folder's "tallyfern-looks" for people to look at: a found word's pop with its particles, a hint's
/// spark and its letter, a big hint's effects, beams and letters. Runs only with TALLYFERN_UI_PIXELS set, one case
/// per process (dotnet test --filter "DisplayName~RevealLook&amp;DisplayName~reveal-hint-1").
/// </summary>
public sealed class RevealLookTests
{
    public static IEnumerable<object[]> Cases => Scripts.Keys.Select(k => new object[] { k });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void RevealLook(string name)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        var steps = Scripts[name];
        Directory.CreateDirectory(Framework.Dialogs.DialogLookTests.PictureFolder);
        var path = Path.Combine(Framework.Dialogs.DialogLookTests.PictureFolder, name + ".png");
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        WritePrefs(data);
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

    private static void Hint() => MainHud.instance?.OnHintButtonPressed();

    private static void BigHint() => MainHud.instance?.OnBigHintClicked();

    /// <summary>The first hidden answer, as the word relay hands it to the board.</summary>
    private static void FindWord()
    {
        if (SceneNavigator.CurrentController is not MainController { board: { } board }) return;
        var answer = board.wordAnswers.FirstOrDefault(a => !a.IsShown)?.answerInfo?.word;
        if (answer is null) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHECK_ANSWER, new SwipedWord(answer, Enumerable.Range(0, answer.Length).ToArray()));
    }

    private static readonly Action Nothing = () => { };

    // The seconds are counted from the level being playable; the picture is the frame after the last step.
    private static readonly Dictionary<string, (float At, Action Do)[]> Scripts = new()
    {
        ["reveal-pop-1"] = [(0.3f, FindWord), (0.7f, Nothing)],
        ["reveal-pop-2"] = [(0.3f, FindWord), (0.95f, Nothing)],
        ["reveal-pop-3"] = [(0.3f, FindWord), (1.4f, Nothing)],
        ["reveal-hint-1"] = [(0.3f, Hint), (0.5f, Nothing)],
        ["reveal-hint-2"] = [(0.3f, Hint), (0.8f, Nothing)],
        ["reveal-hint-3"] = [(0.3f, Hint), (1.15f, Nothing)],
        ["reveal-hint-4"] = [(0.3f, Hint), (1.55f, Nothing)],
        ["reveal-hint-5"] = [(0.3f, Hint), (1.85f, Nothing)],
        ["reveal-hint-6"] = [(0.3f, Hint), (2.6f, Nothing)],
        ["reveal-bighint-1"] = [(0.3f, BigHint), (0.6f, Nothing)],
        ["reveal-bighint-2"] = [(0.3f, BigHint), (1.3f, Nothing)],
        ["reveal-bighint-3"] = [(0.3f, BigHint), (2.05f, Nothing)],
        ["reveal-bighint-4"] = [(0.3f, BigHint), (2.6f, Nothing)],
        ["reveal-bighint-5"] = [(0.3f, BigHint), (3.4f, Nothing)],
        ["reveal-bighint-6"] = [(0.3f, BigHint), (5.5f, Nothing)],
    };

    private static void WritePrefs(string folder)
    {
        Directory.CreateDirectory(folder);
        var ints = new Dictionary<string, int>
        {
            [GameRules.FirstLaunchKey] = 0,
            ["is_all_guides_completed"] = 1,
            ["usr_cur_lvl"] = 41,
            ["usr_max_passed_lvl"] = 40,
            ["usr_hint_amount"] = 3,
            ["usr_big_hint_amount"] = 3,
            ["usr_credit_amount"] = 200,
        };
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(new { ints, floats = new Dictionary<string, float>(), strings = FinishedTutorials.Records() }));
    }

    /// <summary>The game itself, with a frame system that enters the level from Home, plays the script once the level is playable, then ends the run.</summary>
    private sealed class ScriptedGame((float At, Action Do)[] steps) : IGame
    {
        private readonly TallyfernGame _game = new();

        public void Configure(Runtime runtime)
        {
            _game.Configure(runtime);
            // The same level and the same cells for every picture of a sequence.
            Tallyfern.Game.Framework.Util.RandomUtil.SeedShared(41);
            runtime.AddSystem(new Script(runtime, steps));
        }

        public void Start(Runtime runtime) => _game.Start(runtime);
    }

    private sealed class Script(Runtime runtime, (float At, Action Do)[] steps) : IFrameSystem
    {
        private float _readyAt = -1f;
        private bool _leftHome;
        private int _next;

        public int Order => 900;

        public void Tick(Clock clock)
        {
            if (_readyAt < 0f)
            {
                if (ScenesController.Instance is not { IsSceneLoading: false }) return;
                if (!_leftHome && runtime.Scenes.ActiveScene.Name == SceneNames.Home)
                {
                    _leftHome = true;
                    SceneNavigator.GotoMainScene(false);
                    return;
                }
                if (SceneNavigator.CurrentController is not MainController { maskPanel.ActiveSelf: false, gameCompleted: false } c || c.currentLevelOrdinal != 41) return;
                _readyAt = clock.UnscaledTime + 0.5f;
            }
            float t = clock.UnscaledTime - _readyAt;
            if (t < 0f) return;
            while (_next < steps.Length && t >= steps[_next].At) steps[_next++].Do();
            if (_next >= steps.Length) runtime.Quit();
        }
    }
}
