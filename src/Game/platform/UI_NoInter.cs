using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Platform;

/// <summary>The no-network panel with retry and quit.</summary>
public sealed class UI_NoInter : BaseView
{
    public static bool isWeb;
}
