namespace BubbleGrove.Engine.Net;

/// <summary>How a request ended, handed from the network thread to the main thread in one piece.</summary>
internal sealed record WebRequestOutcome(WebRequestResult Result, long ResponseCode, string? Error, byte[] Body)
{
    internal static WebRequestOutcome Failed(string error) => new(WebRequestResult.ConnectionError, 0, error, []);
}
