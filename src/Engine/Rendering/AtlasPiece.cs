namespace BubbleGrove.Engine.Rendering;

/// <summary>One picture to be packed into a <see cref="TextureAtlas"/>: its size in pixels and where its pixels come from.</summary>
public readonly record struct AtlasPiece(string Name, int Width, int Height, ITexturePixels Pixels);
