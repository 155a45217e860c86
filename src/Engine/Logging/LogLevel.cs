/*
 * Sorts log lines: Log sends Error to the error stream.
 */
namespace BubbleGrove.Engine.Logging;

public enum LogLevel
{
    Info,
    Error,
}
