using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Game.Platform;

/// <summary>The one web view over the game, kept across scenes.</summary>
public sealed class WebManager : Component
{
    public static WebManager? instance;

    public void OpenWebViewByGet(string? url, WebView.MessageReceivedHandler onReceivedMessage, bool isShow) => throw new NotImplementedException();

    public void OpenWebViewByPost(string url, string base64Str, WebView.MessageReceivedHandler onReceivedMessage, bool isShow) => throw new NotImplementedException();

    public string GetLoaclUrl() => throw new NotImplementedException();

    /// <summary>Runs a script in the shown page; nothing happens while no web view exists.</summary>
    public void RunScript(string script) => throw new NotImplementedException();

    public void HideWebView() => throw new NotImplementedException();

    public void ShowWebView() => throw new NotImplementedException();

    public bool GoBackView() => throw new NotImplementedException();

    public string GetCurViewUrl(string url) => throw new NotImplementedException();

    public void DestroyWebView() => throw new NotImplementedException();
}
