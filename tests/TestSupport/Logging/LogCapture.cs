using BubbleGrove.Engine.Logging;

namespace BubbleGrove.TestSupport.Logging;

/// <summary>Collects the error lines logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    // Captures of tests running side by side add and remove their listeners one at a time, or one would drop another's.
    private static readonly object Subscription = new();

    private readonly List<string> _errors = [];
    private readonly Action<LogLevel, string> _listener;

    public LogCapture()
    {
        _listener = (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                lock (_errors)
                {
                    _errors.Add(message);
                }
            }
        };
        lock (Subscription)
        {
            Log.Listener += _listener;
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
            {
                return [.. _errors];
            }
        }
    }

    public void Dispose()
    {
        lock (Subscription)
        {
            Log.Listener -= _listener;
        }
    }
}
