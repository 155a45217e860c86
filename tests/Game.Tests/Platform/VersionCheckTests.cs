/*
 * Hands finished answers straight to CheckGameVersion and checks which update view appears, or
 * that the check ends and gives back the objects it hid. Each test prepares its answer first, then
 * builds the check, then passes the answer in; the update buttons are pressed by calling their
 * methods. The application version and the plug-in registry are shared state: tests set what they
 * need, and Dispose clears the registry and returns the version to 1.0.
 */
using System.Text.Json;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class VersionCheckTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly GameObject _startButton = new("Start");
    private readonly GameObject _progress = new("Progress");
    private readonly List<object?[]> _updates = [];

    public VersionCheckTests()
    {
        // An empty registry means no updater exists until a test calls RegisterUpdater.
        PluginRegistry.Clear();
        PluginRegistry.SetHostActivity(new PluginMethodTable("com.example.HostActivity"));
    }

    public void Dispose()
    {
        PluginRegistry.Clear();
        PlatformSettings.Current = PlatformSettings.Current with { AppVersion = "1.0" };
    }

    /// <summary>
    /// The rows fit versions compared as decimal numbers, not part by part: 1.10 counts as 1.1, so
    /// it is older than 1.9, and an app at 1.9 is not offered 1.10. "1.2.1" and "v1.3" are no such
    /// numbers and lead to no update. A flag of 1 forces the update, while 0 and a missing flag
    /// leave it optional.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.3", 1, CheckVersion.ForcedViewName)]
    [InlineData("1.2", "1.3", null, CheckVersion.OptionalViewName)]
    [InlineData("1.2", "1.3", 0, CheckVersion.OptionalViewName)]
    [InlineData("1.3", "1.3", 1, null)]
    [InlineData("1.9", "1.10", 1, null)]
    [InlineData("1.10", "1.9", null, CheckVersion.OptionalViewName)]
    [InlineData("2", "1.9", 1, null)]
    [InlineData("1.2", "1.2.1", 1, null)]
    [InlineData("1.2", "v1.3", 1, null)]
    public void An_older_app_is_offered_the_forced_or_the_optional_update_and_a_current_one_goes_on(string own, string newest, int? mustUpdate, string? view)
    {
        PlatformSettings.Current = PlatformSettings.Current with { AppVersion = own };
        var answer = Answer(InitAnswer(newest, "https://example.com/update", mustUpdate));
        var check = Check();

        check.CheckGameVersion(answer);

        Assert.Equal(view, ShownView(check));
        // The hidden objects come back only when no view is shown; otherwise the check keeps the
        // screen.
        Assert.Equal(view is null, _startButton.activeSelf && _progress.activeSelf);
        Assert.Equal(view is not null, check.gameObject.activeSelf);
    }

    /// <summary>
    /// The rows lack the link, lack the version, are empty, are not JSON, and are null. The answer
    /// around them is well formed, so the fault lies in the inner record alone.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":\"9.0\",\"isMustUpdate\":1}")]
    [InlineData("{\"updateUrl\":\"https://example.com/u\"}")]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData(null)]
    public void A_version_record_that_is_missing_incomplete_or_unreadable_ends_the_check_with_an_error(string? reserve2)
    {
        var answer = Answer(JsonSerializer.Serialize(new { pubKey = "k", encryptKey = "+|5", reserve2 }));
        var check = Check();
        using var log = new LogCapture();

        check.CheckGameVersion(answer);

        Assert.NotEmpty(log.Errors);
        // The answer carries "+|5" as its encryptKey, and no logged error may repeat it.
        Assert.DoesNotContain(log.Errors, line => line.Contains("+|5"));
        Assert.Null(ShownView(check));
        Assert.True(_startButton.activeSelf && _progress.activeSelf);
        Assert.False(check.gameObject.activeSelf);
    }

    [Fact]
    public void An_empty_answer_or_a_network_failure_ends_the_check_and_gives_the_screen_back()
    {
        var empty = Answer("");
        var failed = FinishedRequest.NetworkFailure(_game);
        var first = Check();
        first.CheckGameVersion(empty);
        // Building a second check hides both objects again, so the network failure has to bring
        // them back itself and cannot lean on the first check's ending.
        var second = Check();
        second.CheckGameVersion(failed);

        Assert.False(first.gameObject.activeSelf || second.gameObject.activeSelf);
        Assert.True(_startButton.activeSelf && _progress.activeSelf);
    }

    [Fact]
    public void While_the_check_waits_its_hidden_objects_stay_hidden()
    {
        // No frame is run, so the hiding has to happen while the check is being built.
        Check();

        Assert.False(_startButton.activeSelf);
        Assert.False(_progress.activeSelf);
    }

    [Fact]
    public void Updating_hands_the_application_identifier_and_the_link_to_the_updater_and_the_view_stays()
    {
        PlatformSettings.Current = PlatformSettings.Current with { AppVersion = "1.2" };
        // The updater must be registered before the button is pressed, since the press is what
        // looks for it.
        RegisterUpdater();
        var answer = Answer(InitAnswer("1.3", "https://example.com/update?v=1.3", 1));
        var check = Check();
        check.CheckGameVersion(answer);

        check.UpdateNow_Update();

        var call = Assert.Single(_updates);
        // The arguments go in this order: the host activity, the application identifier, then the
        // link with its query untouched.
        Assert.Equal(DesktopActivity, ((PluginMethodTable?)call[0])?.ClassName);
        Assert.Equal(PlatformSettings.Current.ApplicationIdentifier, call[1]);
        Assert.Equal("https://example.com/update?v=1.3", call[2]);
        Assert.Equal(CheckVersion.ForcedViewName, ShownView(check));
    }

    [Fact]
    public void Without_an_updater_the_failure_is_logged_and_the_view_stays()
    {
        PlatformSettings.Current = PlatformSettings.Current with { AppVersion = "1.2" };
        var answer = Answer(InitAnswer("1.3", "https://example.com/update", null));
        var check = Check();
        check.CheckGameVersion(answer);
        // Capturing starts only now, so the error found below comes from the button and not from
        // the version check.
        using var log = new LogCapture();

        check.IgnoreView_GoUpdate();

        Assert.Contains(log.Errors, line => line.Contains("调用出错", StringComparison.Ordinal));
        Assert.Equal(CheckVersion.OptionalViewName, ShownView(check));
    }

    [Fact]
    public void Going_on_without_the_update_ends_the_check()
    {
        PlatformSettings.Current = PlatformSettings.Current with { AppVersion = "1.2" };
        var answer = Answer(InitAnswer("1.3", "https://example.com/update", null));
        var check = Check();
        check.CheckGameVersion(answer);

        // This is the optional view's way out; it ends the check just as a current version does.
        check.IgnoreView_IgnoreUpdate();

        Assert.False(check.gameObject.activeSelf);
        Assert.True(_startButton.activeSelf && _progress.activeSelf);
    }

    private const string DesktopActivity = "com.example.HostActivity";

    private CheckVersion Check() => VersionCheckViews.Build(OverlayCanvas.Add().transform, [_startButton, _progress]);

    /// <summary>Finished before the check exists, so the check's own start (and its request) never runs in these tests.</summary>
    private WebRequest Answer(string body) => FinishedRequest.Answering(_game, body);

    /// <summary>
    /// The updater is reached as a single instance: the static getInstance returns an object whose
    /// GoUpdate stores its arguments in _updates.
    /// </summary>
    private void RegisterUpdater() => PluginRegistry.Register(new PluginClassBinding(CheckVersion.UpdaterClassName)
        .WithStatic("getInstance", _ => new PluginMethodTable(CheckVersion.UpdaterClassName).On("GoUpdate", arguments => _updates.Add(arguments))));

    /// <summary>An init record whose version record announces <paramref name="version"/>.</summary>
    private static string InitAnswer(string version, string url, int? mustUpdate)
    {
        // A null flag leaves isMustUpdate out of the record altogether, which is a different case
        // from sending 0.
        string record = mustUpdate is { } must
            ? JsonSerializer.Serialize(new { version, updateUrl = url, isMustUpdate = must, appId = "com.bubblegrove.game" })
            : JsonSerializer.Serialize(new { version, updateUrl = url });
        // The inner record is already text, so serialising it again turns it into an escaped
        // string, the form in which the check expects reserve2.
        return JsonSerializer.Serialize(new { pubKey = "k", encryptKey = "+|5", decryptKey = "-|5", reserve2 = record });
    }

    /// <summary>
    /// Gives the name of the one update view that is active, or null once the check's own object is
    /// switched off. While the check is on, it also demands that the waiting view is still active
    /// and that exactly one of the two update views is, so both or neither fails the test.
    /// </summary>
    private static string? ShownView(CheckVersion check)
    {
        if (!check.gameObject.activeSelf)
        {
            return null;
        }
        string[] shown = [.. new[] { CheckVersion.ForcedViewName, CheckVersion.OptionalViewName }.Where(name => check.transform.Find(name)!.gameObject.activeSelf)];
        Assert.True(check.transform.Find(CheckVersion.WaitingViewName)!.gameObject.activeSelf);
        return Assert.Single(shown);
    }
}
