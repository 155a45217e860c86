using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Platform;

/// <summary>A no-network notice that is itself the retry control: a tap closes it once the device is online again.</summary>
public sealed class UI_NoInterShow : Base
{
    protected override void Start() => AddButtonEvent(gameObject, OnClickRetry, null);

    public void OnClickRetry(GameObject btn, object? sender)
    {
        if (NetWorkManager.Instance.IsCanConnect())
        {
            Close();
        }
    }

    /// <summary>Hides the web view and leaves the notice open; no control calls it.</summary>
    public void OnClickQuit(GameObject btn, object? sender)
    {
        if (WebManager.instance.IsAlive())
        {
            WebManager.instance!.HideWebView();
        }
    }
}
