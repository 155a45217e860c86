namespace BubbleGrove.Engine.Hosting;

/// <summary>A font owned by the renderer, rasterised at <see cref="PixelSize"/>; its line height in pixels at that size.</summary>
public readonly record struct FontHandle(int Id, int PixelSize, float LineHeight)
{
    public bool IsValid => Id > 0;
}
