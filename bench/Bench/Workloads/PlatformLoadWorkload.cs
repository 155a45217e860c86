/*
 * Times score submissions to a platform server hosted in this process and checks its database
 * against what the clients counted. Run blocks on RunAsync, which starts the server, fetches the
 * public key, lets the players join, drives them through PacedLoad and then puts the same load on
 * BareEndpointAsync. CountScores reads the server's database after both loads. Figures leave
 * through ResultLines, and the exit code is 1 when a join or submission failed or the stored
 * scores do not match.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using BubbleGrove.Bench.Driver;
using BubbleGrove.PlatformServer;
using BubbleGrove.PlatformServer.Games;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// The platform server under its players: each starts a match in the lobby and submits its
/// encrypted score once a second. The reference is a bare ASP.NET Core endpoint in the same process
/// that reads the same form under the same load. Afterwards every score must be stored exactly once.
/// </summary>
internal static class PlatformLoadWorkload
{
    public static int Run(BenchArguments arguments)
    {
        int players = arguments.Number("players", 200);
        var duration = TimeSpan.FromSeconds(arguments.Number("seconds", 30));
        // The server, the clients and the bare endpoint share this thread pool, which grows only
        // gradually above its minimum; with a higher minimum, a burst waits less for new threads,
        // a delay that would count as latency.
        ThreadPool.SetMinThreads(Environment.ProcessorCount * 4, Environment.ProcessorCount * 4);
        return RunAsync(players, duration).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int players, TimeSpan duration)
    {
        // The process id keeps workloads running at the same time out of each other's folder.
        string data = Path.Combine(Path.GetTempPath(), $"bubblegrove-bench-platform-{Environment.ProcessId}");
        try
        {
            string gameId = GameCatalog.DefaultGames[0].GameId;
            await using PlatformServerHost server = await PlatformServerHost.StartAsync(new PlatformServerOptions
            {
                DataDirectory = data,
                // Warnings and errors only, into the workload's log, where a failed request is found.
                ConfigureLogging = logging => logging.ClearProviders().AddSimpleConsole().SetMinimumLevel(LogLevel.Warning),
            });
            string publicKey;
            using (var http = new HttpClient { BaseAddress = new Uri(server.PlatformUrl) })
            {
                publicKey = (await http.GetFromJsonAsync<JsonElement>($"/user/getGameInitData?gameId={gameId}")).GetProperty("pubKey").GetString()!;
            }

            var clients = Enumerable.Range(0, players).Select(_ => new LoadPlayer(server.PlatformUrl, publicKey)).ToArray();
            bool[] joined = await Task.WhenAll(clients.Select(client => client.JoinAsync(gameId)));
            int joinErrors = joined.Count(ok => !ok);
            // A player the lobby turned away plays on without a session: its submissions count as errors.
            // One paced second first, so that start-up compilation is not measured.
            await PacedLoad.RunAsync(players, TimeSpan.FromSeconds(1), (i, latencies) => clients[i].PlayOneAsync(latencies));
            MeasureContext.Progress($"platform load: {players - joinErrors} of {players} players joined; submitting for {duration.TotalSeconds:F0} s");
            // With the defaults each of the 200 players gets at most 30 calls, 6000 in all; a
            // player whose calls take longer than a second gets fewer.
            double[] platform = await PacedLoad.RunAsync(players, duration, (i, latencies) => clients[i].PlayOneAsync(latencies));
            // The counters are not reset after the warm-up second, so its submissions are in both
            // totals, just as its rows are in the database; only the percentiles leave it out.
            int errors = clients.Sum(client => client.Errors);
            int stored = clients.Sum(client => client.Stored);
            foreach (LoadPlayer client in clients)
            {
                client.Dispose();
            }

            MeasureContext.Progress("platform load: the bare endpoint under the same load");
            double[] bare = await BareEndpointAsync(players, duration, publicKey);

            (long rows, long wrong) = CountScores(data);
            ResultLines.Write("join_errors", joinErrors);
            ResultLines.Write("submissions", stored + errors);
            ResultLines.Write("errors", errors);
            ResultLines.Write("stored", rows);
            ResultLines.Write("platform_p50_ms", Statistics.Percentile(platform, 50));
            ResultLines.Write("platform_p99_ms", Statistics.Percentile(platform, 99));
            ResultLines.Write("bare_p50_ms", Statistics.Percentile(bare, 50));
            ResultLines.Write("bare_p99_ms", Statistics.Percentile(bare, 99));
            // Comparing rows with the clients' count catches a lost score (99 rows for 100
            // answers) as well as one stored twice (101 rows).
            if (joinErrors > 0 || errors > 0 || rows != stored || wrong > 0)
            {
                Console.Error.WriteLine($"platform load: {joinErrors} of {players} joins and {errors} submissions failed, {stored} answered as stored but {rows} stored, {wrong} with a wrong score.");
                return 1;
            }
            return 0;
        }
        finally
        {
            // The server is already disposed here, as its scope ends inside the try. Pooled
            // connections can still hold the database file open, which on Windows would make the
            // delete fail.
            SqliteConnection.ClearAllPools();
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    /// <summary>The reference: a minimal endpoint that reads a form of the same size and answers at once.</summary>
    private static async Task<double[]> BareEndpointAsync(int clients, TimeSpan duration, string publicKey)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the address is read from app.Urls only after
        // StartAsync.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        await using WebApplication app = builder.Build();
        app.MapPost("/submit", async (HttpContext context) => Results.Text((await context.Request.ReadFormAsync())["jsonData"].ToString().Length > 0 ? "ok" : "empty"));
        await app.StartAsync();
        string url = app.Urls.First();

        // Only the key's length is used: 300 characters of key give a body of 309. The letter A
        // needs no form escaping.
        string body = "jsonData=" + new string('A', publicKey.Length);
        var http = Enumerable.Range(0, clients).Select(_ => new HttpClient { BaseAddress = new Uri(url) }).ToArray();
        Func<int, List<double>, Task> post = async (i, list) =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            using HttpResponseMessage response = await http[i].PostAsync("/submit", new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded"));
            await response.Content.ReadAsByteArrayAsync();
            list.Add(clock.Elapsed.TotalMilliseconds);
        };
        // Each client's first slot falls inside this second and its next one does not, so each
        // sends one unmeasured request that opens its connection.
        await PacedLoad.RunAsync(clients, TimeSpan.FromSeconds(1), post);
        double[] latencies = await PacedLoad.RunAsync(clients, duration, post);
        foreach (HttpClient client in http)
        {
            client.Dispose();
        }
        await app.StopAsync();
        return latencies;
    }

    private static (long Rows, long Wrong) CountScores(string data)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, "platform.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        // A score must equal the last five digits of its conf_id: 1234567 expects 34567. The
        // comparison yields 0 or 1, so SUM counts the mismatches; over no rows SUM is NULL, which
        // COALESCE turns into 0.
        command.CommandText = "SELECT COUNT(*), COALESCE(SUM(score <> conf_id % 100000), 0) FROM matches WHERE score IS NOT NULL;";
        using SqliteDataReader reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1));
    }
}
