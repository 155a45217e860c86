using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class NoNetworkPanelTests : IDisposable
{
    private readonly PlatformRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_panels_retry_closes_it_only_once_the_device_is_online()
    {
        var panel = Show(PlatformParts.NoInterPanel());
        var notice = Show(PlatformParts.NoInterNotice());
        PlatformRun.Online = false;

        _run.Menus.Click(panel.retryBtn!);
        _run.Menus.Click(Child(notice, "Notice"));
        Assert.True(panel.IsAlive() && notice.IsAlive());

        PlatformRun.Online = true;
        _run.Menus.Click(Child(notice, "Dim"));
        _run.Menus.Click(panel.retryBtn!);
        _run.Game.Frames();

        Assert.False(panel.IsAlive());
        Assert.False(notice.IsAlive());
    }

    [Fact]
    public void The_panels_quit_hides_the_web_view_and_closes_the_panel_while_the_notices_quit_leaves_it_open()
    {
        _run.Open("/page/home");
        var panel = Show(PlatformParts.NoInterPanel());
        var notice = PlatformParts.NoInterNotice();

        _run.Menus.Click(panel.quitBtn!);
        _run.Game.Frames();
        Assert.False(_run.Browser.Visible);
        Assert.False(panel.IsAlive());

        PlatformRun.Web.ShowWebView();
        notice.OnClickQuit(notice.gameObject, null);
        Assert.False(_run.Browser.Visible);
        Assert.True(notice.IsAlive());
    }

    private static T Show<T>(T view) where T : Base
    {
        Assert.True(view.GetComponent<Canvas>()!.sortingOrder >= WebViewLayer.OverlaySortingOrder);
        view.gameObject.SetActive(true);
        return view;
    }

    private static GameObject Child(Component view, string name) => BaseView.FindChild(view.transform, name)!.gameObject;
}
