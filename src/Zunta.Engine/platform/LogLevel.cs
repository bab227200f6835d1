/*
 * Tags each log line so that sinks can tell severities apart.
 */
namespace Zunta.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
