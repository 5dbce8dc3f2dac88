/*
 * Ranks severities in ascending order, because log thresholds compare members numerically.
 */
namespace Tallyfern.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
