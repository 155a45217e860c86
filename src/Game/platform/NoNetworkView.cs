using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Platform;

/// <summary>The no-network panels' shared taps: retry closes the panel once the device is online again; quit hides the web view.</summary>
public abstract class NoNetworkView : Base
{
    public void OnClickRetry(GameObject btn, object? sender)
    {
        if (NetWorkManager.Instance.IsCanConnect())
        {
            Close();
        }
    }

    public virtual void OnClickQuit(GameObject btn, object? sender)
    {
        if (WebManager.instance.IsAlive())
        {
            WebManager.instance!.HideWebView();
        }
    }
}
