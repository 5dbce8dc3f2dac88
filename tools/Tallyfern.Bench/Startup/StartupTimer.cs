/*
 * Launches the built program as a child process and measures wall-clock time from just before the
 * launch. Measure alternates two kinds of run: RunOnce polls the child's log file for known lines
 * and then kills it, while RunOneFrame lets it draw one frame and exit by itself. Both get a new
 * temporary folder, passed as the child's data folder, so no saved state carries over from one run
 * to the next. FindProgram supplies the path for the constructor, and Print turns Measure's
 * figures into a table.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tallyfern.Bench.Startup;

/// <summary>
/// Times the program's start-up as a whole process, offscreen, on a fresh data folder each run (a first launch,
/// which goes straight into the first level): from process start to the first frame being drawn, to the first
/// level's scene being entered (its first interactive frame), and a whole run of one frame to exit.
/// </summary>
public sealed class StartupTimer
{
    /// <summary>
    /// This text and the next are searched for in the program's log by ordinal comparison, so they
    /// must match its wording exactly. If the level line changes there, RunOnce never sees it and
    /// throws.
    /// </summary>
    private const string FirstDrawLine = "Drawing offscreen";
    private const string LevelEnteredLine = "Entered scene 'Main_1'";
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(30);

    private readonly string _program;

    public StartupTimer(string program) => _program = program;

    /// <summary>The program's main assembly beside this tool, built in the same configuration.</summary>
    public static string? FindProgram()
    {
        // Climbs from this tool's output folder to the first ancestor holding the solution file.
        // Release is tried before Debug, so a Release build is the one timed when both exist. Null
        // means no solution folder or no build in it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Tallyfern.sln"))) continue;
            var bin = Path.Combine(dir.FullName, "src", "Tallyfern.Desktop", "bin");
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(bin, configuration, "net10.0", "Tallyfern.dll");
                if (File.Exists(dll)) return dll;
            }
            return null;
        }
        return null;
    }

    /// <summary>Runs the program <paramref name="runs"/> times (after one unmeasured run that warms the disk cache) and prints the medians.</summary>
    public IReadOnlyList<StartupFigure> Measure(int runs)
    {
        // The result is dropped; only the runs in the loop below count. At least one is needed,
        // because Min and Max throw on an empty list.
        RunOnce(toLevel: true);
        var toFirstDraw = new List<double>();
        var toLevel = new List<double>();
        var oneFrame = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var (draw, level) = RunOnce(toLevel: true);
            toFirstDraw.Add(draw);
            toLevel.Add(level);
            oneFrame.Add(RunOneFrame());
        }
        return new[]
        {
            new StartupFigure("Start-up: process start → first frame drawn", toFirstDraw, null),
            new StartupFigure("Start-up: process start → first level entered", toLevel, 1000),
            new StartupFigure("Start-up: whole run of one frame, to exit", oneFrame, null),
        };
    }

    public static void Print(IReadOnlyList<StartupFigure> figures, int runs)
    {
        Console.WriteLine();
        Console.WriteLine($"Start-up, offscreen, first launch on a fresh data folder ({runs} runs; milliseconds)");
        Console.WriteLine();
        Console.WriteLine("| Figure | Min | Median | Max | Budget |");
        Console.WriteLine("|---|---:|---:|---:|---:|");
        foreach (var f in figures)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {f.Name} | {f.Min:F0} | {f.Median:F0} | {f.Max:F0} | {(f.BudgetMs is { } b ? "< " + b.ToString(CultureInfo.InvariantCulture) : "")} |"));
    }

    /// <summary>Milliseconds from process start to the first drawing and to the level being entered; the process is then stopped.</summary>
    private (double FirstDraw, double Level) RunOnce(bool toLevel)
    {
        // The log is expected inside the data folder, so a new folder also means no line from an
        // earlier run can match.
        var folder = NewFolder();
        var log = Path.Combine(folder, "tallyfern.log");
        var clock = Stopwatch.StartNew();
        // The high frame count keeps the program running until the kill below ends it.
        using var process = Start(folder, frames: 100_000);
        double firstDraw = double.NaN, level = double.NaN;
        try
        {
            while (clock.Elapsed < RunTimeout && !process.HasExited)
            {
                var text = ReadShared(log);
                // NaN stands for "not seen yet". The whole log is reread each turn, so without
                // this check a later turn would overwrite the first time.
                if (double.IsNaN(firstDraw) && text.Contains(FirstDrawLine, StringComparison.Ordinal)) firstDraw = clock.Elapsed.TotalMilliseconds;
                if (text.Contains(LevelEnteredLine, StringComparison.Ordinal))
                {
                    level = clock.Elapsed.TotalMilliseconds;
                    break;
                }
                if (!toLevel && !double.IsNaN(firstDraw)) break;
                // A figure can come out late by about this pause plus the time to read the log.
                Thread.Sleep(2);
            }
        }
        finally
        {
            // Kill only requests the end, so the wait must come before the deletion, while the
            // child may still hold files open.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            DeleteFolder(folder);
        }
        if (double.IsNaN(level)) throw new InvalidOperationException($"The program did not enter the first level within {RunTimeout.TotalSeconds} s.");
        return (firstDraw, level);
    }

    private double RunOneFrame()
    {
        var folder = NewFolder();
        var clock = Stopwatch.StartNew();
        using var process = Start(folder, frames: 1);
        if (!process.WaitForExit(RunTimeout))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("A one-frame run did not end.");
        }
        // Read before the folder is deleted, so clean-up time stays out of the figure.
        double ms = clock.Elapsed.TotalMilliseconds;
        DeleteFolder(folder);
        if (process.ExitCode != 0) throw new InvalidOperationException($"A one-frame run exited {process.ExitCode}.");
        return ms;
    }

    private Process Start(string folder, int frames)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(_program);
        foreach (var a in new[] { "--offscreen", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", folder }) info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("The program could not be started.");
        // The output is discarded, but it must be read: a child blocks once a redirected pipe
        // fills up.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string ReadShared(string path)
    {
        try
        {
            // The sharing flags let the program go on writing its log during the read. A log that
            // does not exist yet raises an IOException and reads as empty, so the caller simply
            // polls again.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
    }

    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallyfern-startup-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static void DeleteFolder(string folder)
    {
        // A folder that can't be removed is left behind rather than failing the measurement.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
