using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>One textured quad as handed to the backend (see <see cref="IRenderer.DrawTexture"/>).</summary>
internal readonly record struct SpriteDraw(TextureHandle Texture, RectF Source, Vector2 Position, Vector2 Size, Vector2 Origin, float RotationDegrees, Color Tint)
{
    public void Draw(IRenderer renderer) => renderer.DrawTexture(Texture, Source, Position, Size, Origin, RotationDegrees, Tint);
}
