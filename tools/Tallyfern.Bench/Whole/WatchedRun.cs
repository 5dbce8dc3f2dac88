using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tallyfern.Bench.Whole;

/// <summary>
/// One run of a program as a whole process: started, watched for lines in its log file or its standard output
/// (when each first appears, timed from the start), its peak resident memory read at a chosen line, and ended
/// or waited for.
/// </summary>
public sealed class WatchedRun : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Stopwatch _clock;
    private readonly string? _logFile;
    private readonly StringBuilder _output = new();

    private WatchedRun(Process process, Stopwatch clock, string? logFile)
    {
        _process = process;
        _clock = clock;
        _logFile = logFile;
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_output) _output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts the command; its lines are read from <paramref name="logFile"/> when given, else from its output.</summary>
    public static WatchedRun Start(IReadOnlyList<string> command, string? logFile, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        if (environment is not null) foreach (var (k, v) in environment) info.Environment[k] = v;
        var clock = Stopwatch.StartNew();
        var process = Process.Start(info) ?? throw new InvalidOperationException($"'{command[0]}' could not be started.");
        return new WatchedRun(process, clock, logFile);
    }

    /// <summary>What the program has written so far.</summary>
    public string Text
    {
        get
        {
            if (_logFile is null) lock (_output) return _output.ToString();
            try
            {
                using var stream = new FileStream(_logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            }
            catch (IOException) { return ""; }
            catch (UnauthorizedAccessException) { return ""; }
        }
    }

    /// <summary>Milliseconds from the start until the line first appears.</summary>
    public double WaitFor(string line)
    {
        while (_clock.Elapsed < Timeout)
        {
            if (Text.Contains(line, StringComparison.Ordinal)) return _clock.Elapsed.TotalMilliseconds;
            if (_process.HasExited && !Text.Contains(line, StringComparison.Ordinal))
                throw new InvalidOperationException($"The program ended (exit code {_process.ExitCode}) without writing '{line}'.");
            Thread.Sleep(2);
        }
        throw new InvalidOperationException($"The program did not write '{line}' within {Timeout.TotalSeconds} s.");
    }

    /// <summary>Milliseconds from the start until the process ended by itself.</summary>
    public double WaitForExit()
    {
        if (!_process.WaitForExit(Timeout)) throw new InvalidOperationException("The program did not end.");
        _process.WaitForExit();
        double ms = _clock.Elapsed.TotalMilliseconds;
        if (_process.ExitCode != 0) throw new InvalidOperationException($"The program exited {_process.ExitCode}.");
        return ms;
    }

    /// <summary>The process's peak resident memory so far, in MiB (Linux).</summary>
    public double PeakResidentMiB()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
