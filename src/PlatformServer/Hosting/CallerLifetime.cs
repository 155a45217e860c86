using Microsoft.Extensions.Hosting;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>
/// The server's life is its caller's to end (the game on exit, the stand-alone host on Ctrl+C):
/// it takes no console signals of its own, which inside the game would stop the server and leave the game running.
/// </summary>
internal sealed class CallerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
