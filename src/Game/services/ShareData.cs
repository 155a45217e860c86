namespace BubbleGrove.Game.Services;

/// <summary>One share request built from a page's message.</summary>
public sealed class ShareData
{
    public string type = "";
    public string title = "";
    public string picture = "";
    public string url = "";
    public string appUrl = "";
}
