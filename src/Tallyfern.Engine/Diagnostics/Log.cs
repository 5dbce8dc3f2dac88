using System.Globalization;

namespace Tallyfern.Engine;

/// <summary>
/// The program's log. Lines go to every process sink (the log file in the data folder, the console) and to the
/// flow sinks of the code that wrote them: a test reads the lines of its own game through one, while other games
/// play beside it in the same process.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    // Follows the logical flow (awaits, background work and the test's graphics thread carry it), not a thread.
    private static readonly AsyncLocal<ILogSink[]?> FlowSinks = new();

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>
    /// Adds a sink that hears every line of the process, from any thread: the program's log file and console. A test
    /// wants <see cref="AddFlowSink"/>, as other tests' games log beside it.
    /// </summary>
    public static void AddProcessSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveProcessSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    /// <summary>
    /// Adds a sink that hears only the lines written by this flow of code and what it starts (its routines, its
    /// background work): a test's view of its own game.
    /// </summary>
    public static void AddFlowSink(ILogSink sink)
    {
        var now = FlowSinks.Value ?? [];
        FlowSinks.Value = [.. now, sink];
    }

    public static void RemoveFlowSink(ILogSink sink)
    {
        var now = FlowSinks.Value;
        if (now is null || Array.IndexOf(now, sink) < 0) return;
        FlowSinks.Value = now.Length == 1 ? null : Array.FindAll(now, s => !ReferenceEquals(s, sink));
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Formats with the invariant culture, so log lines read the same on every machine.</summary>
    public static void Format(LogLevel level, string format, params object?[] args) =>
        Write(level, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (Gate)
        {
            foreach (var s in Sinks) WriteTo(s, level, message);
        }
        if (FlowSinks.Value is { } flow)
            foreach (var s in flow) WriteTo(s, level, message);
    }

    private static void WriteTo(ILogSink sink, LogLevel level, string message)
    {
        try { sink.Write(level, message); }
        catch { /* a broken sink must not take the game down */ }
    }
}
