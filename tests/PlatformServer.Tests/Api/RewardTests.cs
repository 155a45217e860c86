/*
 * Tests how players earn points from adverts, through a reward callback and through boxes they
 * open, against a running server. The tests share one server and its database, so each joins a new
 * player and reads only that player's balance. The callback is posted apart from the player's
 * session, while a box is opened through the player's own client. Each test checks the answers
 * first and the stored points last.
 */
using System.Net;
using BubbleGrove.PlatformServer.Tests.Support;

namespace BubbleGrove.PlatformServer.Tests.Api;

public class RewardTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// The new HttpClient carries none of the player's session cookies, so only the lastPass field
    /// tells the server whom to credit.
    /// </summary>
    private static async Task<HttpStatusCode> CallbackAsync(PlatformClient client, string pass, string time, string gameId = PlatformClient.GameId)
    {
        using var app = new HttpClient { BaseAddress = client.Http.BaseAddress };
        using HttpResponseMessage response = await app.PostAsync("/callback/advCallback", new FormUrlEncodedContent(
            new Dictionary<string, string> { ["lastPass"] = pass, ["time"] = time, ["gameId"] = gameId }));
        return response.StatusCode;
    }

    private long Points(PlatformClient client) =>
        server.Count("SELECT points FROM players WHERE pass_hash = $h;", ("$h", Security.Secrets.Hash(client.Pass)));

    [Fact]
    public async Task A_replayed_advert_callback_credits_nothing_twice()
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();

        Assert.Equal(HttpStatusCode.OK, await CallbackAsync(client, client.Pass, "12/30/2026 9:15:02 PM"));
        Assert.Equal(HttpStatusCode.Conflict, await CallbackAsync(client, client.Pass, "12/30/2026 9:15:02 PM"));
        // One credit is worth 50, so a replay that counted would leave 100 here.
        Assert.Equal(50, Points(client));
    }

    [Fact]
    public async Task Advert_rewards_are_bounded_per_day()
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();

        // The times differ (9:00 to 9:04), so none is refused as a replay. Five credits of 50 make
        // the 250 checked below, and the sixth callback is over the day's limit.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(HttpStatusCode.OK, await CallbackAsync(client, client.Pass, $"12/30/2026 9:0{i}:00 PM"));
        }
        Assert.Equal(HttpStatusCode.TooManyRequests, await CallbackAsync(client, client.Pass, "12/30/2026 9:30:00 PM"));
        Assert.Equal(250, Points(client));
    }

    [Theory]
    [InlineData("unknown pass", "not-a-pass", "1/1/2027 1:00:00 AM", PlatformClient.GameId, HttpStatusCode.Forbidden)]
    [InlineData("no pass", "", "1/1/2027 1:00:00 AM", PlatformClient.GameId, HttpStatusCode.Forbidden)]
    [InlineData("no time", null, "", PlatformClient.GameId, HttpStatusCode.BadRequest)]
    [InlineData("unknown game", null, "1/1/2027 1:00:00 AM", "other_Android", HttpStatusCode.BadRequest)]
    public async Task A_callback_without_a_known_player_game_or_time_credits_nothing(string why, string? pass, string time, string gameId, HttpStatusCode expected)
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();

        // A null pass stands for the joined player's own, which is not yet known when the
        // attribute data is written.
        Assert.True(expected == await CallbackAsync(client, pass ?? client.Pass, time, gameId), why);
        Assert.Equal(0, Points(client));
    }

    [Fact]
    public async Task Each_advert_box_opens_once_a_day()
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();
        async Task<string> Open(int box)
        {
            using HttpResponseMessage response = await client.Http.PostAsync("/api/boxes/open",
                new StringContent($"{{\"box\":{box}}}", System.Text.Encoding.UTF8, "application/json"));
            return $"{(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}";
        }

        // The second opening of box 2 still answers but credits nothing, so the total stays at 20.
        Assert.Contains("\"credited\":true", await Open(2));
        Assert.Contains("\"credited\":false", await Open(2));
        Assert.StartsWith("400", await Open(4));
        Assert.Equal(20, Points(client));
    }
}
