/*
 * Drives a WebView through a scripted backend and checks which messages it passes on and when it
 * shows itself. The constructor installs a factory that hands out the test's own backend and
 * collects the delivered messages; a test sets the view's properties, calls Load and then raises
 * browser events on the backend. The factory is static, so Dispose clears it for the tests that
 * follow.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Engine.Tests.Web;

public sealed class WebViewTests : IDisposable
{
    private readonly ScriptedWebViewBackend _backend = new();
    private readonly WebView _view;
    private readonly List<WebViewMessage> _messages = [];

    public WebViewTests()
    {
        _ = new HeadlessGame();
        // Set before the view is created, so that the view gets this backend and the test can
        // raise events on the same instance.
        WebViewBackends.Factory = () => _backend;
        _view = new GameObject("WebView").AddComponent<WebView>();
        _view.OnMessageReceived += (_, message) => _messages.Add(message);
    }

    public void Dispose() => WebViewBackends.Factory = null;

    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/lobby?x=1", true)]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.1:8080/lobby", true)]
    [InlineData("HTTP://Example.org", "http://example.org/page", true)]
    [InlineData("file://", "file:///opt/game/LocalPages/LoseAndError/nointer.html", true)]
    [InlineData("file:///", "file:///opt/game/nointer.html", true)]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8081/lobby", false)]
    [InlineData("http://127.0.0.1:8080", "https://127.0.0.1:8080/lobby", false)]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080.evil.example/lobby", false)]
    [InlineData("http://127.0.0.1:8080", "file:///tmp/page.html", false)]
    [InlineData("file://", "about:srcdoc", false)]
    [InlineData("http://127.0.0.1:8080", "", false)]
    public void Messages_are_taken_only_from_trusted_origins(string trusted, string sender, bool taken)
    {
        _view.TrustedOrigins.Add(trusted);
        // The same start page in each case, so the outcome depends on the listed origin and the
        // sender, not on the page the view was told to load.
        _view.urlOnStart = "http://127.0.0.1:8080/page/home";
        using var log = new LogCapture();
        _view.Load();

        _backend.Send("bubblegrove://getlastPass?lastPass=secret", sender);

        Assert.Equal(taken, _messages.Count == 1);
        if (!taken)
        {
            // A refusal is logged once and names the message, but not its arguments, which can
            // hold a password as they do here.
            string refusal = Assert.Single(log.Errors);
            Assert.Contains("\"getlastPass\" refused", refusal);
            Assert.DoesNotContain("secret", refusal);
        }
    }

    [Fact]
    public void A_load_that_completes_shows_the_view_only_when_asked_and_only_on_success()
    {
        var finished = new List<(bool, string?)>();
        _view.OnPageFinished += (_, success, error) => finished.Add((success, error));
        _view.showOnLoadComplete = true;
        _view.urlOnStart = "http://127.0.0.1:8080/";
        _view.Load();

        // The failure comes first, while the view is still hidden, so it shows that a failed load
        // does not reveal it. Both results still reach OnPageFinished, the successful one with a
        // null error.
        _backend.Finish(false, "net::ERR_CONNECTION_REFUSED");
        Assert.False(_view.isVisible);
        _backend.Finish(true);
        Assert.True(_view.isVisible);
        Assert.Equal([(false, "net::ERR_CONNECTION_REFUSED"), (true, null)], finished);

        // Destroying the object must release the browser and hide it; the backend stays readable
        // after its Dispose.
        EngineObject.DestroyImmediate(_view.gameObject);
        Assert.True(_backend.Disposed);
        Assert.False(_backend.Visible);
    }
}
