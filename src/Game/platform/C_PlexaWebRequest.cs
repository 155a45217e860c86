using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Platform;

/// <summary>The client's HTTP helper: each call runs one timed sequence and hands the finished request to its callback.</summary>
public sealed class C_PlexaWebRequest : Component
{
    public static C_PlexaWebRequest? instance;

    public static C_PlexaWebRequest Instance => throw new NotImplementedException();

    public void Get(string url, Action<WebRequest>? actionResult) => throw new NotImplementedException();

    public void Post(string serverURL, WebForm from, Action<WebRequest>? actionResult) => throw new NotImplementedException();
}
