using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// Writes every look's picture at each window size into a folder ("540x960/NAME.png", "405x720/NAME.png"). Each
/// picture is its own process (the windowing library starts once per process), several at a time; a picture whose
/// run fails, or hangs past its limit, is reported with its output, and the command then ends with exit code 1.
/// </summary>
internal static class LooksCommand
{
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (405, 720)];

    /// <summary>A run that outlives this is stopped: the game gives up on its own after a minute of frames.</summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(150);

    public static int Run(string folder, string? only, int jobs)
    {
        var looks = LookCatalogue.All.Where(l => only is null || l.Name.Contains(only, StringComparison.Ordinal)).ToList();
        if (looks.Count == 0)
        {
            Console.Error.WriteLine($"No look's name holds '{only}'.");
            return 2;
        }
        var runs = looks.SelectMany(l => Sizes.Select(s => (Look: l.Name, s.Width, s.Height))).ToList();
        var clock = Stopwatch.StartNew();
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, run =>
        {
            var path = Path.Combine(folder, $"{run.Width}x{run.Height}", run.Look + ".png");
            var (code, output) = RunChild(run.Look, run.Width, run.Height, path);
            if (code == 0) return;
            failed.Add($"{run.Look} at {run.Width}x{run.Height}");
            lock (failed) Console.Error.WriteLine($"--- {run.Look} at {run.Width}x{run.Height} failed (exit code {code}):\n{output.TrimEnd()}");
        });
        Console.WriteLine($"Wrote {runs.Count - failed.Count} of {runs.Count} pictures of {looks.Count} looks into '{Path.GetFullPath(folder)}' in {clock.Elapsed.TotalSeconds:0} s.");
        if (failed.IsEmpty) return 0;
        Console.Error.WriteLine("Failed: " + string.Join(", ", failed.Order(StringComparer.Ordinal)));
        return 1;
    }

    /// <summary>This program again with "--look NAME --size WxH --out FILE"; its exit code and what it wrote.</summary>
    private static (int Code, string Output) RunChild(string look, int width, int height, string path)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var program = Environment.ProcessPath!;
        start.FileName = program;
        // Started as "dotnet Tallyfern.Gallery.dll", the program is the host and the assembly its first argument.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in new[] { "--look", look, "--size", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"), "--out", path })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(RunLimit))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return (124, $"stopped after {RunLimit.TotalSeconds:0} s\n{output.Result}{errors.Result}");
        }
        child.WaitForExit();
        return (child.ExitCode, output.Result + errors.Result);
    }

    /// <summary>"540x960" as a width and a height.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && width > 0 && height > 0;
    }
}
