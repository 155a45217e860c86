using BubbleGrove.Engine.Logging;

namespace BubbleGrove.TestSupport.Logging;

/// <summary>Collects the error lines logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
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
        Log.Listener += _listener;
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

    public void Dispose() => Log.Listener -= _listener;
}
