using BubbleGrove.Engine.Logging;

namespace BubbleGrove.TestSupport.Logging;

/// <summary>Collects the error lines logged while it is alive, and the information lines that start with a given text.</summary>
public sealed class LogCapture : IDisposable
{
    // Captures of tests running side by side add and remove their listeners one at a time, or one would drop another's.
    private static readonly object Subscription = new();

    private readonly List<string> _errors = [];
    private readonly List<string> _infos = [];
    private readonly Action<LogLevel, string> _listener;

    /// <param name="infoPrefixes">Information lines starting with one of these are kept too.</param>
    public LogCapture(params string[] infoPrefixes)
    {
        _listener = (level, message) =>
        {
            var lines = level == LogLevel.Error ? _errors
                : infoPrefixes.Any(prefix => message.StartsWith(prefix, StringComparison.Ordinal)) ? _infos
                : null;
            if (lines is not null)
            {
                lock (lines)
                {
                    lines.Add(message);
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

    /// <summary>The information lines kept, oldest first.</summary>
    public IReadOnlyList<string> Infos
    {
        get
        {
            lock (_infos)
            {
                return [.. _infos];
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
