using System.Globalization;

namespace Tallyfern.Engine;

/// <summary>
/// The program's log. Lines go to every sink: the log file in the data folder, the console in debug runs,
/// and a memory sink that tests read.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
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
            foreach (var s in Sinks)
            {
                try { s.Write(level, message); }
                catch { /* a broken sink must not take the game down */ }
            }
        }
    }
}
