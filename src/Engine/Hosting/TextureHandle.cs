namespace BubbleGrove.Engine.Hosting;

/// <summary>A texture owned by the renderer: its backend id and size in pixels.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public bool IsValid => Id > 0;
}
