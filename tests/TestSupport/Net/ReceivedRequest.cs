using System.Text;

namespace BubbleGrove.TestSupport.Net;

public sealed record ReceivedRequest(string Method, string Path, string? ContentType, byte[] Body)
{
    /// <summary>The body with every byte as one character, so binary parts can be searched too.</summary>
    public string BodyText => Encoding.Latin1.GetString(Body);
}
