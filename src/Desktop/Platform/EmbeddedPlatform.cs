using System.Net.Sockets;
using BubbleGrove.Desktop.Options;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Game.Platform;
using BubbleGrove.PlatformServer;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.Desktop.Platform;

/// <summary>
/// Points the game at its platform server: the one the command line names, or one started inside
/// the game on the loopback (data in the game's data folder). The embedded server comes up on a
/// background task, so the first frame does not wait for it.
/// </summary>
internal sealed class EmbeddedPlatform : IDisposable
{
    public const string DataFolderName = "platform-server";
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(5);

    private readonly PlatformServerHost? _server;

    private EmbeddedPlatform(PlatformServerHost? server) => _server = server;

    /// <summary>Done when the platform answers (at once for a server elsewhere); faulted when the embedded one could not start.</summary>
    public Task Ready => _server?.Ready ?? Task.CompletedTask;

    public static EmbeddedPlatform Connect(DesktopOptions options, bool readOnly = false)
    {
        if (options.PlatformUrl is { } platformUrl && options.ExchangeUrl is { } exchangeUrl)
        {
            NetworkPath.webServerUrl = platformUrl;
            NetworkPath.exchangeServerUrl = exchangeUrl;
            Log.Info($"Platform server: {platformUrl} (points exchange {exchangeUrl}).");
            return new EmbeddedPlatform(null);
        }

        if (readOnly)
        {
            // The server's database and key live in the data folder, which another run owns.
            Log.Error("The embedded platform server is not started: another BubbleGrove uses this data folder; online play is unavailable in this run");
            return new EmbeddedPlatform(null);
        }

        PlatformServerHost server;
        try
        {
            server = PlatformServerHost.Start(new PlatformServerOptions
            {
                DataDirectory = Path.Combine(options.DataDirectory, DataFolderName),
                ConfigureLogging = logging => logging.ClearProviders().AddProvider(new GameLogProvider()),
            });
        }
        catch (SocketException e)
        {
            // The game still plays; online play is then unavailable.
            Log.Error($"The embedded platform server cannot listen on the loopback: {e.Message}");
            return new EmbeddedPlatform(null);
        }
        NetworkPath.webServerUrl = server.PlatformUrl;
        NetworkPath.exchangeServerUrl = server.ExchangeUrl;
        server.Ready.ContinueWith(start => Log.Error($"The embedded platform server did not start: {start.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
        server.Ready.ContinueWith(_ => Log.Info($"Embedded platform server at {server.PlatformUrl} (points exchange {server.ExchangeUrl})."),
            TaskContinuationOptions.OnlyOnRanToCompletion);
        return new EmbeddedPlatform(server);
    }

    public void Dispose()
    {
        if (_server is not null && !_server.DisposeAsync().AsTask().Wait(StopWait))
        {
            Log.Error("The embedded platform server did not stop in time.");
        }
    }
}
