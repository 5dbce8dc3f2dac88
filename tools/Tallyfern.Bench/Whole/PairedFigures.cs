using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallyfern.Bench.Whole;

/// <summary>
/// The whole-process figures of the game beside the floor program's, run in turn (game, floor, game, floor …) so
/// a busy machine weighs on both alike: start-up to level 1's first interactive frame against the floor's whole
/// one-frame run, one-frame runs, peak memory with level 1 ready, managed bytes allocated on the way, and the
/// steady frames of a level and of Home at rest (nobody touching anything) against the floor's.
/// </summary>
public sealed partial class PairedFigures(Programs programs, bool window, int idleSeconds)
{
    private const string LevelEntered = "Entered scene 'Main_1'";
    private const string LevelReady = "Level 1 is ready";
    private const string FloorDrawn = "First frame drawn";

    // A player who has done the first level's tutorial: the first launch opens level 1 with nothing to follow.
    private const string TutorialDone = """{"ints":{},"floats":{},"strings":{"guide_first_level":"{\"GroupKey\":\"first_level\",\"StepId\":4}"}}""";

    private static readonly Dictionary<string, string> GameEnvironment = new() { ["TALLYFERN_RUN_FIGURES"] = "1" };

    [GeneratedRegex(@"Figures on entering: (\d+) B allocated")]
    private static partial Regex EnteringAllocated();

    [GeneratedRegex(@"First frame: (\d+) B allocated")]
    private static partial Regex FloorAllocated();

    private readonly Figure _startup = new("Start-up: process start → level 1's first interactive frame (floor: its whole one-frame run)", "ms", "≤ 1.3 × floor");
    private readonly Figure _oneFrame = new("One-frame run, start to exit", "ms", "");
    private readonly Figure _peak = new("Peak RSS with level 1 ready (floor: with its first frame up)", "MiB", "≤ 1.3 × floor");
    private readonly Figure _allocated = new("Managed memory allocated up to level 1 (floor: its first frame)", "MB", "≤ 45.9 MB (half of 91.7)");
    private readonly Figure _levelFrame = new("Level 1 at rest: main-thread work per frame, frames 301–", "ms", "");
    private readonly Figure _levelCpu = new("Level 1 at rest: CPU of the whole process", "% of a core", "< 5 %");
    private readonly Figure _homeFrame = new("Home at rest: main-thread work per frame, frames 301–", "ms", "");
    private readonly Figure _homeCpu = new("Home at rest: CPU of the whole process", "% of a core", "< 5 %");
    private readonly Figure _steadyAllocated = new("Managed bytes allocated in the steady frames at rest (level, Home)", "B", "0");
    private readonly Figure _fullCollections = new("Full collections in a run to level 1 at rest", "", "0");

    private int Frames => 300 + idleSeconds * 60;

    public IReadOnlyList<Figure> Measure(int runs)
    {
        // One unmeasured run of each warms the disk cache.
        using (var warm = WatchedRun.Start(programs.FloorCommand(1, window), null)) warm.WaitForExit();
        StartupRun(new Figure("", "", ""));
        for (int i = 0; i < runs; i++)
        {
            StartupRun(_startup);
            FloorOneFrameRun();
            GameOneFrameRun();
            FloorPeakRun();
            IdleRuns();
        }
        return [_startup, _oneFrame, _peak, _allocated, _levelFrame, _levelCpu, _homeFrame, _homeCpu, _steadyAllocated, _fullCollections];
    }

    private void StartupRun(Figure startup)
    {
        using var folder = new TempFolder();
        using var run = WatchedRun.Start(programs.GameCommand(folder.Path, 100_000, window), folder.Log, GameEnvironment);
        startup.Game.Add(run.WaitFor(LevelEntered));
        run.WaitFor("Figures on entering");
        var entering = EnteringAllocated().Matches(run.Text).Last();
        if (startup == _startup) _allocated.Game.Add(long.Parse(entering.Groups[1].Value, CultureInfo.InvariantCulture) / 1e6);
        run.WaitFor(LevelReady);
        if (startup == _startup) _peak.Game.Add(run.PeakResidentMiB());
    }

