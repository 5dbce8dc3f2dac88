namespace Tallyfern.Engine;

/// <summary>Writes warnings and errors (or everything) to standard error.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Warning) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum) Console.Error.WriteLine($"{FileLogSink.Tag(level)} {message}");
    }
}
