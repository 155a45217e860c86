using System.Net;
using System.Net.Sockets;
using BubbleGrove.PlatformServer.Hosting;
using Microsoft.AspNetCore.Builder;

namespace BubbleGrove.PlatformServer;

/// <summary>
/// A running platform server. <see cref="Start"/> returns at once with both base addresses (free
/// ports are chosen first); the key pair, the database and the listeners come up on a background
/// task, <see cref="Ready"/>.
/// </summary>
public sealed class PlatformServerHost : IAsyncDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(3);
    private readonly Task<WebApplication> _app;

    private PlatformServerHost(string platformUrl, string exchangeUrl, Task<WebApplication> app)
    {
        PlatformUrl = platformUrl;
        ExchangeUrl = exchangeUrl;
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
        IPEndPoint platform = WithPort(options.PlatformEndpoint);
        IPEndPoint exchange = WithPort(options.ExchangeEndpoint);
        Task<WebApplication> app = Task.Run(async () =>
        {
            WebApplication built = PlatformApp.Build(options, platform, exchange);
            await built.StartAsync();
            return built;
        });
        return new PlatformServerHost(BaseUrl(platform), BaseUrl(exchange), app);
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

    /// <summary>Port 0 becomes a port that is free now (asked of the system, then released for the server).</summary>
    private static IPEndPoint WithPort(IPEndPoint endpoint)
    {
        if (endpoint.Port != 0)
        {
            return endpoint;
        }
        using var probe = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(endpoint);
        return new IPEndPoint(endpoint.Address, ((IPEndPoint)probe.LocalEndPoint!).Port);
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
