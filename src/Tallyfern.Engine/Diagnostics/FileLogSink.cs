using System.Globalization;

namespace Tallyfern.Engine;

/// <summary>
/// Appends timestamped lines to a file; the previous run's file is kept as ".1". A write that fails (a full
/// disk) is reported once on standard error and never reaches the game: later lines are tried again, and
/// the first that goes through says how many were lost.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly string _path;
    private int _lost;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        _path = path;
        // No buffer under the writer: a line that fails to go out is dropped, not kept to fail again at closing.
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
    }

    /// <summary>For tests: a log over any stream (one that fails, to stand for a full disk).</summary>
    internal FileLogSink(Stream stream, string name)
    {
        _path = name;
        _writer = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>Lines that could not be written.</summary>
    public int LostLines => _lost;

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {Tag(level)} {message}");
        try
        {
            if (_lost > 0) _writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {Tag(LogLevel.Warning)} {_lost} log line(s) before this one could not be written."));
            _writer.WriteLine(line);
            _lost = 0;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            if (_lost++ == 0) ReportOnce(e);
        }
    }

    internal static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    private bool _reported;

    private void ReportOnce(Exception e)
    {
        if (_reported) return;
        _reported = true;
        try { Console.Error.WriteLine($"{Tag(LogLevel.Warning)} The log file '{_path}' could not be written ({e.Message}); the game goes on, and the log misses lines until writing works again."); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        try { _writer.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            if (!_reported) ReportOnce(e);
            // The writer's buffer could not be flushed; close the file under it all the same.
            try { _writer.BaseStream.Dispose(); }
            catch (Exception) { }
        }
    }
}
