/*
 * Covers entry to the lobby and what a session allows: joining, choosing among a device's players,
 * the points exchange and install reports. A pass identifies a player and the session cookie
 * remembers the one in use, so most tests join or open first and then ask /api/me who is current.
 * The exchange listens at a separate address but recognises the same cookie. Advert callbacks and
 * install reports come from clients without cookies and are identified by their form fields.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using BubbleGrove.PlatformServer.Tests.Support;

namespace BubbleGrove.PlatformServer.Tests.Api;

/// <summary>
/// One database serves all the tests here, so they rely on players and device ids of their own, not
/// on an empty server.
/// </summary>
public class LobbyTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Tells which player the client's session currently belongs to. The values are read as object
    /// because the answer need not hold strings alone.
    /// </summary>
    private static async Task<string> NicknameAsync(HttpClient http) =>
        (await http.GetFromJsonAsync<Dictionary<string, object>>("/api/me"))!["nickname"].ToString()!;

    private static Task<HttpResponseMessage> PostJsonAsync(PlatformClient client, string path, string json) =>
        client.Http.PostAsync(path, new StringContent(json, Encoding.UTF8, "application/json"));

    [Fact]
    public async Task A_device_without_a_pass_gets_a_new_player_and_the_first_visit_is_welcomed()
    {
        using PlatformClient client = server.NewClient();
        string first = await client.JoinAsync(guide: "0");

        Assert.Contains("Welcome to the grove", first);
        // HttpOnly keeps the cookie away from page scripts, and Single also fails if the cookie
        // was set twice.
        Assert.True(client.Cookies.GetAllCookies().Single(c => c.Name == "bg_session").HttpOnly);

        using HttpResponseMessage again = await client.OpenAsync(client.Pass + ",", client.Pass);
        string page = await again.Content.ReadAsStringAsync();
        // The device sent a pass the server knows, so no new one is handed out and the greeting is
        // not repeated.
        Assert.DoesNotContain("data-new-pass", page);
        Assert.DoesNotContain("Welcome to the grove", page);
    }

    /// <summary>
    /// Passes travel as a list with a comma after each. With the first pass as lastPass the first
    /// player is chosen; with lastPass empty it is the second, the last in the list.
    /// </summary>
    [Fact]
    public async Task The_last_pass_picks_the_player_among_the_devices_passes()
    {
        using PlatformClient first = server.NewClient();
        await first.JoinAsync();
        using PlatformClient second = server.NewClient();
        await second.JoinAsync();
        string firstName = await NicknameAsync(first.Http);
        string secondName = await NicknameAsync(second.Http);
        using PlatformClient device = server.NewClient();

        // This client has never joined, so its session comes entirely from the passes it sends.
        await device.OpenAsync($"{first.Pass},{second.Pass},", first.Pass);
        Assert.Equal(firstName, await NicknameAsync(device.Http));
        await device.OpenAsync($"{first.Pass},{second.Pass},", "");
        Assert.Equal(secondName, await NicknameAsync(device.Http));

        string switchPage = await device.Http.GetStringAsync($"/user/userSwitch?gameId={PlatformClient.GameId}&pass={first.Pass},{second.Pass},");
        Assert.Contains(firstName, switchPage);
        Assert.Contains(secondName, switchPage);
        using HttpResponseMessage switched = await PostJsonAsync(device, "/api/session/switch", $"{{\"pass\":\"{first.Pass}\"}}");
        Assert.Equal(HttpStatusCode.OK, switched.StatusCode);
        Assert.Equal(firstName, await NicknameAsync(device.Http));

        using HttpResponseMessage unknown = await PostJsonAsync(device, "/api/session/switch", "{\"pass\":\"guessed\"}");
        // A refused switch must leave the session as it was, which the next assertion confirms.
        Assert.Equal(HttpStatusCode.Forbidden, unknown.StatusCode);
        Assert.Equal(firstName, await NicknameAsync(device.Http));
    }

    [Fact]
    public async Task A_new_player_on_the_device_gets_a_pass_of_their_own()
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();
        using HttpResponseMessage response = await PostJsonAsync(client, "/api/players", "{}");
        var added = (await response.Content.ReadFromJsonAsync<Dictionary<string, string>>())!;

        Assert.NotEqual(client.Pass, added["pass"]);
        // Adding a player also moves the session to it, with no separate switch.
        Assert.Equal(added["nickname"], await NicknameAsync(client.Http));
    }

    /// <summary>
    /// The client deliberately never joins, so it has no session cookie to send.
    /// </summary>
    [Fact]
    public async Task The_lobby_pages_need_a_session_and_an_unknown_game_is_named()
    {
        using PlatformClient client = server.NewClient();
        using HttpResponseMessage home = await client.Http.GetAsync("/page/home");
        using HttpResponseMessage back = await client.Http.GetAsync("/single/gobackGame");
        using HttpResponseMessage open = await client.Http.GetAsync("/user/open?gameId=nogame&pass=&lastPass=&guide=1");

        Assert.Equal(HttpStatusCode.Unauthorized, home.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, back.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, open.StatusCode);
        Assert.Contains("nogame", await open.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_points_exchange_on_its_own_listener_knows_the_player_by_the_session_and_sells_for_points()
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();
        // Cookies are matched by host and not by port, so sharing the container carries the
        // platform's session over to the exchange.
        using var exchange = new HttpClient(new HttpClientHandler { CookieContainer = client.Cookies }) { BaseAddress = new Uri(server.Server.ExchangeUrl) };
        using var stranger = new HttpClient { BaseAddress = new Uri(server.Server.ExchangeUrl) };
        Task<HttpResponseMessage> Buy(string item) => exchange.PostAsync("/api/exchange/buy", new StringContent($"{{\"item\":\"{item}\"}}", Encoding.UTF8, "application/json"));

        string page = await exchange.GetStringAsync("/Exchange/ec/extoken.shtml?cid=0&token=1");
        Assert.Contains(await NicknameAsync(client.Http), page);
        // Without the cookie the exchange does not know the player, whatever the token in the
        // query says.
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.GetAsync("/Exchange/ec/extoken.shtml?cid=0&token=1")).StatusCode);
        // The same path does not exist on the platform's listener, even for a joined player.
        Assert.Equal(HttpStatusCode.NotFound, (await client.Http.GetAsync("/Exchange/ec/extoken.shtml?cid=0&token=1")).StatusCode);

        // A new player cannot pay yet. The item exists, so the answer is a conflict and not the
        // 404 that an unknown item gets below.
        Assert.Equal(HttpStatusCode.Conflict, (await Buy("golden-acorn")).StatusCode);
        // Two callbacks, each with its own time value, raise the balance to exactly the price, as
        // the 0 points left after the purchase show. They are sent without cookies, so lastPass
        // alone says who earns the points.
        for (int i = 0; i < 2; i++)
        {
            await new HttpClient { BaseAddress = client.Http.BaseAddress }.PostAsync("/callback/advCallback", new FormUrlEncodedContent(
                new Dictionary<string, string> { ["lastPass"] = client.Pass, ["time"] = $"t{i}", ["gameId"] = PlatformClient.GameId }));
        }
        using HttpResponseMessage bought = await Buy("golden-acorn");
        Assert.Equal(HttpStatusCode.OK, bought.StatusCode);
        Assert.Contains("\"points\":0", await bought.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.NotFound, (await Buy("nothing")).StatusCode);
    }

    /// <summary>
    /// Repeating a report is harmless: it succeeds again but says recorded false and adds no row.
    /// The key is checked on every report, so a wrong one is forbidden even for a device already
    /// known.
    /// </summary>
    [Fact]
    public async Task An_install_is_recorded_once_per_device_and_only_with_the_key()
    {
        using var app = new HttpClient { BaseAddress = new Uri(server.Server.PlatformUrl) };
        Task<HttpResponseMessage> Report(string key) => app.PostAsync("/attribution/install", new FormUrlEncodedContent(
            new Dictionary<string, string> { ["devKey"] = key, ["appId"] = "com.bubblegrove.game", ["deviceId"] = "device-42" }));

        using HttpResponseMessage first = await Report("bg-attribution-dev");
        using HttpResponseMessage again = await Report("bg-attribution-dev");
        using HttpResponseMessage wrong = await Report("guess");

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Contains("\"recorded\":true", await first.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.OK, again.StatusCode);
        Assert.Contains("\"recorded\":false", await again.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.Forbidden, wrong.StatusCode);
        // No other test here uses this device id, so the count reflects the three reports above.
        Assert.Equal(1, server.Count("SELECT COUNT(*) FROM installs WHERE device_id = 'device-42';"));
    }
}
