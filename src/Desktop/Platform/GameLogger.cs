using Microsoft.Extensions.Logging;
using GameLog = BubbleGrove.Engine.Logging.Log;

namespace BubbleGrove.Desktop.Platform;

/// <summary>One category of the embedded server's log in the game's log: warnings and worse as error lines.</summary>
internal sealed class GameLogger(string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }
        string line = $"[{category}] {formatter(state, exception)}";
        if (logLevel >= LogLevel.Warning)
        {
            GameLog.Error(line);
        }
        else
        {
            GameLog.Info(line);
        }
    }
}
