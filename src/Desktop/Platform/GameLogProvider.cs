using Microsoft.Extensions.Logging;

namespace BubbleGrove.Desktop.Platform;

/// <summary>Hands the embedded server's log lines to the game's log.</summary>
internal sealed class GameLogProvider : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new GameLogger(categoryName);

    public void Dispose()
    {
    }
}
