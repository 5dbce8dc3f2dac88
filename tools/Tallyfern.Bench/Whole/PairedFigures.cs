using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallyfern.Bench.Whole;

/// <summary>
/// The whole-process figures of the game beside the floor program's, run in turn (game, floor, game, floor …) so
/// a busy machine weighs on both alike: start-up to the first frame that takes input (a new player's level 1, a
/// returning player's Home) against the floor's first frame, one-frame runs, managed bytes allocated on the way,
/// and each scene at rest (nobody touching anything) against the floor run for as many frames: the CPU of the whole
/// process, its peak memory and the bytes its steady frames allocate.
/// </summary>
public sealed partial class PairedFigures(Programs programs, bool window, int idleSeconds)
{
    internal const string LevelTakesInput = "Scene 'Main_1' takes input.";
    internal const string HomeTakesInput = "Scene 'Home' takes input.";
    private const string FloorDrawn = "First frame drawn";

    /// <summary>
    /// What the game's design times between entering level 1 on a first launch and its first swipe: the splash over
    /// it, 1 s (its curtain opens in 0.17 s, then the tiles wait 0.5 s and fly in over 0.3 s; the splash goes at 1 s).
    /// </summary>
    private const double LevelEntranceMs = 1000;

    // A player who has done the first level's tutorial: the first launch opens level 1 with nothing to follow.
    internal const string TutorialDone = """{"ints":{},"floats":{},"strings":{"guide_first_level":"{\"GroupKey\":\"first_level\",\"StepId\":4}"}}""";

    // A returning player at level 40 (chapter 4, a chest ready): Home opens first.
    internal const string Level40 = """{"ints":{"us_first_launch":0,"usr_cur_lvl":40,"usr_max_passed_lvl":39,"usr_star_amount":100,"growth_user_experience":1600},"floats":{},"strings":{"guide_first_level":"{\"GroupKey\":\"first_level\",\"StepId\":4}"}}""";

    internal static readonly Dictionary<string, string> GameEnvironment = new() { ["TALLYFERN_RUN_FIGURES"] = "1" };

    /// <summary>
    /// The scenes measured at rest: the player's data, the game entered from Home (null: the first scene) and the
    /// first frame measured. Snake plays by itself until the snake runs into a wall (about 13 s after start-up), so
    /// it is measured from 20 s on, over its result.
    /// </summary>
    private static readonly (string Name, string Prefs, string? Scene, int SteadyFrom)[] RestScenes =
    [
        ("Home of a level-40 player", Level40, null, 301),
        ("Level 1 (the hint hand loops)", TutorialDone, null, 301),
        ("Whac-a-mole", Level40, "Mole", 301),
        ("Snake, its result after the crash", Level40, "Snake", 1201),
        ("Boggle", Level40, "Boggle", 301),
        ("The daily crossword", Level40, "Cross", 301),
    ];

    [GeneratedRegex(@"Figures on entering: (\d+) B allocated")]
    private static partial Regex EnteringAllocated();

    [GeneratedRegex(@"First frame: (\d+) B allocated")]
    private static partial Regex FloorAllocated();

    private readonly Figure _newPlayer = new("Start-up, new player: process start → level 1 takes a swipe (floor: its first frame)", "ms", "");
    private readonly Figure _newPlayerLessEntrance = new("  the same less level 1's designed entrance (1 s)", "ms", "≤ 1.3 × floor");
    private readonly Figure _returning = new("Start-up, returning player: process start → Home takes input (floor: its first frame)", "ms", "≤ 1.3 × floor");
    private readonly Figure _oneFrame = new("One-frame run, start to exit", "ms", "");
    private readonly Figure _allocated = new("Managed memory allocated up to level 1 (floor: its first frame)", "MB", "");
    private readonly Figure[] _restCpu = RestScenes.Select(s => new Figure($"At rest, {s.Name}: CPU of the whole process", "% of a core", "≤ 0.5 × floor")).ToArray();
    private readonly Figure[] _restPeak = RestScenes.Select(s => new Figure($"At rest, {s.Name}: peak resident memory", "MiB", "≤ 1.3 × floor")).ToArray();
    private readonly Figure[] _restAllocated = RestScenes.Select(s => new Figure($"At rest, {s.Name}: managed bytes the steady frames allocated", "B", "0")).ToArray();
    // Per scene, over the runs: the most steady frames that allocated in one run, and the latest such frame.
    private readonly (int Frames, int Last)[] _allocatingFrames = new (int, int)[RestScenes.Length];
    private readonly Figure _fullCollections = new("Full collections in a run to level 1 at rest", "", "0");

    private int Frames => 300 + idleSeconds * 60;

    public IReadOnlyList<Figure> Measure(int runs)
    {
        // One unmeasured run of each warms the disk cache.
        using (var warm = WatchedRun.Start(programs.FloorCommand(1, window), null)) warm.WaitForExit();
        StartupRuns(record: false);
        for (int i = 0; i < runs; i++)
        {
            StartupRuns(record: true);
            OneFrameRuns();
            RestRuns();
        }
        return [_newPlayer, _newPlayerLessEntrance, _returning, _oneFrame, _allocated, .. _restCpu, .. _restPeak, .. _restAllocated, _fullCollections];
    }

