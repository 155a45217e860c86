namespace BubbleGrove.Engine.Web;

/// <summary>One picture of a page: <paramref name="Rgba"/> holds Width × Height pixels, 4 bytes each, rows top-down, alpha not premultiplied.</summary>
/// <param name="Sequence">Rises by one with every picture of the same view.</param>
/// <param name="ArrivedTimestamp">When it arrived, in <see cref="System.Diagnostics.Stopwatch"/> ticks.</param>
public sealed record WebViewFrame(int Width, int Height, byte[] Rgba, long Sequence, long ArrivedTimestamp);
