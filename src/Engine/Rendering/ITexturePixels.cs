namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Where a texture's pixels come from when a backend needs them: painted, read from a cache or held
/// in memory. Asked again whenever the texture is uploaded anew, so nothing needs to keep them.
/// </summary>
public interface ITexturePixels
{
    /// <summary>Writes the picture into <paramref name="rgba"/>: 8-bit red, green, blue, straight alpha, rows from the top.</summary>
    void CopyTo(Span<byte> rgba, int width, int height);
}
