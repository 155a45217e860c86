using BubbleGrove.Engine.Logging;

namespace BubbleGrove.TestSupport.Logging;

/// <summary>Collects the lines logged while it is alive, errors and information apart.</summary>
public sealed class LogCapture : IDisposable
{
    // Captures of tests running side by side add and remove their listeners one at a time, or one would drop another's.
    private static readonly object Subscription = new();

    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly Action<LogLevel, string> _listener;

    public LogCapture()
    {
        _listener = (level, message) =>
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        };
        lock (Subscription)
        {
            Log.Listener += _listener;
        }
    }

    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);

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
