using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Platform;

/// <summary>The message bridge with the platform's pages and the one opener of pages.</summary>
public sealed partial class SDKManager : BaseView
{
    public static SDKManager? instance;

    public bool isPlayed;
    public int playADcount;

    public void OpenWebByGet(string? url, bool isShow) => throw new NotImplementedException();

    public void OpenWebByPost(string url, string base64Str, bool isShow) => throw new NotImplementedException();
}
