/*
 * Receives log lines, possibly from several threads; Log swallows what Write throws.
 */
namespace Tallyfern.Engine;

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
