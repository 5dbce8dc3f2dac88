using System.Diagnostics;
using System.Text;

namespace Tallyfern.Game.Tests.Desktop;

/// <summary>
/// The built program, started as a child process the way a player starts it, for what only a whole process shows
/// (signals, a second copy, start-up that stops). It runs offscreen unless a test asks otherwise.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();
    private readonly StringBuilder _stdout = new();

    private ProgramRun(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) => { lock (_stderr) if (e.Data is not null) _stderr.AppendLine(e.Data); };
        _process.OutputDataReceived += (_, e) => { lock (_stdout) if (e.Data is not null) _stdout.AppendLine(e.Data); };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Tallyfern.dll");

    // coreutils' env, which can start a program with a signal's default action restored.
    private const string DefaultSignalEnv = "/usr/bin/env";

    public static ProgramRun Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // A test run started in the background of a script inherits SIGINT ignored (a shell's rule for its background
        // jobs, which passes down to every child), so the program would never hear the Ctrl+C a test sends it: the
        // child starts with SIGINT as a player's terminal gives it.
        if (File.Exists(DefaultSignalEnv))
        {
            info.FileName = DefaultSignalEnv;
            info.ArgumentList.Add("--default-signal=INT");
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        // The test's own data folder variable must not redirect the child.
        info.Environment.Remove("TALLYFERN_DATA_DIR");
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v is null) info.Environment.Remove(k);
            else info.Environment[k] = v;
        }
        return new ProgramRun(Process.Start(info) ?? throw new InvalidOperationException("The program did not start."));
    }

    /// <summary>Runs to the end; the exit code.</summary>
    public static (int Code, string Errors) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var run = Start(args, environment);
        return (run.WaitForExit(), run.Errors);
    }

    public int Id => _process.Id;

    public string Errors
    {
        get { lock (_stderr) return _stderr.ToString(); }
    }

    public int WaitForExit(int seconds = 60)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not end within {seconds} s. Its errors: {Errors}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until a file holds a text (the log line of a step reached).</summary>
    public static void WaitForText(string file, string text, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            try
            {
                using var s = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                if (new StreamReader(s).ReadToEnd().Contains(text, StringComparison.Ordinal)) return;
            }
            catch (IOException) { }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"'{text}' did not appear in {file} within {seconds} s.");
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
