using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross.Board;
using Tallyfern.Game.Modes.Cross.Pan;
using Tallyfern.Game.Modes.Cross.Play;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework.Bridge;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>
/// The whole game on the headless host with the shipped crosswords and a server clock the test moves, played as a
/// player plays the daily crossword: it waits until the tiles are in, and drags across the real tiles.
/// </summary>
internal sealed class CrossScenePlayer : IDisposable
{
    /// <param name="level">The player's main level; from 30 on Home shows the crossword's entry, from 21 a tap opens it.</param>
    public CrossScenePlayer(int level = 35, string? dataFolder = null, long clockStart = ManualServerClock.DefaultStart)
    {
        ClockStart = clockStart;
        Game = new StartedGame(dataFolder, tutorialsDone: true, beforeStart: () =>
        {
            Clock = ManualServerClock.Install(Runtime.Current, ClockStart);
            FakeDeviceClock.Install().Zone = TimeZoneInfo.Utc;
            Platform = Home.Missions.MissionRig.SwitchMissionsOn("{}");
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, level);
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, level - 1);
            // The growth page's unlock was announced before (its bubble, a dialog, would greet Home).
            LocalPrefs.SetInt(Tallyfern.Game.Home.Tabs.TabBarController.UnlockNewAchievementKey, 1);
        });
    }

    public StartedGame Game { get; }

    /// <summary>Where the server clock starts when the game (re)starts.</summary>
    public long ClockStart { get; set; }

    public ManualServerClock Clock { get; private set; } = null!;

    public FakePlatformSide Platform { get; private set; } = null!;

    public HeadlessHost Host => Game.Host;

    public CrossChallengeController Controller => Assert.IsType<CrossChallengeController>(Game.Controller);

    public CrossChallengeWordRegion Board => Controller.board!;

    public CrossChallengePan Pan => Controller.pan!;

    public bool Logged(string fragment) => Game.Log.Contains(fragment);

    /// <summary>The real-time reports sent, as "name/value/info".</summary>
    public IEnumerable<string> Reports => Platform.Calls.Where(c => c.Method == "sendRealTimeEvents").Select(c => $"{c.Args[0]}/{c.Args[1]}/{c.Args[2]}");

    public IEnumerable<string> Events => Platform.Calls.Where(c => c.Method == "sendEvents").Select(c => string.Join("/", c.Args));

    public static void SetCoins(int coins) => ConsumableManager.AddCredits(coins - ConsumableManager.GetCredits(), true, true);

    public void WaitForScene(string scene) =>
        Assert.True(Host.RunUntil(() => Game.ActiveScene == scene && ScenesController.Instance is { IsSceneLoading: false } && Game.Controller is not null, 15f),
            $"'{scene}' was never entered; the scene is {Game.ActiveScene}.");

    /// <summary>Enters the crossword as the entry does and runs until its tiles are in.</summary>
    public void Enter()
    {
        SceneNavigator.GotoCrossChallengeScene(true);
        WaitUntilPlayable();
    }

    public void WaitUntilPlayable()
    {
        WaitForScene(SceneNames.CrossChallenge);
        Assert.True(Host.RunUntil(() => Game.Controller is CrossChallengeController c && c.pan!.IsIdle && c.maskPanel is { ActiveSelf: false } &&
            c.pan.visibleLetterBoxes.Count == c.gameLevelInfo!.letters.Length && DialogManager.Top is null, 10f), "The crossword never became playable.");
        Host.RunFor(0.2f);
    }

    public List<string> HiddenWords() =>
        Board.wordAnswers.Where(a => !a.IsShown).Select(a => a.answerInfo!.word).ToList();

    /// <summary>Drags across the tiles of a word, each letter on a tile not used yet in this swipe, and lets the reveal play (unless told not to wait).</summary>
    public void Swipe(string word, bool wait = true)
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
        if (wait) Host.RunFor(1.2f);
    }

    /// <summary>Swipes every hidden word, letting each reveal play but the last's.</summary>
    public void SwipeEveryWord()
    {
        foreach (var word in HiddenWords())
            if (Board.wordAnswers.First(a => a.answerInfo!.word == word) is { IsShown: false })
                Swipe(word, wait: Board.wordAnswers.Count(a => !a.IsShown) > 1);
    }

    /// <summary>Swipes every hidden word and runs until the win dialog is up.</summary>
    public void SolveAll()
    {
        foreach (var word in HiddenWords())
            if (Board.wordAnswers.First(a => a.answerInfo!.word == word) is { IsShown: false }) Swipe(word);
        Assert.True(Host.RunUntil(() => DialogManager.Top is Tallyfern.Game.Modes.Cross.Dialogs.CrossChallengeWinDialog, 5f), "The win dialog did not open.");
    }

    /// <summary>Plays today's puzzle to the streak dialog.</summary>
    public Tallyfern.Game.Modes.Cross.Dialogs.CrossChallengeRewardDialog WinToStreak()
    {
        SolveAll();
        Assert.True(Host.RunUntil(() => DialogManager.Top is Tallyfern.Game.Modes.Cross.Dialogs.CrossChallengeRewardDialog, 3f), "The streak dialog did not follow.");
        return (Tallyfern.Game.Modes.Cross.Dialogs.CrossChallengeRewardDialog)DialogManager.Top!;
    }

    /// <summary>Home's crossword entry, or none.</summary>
    public Tallyfern.Game.Modes.Cross.Entry.DailyChallengeEntry? HomeEntry() =>
        SceneNavigator.CurrentController?.GameObject.GetComponentInChildren<Tallyfern.Game.Modes.Cross.Entry.DailyChallengeEntry>(includeInactive: true);

    public static long Unix(string utc) =>
        new DateTimeOffset(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeSeconds();

    public void Dispose() => Game.Dispose();
}
