using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Platform;

/// <summary>The no-network panel: retry closes it once the device is online again; quit hides the web view and closes it.</summary>
public sealed class UI_NoInter : NoNetworkView
{
    /// <summary>Cleared by the score submission when it shows this panel.</summary>
    public static bool isWeb;

    static UI_NoInter() => GameWideState.Register(static () => isWeb = false);

    public GameObject? retryBtn;
    public GameObject? quitBtn;

    protected override void Start()
    {
        AddButtonEvent(retryBtn, OnClickRetry, null);
        AddButtonEvent(quitBtn, OnClickQuit, null);
    }

    public override void OnClickQuit(GameObject btn, object? sender)
    {
        base.OnClickQuit(btn, sender);
        Close();
    }
}
