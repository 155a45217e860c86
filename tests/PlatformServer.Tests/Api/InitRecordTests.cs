/*
 * Checks the start-up record that a game client fetches: its public key, its list of games, its
 * pair of scramble specifications and its version data. Several fields are documents packed into
 * JSON strings, so the tests take the string out and parse it again as XML or JSON. The default
 * values are read from the shared fixture's server, and the operator's settings from a second
 * server started for that one test.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using System.Xml.Linq;
using BubbleGrove.PlatformServer.Tests.Support;

namespace BubbleGrove.PlatformServer.Tests.Api;

/// <summary>
/// The shared fixture runs with default options, which the absent advert interval and version 1.0
/// below rely on.
/// </summary>
public class InitRecordTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task The_init_record_carries_an_RSA_2048_key_in_the_XML_format_the_games_and_a_version_record()
    {
        using PlatformClient client = server.NewClient();
        JsonElement record = await client.InitRecordAsync();

        var key = XElement.Parse(record.GetProperty("pubKey").GetString()!);
        Assert.Equal("RSAKeyValue", key.Name.LocalName);
        // 256 bytes are 2048 bits, the full length of the modulus.
        Assert.Equal(256, Convert.FromBase64String(key.Element("Modulus")!.Value).Length);
        Assert.Equal("AQAB", key.Element("Exponent")!.Value);
        using RSA rsa = RSA.Create();
        // Importing the XML shows that the platform's own RSA class accepts it, beyond the
        // elements being present.
        rsa.FromXmlString(key.ToString());
        Assert.Equal(2048, rsa.KeySize);

        JsonElement games = record.GetProperty("gameTaskList");
        Assert.Contains(games.EnumerateArray(), game => game.GetProperty("packageName").GetString() == "com.bubblegrove.game");
        // The number is above 2^53, so it is read as a 64-bit integer; a double could not hold it
        // exactly.
        Assert.All(games.EnumerateArray(), game => Assert.Equal(2167797769849735322, game.GetProperty("serialVersionUID").GetInt64()));

        // No advert interval by default: the client then uses its own 3.
        Assert.False(record.TryGetProperty("reserve1", out _));
        using JsonDocument version = JsonDocument.Parse(record.GetProperty("reserve2").GetString()!);
        Assert.Equal("1.0", version.RootElement.GetProperty("version").GetString());
        Assert.StartsWith("https://", version.RootElement.GetProperty("updateUrl").GetString());
        Assert.Equal(0, version.RootElement.GetProperty("isMustUpdate").GetInt32());
    }

    [Fact]
    public async Task The_decrypt_specification_undoes_the_encrypt_specification_for_every_value()
    {
        using PlatformClient client = server.NewClient();
        JsonElement record = await client.InitRecordAsync();
        string encrypt = record.GetProperty("encryptKey").GetString()!;
        string decrypt = record.GetProperty("decryptKey").GetString()!;

        Assert.NotEqual(encrypt, decrypt);
        // The values cover zero, both signs and both ends of the int range, where arithmetic in a
        // chain would wrap around.
        foreach (int value in new[] { 0, 1, -1, 12345, int.MaxValue, int.MinValue, 987654321 })
        {
            int scrambled = ScrambleChain.Run(encrypt, value);
            // Without this check, two specifications that change nothing would pass the round
            // trip.
            Assert.NotEqual(value, scrambled);
            Assert.Equal(value, ScrambleChain.Run(decrypt, scrambled));
        }
    }

    [Fact]
    public async Task An_unknown_game_gets_a_clear_error()
    {
        using PlatformClient client = server.NewClient();
        using HttpResponseMessage response = await client.Http.GetAsync("/user/getGameInitData?gameId=someothergame_Android");

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // The error repeats the requested id, so whoever reads it can see which game was asked
        // for.
        Assert.Contains("someothergame_Android", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_operator_sets_the_advert_interval_and_a_forced_update()
    {
        // Options are fixed when the server starts, so this test needs a fixture of its own. xUnit
        // does not manage this one, hence the explicit calls to initialize and dispose it.
        var custom = new ServerFixture
        {
            Configure = options => options with { AdvertInterval = 5, NewestVersion = "1.3", UpdateUrl = "https://example.test/update", ForcedUpdate = true },
        };
        await custom.InitializeAsync();
        using PlatformClient client = custom.NewClient();
        JsonElement record = await client.InitRecordAsync();
        // The record has already been read, so the server can stop before the assertions.
        await custom.DisposeAsync();

        // The interval is set as a number but travels as a string.
        Assert.Equal("5", record.GetProperty("reserve1").GetString());
        using JsonDocument version = JsonDocument.Parse(record.GetProperty("reserve2").GetString()!);
        Assert.Equal("1.3", version.RootElement.GetProperty("version").GetString());
        Assert.Equal("https://example.test/update", version.RootElement.GetProperty("updateUrl").GetString());
        // The forced-update flag travels as 1 or 0, not as a JSON boolean.
        Assert.Equal(1, version.RootElement.GetProperty("isMustUpdate").GetInt32());
    }
}
