/*
 * Drives WebManager and its bridge against a recording browser and checks which addresses are
 * loaded, when the view is visible and which messages get through. PlatformRun supplies the
 * browser, the network switch and the reload control. Opening a page creates the web view on first
 * use and reuses it until DestroyWebView, after which the next open makes a new one. Failed or
 * offline loads lead to a local page, and the reload control appears and disappears with the view.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class WebManagerTests : IDisposable
{
    private readonly PlatformRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_second_open_reuses_the_web_view_and_keeps_the_handler_attached_at_creation()
    {
        var first = new List<string>();
        var second = new List<string>();
        var web = PlatformRun.Web;

        web.OpenWebViewByGet(PlatformRun.Page("/page/home"), (_, m) => first.Add(m.Path), true);
        web.OpenWebViewByGet(PlatformRun.Page("/page/rank"), (_, m) => second.Add(m.Path), true);
        // Only the first list receives the message: the handler passed to the second open is
        // dropped, because the view already exists.
        _run.Browser.Send("bubblegrove://checkNetwork");

        var browser = Assert.Single(_run.Browsers);
        Assert.Equal([PlatformRun.Page("/page/home"), PlatformRun.Page("/page/rank")], browser.Loads.Select(l => l.Url));
        Assert.Equal(["checkNetwork"], first);
        Assert.Empty(second);
        Assert.True(browser.Visible);
        // Zero alpha makes the browser's background fully transparent.
        Assert.Equal(0f, browser.BackgroundColor.a);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_open_without_an_address_reloads_the_last_get_address(string? url)
    {
        _run.Open("/page/home");
        // The post in between must not count as the last address, or the open without one would
        // return to the submit page.
        PlatformRun.Bridge.OpenWebByPost(PlatformRun.Page("/single/submit"), "", true);

        PlatformRun.Bridge.OpenWebByGet(url, true);

        Assert.Equal(PlatformRun.Page("/page/home"), _run.Browser.Loads[^1].Url);
        Assert.Equal("GET", _run.Browser.Loads[^1].Method);
        Assert.Equal(PlatformRun.Page("/page/home"), PlatformRun.Web.lastUrl);
    }

    [Fact]
    public void A_post_open_creates_the_view_for_a_post_and_a_later_one_posts_to_the_new_address()
    {
        var web = PlatformRun.Web;
        web.OpenWebViewByPost(PlatformRun.Page("/single/submit"), "jsonData=abc%2b", PlatformRun.Bridge.onReceivedMessage, true);
        var view = web.webView!;
        // Both layout settings are read before the second post, so the first one must have made
        // them when it created the view.
        Assert.True(view.useWideViewPort && view.loadWithOverviewMode);

        web.OpenWebViewByPost(PlatformRun.Page("/cupGame/cupSubmit"), "jsonData=def", PlatformRun.Bridge.onReceivedMessage, true);

        Assert.Equal(
            [("POST", PlatformRun.Page("/single/submit"), "jsonData=abc%2b"), ("POST", PlatformRun.Page("/cupGame/cupSubmit"), "jsonData=def")],
            _run.Browser.Loads);
        // No page was opened by get, so there is nothing for an open without an address to return
        // to.
        Assert.Null(web.lastUrl);
    }

    [Fact]
    public void Offline_a_page_that_starts_loading_gives_way_to_the_local_page_which_does_not_redirect_again()
    {
        _run.Open("/page/home");
        // The network goes only after the home page has loaded, so the redirect belongs to the
        // second page alone.
        PlatformRun.Online = false;
        using var log = new LogCapture();

        _run.Open("/page/rank");

        string local = PlatformRun.Web.GetLoaclUrl();
        // The rank page is still requested before the local one replaces it. A fourth entry would
        // mean that the local page, itself loaded offline, had redirected to itself.
        Assert.Equal([PlatformRun.Page("/page/home"), PlatformRun.Page("/page/rank"), local], _run.Browser.Loads.Select(l => l.Url));
        Assert.StartsWith("file://", local);
        Assert.EndsWith("/StreamingAssets/LocalPages/LoseAndError/nointer.html", local);
        Assert.True(File.Exists(new Uri(local).LocalPath), "the no-network page is not packaged with the build");
        // With an expected value, Assert.Single wants exactly one entry equal to it; other errors
        // may stand beside it.
        Assert.Single(log.Errors, "进入本地错误页面");
    }

    [Fact]
    public void A_failed_load_opens_the_local_page_and_a_failed_load_of_that_page_opens_nothing()
    {
        _run.Open("/page/home");
        using var log = new LogCapture();

        _run.Browser.Finish(false, "net::ERR_CONNECTION_REFUSED");
        // By now the local page is the one loading, so this failure is its own; answering it with
        // the same page again would loop.
        _run.Browser.Finish(false, "net::ERR_FILE_NOT_FOUND");

        Assert.Equal([PlatformRun.Page("/page/home"), PlatformRun.Web.GetLoaclUrl()], _run.Browser.Loads.Select(l => l.Url));
        Assert.Single(log.Errors, "网络连接状态：net::ERR_CONNECTION_REFUSED");
    }

    [Fact]
    public void The_log_of_a_page_load_keeps_the_passes_of_its_query_out()
    {
        using var log = new LogCapture();

        _run.Open("/user/open?gameId=g&pass=secret-pass%2C&lastPass=secret-pass&guide=0");

        // The logged address stops before the question mark, which keeps both pass and lastPass
        // out.
        Assert.Contains("当前进入页面：" + PlatformRun.Page("/user/open"), log.Errors);
        Assert.DoesNotContain(log.Errors.Concat(log.Infos), line => line.Contains("secret-pass"));
    }

    [Fact]
    public void Going_back_hides_the_view_on_its_first_page_leaves_a_page_with_history_and_needs_a_view()
    {
        var web = PlatformRun.Web;
        // Without a view there is nothing to hide, and the answer is false.
        Assert.False(web.GoBackView());

        _run.Open("/page/home");
        _run.Open("/page/rank");
        // The home page lies behind this one, so the call returns false and leaves the view and
        // the reload control showing.
        Assert.False(web.GoBackView());
        Assert.True(_run.Browser.Visible);
        Assert.True(PlatformRun.ReloadControl.activeSelf);

        _run.Browser.GoBack();
        // The browser is back on its first page, so the call now hides the view, and the control
        // with it, and returns true.
        Assert.True(web.GoBackView());
        Assert.False(_run.Browser.Visible);
        Assert.False(PlatformRun.ReloadControl.activeSelf);
    }

    [Fact]
    public void The_current_address_is_the_argument_while_there_is_no_view()
    {
        Assert.Equal("fallback", PlatformRun.Web.GetCurViewUrl("fallback"));

        _run.Open("/page/rank");

        Assert.Equal(PlatformRun.Page("/page/rank"), PlatformRun.Web.GetCurViewUrl("fallback"));
    }

    [Fact]
    public void The_reload_control_is_drawn_over_the_view_only_while_it_is_shown_and_reloads_the_current_page()
    {
        Assert.False(PlatformRun.ReloadControl.activeSelf);
        // A lower sorting order would put the control underneath the web view, out of sight.
        Assert.True(PlatformRun.ReloadControl.GetComponentInParent<Canvas>()!.sortingOrder >= WebViewLayer.OverlaySortingOrder);

        _run.Open("/page/rank");
        Assert.True(PlatformRun.ReloadControl.activeSelf);
        _run.Menus.Click(PlatformRun.ReloadControl);
        // The click adds a second load of the same address.
        Assert.Equal([PlatformRun.Page("/page/rank"), PlatformRun.Page("/page/rank")], _run.Browser.Loads.Select(l => l.Url));

        PlatformRun.Web.HideWebView();
        Assert.False(PlatformRun.ReloadControl.activeSelf);
        PlatformRun.Web.ShowWebView();
        Assert.True(PlatformRun.ReloadControl.activeSelf);
        PlatformRun.Web.DestroyWebView();
        Assert.False(PlatformRun.ReloadControl.activeSelf);
    }

    [Fact]
    public void The_web_view_lives_under_the_kept_host_and_an_open_after_destruction_makes_a_new_one()
    {
        _run.Open("/page/home");
        var first = _run.Browser;
        Assert.Equal(nameof(WebManager), PlatformRun.Web.webView!.transform.parent!.name);

        PlatformRun.Web.DestroyWebView();
        // The destruction is carried out as frames run, so the browser is checked only after them.
        _run.Game.Frames();
        Assert.True(first.Disposed);
        _run.Open("/page/rank");

        Assert.Equal(2, _run.Browsers.Count);
        // Two browsers were made over the run, but only one view may remain in the scene.
        Assert.Single(EngineObject.FindObjectsOfType<WebView>());
        Assert.Equal(PlatformRun.Page("/page/rank"), _run.Browser.CurrentUrl);
    }

    [Fact]
    public void Messages_are_taken_from_the_platform_and_the_local_page_and_refused_from_any_other_page()
    {
        _run.Open("/page/home");
        using var log = new LogCapture();

        // The second argument names the page the message comes from; without it the message comes
        // from the page now open.
        _run.Browser.Send("bubblegrove://checkNetwork", "https://elsewhere.example/page");
        _run.Browser.Send("bubblegrove://checkNetwork", PlatformRun.Web.GetLoaclUrl());
        _run.Browser.Send("bubblegrove://checkNetwork");

        // Three messages were sent, and the one from elsewhere must leave only a refusal.
        Assert.Equal(2, log.Infos.Count(line => line == "checkNetwork 检测网络"));
        Assert.Contains(log.Errors, line => line.Contains("refused") && line.Contains("checkNetwork"));
    }

    [Fact]
    public void Quitting_the_app_closes_the_browser()
    {
        _run.Open("/page/home");

        // The run ends after one frame, and its end is what closes the browser.
        _run.Game.Runtime.Run(maxFrames: 1);

        Assert.True(_run.Browser.Disposed);
    }
}
