/*
 * Checks how the game gets its platform server: Connect starts one on this machine when no address
 * is given, uses named addresses as they are, and starts nothing for a read-only run. The
 * addresses land in the static NetworkPath, where the tests read them back. Ready has to be
 * awaited before the first request, and disposing the platform stops its server.
 */
using System.Globalization;
using BubbleGrove.Desktop.Options;
using BubbleGrove.Desktop.Platform;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Desktop.Tests.Platform;

/// <summary>
/// NetworkPath is static, and tests in one xunit collection do not run in parallel, so tests of
/// this collection cannot change the addresses between Connect and the assertions.
/// </summary>
[Collection(nameof(NetworkPath))]
public class EmbeddedPlatformTests
{
    [Fact]
    public async Task Without_an_address_the_game_starts_its_own_server_in_its_data_folder_and_stops_it_on_exit()
    {
        string data = Directory.CreateTempSubdirectory("embedded-platform-").FullName;
        try
        {
            string init;
            // The end of this block disposes the platform, so the checks after it run against a
            // stopped server.
            using (EmbeddedPlatform platform = EmbeddedPlatform.Connect(new DesktopOptions { DataDirectory = data }))
            {
                Assert.StartsWith("http://127.0.0.1:", NetworkPath.webServerUrl);
                Assert.StartsWith("http://127.0.0.1:", NetworkPath.exchangeServerUrl);
                Assert.NotEqual(NetworkPath.webServerUrl, NetworkPath.exchangeServerUrl);
                await platform.Ready;
                using var http = new HttpClient();
                init = await http.GetStringAsync(string.Format(CultureInfo.InvariantCulture, NetworkPath.GetInfoDataUrl, "combubblegrovegame_Android"));
            }

            Assert.Contains("RSAKeyValue", init);
            Assert.True(File.Exists(Path.Combine(data, EmbeddedPlatform.DataFolderName, "server-key.pem")));
            using var after = new HttpClient();
            await Assert.ThrowsAsync<HttpRequestException>(() => after.GetStringAsync(NetworkPath.GoToHome));
        }
        finally
        {
            // Pooled SQLite connections can keep a database file open after the server stops, so
            // they are cleared before the folder is deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_named_server_is_used_as_it_is()
    {
        using EmbeddedPlatform platform = EmbeddedPlatform.Connect(new DesktopOptions
        {
            DataDirectory = "/nonexistent",
            PlatformUrl = "http://10.0.0.5:8080",
            ExchangeUrl = "http://10.0.0.5:8081",
        });

        // Ready is complete at once because there is no server to start, and the data folder,
        // which does not exist, is not needed.
        Assert.True(platform.Ready.IsCompletedSuccessfully);
        Assert.Equal("http://10.0.0.5:8080/user/postIcon", NetworkPath.PostIcon);
        Assert.Equal("http://10.0.0.5:8081/Exchange/ec/extoken.shtml?cid={0}&token={1}", NetworkPath.Intergral);
    }

    [Fact]
    public void A_run_that_only_reads_the_data_folder_starts_no_server_there()
    {
        string data = Directory.CreateTempSubdirectory("embedded-platform-").FullName;
        try
        {
            using EmbeddedPlatform platform = EmbeddedPlatform.Connect(new DesktopOptions { DataDirectory = data }, readOnly: true);

            Assert.True(platform.Ready.IsCompletedSuccessfully);
            Assert.False(Directory.Exists(Path.Combine(data, EmbeddedPlatform.DataFolderName)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
