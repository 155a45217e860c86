/*
 * Captures log output by taking over the one Log.Listener slot when built and putting the former
 * listener back on disposal, so overlapping instances must be disposed in reverse order. Errors
 * and Infos are evaluated afresh on each enumeration.
 */
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Tests.Menus;

/// <summary>The log lines written while it is alive.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly Action<LogLevel, string>? _previous = Log.Listener;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogLines() => Log.Listener = (level, message) => _lines.Add((level, message));

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Infos => _lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Dispose() => Log.Listener = _previous;
}
