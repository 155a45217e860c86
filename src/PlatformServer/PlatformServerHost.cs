using System.Net;
using BubbleGrove.PlatformServer.Hosting;
using Microsoft.AspNetCore.Builder;

namespace BubbleGrove.PlatformServer;

/// <summary>
/// A running platform server. <see cref="Start"/> binds both listening sockets (port 0: a free port)
/// and returns at once with their base addresses; the key pair, the database and the server behind
/// the sockets come up on a background task, <see cref="Ready"/>. Connections made before then wait.
/// </summary>
public sealed class PlatformServerHost : IAsyncDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(3);
    private readonly ListeningSocket[] _sockets;
    private readonly Task<WebApplication> _app;
    private int _disposed;

    private PlatformServerHost(ListeningSocket platform, ListeningSocket exchange, Task<WebApplication> app)
    {
        PlatformUrl = BaseUrl(platform.Endpoint);
        ExchangeUrl = BaseUrl(exchange.Endpoint);
        _sockets = [platform, exchange];
        _app = app;
    }

    /// <summary>Base address of the platform (pages, init record, submissions), without a trailing slash.</summary>
    public string PlatformUrl { get; }

    /// <summary>Base address of the points-exchange page, without a trailing slash.</summary>
    public string ExchangeUrl { get; }

    /// <summary>Done when the server answers; faulted when it could not start.</summary>
    public Task Ready => _app;

    public static PlatformServerHost Start(PlatformServerOptions options)
    {
        ListeningSocket platform = ListeningSocket.Bind(options.PlatformEndpoint);
        ListeningSocket exchange;
        try
        {
            exchange = ListeningSocket.Bind(options.ExchangeEndpoint);
        }
        catch
        {
            platform.Dispose();
            throw;
        }
        Task<WebApplication> app = Task.Run(async () =>
        {
            WebApplication built = PlatformApp.Build(options, platform, exchange);
            await built.StartAsync();
            return built;
        });
        return new PlatformServerHost(platform, exchange, app);
    }

    /// <summary>Starts the server and waits until it answers.</summary>
    public static async Task<PlatformServerHost> StartAsync(PlatformServerOptions options)
    {
        PlatformServerHost host = Start(options);
        await host.Ready;
        return host;
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }
        try
        {
            WebApplication app;
            try
            {
                app = await _app;
            }
            catch (Exception)
            {
                return; // It never started: its failure was reported through Ready.
            }
            using var stopping = new CancellationTokenSource(StopGrace);
            await app.StopAsync(stopping.Token);
            await app.DisposeAsync();
        }
        finally
        {
            foreach (ListeningSocket socket in _sockets)
            {
                socket.Dispose();
            }
        }
    }

    /// <summary>The address to reach a listener at: a wildcard listener is reached on the loopback.</summary>
    private static string BaseUrl(IPEndPoint endpoint)
    {
        IPAddress address = endpoint.Address.Equals(IPAddress.Any) ? IPAddress.Loopback
            : endpoint.Address.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : endpoint.Address;
        return $"http://{new IPEndPoint(address, endpoint.Port)}";
    }
}
