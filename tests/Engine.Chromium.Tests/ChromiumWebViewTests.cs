using BubbleGrove.Engine.Web;

namespace BubbleGrove.Engine.Chromium.Tests;

/// <summary>The engine's web view on the real headless Chromium, with pages of a local test server.</summary>
public sealed class ChromiumWebViewTests : IClassFixture<BrowserFixture>, IDisposable
{
    /// <summary>Every message the platform's pages send, with arguments that must arrive exactly.</summary>
    private static readonly string[] PlatformMessages =
    [
        "play?type=1&confId=7&iscup=no&round=2",
        "getlastPass?lastPass=abc%2B1%3D",
        "switchUsers",
        "integral",
        "gobackGame",
        "checkNetwork",
        "showRewardVideo",
        "playAppointRewardVedio?boxId=3",
        "rewardVideoPostFromServer?JsFunction=done(1)%3B&JsParameter=1",
        "GetLoadedAdsString",
        "ChangeImage",
        "getShareImg?ShareImg=example.org%2Fshare.png",
        "OpenApp?appPkg=org.example.app&marketPkg=org.example.market",
        "ShareGame?platform=2&title=Come%20and%20play&picture=p.png&url=u&code=X1&ios=i&android=a&appUrl=x",
    ];

    /// <summary>
    /// The server keeps its requests across the tests of this class, so tests look them up by paths
    /// of their own and do not count them all.
    /// </summary>
    private readonly BrowserFixture _fixture;
    private readonly TestPageServer _server;
    private readonly WebViewHarness _harness;