    private void StartupRuns(bool record)
    {
        using (var folder = new TempFolder(null))
        using (var run = WatchedRun.Start(programs.GameCommand(folder.Path, 100_000, window), folder.Log, GameEnvironment))
        {
            double ms = run.WaitFor(LevelTakesInput);
            if (record)
            {
                _newPlayer.Game.Add(ms);
                _newPlayerLessEntrance.Game.Add(ms - LevelEntranceMs);
                var entering = EnteringAllocated().Matches(run.Text).First();
                _allocated.Game.Add(long.Parse(entering.Groups[1].Value, CultureInfo.InvariantCulture) / 1e6);
            }
        }
        using (var folder = new TempFolder(Level40))
        using (var run = WatchedRun.Start(programs.GameCommand(folder.Path, 100_000, window), folder.Log, GameEnvironment))
        {
            double ms = run.WaitFor(HomeTakesInput);
            if (record) _returning.Game.Add(ms);
        }
        using (var run = WatchedRun.Start(programs.FloorCommand(100_000, window), null))
        {
            double ms = run.WaitFor(FloorDrawn);
            if (!record) return;
            foreach (var f in (Figure[])[_newPlayer, _newPlayerLessEntrance, _returning]) f.Floor.Add(ms);
        }
    }

    private void OneFrameRuns()
    {
        using (var run = WatchedRun.Start(programs.FloorCommand(1, window), null))
        {
            _oneFrame.Floor.Add(run.WaitForExit());
            _allocated.Floor.Add(long.Parse(FloorAllocated().Match(run.Text).Groups[1].Value, CultureInfo.InvariantCulture) / 1e6);
        }
        using var folder = new TempFolder(null);
        using var game = WatchedRun.Start(programs.GameCommand(folder.Path, 1, window), folder.Log);
        _oneFrame.Game.Add(game.WaitForExit());
    }

    /// <summary>Every scene once at rest, then the floor for as many steady frames; each scene's figures are held to that floor run's.</summary>
    private void RestRuns()
    {
        var lines = new SteadyLine[RestScenes.Length];
        for (int i = 0; i < RestScenes.Length; i++)
        {
            var (_, prefs, scene, steadyFrom) = RestScenes[i];
            using var folder = new TempFolder(prefs);
            var environment = new Dictionary<string, string> { ["TALLYFERN_RUN_FIGURES_FROM"] = steadyFrom.ToString(CultureInfo.InvariantCulture) };
            if (scene is not null) environment["TALLYFERN_RUN_FIGURES_SCENE"] = scene;
            using var run = WatchedRun.Start(programs.GameCommand(folder.Path, steadyFrom - 1 + idleSeconds * 60, window), folder.Log, environment);
            run.WaitForExit();
            lines[i] = SteadyLine.Find(run.Text);
        }
        SteadyLine floor;
        using (var run = WatchedRun.Start(programs.FloorCommand(Frames, window), null))
        {
            run.WaitForExit();
            floor = SteadyLine.Find(run.Text);
        }
        for (int i = 0; i < lines.Length; i++)
        {
            _restCpu[i].Game.Add(lines[i].ProcessPercent);
            _restCpu[i].Floor.Add(floor.ProcessPercent);
            _restPeak[i].Game.Add(lines[i].PeakResidentMiB);
            _restPeak[i].Floor.Add(floor.PeakResidentMiB);
            _restAllocated[i].Game.Add(lines[i].Allocated);
            _restAllocated[i].Floor.Add(floor.Allocated);
            _allocatingFrames[i] = (Math.Max(_allocatingFrames[i].Frames, lines[i].AllocatingFrames), Math.Max(_allocatingFrames[i].Last, lines[i].LastAllocatingFrame));
        }
        _fullCollections.Game.Add(lines[1].FullCollections);
        _fullCollections.Floor.Add(floor.FullCollections);
    }

    public void Print(IReadOnlyList<Figure> figures, int runs)
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Whole program beside the floor, {(window ? "in a window" : "offscreen")}, medians of {runs} paired runs; at rest: {idleSeconds} s of frames from frame 301 (Snake: from frame 1201)"));
        Console.WriteLine();
        Console.WriteLine("| Figure | Unit | Game | Floor | Ratio | Goal |");
        Console.WriteLine("|---|---|---:|---:|---:|---|");
        foreach (var f in figures)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {f.Name} | {f.Unit} | {Format(Figure.Median(f.Game))} | {Format(Figure.Median(f.Floor))} | {(double.IsFinite(f.Ratio) ? f.Ratio.ToString("F2", CultureInfo.InvariantCulture) : "–")} | {f.Goal} |"));
        }
        // Whether bytes at rest are a one-off as something starts (a loop's first turn, a first save) or come back
        // frame after frame: how many steady frames allocated, and how late the last one came.
        Console.WriteLine();
        Console.WriteLine("Steady frames that allocated at rest (the most of one run; the latest such frame): " + string.Join("; ",
            RestScenes.Select((scene, i) => string.Create(CultureInfo.InvariantCulture,
                $"{scene.Name} {_allocatingFrames[i].Frames}{(_allocatingFrames[i].Frames > 0 ? $" (frame {_allocatingFrames[i].Last} of {scene.SteadyFrom - 1 + idleSeconds * 60})" : "")}"))) + ".");
    }

    private static string Format(double v) => double.IsNaN(v) ? "–" : v.ToString(Math.Abs(v) >= 100 ? "F0" : "0.###", CultureInfo.InvariantCulture);
}
