/*
 * Checks what the server leaves on disk and in its log: the key file with its permissions, and the
 * absence of plain passes. Each test builds its own ServerFixture instead of sharing one, because
 * it stops the server midway and then inspects or reuses the data directory.
 */
using System.Text;
using BubbleGrove.PlatformServer.Tests.Support;

namespace BubbleGrove.PlatformServer.Tests.Api;

public class SecretTests
{
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_key_pair_is_made_once_kept_for_the_owner_only_and_survives_a_restart()
    {
        var first = new ServerFixture();
        await first.InitializeAsync();
        string key = Path.Combine(first.DataDirectory, "server-key.pem");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(first.DataDirectory));
        string publicKey = first.PublicKeyXml;
        // The first server must be down before a second one starts with the same options.
        await first.Server.DisposeAsync();

        // Opens the file to group and others, so that the last mode check proves a start narrows
        // the permissions again.
        File.SetUnixFileMode(key, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        await using PlatformServerHost again = await PlatformServerHost.StartAsync(first.Options());
        using var http = new HttpClient { BaseAddress = new Uri(again.PlatformUrl) };
        string record = await http.GetStringAsync("/user/getGameInitData?gameId=" + PlatformClient.GameId);

        // The record is JSON, so the key is compared in its escaped form; the range cuts off the
        // quotes that Serialize adds.
        Assert.Contains(System.Text.Json.JsonSerializer.Serialize(publicKey)[1..^1], record);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        // Stopped by hand because await using would stop it only at the end of the method, after
        // the fixture is disposed.
        await again.DisposeAsync();
        await first.DisposeAsync();
    }

    [Fact]
    public async Task Passes_are_kept_only_as_hashes_and_never_logged()
    {
        var server = new ServerFixture();
        await server.InitializeAsync();
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();
        await client.OpenAsync(client.Pass + ",", client.Pass);
        await client.Http.GetStringAsync($"/user/userSwitch?gameId={PlatformClient.GameId}&pass={client.Pass},");
        using (var app = new HttpClient { BaseAddress = client.Http.BaseAddress })
        {
            await app.PostAsync("/callback/advCallback", new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["lastPass"] = client.Pass, ["time"] = "now", ["gameId"] = PlatformClient.GameId,
            }));
        }
        await server.Server.DisposeAsync();

        // The search runs over raw bytes, so it covers binary files as well as text.
        byte[] pass = Encoding.UTF8.GetBytes(client.Pass);
        foreach (string file in Directory.GetFiles(server.DataDirectory))
        {
            Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(pass) < 0, $"{Path.GetFileName(file)} holds a pass");
        }
        // An empty log would pass the next check without proving anything.
        Assert.NotEmpty(server.LogLines);
        Assert.DoesNotContain(server.LogLines, line => line.Contains(client.Pass) || line.Contains("PRIVATE KEY"));
        await server.DisposeAsync();
    }
}
