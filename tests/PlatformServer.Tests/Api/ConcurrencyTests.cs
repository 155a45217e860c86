using System.Net;
using BubbleGrove.PlatformServer.Storage;
using BubbleGrove.PlatformServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Tests.Api;

/// <summary>Many devices at once, as a server that has just started meets them: every one answered, none with a server error.</summary>
public class ConcurrencyTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private const int Players = 200;

    [Fact]
    public async Task Players_joining_at_the_same_moment_all_get_a_lobby_and_a_player_of_their_own()
    {
        PlatformClient[] clients = [.. Enumerable.Range(0, Players).Select(_ => server.NewClient())];
        try
        {
            HttpResponseMessage[] answers = await Task.WhenAll(clients.Select(client => client.OpenAsync("", "")));

            Assert.All(answers, answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
            Assert.DoesNotContain(server.LogLines, line => line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("Critical", StringComparison.Ordinal));
            Assert.Equal(Players, server.Count("SELECT COUNT(DISTINCT id) FROM players;"));
            foreach (HttpResponseMessage answer in answers)
            {
                answer.Dispose();
            }
        }
        finally
        {
            foreach (PlatformClient client in clients)
            {
                client.Dispose();
            }
        }
    }

    /// <summary>
    /// Connections opened together from an empty pool (a server that has just started) are each its
    /// own: two requests sharing one native connection fail each other's statements. The race is
    /// rare per burst, so the test opens many bursts.
    /// </summary>
    [Fact]
    public void Connections_opened_at_the_same_moment_never_share_a_native_connection()
    {
        const int bursts = 300;
        const int perBurst = 64;
        string folder = Directory.CreateTempSubdirectory("platform-open-").FullName;
        try
        {
            var database = new PlatformDatabase(folder);
            var open = new SqliteConnection[perBurst];
            for (int burst = 0; burst < bursts; burst++)
            {
                Parallel.For(0, perBurst, new ParallelOptions { MaxDegreeOfParallelism = perBurst }, i => open[i] = database.Open());
                int distinct = open.Select(connection => connection.Handle!.DangerousGetHandle()).Distinct().Count();
                SqliteConnection first = open[0];
                foreach (SqliteConnection connection in open)
                {
                    connection.Dispose();
                }
                Assert.True(distinct == perBurst, $"Burst {burst}: {perBurst} opens got {distinct} native connections.");
                SqliteConnection.ClearPool(first);
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
