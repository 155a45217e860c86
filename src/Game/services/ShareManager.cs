using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Services;

/// <summary>Shares to social networks (text or picture) and starts other apps.</summary>
public sealed class ShareManager : Component
{
    public static ShareManager? instance;

    public string imgPath = "";

    public void ShowShareView(ShareData data) => throw new NotImplementedException();

    /// <summary>Starts the timed picture download of <paramref name="imgUrl"/>, then runs <paramref name="action"/>.</summary>
    public void WriteIntoPic(string imgUrl, Action? action) => throw new NotImplementedException();

    public void StartApp(string appPkg, string marketPkg) => throw new NotImplementedException();
}
