using System.Diagnostics;

namespace BubbleGrove.Bench.Workloads;

/// <summary>Runs one request per second per client for a while, the clients' seconds spread evenly; gives every latency.</summary>
internal static class PacedLoad
{
    public static async Task<double[]> RunAsync(int clients, TimeSpan duration, Func<int, List<double>, Task> request)
    {
        var perClient = Enumerable.Range(0, clients).Select(_ => new List<double>()).ToArray();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(async client =>
        {
            TimeSpan next = TimeSpan.FromSeconds((double)client / clients);
            while (next < duration)
            {
                TimeSpan wait = next - clock.Elapsed;
                if (wait > TimeSpan.Zero)
                {
                    await Task.Delay(wait);
                }
                await request(client, perClient[client]);
                // A client that fell behind goes on from now rather than bursting to catch up.
                next = TimeSpan.FromTicks(Math.Max((next + TimeSpan.FromSeconds(1)).Ticks, clock.Elapsed.Ticks));
            }
        }));
        return [.. perClient.SelectMany(latencies => latencies)];
    }
}
