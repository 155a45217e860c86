namespace BubbleGrove.Game.Platform;

/// <summary>A no-network notice that is itself the retry control; its quit (which no control calls) hides the web view and leaves it open.</summary>
public sealed class UI_NoInterShow : NoNetworkView
{
    protected override void Start() => AddButtonEvent(gameObject, OnClickRetry, null);
}
