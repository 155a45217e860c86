using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// One player of the platform load: their own cookie jar (the web view's session), a match started
/// in the lobby, then its score posted encrypted as the game posts it, once a second.
/// </summary>
internal sealed partial class LoadPlayer : IDisposable
{
    private readonly HttpClient _http;
    private readonly RSA _key;

    public LoadPlayer(string baseUrl, string publicKeyXml)
    {
        _http = new HttpClient(new SocketsHttpHandler { CookieContainer = new CookieContainer(), PooledConnectionLifetime = Timeout.InfiniteTimeSpan })
        {
            BaseAddress = new Uri(baseUrl),
        };
        _key = RSA.Create();
        _key.FromXmlString(publicKeyXml);
    }

    public int Errors { get; private set; }

    public int Stored { get; private set; }

    /// <summary>Opens the lobby as a new device; false when the server answered with an error or issued no pass.</summary>
    public async Task<bool> JoinAsync(string gameId)
    {
        using HttpResponseMessage answer = await _http.GetAsync($"/user/open?gameId={gameId}&pass=&lastPass=&guide=1");
        return answer.IsSuccessStatusCode && NewPass().IsMatch(await answer.Content.ReadAsStringAsync());
    }

    /// <summary>Starts a match and submits its score; the submission's latency goes to <paramref name="latencies"/>.</summary>
    public async Task PlayOneAsync(List<double> latencies)
    {
        using HttpResponseMessage started = await _http.PostAsJsonAsync("/api/matches", new { type = "single", round = -1 });
        if (!started.IsSuccessStatusCode)
        {
            Errors++;
            return;
        }
        var match = (await started.Content.ReadFromJsonAsync<Dictionary<string, string>>())!;
        int confId = int.Parse(match["confId"], CultureInfo.InvariantCulture);
        string record = $"{{\"type\":\"single\",\"score\":{ScoreOf(confId)},\"confId\":{confId},\"round\":-1}}";
        string body = "jsonData=" + Convert.ToBase64String(_key.Encrypt(Encoding.UTF8.GetBytes(record), RSAEncryptionPadding.Pkcs1))
            .Replace("+", "%2b").Replace("/", "%2f").Replace("=", "%3d");

        var clock = Stopwatch.StartNew();
        using HttpResponseMessage submitted = await _http.PostAsync("/single/submit",
            new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded"));
        await submitted.Content.ReadAsByteArrayAsync();
        latencies.Add(clock.Elapsed.TotalMilliseconds);
        if (submitted.StatusCode == HttpStatusCode.OK)
        {
            Stored++;
        }
        else
        {
            Errors++;
        }
    }

    /// <summary>The score every match submits: derived from its number, so the stored scores can be checked.</summary>
    public static int ScoreOf(int confId) => confId % 100_000;

    public void Dispose()
    {
        _http.Dispose();
        _key.Dispose();
    }

    [GeneratedRegex("data-new-pass=\"[^\"]+\"")]
    private static partial Regex NewPass();
}
