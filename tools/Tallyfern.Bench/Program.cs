using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Order;
using BenchmarkDotNet.Running;
using Tallyfern.Bench.Catalogue;
using Tallyfern.Bench.Whole;

namespace Tallyfern.Bench;

/// <summary>
/// Runs the benchmarks (BenchmarkDotNet's own command line: --filter, --job …), then the whole-process figures
/// beside the floor program. "--startup-only" skips the benchmarks, "--no-startup" the whole-process runs,
/// "--startup-runs N" sets their number of pairs (5), "--idle-seconds N" how long the runs at rest are measured
/// after their 300th frame (10), "--window" runs them in a window instead of offscreen (a display is needed),
/// "--catalogue-times N" runs, in their place, the start-ups and a level entry on the shipped catalogue beside one
/// N times its size.
/// Exits non-zero when a benchmark or a run fails, never because of a figure.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rest = new List<string>(args);
        bool startupOnly = Take(rest, "--startup-only");
        bool noStartup = Take(rest, "--no-startup");
        int runs = TakeValue(rest, "--startup-runs") ?? 5;
        int idleSeconds = TakeValue(rest, "--idle-seconds") ?? 10;
        bool window = Take(rest, "--window");
        int? catalogueTimes = TakeValue(rest, "--catalogue-times");

        int failures = 0;
        if (!startupOnly)
        {
            var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(rest.ToArray(), Config());
            foreach (var summary in summaries)
            {
                if (summary.HasCriticalValidationErrors) failures++;
                failures += summary.Reports.Count(r => !r.Success);
            }
        }
        if (!noStartup)
        {
            try
            {
                var programs = Programs.Find() ?? throw new InvalidOperationException("The game or the floor is not built (src/Tallyfern.Desktop/bin/…, tools/Tallyfern.Floor/bin/…).");
                if (catalogueTimes is { } times)
                {
                    var catalogue = new CatalogueFigures(programs, window, times);
                    catalogue.Print(catalogue.Measure(runs), runs);
                }
                else
                {
                    var paired = new PairedFigures(programs, window, idleSeconds);
                    paired.Print(paired.Measure(runs), runs);
                }
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
            {
                Console.Error.WriteLine($"The whole-process runs failed: {e.Message}");
                failures++;
            }
        }
        if (failures > 0) Console.Error.WriteLine($"{failures} benchmark(s) failed.");
        return failures > 0 ? 1 : 0;
    }

    /// <summary>One table for all benchmarks; the artifacts under this tool's bin/, out of the source tree.</summary>
    private static IConfig Config() => DefaultConfig.Instance
        .WithOptions(ConfigOptions.JoinSummary)
        .AddColumn(new BudgetColumn())
        .WithOrderer(new DefaultOrderer(SummaryOrderPolicy.Declared, MethodOrderPolicy.Declared))
        .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"));

    private static bool Take(List<string> args, string flag) => args.Remove(flag);

    private static int? TakeValue(List<string> args, string flag)
    {
        int i = args.IndexOf(flag);
        if (i < 0 || i + 1 >= args.Count) return null;
        int value = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
        args.RemoveRange(i, 2);
        return value;
    }
}
