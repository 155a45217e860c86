using BubbleGrove.Engine.Logging;

namespace BubbleGrove.TestSupport.Logging;

/// <summary>Collects the lines logged while it is alive: the errors, and the information lines (all, or those that start with a given text).</summary>
public sealed class LogCapture : IDisposable
{
    // Captures of tests running side by side add and remove their listeners one at a time, or one would drop another's.
    private static readonly object Subscription = new();

    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly Action<LogLevel, string> _listener;

    /// <param name="infoPrefixes">When given, only the information lines starting with one of these are kept.</param>
    public LogCapture(params string[] infoPrefixes)
    {
        _listener = (level, message) =>
        {
            if (level == LogLevel.Error || infoPrefixes.Length == 0 || infoPrefixes.Any(prefix => message.StartsWith(prefix, StringComparison.Ordinal)))
            {
                lock (_lines)
                {
                    _lines.Add((level, message));
                }
            }
        };
        lock (Subscription)
        {
            Log.Listener += _listener;
        }
    }

    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);

    /// <summary>The information lines kept, oldest first.</summary>
    public IReadOnlyList<string> Infos => Lines(LogLevel.Info);

    public void Dispose()
    {
        lock (Subscription)
        {
            Log.Listener -= _listener;
        }
    }

    private string[] Lines(LogLevel level)
    {
        lock (_lines)
        {
            return [.. _lines.Where(line => line.Level == level).Select(line => line.Message)];
        }
    }
}
