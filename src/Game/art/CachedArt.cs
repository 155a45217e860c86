using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Art;

/// <summary>Pixels made once and kept in the art cache: read from there when it has them, else made and kept.</summary>
internal sealed class CachedArt(string name, ITexturePixels make) : ITexturePixels
{
    public void CopyTo(Span<byte> rgba, int width, int height)
    {
        string file = $"{name}-{width}x{height}.rgba";
        if (StartArt.TryTake(file, rgba) || WorkCache.TryRead(file, rgba))
        {
            return;
        }
        make.CopyTo(rgba, width, height);
        WorkCache.Write(file, rgba);
    }
}
