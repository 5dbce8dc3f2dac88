using System.Numerics;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home;
using Tallyfern.Game.Modes.Boggle.Board;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Modes.Boggle.Page;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Framework.Bridge;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>
/// Plays Boggle in a started game as a player does: from Home's entry into the page, through the match dialog, and
/// turn by turn with drags across the dice the board shows, until the result dialog.
/// </summary>
internal sealed class BogglePlayer : IDisposable
{
    public BogglePlayer(int coins = 500, int level = 40, int seed = 7, Action<JsonObject>? prefs = null, Action<Runtime>? beforeStart = null)
    {
        var folder = StartedGame.NewFolder();
        FinishedTutorials.WriteInto(folder);
        var file = Path.Combine(folder, "prefs.json");
        var stored = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var ints = stored["ints"]!.AsObject();
        ints["usr_cur_lvl"] = level;
        ints["usr_credit_amount"] = coins;
        prefs?.Invoke(ints);
        File.WriteAllText(file, stored.ToJsonString());
        Random = new ScriptedBoggleRandom(seed);
        Platform = new FakePlatformSide();
        Platform.Answers["getConfigString"] = _ => "{\"boggle_mode\":1}";
        Game = new StartedGame(folder, beforeStart: () =>
        {
            Runtime.Current.SetService<IBoggleRandom>(Random);
            var bridge = new PlatformBridge(Platform);
            bridge.Initialize();
            AppGlobals.PlatformAPI = bridge;
            beforeStart?.Invoke(Runtime.Current);
        });
        Folder = folder;
    }

    public StartedGame Game { get; }

    public string Folder { get; }

    public ScriptedBoggleRandom Random { get; }

    /// <summary>The platform side: it switches Boggle on and records the analytics sent.</summary>
    public FakePlatformSide Platform { get; }

    /// <summary>The Boggle actions reported as real-time events, in order.</summary>
    public List<string> Reports() =>
        Platform.Calls.Where(c => c.Method == "sendRealTimeEvents" && (c.Args[0] as string) == "boggle").Select(c => (string)c.Args[1]!).ToList();

    public HeadlessHost Host => Game.Host;

    public BoggleGame Page => Assert.IsType<BoggleGame>(Game.Controller);

    public BoggleBoard Board => Page.boggleBoard!;

    public T? Top<T>() where T : DialogBase => DialogManager.Top as T;

    public void Dispose()
    {
        Game.Dispose();
        StartedGame.DeleteFolder(Folder);
    }

    /// <summary>Goes Home, then presses Home's Boggle button, and waits for the page.</summary>
    public void EnterFromHome()
    {
        if (Game.ActiveScene != SceneNames.Home)
        {
            SceneNavigator.GotoHomeScene(true);
            Assert.True(Host.RunUntil(() => Game.ActiveScene == SceneNames.Home && Game.RunUntilSettledNow(), 15f), "Home never came.");
        }
        Host.RunFor(1.5f);
        var entry = Host.Runtime.Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<BoggleEntry>()).Single();
        Host.Click(entry.BoggleButton!.GameObject);
        Assert.True(Host.RunUntil(() => Game.ActiveScene == SceneNames.Boggle && Game.RunUntilSettledNow(), 15f), "The Boggle page never came.");
        Host.RunFor(1.5f);
    }

    /// <summary>Presses play and waits until the match dialog has started the game and closed.</summary>
    public void StartDuel()
    {
        Host.Click(Page.enterButton!.GameObject);
        Assert.True(Host.RunUntil(() => Top<BoggleMatchDialog>() is not null, 3f), "The match dialog did not open.");
        Assert.True(Host.RunUntil(() => Page.gamecontainer!.ActiveSelf && DialogManager.Top is null, 20f), "The duel never started.");
    }

    /// <summary>Runs until the player may drag: the turn banner is over and the turn's timer runs.</summary>
    public void WaitForPlayerTurn(float timeout = 30f) =>
        Assert.True(Host.RunUntil(() => Board.isYourTurn && Board.timer > 0f && DialogManager.Top is null, timeout),
            $"The player's turn never came: steps {Board.playerStep}:{Board.robotStep}, top dialog {DialogManager.Top?.GetType().Name ?? "none"}.");

    public Vector2 ScreenOf(BoggleCell cell) => HeadlessHost.ScreenPointOf(Board.Tile(cell).GameObject);

    /// <summary>Drags across the dice of a path, then lets the verdict play.</summary>
    public void Drag(IEnumerable<BoggleCell> path, float settle = 0.3f)
    {
        Host.Drag(path.Select(ScreenOf).ToArray());
        Host.RunFor(settle);
    }

    /// <summary>Drags the word along the path the board itself would lay it on.</summary>
    public void DragWord(string word, float settle = 0.3f) =>
        Drag(Board.FindWordPath(word) ?? throw new InvalidOperationException($"{word} is not on the board."), settle);

    /// <summary>The dearest word not played yet.</summary>
    public string BestUnplayedWord() =>
        Board.vaildsWords.Where(w => !Board.foundedWords.ContainsKey(w.word)).OrderByDescending(w => w.score).First().word;

    /// <summary>
    /// Lays letters onto the dice (rows of four) and finds the board's words again, before the first turn: for a
    /// test that needs particular words on the board.
    /// </summary>
    public void RigBoard(string rows)
    {
        var letters = rows.Replace(" ", "", StringComparison.Ordinal);
        for (int i = 0; i < 16; i++) Board._boardLetterBoxs[i / 4, i % 4].SetLetter(letters[i]);
        Board.BuildValidWords();
    }
}