    private void FloorOneFrameRun()
    {
        using var run = WatchedRun.Start(programs.FloorCommand(1, window), null);
        double ms = run.WaitForExit();
        _startup.Floor.Add(ms);
        _oneFrame.Floor.Add(ms);
        _allocated.Floor.Add(long.Parse(FloorAllocated().Match(run.Text).Groups[1].Value, CultureInfo.InvariantCulture) / 1e6);
    }

    private void GameOneFrameRun()
    {
        using var folder = new TempFolder();
        using var run = WatchedRun.Start(programs.GameCommand(folder.Path, 1, window), folder.Log);
        _oneFrame.Game.Add(run.WaitForExit());
    }

    private void FloorPeakRun()
    {
        using var run = WatchedRun.Start(programs.FloorCommand(100_000, window), null);
        run.WaitFor(FloorDrawn);
        // Its first second: every frame since the first has been like it.
        Thread.Sleep(1000);
        _peak.Floor.Add(run.PeakResidentMiB());
    }

    private void IdleRuns()
    {
        using var folder = new TempFolder();
        File.WriteAllText(System.IO.Path.Combine(folder.Path, "prefs.json"), TutorialDone);
        // The first launch plays level 1; the second opens Home.
        var level = SteadyRun(folder);
        var home = SteadyRun(folder);
        SteadyLine floor;
        using (var run = WatchedRun.Start(programs.FloorCommand(Frames, window), null))
        {
            run.WaitForExit();
            floor = SteadyLine.Find(run.Text);
        }
        _levelFrame.Game.Add(level.MainThreadMs);
        _levelCpu.Game.Add(level.ProcessPercent);
        _homeFrame.Game.Add(home.MainThreadMs);
        _homeCpu.Game.Add(home.ProcessPercent);
        _steadyAllocated.Game.Add(Math.Max(level.Allocated, home.Allocated));
        _fullCollections.Game.Add(level.FullCollections);
        foreach (var f in (Figure[])[_levelFrame, _homeFrame]) f.Floor.Add(floor.MainThreadMs);
        foreach (var f in (Figure[])[_levelCpu, _homeCpu]) f.Floor.Add(floor.ProcessPercent);
        _steadyAllocated.Floor.Add(floor.Allocated);
        _fullCollections.Floor.Add(floor.FullCollections);
    }

    private SteadyLine SteadyRun(TempFolder folder)
    {
        using var run = WatchedRun.Start(programs.GameCommand(folder.Path, Frames, window), folder.Log);
        run.WaitForExit();
        var line = SteadyLine.Find(run.Text);
        File.Delete(folder.Log);
        return line;
    }

    public void Print(IReadOnlyList<Figure> figures, int runs)
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Whole program beside the floor, {(window ? "in a window" : "offscreen")}, medians of {runs} paired runs; at rest: {idleSeconds} s after frame 300"));
        Console.WriteLine();
        Console.WriteLine("| Figure | Unit | Game | Floor | Ratio | Goal |");
        Console.WriteLine("|---|---|---:|---:|---:|---|");
        foreach (var f in figures)
        {
            string name = f.Name.EndsWith('–') ? f.Name + Frames.ToString(CultureInfo.InvariantCulture) : f.Name;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {f.Unit} | {Format(Figure.Median(f.Game))} | {Format(Figure.Median(f.Floor))} | {(double.IsFinite(f.Ratio) ? f.Ratio.ToString("F2", CultureInfo.InvariantCulture) : "–")} | {f.Goal} |"));
        }
    }

    private static string Format(double v) => double.IsNaN(v) ? "–" : v.ToString(Math.Abs(v) >= 100 ? "F0" : "0.###", CultureInfo.InvariantCulture);

    private sealed class TempFolder : IDisposable
    {
        public TempFolder() => Directory.CreateDirectory(Path);

        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tallyfern-bench-" + Guid.NewGuid().ToString("N"));

        public string Log => System.IO.Path.Combine(Path, "tallyfern.log");

        public void Dispose()
        {
            try { Directory.Delete(Path, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
