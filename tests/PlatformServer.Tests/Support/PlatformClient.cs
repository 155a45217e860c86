using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace BubbleGrove.PlatformServer.Tests.Support;

/// <summary>
/// Talks to the server as the game's web view and HTTP client do: one cookie jar (the web view's
/// session), the entry page's address, the score encrypted in 245-byte chunks under the server's key.
/// </summary>
public sealed partial class PlatformClient : IDisposable
{
    public const string GameId = "combubblegrovegame_Android";

    private readonly ServerFixture _fixture;

    public PlatformClient(ServerFixture fixture)
    {
        _fixture = fixture;
        Http = new HttpClient(new HttpClientHandler { CookieContainer = Cookies, AllowAutoRedirect = false })
        {
            BaseAddress = new Uri(fixture.Server.PlatformUrl),
        };
    }

    public CookieContainer Cookies { get; } = new();

    public HttpClient Http { get; }

    /// <summary>The pass the server issued to this client's player.</summary>
    public string Pass { get; private set; } = "";

    public async Task<JsonElement> InitRecordAsync(string gameId = GameId)
    {
        using HttpResponseMessage response = await Http.GetAsync($"/user/getGameInitData?gameId={Uri.EscapeDataString(gameId)}");
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<JsonElement>()).Clone();
    }

    /// <summary>Opens the entry page without passes (a new player) and keeps the issued pass.</summary>
    public async Task<string> JoinAsync(string guide = "1")
    {
        string page = await Http.GetStringAsync($"/user/open?gameId={GameId}&pass=&lastPass=&guide={guide}");
        Pass = NewPass().Match(page).Groups[1].Value;
        Assert.NotEmpty(Pass);
        return page;
    }

    public async Task<HttpResponseMessage> OpenAsync(string passes, string lastPass, string guide = "1") =>
        await Http.GetAsync($"/user/open?gameId={GameId}&pass={passes}&lastPass={lastPass}&guide={guide}");

    /// <summary>What the lobby asks before it sends "play": the match's message arguments.</summary>
    public async Task<Dictionary<string, string>> StartMatchAsync(string type = "single", int round = -1)
    {
        using HttpResponseMessage response = await Http.PostAsJsonAsync("/api/matches", new { type, round });
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<Dictionary<string, string>>())!;
    }

    public Task<HttpResponseMessage> SubmitAsync(string path, string recordJson) => PostBodyAsync(path, "jsonData=" + Encrypt(recordJson));

    public async Task<HttpResponseMessage> PostBodyAsync(string path, string body)
    {
        var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return await Http.PostAsync(path, content);
    }

    public static string Record(string type, double score, int confId, int round) =>
        JsonSerializer.Serialize(new { type, score, confId, round });

    /// <summary>RSA PKCS#1 v1.5 over 245-byte chunks, Base64, and the engine's lowercase escaping of + / =.</summary>
    public string Encrypt(string text) => Escape(Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(text))));

    public byte[] EncryptBytes(byte[] plain)
    {
        using RSA rsa = RSA.Create();
        rsa.FromXmlString(_fixture.PublicKeyXml);
        var cipher = new List<byte>();
        for (int offset = 0; offset < plain.Length; offset += 245)
        {
            cipher.AddRange(rsa.Encrypt(plain[offset..Math.Min(plain.Length, offset + 245)], RSAEncryptionPadding.Pkcs1));
        }
        return [.. cipher];
    }

    public static string Escape(string base64) => base64.Replace("+", "%2b").Replace("/", "%2f").Replace("=", "%3d");

    public void Dispose() => Http.Dispose();

    [GeneratedRegex("data-new-pass=\"([^\"]+)\"")]
    private static partial Regex NewPass();
}
