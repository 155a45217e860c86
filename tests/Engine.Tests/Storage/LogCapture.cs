/*
 * Swaps itself in as the static log listener and puts the previous one back on Dispose, so nested
 * captures must end in reverse order.
 */
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Tests.Storage;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string>? _previous;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture()
    {
        _previous = Log.Listener;
        Log.Listener = Record;
    }

    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);

    public void Dispose() => Log.Listener = _previous;

    private void Record(LogLevel level, string message)
    {
        // Lines may arrive from background writes while a test reads them, so both sides lock the
        // list.
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    private List<string> Lines(LogLevel level)
    {
        lock (_lines)
        {
            // ToList copies inside the lock, giving callers a snapshot.
            return _lines.Where(line => line.Level == level).Select(line => line.Message).ToList();
        }
    }
}
