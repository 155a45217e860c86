/*
 * Turns a sprite and its object's transform into one textured quad in viewport pixels. Render
 * submits the quad only when TryGetDraw returns true, so TryGetDraw alone decides when nothing is
 * drawn. BatchKey lets sprites of one texture sort together.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Draws a sprite at its object's world pose, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.White;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    internal override int BatchKey => sprite?.texture.BatchKey ?? 0;

    protected internal override void Render(RenderContext context)
    {
        if (TryGetDraw(context, out var draw))
        {
            draw.Draw(context.Renderer);
        }
    }

    /// <summary>The quad this renderer draws in the current frame, false when it draws nothing.</summary>
    internal bool TryGetDraw(RenderContext context, out SpriteDraw draw)
    {
        draw = default;
        // Tested before Handle is read, because that getter may load the texture: a fully
        // transparent sprite causes no load here.
        if (sprite is null || color.a <= 0f)
        {
            return false;
        }
        var handle = sprite.texture.Handle;
        if (!handle.IsValid)
        {
            return false;
        }
        var scale = transform.lossyScale;
        float ppu = context.PixelsPerUnit;
        var world = sprite.worldSize;
        var size = new Vector2(MathF.Abs(world.X * scale.X) * ppu, MathF.Abs(world.Y * scale.Y) * ppu);
        if (size.X < 0.01f || size.Y < 0.01f)
        {
            return false;
        }
        var src = sprite.rect;
        // Size is absolute, so mirroring is carried by a negative source extent; flipX with a
        // scale.X of -1 cancels out to unmirrored.
        bool fx = flipX ^ (scale.X < 0);
        bool fy = flipY ^ (scale.Y < 0);
        if (fx)
        {
            src = src with { width = -src.width };
        }
        if (fy)
        {
            src = src with { height = -src.height };
        }
        // The pivot counts up from the bottom, the origin down from the top: pivot.Y 0.25 at 80
        // pixels high gives 60.
        var origin = new Vector2(sprite.pivot.X * size.X, (1f - sprite.pivot.Y) * size.Y);
        draw = new SpriteDraw(handle, src, context.WorldToPixels(transform.position), size, origin, -transform.rotationZ, color);
        return true;
    }
}
