using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Gamble.Board;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Pan;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Gamble.Dialogs;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework.Bridge;
using Tallyfern.Game.Tests.Framework.Audio;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>
/// The whole game on the headless host with the shipped Gamble content, a server clock that runs with the host and
/// the sounds recorded, played as a player plays the Gamble scene: it waits until a word's tiles are in and the mask
/// is off, and drags across the real tiles.
/// </summary>
internal sealed class GambleScenePlayer : IDisposable
{
    /// <param name="level">The player's main level; from 40 on Home shows the Jackpot entry (its switch is on).</param>
    public GambleScenePlayer(int level = 1)
    {
        Game = new StartedGame(tutorialsDone: true, beforeStart: () =>
        {
            Clock = ManualServerClock.Install(Runtime.Current);
            Sounds = SoundRecorder.InstallOn(Runtime.Current);
            Platform = Home.Missions.MissionRig.SwitchMissionsOn("{\"jackpot_mode\":1}");
            if (level <= 1) return;
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, level);
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, level - 1);
        });
    }

    /// <summary>The platform's calls, analytics among them.</summary>
    public FakePlatformSide Platform { get; private set; } = null!;

    /// <summary>The real-time reports sent, as "name/value".</summary>
    public IEnumerable<string> Reports => Platform.Calls.Where(c => c.Method == "sendRealTimeEvents").Select(c => $"{c.Args[0]}/{c.Args[1]}");

    /// <summary>Sets the player's coins.</summary>
    public static void SetCoins(int coins) => ConsumableManager.AddCredits(coins - ConsumableManager.GetCredits(), true, true);

    /// <summary>Runs until the scene is entered and no change is running.</summary>
    public void WaitForScene(string scene) =>
        Assert.True(Host.RunUntil(() => Game.ActiveScene == scene && ScenesController.Instance is { IsSceneLoading: false }, 15f),
            $"'{scene}' was never entered; the scene is {Game.ActiveScene}.");

    /// <summary>Plays the current chapter to its clear dialog.</summary>
    public GambleLevelClearDialog WinChapter()
    {
        for (int word = AppGlobals.GambleLevel; word < Manager.GetCurLevelTargetWordCount(); word++) SolveWord();
        SolveWord(last: true);
        Assert.True(Host.RunUntil(() => DialogManager.Top is GambleLevelClearDialog, 3f), "The chapter clear dialog did not open.");
        Host.RunFor(0.6f);
        return (GambleLevelClearDialog)DialogManager.Top!;
    }

    /// <summary>Lets the chapter's time run out and waits for the failure dialog.</summary>
    public GambleLevelFailureDialog RunOutOfTime()
    {
        Clock.Advance(Manager.GetChallengeCountdownTimeLeft() + 1);
        Assert.True(Host.RunUntil(() => DialogManager.Top is GambleLevelFailureDialog, 3f), "The failure dialog did not open.");
        Host.RunFor(0.6f);
        return (GambleLevelFailureDialog)DialogManager.Top!;
    }

    public StartedGame Game { get; }

    public ManualServerClock Clock { get; private set; } = null!;

    public SoundRecorder Sounds { get; private set; } = null!;

    public HeadlessHost Host => Game.Host;

    public GambleLevelDataManager Manager => GambleLevelDataManager.Instance ?? throw new InvalidOperationException("No Gamble data manager runs.");

    public GambleChallengeController Controller => Assert.IsType<GambleChallengeController>(Game.Controller);

    public GambleWordDisplayZone Board => Controller.board!;

    public GambleOperatingZone Pan => Controller.pan!;

    public string CurrentWord => Board.wordAnswers.Single().answerInfo!.word;

    public bool Logged(string fragment) => Game.Log.Contains(fragment);

    /// <summary>A new play from the start, as the start dialog begins one, run until its first word can be swiped.</summary>
    public void BeginPlay()
    {
        GamblePlay.Begin();
        WaitUntilPlayable(1);
    }

    /// <summary>Runs until the chapter's word of that number is in and the player may swipe.</summary>
    public void WaitUntilPlayable(int word)
    {
        Assert.True(Host.RunUntil(() => Game.ActiveScene == SceneNames.GambleWord && ScenesController.Instance is { IsSceneLoading: false } &&
            Game.Controller is GambleChallengeController c && AppGlobals.GambleLevel == word && c.maskPanel is { ActiveSelf: false } &&
            !c.isGameCompleting && c.pan!.IsIdle && c.pan.visibleLetterBoxes.Count == c.gameLevelInfo!.letters.Length && DialogManager.Top is null, 15f),
            $"Word {word} never became playable: scene {Game.ActiveScene}, word {AppGlobals.GambleLevel}, top dialog {DialogManager.Top?.GetType().Name ?? "none"}.");
        Host.RunFor(0.2f);
    }

    /// <summary>Drags across the tiles of a word, each letter on a tile not used yet in this swipe.</summary>
    public void Swipe(string word)
    {
        var used = new HashSet<LetterBox>();
        var points = new List<Vector2>();
        foreach (char c in word)
        {
            var tile = Pan.visibleLetterBoxes.First(b => !used.Contains(b) && string.Equals(b.Letter, c.ToString(), StringComparison.OrdinalIgnoreCase));
            used.Add(tile);
            points.Add(HeadlessHost.ScreenPointOf(tile.GameObject));
        }
        Host.Drag(points.ToArray());
    }

    /// <summary>Solves the current word and runs until the next one can be swiped (or, for the last, until the chapter is won).</summary>
    public void SolveWord(bool last = false)
    {
        int word = AppGlobals.GambleLevel;
        Swipe(CurrentWord);
        if (last) Assert.True(Host.RunUntil(() => Logged($"Gamble chapter {AppGlobals.GambleChapter} is won."), 10f), "The chapter's last word never won it.");
        else WaitUntilPlayable(word + 1);
    }

    public void Dispose() => Game.Dispose();
}
