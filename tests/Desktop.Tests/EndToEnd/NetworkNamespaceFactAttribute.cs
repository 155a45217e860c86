using BubbleGrove.Desktop.Tests.Window;

namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>A window test that takes one game offline in a network namespace of its own; skipped where the machine allows none.</summary>
public sealed class NetworkNamespaceFactAttribute : FactAttribute
{
    public NetworkNamespaceFactAttribute()
    {
        string? display = new DisplayFactAttribute().Skip;
        if (display is not null)
        {
            Skip = display;
        }
        else if (!OfflineNetwork.Available)
        {
            Skip = "Taking one game offline needs a network namespace of its own (root, unshare and ip).";
        }
    }
}
