using System.Globalization;
using Tallyfern.Bench.Whole;
using Tallyfern.Engine;

namespace Tallyfern.Bench.Catalogue;

/// <summary>
/// The game started on the shipped catalogue and on one several times its size, in turn (shipped, larger, shipped …)
/// so a busy machine weighs on both alike: a new player's start-up to level 1, a returning player's to Home at
/// level 40 (the small index and one band) and at level 120 (the full index), and that player's entry of the
/// current level from Home. Only the level files differ between the two; everything else is the shipped folder.
/// </summary>
public sealed class CatalogueFigures(Programs programs, bool window, int times)
{
    private const string LevelEntered = "Scene 'Main_";

    // A returning player past order 100, whose picks come from the full index (chapter 7), rated 850: the band of
    // 850–899, the largest band file.
    private const string Level120 = """{"ints":{"us_first_launch":0,"usr_cur_lvl":120,"usr_max_passed_lvl":119,"usr_star_amount":300,"growth_user_experience":4800},"floats":{"usr_score":850,"history_max_user_ability":850},"strings":{"guide_first_level":"{\"GroupKey\":\"first_level\",\"StepId\":4}"}}""";

    private readonly Figure _newPlayer = new("Start-up, new player: process start → level 1 takes a swipe", "ms", "≤ 1.2 × today's");
    private readonly Figure _level40 = new("Start-up, returning player at level 40: process start → Home takes input", "ms", "≤ 1.2 × today's");
    private readonly Figure _level120 = new("Start-up, returning player at level 120: process start → Home takes input", "ms", "≤ 1.2 × today's");
    private readonly Figure _entry120 = new("Level entry at level 120: Home takes input → the level takes input", "ms", "≤ 1.2 × today's");

    private int _levels;
    private int _shippedLevels;

    /// <summary>The figures with the larger catalogue's runs as "Game" and the shipped one's as "Floor".</summary>
    public IReadOnlyList<Figure> Measure(int runs)
    {
        var shipped = ResourceRoot.Find();
        using var larger = LargerCatalogue.Write(shipped, times);
        _levels = larger.FullIndexCount();
        _shippedLevels = _levels / times;
        // One unmeasured pair warms the disk cache.
        Pair(shipped, larger.Path, record: false);
        for (int i = 0; i < runs; i++) Pair(shipped, larger.Path, record: true);
        return [_newPlayer, _level40, _level120, _entry120];
    }

    private void Pair(string shipped, string larger, bool record)
    {
        var today = Runs(shipped);
        var grown = Runs(larger);
        if (!record) return;
        Figure[] figures = [_newPlayer, _level40, _level120, _entry120];
        for (int i = 0; i < figures.Length; i++)
        {
            figures[i].Floor.Add(today[i]);
            figures[i].Game.Add(grown[i]);
        }
    }

    private double[] Runs(string assets)
    {
        var environment = new Dictionary<string, string>(PairedFigures.GameEnvironment) { [ResourceRoot.EnvironmentVariable] = assets };
        double newPlayer, level40, home120, level120;
        using (var folder = new TempFolder(null))
        using (var run = WatchedRun.Start(programs.GameCommand(folder.Path, 100_000, window), folder.Log, environment))
            newPlayer = run.WaitFor(PairedFigures.LevelTakesInput);
        using (var folder = new TempFolder(PairedFigures.Level40))
        using (var run = WatchedRun.Start(programs.GameCommand(folder.Path, 100_000, window), folder.Log, environment))
            level40 = run.WaitFor(PairedFigures.HomeTakesInput);
        var entering = new Dictionary<string, string>(environment) { ["TALLYFERN_RUN_FIGURES_SCENE"] = "Level" };
        using (var folder = new TempFolder(Level120))
        using (var run = WatchedRun.Start(programs.GameCommand(folder.Path, 100_000, window), folder.Log, entering))
        {
            home120 = run.WaitFor(PairedFigures.HomeTakesInput);
            level120 = run.WaitFor(LevelEntered);
        }
        return [newPlayer, level40, home120, level120 - home120];
    }

    public void Print(IReadOnlyList<Figure> figures, int runs)
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"The catalogue at {times} × ({_levels} levels in the full index) beside today's ({_shippedLevels}), {(window ? "in a window" : "offscreen")}, medians of {runs} paired runs"));
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| Figure | Unit | {times} × | Today's | Ratio | Goal |"));
        Console.WriteLine("|---|---|---:|---:|---:|---|");
        foreach (var f in figures)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {f.Name} | {f.Unit} | {Figure.Median(f.Game):F0} | {Figure.Median(f.Floor):F0} | {f.Ratio:F2} | {f.Goal} |"));
        }
    }
}
