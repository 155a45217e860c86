/*
 * Runs the install report against a loopback server and checks what is sent, what is kept on disk
 * and when it is sent again. Each test has its own data folder, and starting the client several
 * times on that folder stands for several runs of the game. Network answers need real time while
 * results arrive through game frames, so the waiting loops do both, up to ten seconds.
 */
using System.Web;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Tests.Services;

/// <summary>The install report against a real loopback server.</summary>
public sealed class InstallAttributionTests : IDisposable
{
    private const string Key = "dev-key-9f3a";

    private readonly HeadlessGame _game = new();
    private readonly TestPageServer _server = new();
    private readonly LogCapture _log = new();
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("bubblegrove-attribution-").FullName;

    public void Dispose()
    {
        _log.Dispose();
        _server.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>Starts a run's report and runs frames until it is settled.</summary>
    private bool? Run(TimeSpan[]? retryDelays = null)
    {
        bool? outcome = null;
        // Without given delays the list is empty and a failed report settles at once. The handler
        // is attached only after Start returns, so an outcome raised inside Start would be missed
        // and the loop would run to its limit.
        var client = InstallAttribution.Start(_dataFolder, Key, "com.bubblegrove.game", () => _server.Origin + "/", retryDelays ?? []);
        client.Settled += reported => outcome = reported;
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (outcome is null && DateTime.UtcNow < limit)
        {
            _game.Frames();
            Thread.Sleep(2);
        }
        // Still null when the limit passed, which fails both Assert.True and Assert.False in the
        // callers.
        return outcome;
    }

    [Fact]
    public void The_install_is_reported_once_with_the_key_the_application_and_a_device_identifier_kept_for_later_runs()
    {
        _server.Answer(InstallAttribution.InstallPath, "recorded"u8.ToArray(), "text/plain");

        // Both runs settle as reported, yet the server sees a single request: the second finds in
        // the data folder that the report was made.
        Assert.True(Run());
        Assert.True(Run());

        var form = HttpUtility.ParseQueryString(Assert.Single(_server.Requests).Body);
        Assert.Equal(Key, form["devKey"]);
        Assert.Equal("com.bubblegrove.game", form["appId"]);
        // The identifier is 32 lowercase hexadecimal digits, and the file must hold exactly the
        // text that was sent.
        Assert.Matches("^[0-9a-f]{32}$", form["deviceId"]);
        Assert.Equal(form["deviceId"], File.ReadAllText(Path.Combine(_dataFolder, InstallAttribution.DeviceIdFileName)));
        Assert.DoesNotContain(_log.Infos.Concat(_log.Errors), line => line.Contains(Key));
    }

    [Fact]
    public void A_refused_key_is_logged_without_the_key_and_reported_again_next_run()
    {
        _server.Answer(InstallAttribution.InstallPath, "wrong key"u8.ToArray(), "text/plain", status: 403);

        // A retry delay is offered, but status 403 is final for this run and just one request
        // arrives. Nothing is marked as done, so the next run on the same folder asks again and
        // brings the count to two.
        Assert.False(Run([TimeSpan.FromMilliseconds(10)]));
        Assert.Single(_server.Requests);
        Assert.Contains(_log.Errors, line => line.Contains("not accepted"));
        Assert.DoesNotContain(_log.Infos.Concat(_log.Errors), line => line.Contains(Key));

        _server.Answer(InstallAttribution.InstallPath, "recorded"u8.ToArray(), "text/plain");
        Assert.True(Run());
        Assert.Equal(2, _server.Requests.Count);
    }

    [Fact]
    public void A_server_that_fails_is_tried_again_after_a_while_and_the_same_device_is_reported()
    {
        _server.Answer(InstallAttribution.InstallPath, "busy"u8.ToArray(), "text/plain", status: 503);
        bool? outcome = null;
        var client = InstallAttribution.Start(_dataFolder, Key, "com.bubblegrove.game", () => _server.Origin, [TimeSpan.FromMilliseconds(300)]);
        client.Settled += reported => outcome = reported;
        var limit = DateTime.UtcNow.AddSeconds(10);
        // `Run` can't be used here because the answer has to change midway. The loop waits for the
        // first request, and the 300 millisecond delay leaves time to replace the 503 answer
        // before the second try.
        while (_server.Requests.Count == 0 && DateTime.UtcNow < limit)
        {
            _game.Frames();
            Thread.Sleep(2);
        }
        _server.Answer(InstallAttribution.InstallPath, "recorded"u8.ToArray(), "text/plain");
        while (outcome is null && DateTime.UtcNow < limit)
        {
            _game.Frames();
            Thread.Sleep(2);
        }

        Assert.True(outcome);
        Assert.Equal(2, _server.Requests.Count);
        // Both tries must carry the same device identifier, or one install would count as two
        // devices.
        Assert.Equal(HttpUtility.ParseQueryString(_server.Requests[0].Body)["deviceId"], HttpUtility.ParseQueryString(_server.Requests[1].Body)["deviceId"]);
    }
}
