using System.Text;

namespace BubbleGrove.TestSupport.Net;

/// <summary>What a <see cref="LoopbackServer"/> answers to one request.</summary>
public sealed record LoopbackAnswer(int Status, byte[] Body, string ContentType = "text/plain")
{
    public static LoopbackAnswer Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));
}
