using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Platform;

/// <summary>The no-network panel: retry closes it once the device is online again; quit hides the web view and closes it.</summary>
public sealed class UI_NoInter : Base
{
    /// <summary>Cleared by the score submission when it shows this panel.</summary>
    public static bool isWeb;

    public GameObject? retryBtn;
    public GameObject? quitBtn;

    protected override void Start()
    {
        AddButtonEvent(retryBtn, OnClickRetry, null);
        AddButtonEvent(quitBtn, OnClickQuit, null);
    }

    public void OnClickRetry(GameObject btn, object? sender)
    {
        if (NetWorkManager.Instance.IsCanConnect())
        {
            Close();
        }
    }

    public void OnClickQuit(GameObject btn, object? sender)
    {
        if (WebManager.instance.IsAlive())
        {
            WebManager.instance!.HideWebView();
        }
        Close();
    }
}
