namespace BubbleGrove.TestSupport.Web;

/// <summary>One request as the test server received it.</summary>
public sealed record RecordedRequest(string Method, string PathAndQuery, string? ContentType, string Body);