    public ChromiumWebViewTests(BrowserFixture fixture)
    {
        _fixture = fixture;
        _server = fixture.Server;
        _harness = new WebViewHarness(fixture.Browser);
        // Without this the messages of the server's pages would be refused, as those of the
        // foreign server are below.
        _harness.View.TrustedOrigins.Add(_server.Origin);
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Every_platform_message_arrives_through_the_scheme_with_its_name_and_arguments_exact()
    {
        // Each message leaves the page in another of the ways pages navigate.
        string page = _server.Page("/messages", """
            <!doctype html><body>
            <a id="same">same</a><a id="blank" target="_blank">new window</a>
            <iframe id="frame" src="/frame"></iframe>
            <script>
            const ways = [
              (url) => { location.href = url; },
              (url) => { const a = document.getElementById('same'); a.href = url; a.click(); },
              (url) => { const a = document.getElementById('blank'); a.href = url; a.click(); },
              (url) => { window.open(url); },
              (url) => { document.getElementById('frame').contentWindow.location.href = url; },
            ];
            function sendAll(urls) { urls.forEach((url, i) => ways[i % ways.length](url)); }
            </script>
            """);
        // Must be registered before the page is opened, because its iframe asks for this address
        // at once.
        _server.Page("/frame", "<!doctype html><p>frame</p>");
        Assert.Equal((true, null), _harness.Open(page));

        // Builds the items of a JavaScript array in single quotes, so a message added to the list
        // must not contain a single quote.
        string urls = string.Join(",", PlatformMessages.Select(m => $"'{WebViewMessage.Scheme}://{m}'"));
        // The page picks the way by index modulo five: message 0 sets location.href, message 4
        // navigates the iframe, and message 5 sets location.href again.
        _harness.View.EvaluateJavaScript($"sendAll([{urls}]);");
        _harness.Until(() => _harness.Messages.Count >= PlatformMessages.Length, "every message");
        // Waiting for the count alone would miss a message delivered twice; the extra time lets a
        // duplicate arrive and break the comparison.
        _harness.Settle(TimeSpan.FromMilliseconds(200));

        var expected = PlatformMessages.Select(m => Parse($"{WebViewMessage.Scheme}://{m}")).ToArray();
        Assert.Equal(expected.Select(Describe), _harness.Messages.Select(Describe));
        // The expected list went through the same parser as the received one, so this literal
        // value checks the decoding itself: "abc%2B1%3D" must become "abc+1=".
        Assert.Equal("abc+1=", _harness.Messages[1].Args["lastPass"]);
        // Navigating to a message address must not take the view away from its page.
        Assert.Equal(page, _harness.View.Url);
    }

    [Fact]
    public void Script_calls_reach_the_page_and_a_failing_script_is_logged()
    {
        string[] calls = ["changeVideoFlag()", "watchedVideo_2()", "adsShadeHide()", "videoDownloading()", "advBoxGetAward(3)", "advNotReady()", "adCanPlayInfo(\"1,2\")"];
        // Defines one page function for each call, named by the text before the bracket. For
        // "advBoxGetAward(3)" the function requests /called?name=advBoxGetAward&arg=3; a call
        // without an argument sends an empty arg.
        string functions = string.Join("\n", calls.Select(c =>
        {
            string name = c[..c.IndexOf('(')];
            return $"function {name}(arg) {{ fetch('/called?name={name}&arg=' + encodeURIComponent(arg === undefined ? '' : arg)); }}";
        }));
        Assert.Equal((true, null), _harness.Open(_server.Page("/functions", $"<!doctype html><script>{functions}</script>")));

        using var log = new LogCapture();
        foreach (string call in calls)
        {
            _harness.View.EvaluateJavaScript(call + ";");
        }
        // Nothing defines this function, so its name must turn up in the logged error.
        _harness.View.EvaluateJavaScript("notDefinedHere();");
        _harness.Until(() => _server.Requests.Count(r => r.PathAndQuery.StartsWith("/called", StringComparison.Ordinal)) == calls.Length, "every page function to run");
        _harness.Until(() => log.Errors.Any(e => e.Contains("notDefinedHere", StringComparison.Ordinal)), "the failed script's error");

        string[] expected =
        [
            "/called?name=changeVideoFlag&arg=", "/called?name=watchedVideo_2&arg=", "/called?name=adsShadeHide&arg=",
            "/called?name=videoDownloading&arg=", "/called?name=advBoxGetAward&arg=3", "/called?name=advNotReady&arg=",
            "/called?name=adCanPlayInfo&arg=1%2C2",
        ];
        // Separate fetches may reach the server in any order, so they are sorted by their place in
        // the expected list. A path not in that list gets index -1, sorts first and fails the
        // comparison.
        Assert.Equal(expected, _server.Requests.Where(r => r.PathAndQuery.StartsWith("/called", StringComparison.Ordinal)).Select(r => r.PathAndQuery).OrderBy(p => Array.IndexOf(expected, p)));
    }

    [Fact]
    public void A_post_load_arrives_with_the_exact_body_and_content_type()
    {
        string url = _server.Page("/single/submit", "<!doctype html><p>score taken</p>");
        // Holds escapes and a plus sign that decoding and encoding again could alter: "a%26b+c"
        // stands for "a&b c" but must arrive as written.
        const string body = "content=aGVsbG8%2Bd29ybGQ%2F%3D%3D&gameId=7&x=a%26b+c";
        // The load's outcome will be added at this index, whatever finished earlier.
        int before = _harness.Finished.Count;
        _harness.View.urlOnStart = url;
        _harness.View.LoadPost(body);
        _harness.Until(() => _harness.Finished.Count > before, "the POST load");

        Assert.Equal((true, null), _harness.Finished[before]);
        // Single also proves that the address was requested once, with no GET alongside the POST.
        var posted = Assert.Single(_server.Requests, r => r.PathAndQuery == "/single/submit");
        Assert.Equal("POST", posted.Method);
        Assert.Equal("application/x-www-form-urlencoded", posted.ContentType);
        Assert.Equal(body, posted.Body);
        Assert.Equal(url, _harness.View.Url);

        // The next load of the same address is a plain GET again.
        Assert.Equal((true, null), _harness.Open(url));
        Assert.Equal("GET", _server.Requests.Last(r => r.PathAndQuery == "/single/submit").Method);
    }

    [Fact]
    public void A_load_of_a_closed_port_fails_with_its_error_and_keeps_the_address()
    {
        string unreachable = $"http://127.0.0.1:{TestPageServer.FreePort()}/page/home";

        var outcome = _harness.Open(unreachable);

        // The failure carries Chromium's own name for the network error, while the view goes on
        // reporting the address that was asked for.
        Assert.Equal((false, "net::ERR_CONNECTION_REFUSED"), outcome);
        Assert.Equal(unreachable, _harness.Started.Last());
        Assert.Equal(unreachable, _harness.View.Url);
        // The server's 404 is a page that loaded.
        Assert.Equal((true, null), _harness.Open(_server.Origin + "/no/such/page"));
    }

    [Fact]
    public void Messages_from_a_foreign_origin_are_refused_even_in_a_frame_of_a_trusted_page()
    {
        using var foreign = new TestPageServer();
        string sender = "<!doctype html><script>onload = () => { location.href = 'bubblegrove://play?type=1&confId=9&iscup=no'; };</script>";
        string foreignPage = foreign.Page("/lobby", sender);
        foreign.Page("/framed", sender);
        // The trusted page sends its own message 100 ms after the frame has loaded, which gives
        // the frame's message time to be sent and refused first.
        string trusted = _server.Page("/host", $$"""
            <!doctype html><iframe src="{{foreign.Origin}}/framed" onload="setTimeout(() => location.href = 'bubblegrove://checkNetwork', 100)"></iframe>
            """);

        using var log = new LogCapture();
        _harness.Open(trusted);
        _harness.Until(() => _harness.Messages.Count == 1, "the trusted page's message");
        _harness.Open(foreignPage);
        // One refusal comes from the frame inside the trusted page, the other from the foreign
        // page opened on its own. The count of two shows that a trusted parent does not vouch for
        // its frames.
        _harness.Until(() => log.Errors.Count(e => e.Contains("\"play\" refused", StringComparison.Ordinal)) == 2, "both foreign messages refused");

        Assert.Equal("checkNetwork", Assert.Single(_harness.Messages).Path);
        // The refusal may name the message but must not copy its arguments into the log; confId
        // occurs just in those.
        Assert.DoesNotContain(log.Errors, e => e.Contains("confId", StringComparison.Ordinal));
    }

    [Fact]
    public void History_starts_at_the_first_page_and_goes_back()
    {
        string first = _server.Page("/first", "<!doctype html><p>first</p>");
        string second = _server.Page("/second", "<!doctype html><p>second</p>");

        _harness.Open(first);
        // That no history entry appears cannot be waited for, so the test allows some time for a
        // late one before it checks.
        _harness.Settle(TimeSpan.FromMilliseconds(300));
        Assert.False(_harness.View.CanGoBack);

        _harness.Open(second);
        _harness.Until(() => _harness.View.CanGoBack, "a page to go back to");
        _harness.View.GoBack();
        _harness.Until(() => _harness.View.Url == first, "the first page again");
        _harness.Until(() => !_harness.View.CanGoBack, "the history's start");
    }

    [Fact]
    public void A_shown_view_delivers_pictures_at_the_viewport_size_with_a_transparent_background_and_takes_input()
    {
        string page = _server.Page("/input", """
            <!doctype html><style>body { margin: 0 } #box { position: absolute; left: 0; top: 0; width: 100px; height: 100px; background: rgb(255, 0, 0) }
            input { position: absolute; top: 300px; left: 10px }</style>
            <div id="box"></div><input id="field">
            <script>
            addEventListener('mousedown', (e) => { location.href = 'bubblegrove://clicked?x=' + e.clientX + '&y=' + e.clientY + '&button=' + e.button; });
            document.getElementById('field').addEventListener('keydown', (e) => {
              if (e.key === 'Enter') location.href = 'bubblegrove://typed?value=' + encodeURIComponent(e.target.value);
            });
            </script>
            """);
        // Zero alpha in the view's background is what leaves unpainted parts of the page
        // transparent in the picture.
        _harness.View.backgroundColor = new Mathematics.Color(1f, 1f, 1f, 0f);
        _harness.Open(page);
        _harness.View.Show();
        _harness.Until(() => _harness.Surface.LatestFrame is not null, "the first picture");

        var frame = _harness.Surface.LatestFrame!;
        Assert.Equal((540, 960), (frame.Width, frame.Height));
        Assert.Equal([255, 0, 0, 255], Pixel(frame, 50, 50));
        // No element covers (300, 700), so its fourth byte, the alpha, must be zero.
        Assert.Equal(0, Pixel(frame, 300, 700)[3]);

        _harness.Surface.PointerMoved(30, 40);
        _harness.Surface.PointerButton(30, 40, 0, pressed: true);
        _harness.Surface.PointerButton(30, 40, 0, pressed: false);
        _harness.Until(() => _harness.Messages.Count == 1, "the click");
        Assert.Equal("clicked?x=30&y=40&button=0", Describe(_harness.Messages[0]));

        // The point (20, 310) lies in the field, which starts at (10, 300). The press gives the
        // field the focus and also triggers the page's mousedown message, so the typed text comes
        // third, at index 2.
        _harness.Surface.PointerButton(20, 310, 0, pressed: true);
        _harness.Surface.PointerButton(20, 310, 0, pressed: false);
        _harness.Until(() => _harness.Messages.Count == 2, "the click on the field");
        // The text ends as "grové": Backspace removes the final "e" before "é" is inserted. The
        // accent also checks that a character outside ASCII survives the escaped address.
        _harness.Surface.InsertText("grove");
        _harness.Surface.PressKey(WebViewKey.Backspace);
        _harness.Surface.InsertText("é");
        _harness.Surface.PressKey(WebViewKey.Enter);
        _harness.Until(() => _harness.Messages.Count == 3, "the typed text");
        Assert.Equal("typed?value=grové", Describe(_harness.Messages[2]));

        _harness.View.Hide();
        // Hiding must also clear the shared record of which surface is shown.
        Assert.Null(WebViewSurfaces.Shown);
    }

    [Fact]
    public void After_the_browser_is_killed_the_next_open_works()
    {
        string page = _server.Page("/again", "<!doctype html><script>onload = () => location.href = 'bubblegrove://gobackGame';</script>");
        _harness.Open(page);
        _harness.Until(() => _harness.Messages.Count == 1, "the first message");
        // Kept so that the replacement can be told from the killed process by its id.
        int killed = _fixture.Browser.ProcessId ?? throw new InvalidOperationException("No browser runs.");

        ProcessGroup.Kill(killed);
        // No load is requested before this wait, so the browser has to be started again without
        // one. The pattern passes over the time when ProcessId is null.
        _harness.Until(() => _fixture.Browser.ProcessId is { } id && id != killed, "a new browser");

        Assert.Equal((true, null), _harness.Open(page));
        _harness.Until(() => _harness.Messages.Count == 2, "the message from the new browser");
        Assert.False(ProcessGroup.IsAlive(killed));
    }

    [Fact]
    public void After_the_renderer_crashes_the_next_open_works()
    {
        string page = _server.Page("/after-crash", "<!doctype html><script>onload = () => location.href = 'bubblegrove://integral';</script>");
        using var log = new LogCapture();
        // Chromium ends the page's renderer on purpose at this address, while the browser process
        // itself goes on. The test therefore waits for the logged crash.
        _harness.View.urlOnStart = "chrome://crash";
        _harness.View.Load();
        _harness.Until(() => log.Errors.Any(e => e.Contains("crashed", StringComparison.Ordinal)), "the crash");

        Assert.Equal((true, null), _harness.Open(page));
        _harness.Until(() => _harness.Messages.Count == 1, "the message from the new page");
    }

    /// <summary>
    /// Copies the four bytes of one pixel in the order red, green, blue, alpha. Rows follow one
    /// another without padding: at width 540, pixel (50, 50) starts at (50 * 540 + 50) * 4 =
    /// 108200.
    /// </summary>
    private static byte[] Pixel(WebViewFrame frame, int x, int y) => frame.Rgba.AsSpan((y * frame.Width + x) * 4, 4).ToArray();

    private static WebViewMessage Parse(string address)
    {
        Assert.True(WebViewMessage.TryParse(address, out var message));
        return message;
    }

    /// <summary>
    /// Writes a message as text for comparison, with its arguments decoded and in the order Args
    /// gives them, so a failed assertion is readable. The result is not an address:
    /// "lastPass=abc+1=" is no longer escaped.
    /// </summary>
    private static string Describe(WebViewMessage m) =>
        m.Args.Count == 0 ? m.Path : m.Path + "?" + string.Join("&", m.Args.Select(a => a.Key + "=" + a.Value));
}
