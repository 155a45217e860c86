namespace BubbleGrove.Engine.Net;

public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No answer: the host was not reached, the request timed out or was aborted, or a file could not be read.</summary>
    ConnectionError,
    /// <summary>The server answered with an HTTP error status; its body is still readable.</summary>
    ProtocolError,
}
